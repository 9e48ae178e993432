namespace Nimbra.Models;

/// <summary>The mission catalogue, in mission order.</summary>
public sealed record Missions(IReadOnlyList<BasicMission?>? missions);

/// <summary>An entry of the catalogue. The app goes by its position, not by its number.</summary>
public sealed record BasicMission(int index, bool active);
