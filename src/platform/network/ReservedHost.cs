namespace Farwind.Platform.Network;

/// <summary>Leads the stable addresses under https://farwind.test/ to wherever the service runs today.</summary>
public static class ReservedHost
{
    public const string Name = "farwind.test";

    /// <summary>
    /// The service's scheme, host and port; null when there is no service, or while it is still starting. It outlives a run, as the
    /// service does. Reading it never waits: requests wait for a starting service off the frame thread.
    /// </summary>
    public static Uri? Origin
    {
        get => ExpectedOrigin.IsCompletedSuccessfully ? ExpectedOrigin.Finished() : null;
        set => ExpectedOrigin = Task.FromResult(value);
    }

    internal static Task<Uri?> ExpectedOrigin { get; private set; } = Task.FromResult<Uri?>(null);

    /// <summary>For a service that is still starting: requests wait for it off the frame thread.</summary>
    public static void Expect(Task<Uri?> origin) => ExpectedOrigin = origin;

    /// <summary>The service's origin once it has started, or null when it fails to or takes longer than <paramref name="limit"/>.</summary>
    internal static async Task<Uri?> WaitForOrigin(TimeSpan limit)
    {
        Task<Uri?> expected = ExpectedOrigin;
        return await Task.WhenAny(expected, Task.Delay(limit)).ConfigureAwait(false) == expected && expected.IsCompletedSuccessfully
            ? expected.Finished()
            : null;
    }

    public static bool Owns(Uri address) => address is { Scheme: "https", Host: Name, IsDefaultPort: true };

    /// <summary>The address to connect to; any other host's comes back unchanged.</summary>
    public static Uri Map(Uri address) => Map(address, Origin);

    internal static Uri Map(Uri address, Uri? origin) => origin is not null && Owns(address)
        ? new Uri(origin.GetLeftPart(UriPartial.Authority) + address.PathAndQuery + address.Fragment)
        : address;
}
