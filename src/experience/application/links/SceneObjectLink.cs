namespace MEVRA;

/// <summary>Lets objects of screens that load at different times find each other.</summary>
public sealed class SceneObjectLink
{
    /// <summary>Null once the object has been destroyed.</summary>
    public SceneObject? gameObject { get => field.IfAlive(); set; }
}
