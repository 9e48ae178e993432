using System.Text;

namespace Tovo.Vaxel.Reading;

/// <summary>Passes a document's bytes on to the XML reader, and refuses it as soon as one tag runs longer than <see cref="TagLimit"/> allows.</summary>
/// <remarks>It leaves the source open, as the XML reader does.</remarks>
internal sealed class TagLimitStream(Stream source) : Stream
{
    private readonly byte[] _start = new byte[TagLimit.Shown];
    private int _startLength;

    /// <summary>Bytes since the last '&lt;'.</summary>
    private long _run;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int read = source.Read(buffer);
        Watch(buffer[..read]);
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private void Watch(ReadOnlySpan<byte> bytes)
    {
        for (int next; (next = bytes.IndexOf((byte)'<')) >= 0; bytes = bytes[(next + 1)..])
        {
            Extend(bytes[..next]);
            (_run, _startLength) = (0, 0);

            // Runs that lie wholly inside a short read cannot be too long.
            if (bytes.Length < TagLimit.MaxLength)
            {
                int last = bytes.LastIndexOf((byte)'<');
                bytes = bytes[last..];
                next = 0;
            }
        }

        Extend(bytes);
    }

    private void Extend(ReadOnlySpan<byte> bytes)
    {
        int kept = Math.Min(bytes.Length, _start.Length - _startLength);
        bytes[..kept].CopyTo(_start.AsSpan(_startLength));
        _startLength += kept;
        _run += bytes.Length;
        if (_run > TagLimit.MaxLength)
        {
            throw TagLimit.TooLong(Encoding.UTF8.GetString(_start, 0, _startLength).AsSpan());
        }
    }
}
