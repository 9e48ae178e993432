using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Farwind.Platform.Desktop;

/// <summary>
/// What the runtime's files do not tell of a file that one process holds locked: whether a path still names the file that a handle
/// holds, and what the file says, read without the lock that every stream of the runtime asks for first. Also a claim on a name that
/// no file holds, which lasts while the process does.
/// </summary>
public static unsafe partial class LockFiles
{
    // The flags for open, Linux's and macOS's: the descriptor is not handed on to a program that the process starts, and a named pipe
    // does not wait for a writer.
    private const int LinuxReadFlags = 0x800 | 0x80000, MacReadFlags = 0x4 | 0x1000000;

    // Every struct stat that we run on begins with the device and then, at byte 8, the file's number: Linux on x64 and on Arm, and
    // macOS. The rest of the struct is room.
    private const int StatSize = 256;
    private const int IdentitySize = 16;

    /// <summary>Whether <paramref name="path"/> names the very file that <paramref name="held"/> has open; false when it names none.</summary>
    /// <returns>Null where the system cannot say, as on Windows, where a file that is open cannot be deleted.</returns>
    public static bool? IsAt(SafeFileHandle held, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        byte* ofHandle = stackalloc byte[StatSize];
        byte* ofPath = stackalloc byte[StatSize];
        try
        {
            bool added = false;
            held.DangerousAddRef(ref added);
            try
            {
                if (FileStatus((int)held.DangerousGetHandle(), ofHandle) != 0)
                {
                    return null;
                }
            }
            finally
            {
                if (added)
                {
                    held.DangerousRelease();
                }
            }

            return PathStatus(path, ofPath) == 0 && new Span<byte>(ofHandle, IdentitySize).SequenceEqual(new Span<byte>(ofPath, IdentitySize));
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than its exported stat calls.
            return null;
        }
    }

    /// <summary>Reads a small file that another process may hold locked.</summary>
    /// <returns>Null when it cannot be read.</returns>
    public static string? ReadText(string path, int limit = 256)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                byte[] bytes = new byte[limit];
                return Encoding.UTF8.GetString(bytes, 0, file.ReadAtLeast(bytes, limit, throwOnEndOfStream: false));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        int descriptor = Open(path, OperatingSystem.IsMacOS() ? MacReadFlags : LinuxReadFlags);
        if (descriptor < 0)
        {
            return null;
        }

        try
        {
            byte* bytes = stackalloc byte[limit];
            nint count = Read(descriptor, bytes, limit);
            return count < 0 ? null : Encoding.UTF8.GetString(bytes, (int)count);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    /// <summary>
    /// Claims a name that only one process at a time can hold, until it lets go or ends however it ends. It is no file, so nothing
    /// that is deleted ends it: a socket in Linux's abstract namespace, which the system takes back with the process.
    /// </summary>
    /// <param name="name">Any text, such as a full path; only its hash is used.</param>
    /// <returns>The claim; null where another process holds the name.</returns>
    /// <exception cref="PlatformNotSupportedException">Not on Linux, which alone has such names.</exception>
    public static IDisposable? ClaimName(string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("Only Linux has names that no file holds.");
        }

        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint("\0farwind-" + hash));
            return socket;
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            return null;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The path of a file or folder that is there, as the system resolves it: every link followed, no "." or ".." part left.</summary>
    /// <returns>Null where nothing is there, or the system cannot say.</returns>
    public static string? Resolved(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        byte* resolved = ResolvePath(path, null);
        if (resolved == null)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8((nint)resolved);
        }
        finally
        {
            NativeMemory.Free(resolved);
        }
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial byte* ResolvePath(string path, byte* resolved);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int FileStatus(int descriptor, byte* status);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PathStatus(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int descriptor, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
