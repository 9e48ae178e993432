/*
 * Does for theories what LinuxFactAttribute does for facts, through Skip.
 */
namespace Farwind.App.Tests;

internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux: the system's own locks, Xvfb and xdotool.";
}
