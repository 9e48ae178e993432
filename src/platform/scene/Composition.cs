namespace Farwind.Platform.Scenes;

/// <summary>Chainable calls for building hierarchies inside one expression.</summary>
public static class Composition
{
    public static T With<T>(this T item, params ReadOnlySpan<Component> components)
        where T : SceneObject
    {
        foreach (Component component in components)
        {
            item.Add(component);
        }

        return item;
    }

    public static T Containing<T>(this T item, params ReadOnlySpan<SceneObject> children)
        where T : SceneObject
    {
        foreach (SceneObject child in children)
        {
            item.Add(child);
        }

        return item;
    }

    public static T Named<T>(this T item, string name)
        where T : SceneObject
    {
        item.Name = name;
        return item;
    }

    /// <summary>Starts switched off.</summary>
    public static T Inactive<T>(this T item)
        where T : SceneObject
    {
        item.SetActive(false);
        return item;
    }

    /// <summary>Names a node of a layout so that it can be wired up afterwards.</summary>
    public static T As<T>(this T item, out T reference)
        where T : class, IDestroyable => reference = item;

    /// <summary>Puts the object and all its descendants on a layer.</summary>
    public static T OnLayer<T>(this T item, int layer)
        where T : SceneObject
    {
        item.Descendants().ForEach(member => member.Layer = layer);
        return item;
    }
}
