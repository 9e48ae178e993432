namespace Base;

public static partial class Utils
{
    /// <summary>The first active object of that name, depth first and starting with the root itself.</summary>
    public static SceneObject? GetChildObject(SceneObject root, string name) =>
        root.Descendants(includeInactive: false).Find(item => item.Name == name);

    /// <summary>Appends every object of that name, hidden ones and the root itself included.</summary>
    public static List<SceneObject> GetAllChildren(SceneObject root, string name, List<SceneObject> found)
    {
        found.AddRange(root.Descendants().Where(item => item.Name == name));
        return found;
    }

    public static T? FindRecursivelyUpward<T>(SceneObject node)
        where T : class => node.GetInParents<T>();

    /// <summary>Moves the whole hierarchy, hidden objects included.</summary>
    public static void SetLayer(SceneObject root, int layer) => root.Descendants().ForEach(item => item.Layer = layer);

    /// <summary>Switches the active mesh renderers, except those of decorations.</summary>
    public static void RendererState(SceneObject root, bool on)
    {
        foreach (MeshRenderer renderer in root.GetAllInChildren<MeshRenderer>())
        {
            if (!renderer.Owner.Name.StartsWith("Decoration", StringComparison.Ordinal))
            {
                renderer.Enabled = on;
            }
        }
    }

    /// <summary>Leaves the hierarchy, or a copy of it, with nothing but its mesh renderers.</summary>
    public static SceneObject ClearNonEssentialComponents(SceneObject root, bool copyFirst)
    {
        SceneObject result = copyFirst ? Scene.Add(root.Copy()) : root;
        foreach (Component? component in result.GetAllInChildren<Component>(includeInactive: true).Where(component => component is not MeshRenderer))
        {
            component.DestroyNow();
        }

        return result;
    }

    /// <summary>Takes the suffix off the name of a copy.</summary>
    public static void SanitizeName(SceneObject? copy)
    {
        if (copy.IsAlive() && !char.IsAsciiDigit(copy.Name[^1]))
        {
            copy.Name = copy.Name[..^SceneObject.CopySuffix.Length];
        }
    }

    /// <summary>The packaged resource, or a copy of it. A copied object joins the scene.</summary>
    public static T? LoadObjectFromResources<T>(string path, bool makeCopy)
        where T : class
    {
        T? resource = PackagedResources.Load<T>(path);
        return !makeCopy ? resource : resource switch
        {
            SceneObject template => Scene.Add(template.Copy()) as T,
            Material material => new Material(material) as T,
            Mesh mesh => mesh.Copy() as T,
            Texture texture => texture.Copy() as T,
            _ => throw new ArgumentException($"There is no {typeof(T).Name} that can be copied at '{path}'.", nameof(path)),
        };
    }
}
