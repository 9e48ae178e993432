namespace Nimbra.Models;

/// <summary>A product.</summary>
/// <param name="MVERA">Whether it has 3D instructions. The backend spells it so.</param>
public sealed record MevraElement(string? sku, string? contentLanguage, string? thumbnailUrl, string? name, bool MVERA, IReadOnlyList<BI>? BIs);

/// <summary>A printed booklet: the addresses of its cover and of its document.</summary>
public sealed record BI(int Number, string? Image, string? PDF, string? Market);
