namespace Corvel;

/// <summary>The SDK's illustrations.</summary>
public static class SdkArt
{
    public static Artwork Night => Load("night");

    /// <summary>The night without the ringed planet, whose ring alone would show beside a page-wide card.</summary>
    public static Artwork NightBehindCards => Load("night-behind-cards");

    public static Artwork Start => Load("start");

    public static Artwork Gatekeeper => Load("gatekeeper");

    public static Artwork Warning => Load("warning");

    /// <summary>The figure that asks the user a question.</summary>
    public static Artwork Asking => Artwork.Load("art/space/astronaut-waving");

    /// <summary>White, to be tinted.</summary>
    public static Artwork Brick => Load("brick");

    public static Artwork Sound => Load("sound");

    public static Artwork Music => Load("music");

    /// <summary>In the order of <see cref="PolicyType"/>.</summary>
    public static IReadOnlyList<Artwork> Policies => [Load("terms"), Load("cookie"), Load("privacy"), Load("noto"), Load("lato")];

    private static Artwork Load(string name) => Artwork.Load($"sdk/art/{name}");
}
