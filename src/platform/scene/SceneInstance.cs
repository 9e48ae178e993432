namespace Farwind.Platform.Scenes;

/// <summary>
/// The shape of a component that the scene holds once. Its static <c>Instance</c> is nullable and null once the component is
/// destroyed (<c>get =&gt; field.IfAlive()</c>); callers that cannot work without it call its <c>Require()</c>, which is this.
/// </summary>
public static class SceneInstance
{
    /// <summary>The live instance, or an error that names the type that is missing.</summary>
    public static T Require<T>(T? instance)
        where T : class, IDestroyable =>
        instance.IfAlive() ?? throw new InvalidOperationException($"There is no live {typeof(T).Name} in the scene.");
}
