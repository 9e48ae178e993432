/*
 * Builds a list of render modes from the shader level and memory of the device, and keeps an index
 * into it that Next moves and GetMode reads.
 */
namespace Base;

/// <summary>The render modes that the developer overlay cycles through. The best that the device allows is current at first.</summary>
public sealed class DebugData
{
    private static DebugData? ms_instance;

    private readonly List<Mode> _modeList = [new("old 0.5", Pipelines.oldMode, 0, 0.5f)];
    private int _currentMode;

    /// <summary>
    /// Dropping the instance at the end of a run makes the next read of Instance test the device
    /// again and start from its default mode.
    /// </summary>
    static DebugData() => AppRun.Ended += () => ms_instance = null;

    private DebugData()
    {
        int shaderLevel = Gpu.Capabilities.ShaderLevel;
        DebugLog.Debug($"Shader level {shaderLevel}");
        // Both conditions must hold: a device at level 30 with 1024 of memory keeps the single old
        // mode.
        if (shaderLevel >= 30 && TOVOApplication.MemorySize > 1024)
        {
            _modeList.Add(new("dp 2 0.5", Pipelines.depthPeeling, 2, 0.5f));
            _modeList.Add(new("dp 4 1", Pipelines.depthPeeling, 4, 1));
        }

        _currentMode = _modeList.Count - 1;
    }

    public enum Pipelines
    {
        oldMode,
        depthPeeling,
        newMode,
        test1,
        test2,
        test3,
        test4,
        test5,
        test6,
    }

    public static DebugData Instance => ms_instance ??= new DebugData();

    /// <summary>
    /// Wraps round: with three modes 2 is followed by 0, and with one mode the index stays 0.
    /// </summary>
    public void Next() => _currentMode = (_currentMode + 1) % _modeList.Count;

    public Mode GetMode() => _modeList[_currentMode];

    /// <param name="Layers">How many layers are peeled.</param>
    public readonly record struct Mode(string Name, Pipelines Pipeline, int Layers, float Size);
}
