namespace TOVO.Core.Native;

public static class NativeUtils
{
    public static string DefaultAssemblyName => typeof(NativeUtils).Assembly.GetName().Name!;

    /// <summary>Makes an instance of one of the SDK's own types; a build holds only those of its platform.</summary>
    public static object CreateType(string fullName) => typeof(NativeUtils).Assembly.GetType(fullName) is { } type
        ? Activator.CreateInstance(type)!
        : throw new TypeLoadException($"Failed to find '{fullName}' in '{DefaultAssemblyName}'.");
}
