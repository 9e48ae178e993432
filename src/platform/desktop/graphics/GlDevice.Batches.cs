using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

internal sealed partial class GlDevice
{
    // Twice as many kept about 10 MB more at the closing step's peak.
    private const int TrianglesPerBatch = 20_000;

    private int _batchTriangles;
    private nint _batchBefore;

    /// <summary>
    /// The software renderer keeps what it has binned until its threads have drawn it, and starts them only when a bin is full or the
    /// target changes. A whole frame of 2,000 bricks could pile up some 75 MB that way, more when the machine is busy. Ending a batch
    /// every so many triangles lets the threads start sooner, and waiting for the batch before it holds at most two in memory.
    /// </summary>
    private void EndBatchAfter(int triangles)
    {
        if (!Capabilities.IsSoftware || (_batchTriangles += triangles) < TrianglesPerBatch)
        {
            return;
        }

        _batchTriangles = 0;
        nint fence = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        if (_batchBefore != 0)
        {
            _gl.ClientWaitSync(_batchBefore, SyncObjectMask.Bit, ulong.MaxValue);
            _gl.DeleteSync(_batchBefore);
        }

        _batchBefore = fence;
    }

    private void ForgetBatches()
    {
        if (_batchBefore != 0)
        {
            _gl.DeleteSync(_batchBefore);
            _batchBefore = 0;
        }
    }
}
