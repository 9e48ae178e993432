namespace Farwind.Platform.Scenes;

/// <summary>A factory for a hierarchy.</summary>
/// <typeparam name="T">The root object, or the one component that callers work with.</typeparam>
/// <param name="build">Builds a new hierarchy outside the scene.</param>
public sealed class Template<T>(Func<T> build)
    where T : class, IDestroyable
{
    /// <summary>A new hierarchy outside the scene: no hook has run.</summary>
    public T Build() => build();

    /// <summary>A new hierarchy in the scene, under <paramref name="parent"/> with its local pose kept, or as a root.</summary>
    public T Create(SceneObject? parent = null)
    {
        T made = build();
        SceneObject root = (made as SceneObject ?? ((Component)(object)made).Owner).Root;
        if (parent is null)
        {
            Scene.Add(root);
        }
        else
        {
            parent.Add(root);
        }

        return made;
    }
}
