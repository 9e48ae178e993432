/*
 * Clears Skip on Linux and elsewhere sets a reason, which skips the fact.
 */
namespace Farwind.App.Tests;

internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool, or the system's own locks.";
}
