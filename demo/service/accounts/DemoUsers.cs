namespace Farwind.Demo.Service;

/// <summary>The accounts that every new service has.</summary>
public static class DemoUsers
{
    public const string NovasProjectId = "1001";

    /// <summary>Shared with Nova.</summary>
    public const string CometsProjectId = "1002";

    /// <summary>Friends with Comet and Luna (whom she met in person), asked by Orbit, and has earned badges.</summary>
    public static readonly Account Nova = Create(0, "Nova");

    public static readonly Account Comet = Create(1, "Comet");
    public static readonly Account Luna = Create(2, "Luna");
    public static readonly Account Orbit = Create(3, "Orbit");
    public static readonly Account Stardust = Create(4, "Stardust");
    public static readonly Account Starling = Create(5, "Starling");

    /// <summary>Not yet confirmed by a grown-up.</summary>
    public static readonly Account Pip = Create(6, "Pip") with { IsVerified = false };

    public static IReadOnlyList<Account> All { get; } = [Nova, Comet, Luna, Orbit, Stardust, Starling, Pip];

    private static Account Create(int number, string nickname) =>
        new($"5a1e0000-7c3d-4b1a-9e60-00000000000{number}", nickname, IsVerified: true);
}
