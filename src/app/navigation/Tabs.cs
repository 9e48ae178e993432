namespace Farwind.App;

/// <summary>The indices of the main screen's pages.</summary>
public static class Tabs
{
    public const int Settings = 0;
    public const int Home = 1;
    public const int Missions = 2;
    public const int Reports = 3;
    public const int Videos = 4;
    public const int Instructions = 5;
}
