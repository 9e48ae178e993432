namespace TOVO.Core.Native;

/// <summary>Reaches the host system's objects by class name. On a desktop they are answered inside this process.</summary>
public abstract class ObjectBridge
{
    static ObjectBridge() => AppRun.Ended += () => Current = new DesktopObjectBridge();

    public static ObjectBridge Current { get; set; } = new DesktopObjectBridge();

    public abstract NativeObject HostActivity { get; }

    public abstract NativeObject Create(string className, params object?[] arguments);

    public abstract NativeObject CallStatic(string className, string method, params object?[] arguments);
}
