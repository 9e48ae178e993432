namespace TOVO.Core.Native;

/// <summary>An object of the host system, or one that the app hands to it as a callback. Its methods are called by name.</summary>
public abstract class NativeObject
{
    public abstract object? Call(string method, params object?[] arguments);

    public T Call<T>(string method, params object?[] arguments) => (T)Call(method, arguments)!;

    protected MissingMethodException Unknown(string method) => new(GetType().Name, method);
}
