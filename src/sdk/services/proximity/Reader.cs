using ZXing;

namespace Corvel;

/// <summary>Finds a QR code in one camera picture.</summary>
public interface IReader
{
    /// <param name="pixels">RGBA, bottom row first. The reader keeps the array.</param>
    void SetData(byte[] pixels, int width, int height);

    /// <param name="onFinished">Called on a worker thread, with null when there is no code or the scan was cancelled.</param>
    void Scan(Action<ZXing.Result?> onFinished, CancellationToken cancellation);
}

public sealed class Reader : IReader
{
    private readonly BarcodeReaderGeneric _reader = new()
    {
        AutoRotate = true,
        Options = { TryInverted = true, TryHarder = false, PossibleFormats = [BarcodeFormat.QR_CODE] },
    };

    private (byte[] Pixels, int Width, int Height)? _frame;

    public void SetData(byte[] pixels, int width, int height) => _frame = (pixels, width, height);

    public void Scan(Action<ZXing.Result?> onFinished, CancellationToken cancellation)
    {
        (byte[] Pixels, int Width, int Height)? frame = _frame;
        _frame = null;
        if (frame is not var (pixels, width, height) || cancellation.IsCancellationRequested)
        {
            onFinished(null);
            return;
        }

        ThreadDispatcher.RunAsync(() =>
        {
            ZXing.Result? result = null;
            DebugLog.Guard(
                () => result = _reader.Decode(TopRowFirst(pixels, height), width, height, RGBLuminanceSource.BitmapFormat.RGB32));
            onFinished(cancellation.IsCancellationRequested ? null : result);
        });
    }

    private static byte[] TopRowFirst(byte[] pixels, int height)
    {
        byte[] flipped = new byte[pixels.Length];
        int stride = pixels.Length / height;
        for (int row = 0; row < height; row++)
        {
            pixels.AsSpan(row * stride, stride).CopyTo(flipped.AsSpan((height - 1 - row) * stride));
        }

        return flipped;
    }
}
