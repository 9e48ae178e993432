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

        if (file is not null)
        {
            return await SaveAsync(200, source, source.Length, cancel);
        }

        return await ReadToMemoryAsync(source, source.Length, (int)source.Length, cancel) is { } bytes
            ? new HttpAnswer(200, bytes)
            : HttpAnswer.Failure(TooLarge);
    }

    /// <summary>
    /// Writes the body beside its file and puts it in place once it is whole. If the disk refuses it and the call keeps refused
    /// bodies, the body ends in memory instead, with what was written read back, and the answer carries the refusal.
    /// </summary>
    /// <returns>A failure when the body outgrew the limit, which leaves nothing behind.</returns>
    private async Task<HttpAnswer> SaveAsync(int status, Stream source, long expected, CancellationToken cancel)
    {
        string part = file + ".part";
        var spool = new Spool(part, keepsRefusedBody);
        bool whole = false;
        try
        {
            await using (spool)
            {
                spool.Open();
                whole = await CopyAsync(source, spool.WriteAsync, expected, cancel);

                // Here, and not in the disposal, a full disk shows as such.
                await spool.FlushAsync(cancel);
            }

            if (whole && spool.Kept is null)
            {
                spool.Place(file!);
            }

            return !whole ? HttpAnswer.Failure(TooLarge) : new HttpAnswer(status, spool.Kept ?? []) { SaveError = spool.Refusal };
        }
        finally
        {
            if (!whole || spool.Kept is not null)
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
    }

    /// <returns>Null once the body outgrows the limit.</returns>
    private async Task<byte[]?> ReadToMemoryAsync(Stream source, long expected, int capacity, CancellationToken cancel)
    {
        var memory = new MemoryStream(capacity);
        return await CopyAsync(source, (chunk, token) => memory.WriteAsync(chunk, token).AsTask(), expected, cancel) ? memory.ToArray() : null;
    }

    /// <returns>False once the body outgrows the limit.</returns>
    private async Task<bool> CopyAsync(
        Stream source, Func<ReadOnlyMemory<byte>, CancellationToken, Task> write, long expected, CancellationToken cancel)
    {
        byte[] chunk = new byte[ChunkSize];
        long total = 0;
        for (int count; (count = await source.ReadAsync(chunk, cancel)) > 0;)
        {
            total += count;
            if (total > maxBytes)
            {
                return false;
            }

            await write(chunk.AsMemory(0, count), cancel);
            _downloaded = expected > 0 ? Math.Min(1, (float)total / expected) : 0;
        }

        return true;
    }

    /// <summary>A failure of this machine's disk, which is not the network's.</summary>
    private sealed class SaveException(IOException error) : Exception(error.Message, error);
}
