namespace Farwind.Demo.Content;

/// <summary>The files that <c>./bake</c> made for the service to hand out.</summary>
public static class Baked
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "baked");
}
