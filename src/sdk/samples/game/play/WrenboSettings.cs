using Newtonsoft.Json;

namespace Wrenbo;

/// <summary>What the game keeps for each user in the app-state service.</summary>
public sealed class WrenboSettings
{
    /// <summary>An index into <see cref="ExtraMenus.ColorOptions"/>.</summary>
    [JsonProperty("uicolor")]
    public int birdColor;
}
