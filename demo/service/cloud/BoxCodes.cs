namespace Farwind.Demo.Service;

/// <summary>A set that can be registered.</summary>
public sealed record BoxedSet(string ProductNumber, string Title, string Description, int BrickCount)
{
    /// <summary>The text of the QR code on the box.</summary>
    public string Code => "FARWIND-" + ProductNumber;
}

/// <summary>The sets that the registration services know.</summary>
public static class BoxCodes
{
    public static IReadOnlyList<BoxedSet> Sets { get; } =
    [
        new("41001", "Little Lander", "A first lander for young builders.", 40),
        new("41002", "Rocket and Rover", "A rocket, and the rover that it carries.", 300),
        new("41003", "Orbital Station", "A home in orbit for the whole crew.", 800),
    ];

    internal static BoxedSet? WithCode(string code) => Sets.FirstOrDefault(set => set.Code == code);

    internal static BoxedSet? WithNumber(string number) => Sets.FirstOrDefault(set => set.ProductNumber == number);
}
