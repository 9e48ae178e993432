namespace Nimbra.Models;

/// <summary>An entry of the video list.</summary>
public sealed record Document(string? invariantId, string? name, string? thumbnail_url, string? contentLanguage, string? id);

/// <summary>Where a video's file is.</summary>
/// <param name="length">Seconds.</param>
public sealed record MediaPlayerResponse(int length, string? Url, string? Url_WebM);
