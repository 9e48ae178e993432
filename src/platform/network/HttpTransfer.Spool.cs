namespace Farwind.Platform.Network;

internal sealed partial class HttpTransfer
{
    /// <summary>
    /// A body on its way to its file. When the disk refuses it and the body may be kept, what was written is read back and the body goes
    /// on in memory, so that what arrived is not lost to this machine's fault.
    /// </summary>
    /// <param name="part">The file that is written, and moved in place once whole.</param>
    private sealed class Spool(string part, bool keepsRefused) : IAsyncDisposable
    {
        private FileStream? _file;
        private MemoryStream? _memory;
        private long _written;

        /// <summary>Why the disk did not take the body; null while it does.</summary>
        public IOException? Refusal { get; private set; }

        /// <summary>The body, when the disk refused it; null while it goes to the file.</summary>
        public byte[]? Kept => _memory?.ToArray();

        public void Open()
        {
            try
            {
                AppRun.ClaimFolder();
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(part))!);

                // Unbuffered: a write that the disk refused leaves nothing behind for the disposal to try again, and to fail with
                // an error that is no longer taken for the disk's.
                _file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, useAsync: true);
            }
            catch (Exception error) when (IsDiskError(error))
            {
                Refuse(error);
            }
        }

        public async Task WriteAsync(ReadOnlyMemory<byte> chunk, CancellationToken cancel)
        {
            if (_file is { } file)
            {
                try
                {
                    await file.WriteAsync(chunk, cancel);
                    _written += chunk.Length;
                    return;
                }
                catch (Exception error) when (IsDiskError(error))
                {
                    Refuse(error);
                }
            }

            _memory!.Write(chunk.Span);
        }

        public async Task FlushAsync(CancellationToken cancel)
        {
            try
            {
                await (_file?.FlushAsync(cancel) ?? Task.CompletedTask);
            }
            catch (Exception error) when (IsDiskError(error))
            {
                Refuse(error);
            }
        }

        /// <summary>Moves the whole body to its file.</summary>
        public void Place(string file)
        {
            try
            {
                File.Move(part, file, overwrite: true);
            }
            catch (Exception error) when (IsDiskError(error))
            {
                Refuse(error);
            }
        }

        public async ValueTask DisposeAsync()
        {
            if (_file is { } file)
            {
                _file = null;
                await file.DisposeAsync();
            }
        }

        private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

        private void Refuse(Exception error)
        {
            IOException refusal = error as IOException ?? new IOException(error.Message, error);
            if (!keepsRefused)
            {
                throw new SaveException(refusal);
            }

            Refusal = refusal;
            try
            {
                _file?.Dispose();
            }
            catch (Exception again) when (IsDiskError(again))
            {
                // Nothing is buffered, so nothing is lost with it.
            }

            _file = null;
            _memory = new MemoryStream();
            if (_written == 0)
            {
                return;
            }

            try
            {
                using var written = new FileStream(part, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                byte[] head = new byte[_written];
                written.ReadExactly(head);
                _memory.Write(head);
            }
            catch (Exception unread) when (IsDiskError(unread))
            {
                throw new SaveException(refusal);
            }
        }
    }
}
