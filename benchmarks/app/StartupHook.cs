using System.Diagnostics.CodeAnalysis;
using Farwind.Benchmarks;

/// <summary>The runtime calls this before the app's own entry point, when <c>DOTNET_STARTUP_HOOKS</c> names this assembly.</summary>
[SuppressMessage("Design", "CA1050", Justification = "The runtime looks for this name outside any namespace.")]
internal static class StartupHook
{
    public static void Initialize() => Probe.Attach(Environment.GetEnvironmentVariable(Probe.Variable)!);
}
