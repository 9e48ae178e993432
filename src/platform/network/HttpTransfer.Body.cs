namespace Farwind.Platform.Network;

/// <summary>Reading a body to memory or to its file, never past the limit.</summary>
internal sealed partial class HttpTransfer
{
    private string TooLarge => FormattableString.Invariant($"The answer is larger than {maxBytes} bytes");

    private async Task<HttpAnswer> ReadFileAsync(string path, CancellationToken cancel)
    {
        await using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        if (source.Length > maxBytes)
        {
            return HttpAnswer.Failure(TooLarge);
        }

        byte[]? bytes = file is null ? await CopyAsync(source, new MemoryStream((int)source.Length), source.Length, cancel)
            : await SaveAsync(source, source.Length, cancel) ? [] : null;
        return bytes is null ? HttpAnswer.Failure(TooLarge) : new HttpAnswer(200, bytes);
    }

    /// <summary>Writes the body beside its file and puts it in place once it is whole.</summary>
    /// <returns>False when the body outgrew the limit, which leaves nothing behind.</returns>
    private async Task<bool> SaveAsync(Stream source, long expected, CancellationToken cancel)
    {
        string part = file + ".part";
        bool whole = false;
        try
        {
            await using (FileStream target = OnDisk(() => Open(part)))
            {
                whole = await CopyAsync(source, target, expected, cancel) is not null;

                // Here, and not in the disposal, a full disk shows as such.
                await OnDiskAsync(() => target.FlushAsync(cancel));
            }

            if (whole)
            {
                OnDisk(() => File.Move(part, file!, overwrite: true));
            }

            return whole;
        }
        finally
        {
            if (!whole)
            {
                try
                {
                    File.Delete(part);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // What is left is overwritten by the next download to the same file.
                }
            }
        }

        static FileStream Open(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // Unbuffered: a write that the disk refused leaves nothing behind for the disposal to try again, and to fail with
            // an error that is no longer taken for the disk's.
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, useAsync: true);
        }
    }

    private static void OnDisk(Action work) => OnDisk<bool>(() =>
    {
        work();
        return true;
    });

    private static T OnDisk<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveException(error as IOException ?? new IOException(error.Message, error));
        }
    }

    /// <returns>The bytes of a memory stream, nothing for another stream, or null once the body outgrows the limit.</returns>
    private async Task<byte[]?> CopyAsync(Stream source, Stream target, long expected, CancellationToken cancel)
    {
        byte[] chunk = new byte[ChunkSize];
        long total = 0;
        for (int count; (count = await source.ReadAsync(chunk, cancel)) > 0;)
        {
            total += count;
            if (total > maxBytes)
            {
                return null;
            }

            await WriteAsync(target, chunk.AsMemory(0, count), cancel);
            _downloaded = expected > 0 ? Math.Min(1, (float)total / expected) : 0;
        }

        return target is MemoryStream memory ? memory.ToArray() : [];
    }

    private static Task WriteAsync(Stream target, ReadOnlyMemory<byte> chunk, CancellationToken cancel) => target is FileStream
        ? OnDiskAsync(async () => await target.WriteAsync(chunk, cancel))
        : target.WriteAsync(chunk, cancel).AsTask();

    private static async Task OnDiskAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveException(error as IOException ?? new IOException(error.Message, error));
        }
    }

    /// <summary>A failure of this machine's disk, which is not the network's.</summary>
    private sealed class SaveException(IOException error) : Exception(error.Message, error);
}
