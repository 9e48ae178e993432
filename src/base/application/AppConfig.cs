/*
 * Holds plain public fields with their defaults: a new record has standalone mode on, verbose
 * logging and a memory override of 0.
 */
namespace Base;

/// <summary>A settings record for hosts.</summary>
public class AppConfig
{
    public bool forceOfflineSkuAssets;
    public bool interruptProgressOnFail = true;
    public bool useBrickRevisioning = true;
    public bool standaloneMode = true;
    public bool hasChoosePath = true;
    public int overrideMemorySize;
    public TOVOLogger.LogCategory logTarget = TOVOLogger.LogCategory.Verbose;
}
