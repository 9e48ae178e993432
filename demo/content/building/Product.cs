namespace Farwind.Demo.Content;

/// <summary>What one box holds.</summary>
public sealed record Product(string Number, string Name, params IReadOnlyList<DemoModel> Models);
