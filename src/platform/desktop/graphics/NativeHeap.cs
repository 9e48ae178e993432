using System.Runtime.InteropServices;

namespace Farwind.Platform.Desktop;

/// <summary>The C library's heap, from which drivers and Skia take their images.</summary>
internal static unsafe class NativeHeap
{
    private static readonly nint s_trim =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim) ? trim : 0;

    /// <summary>Hands freed pages back to the system. Linux keeps the holes that large images leave, some megabytes more after every visit.</summary>
    public static void Trim()
    {
        if (s_trim != 0)
        {
            _ = ((delegate* unmanaged<nuint, int>)s_trim)(0);
        }
    }
}
