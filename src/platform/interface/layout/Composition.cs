namespace Farwind.Platform.Interface;

/// <summary>Chainable ways to name and fill a scene object in the middle of a layout.</summary>
public static class Composition
{
    extension<T>(T node)
        where T : SceneObject
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            node.SetActive(false);
            return node;
        }

        public T With(params ReadOnlySpan<SceneObject> children)
        {
            foreach (SceneObject child in children)
            {
                node.Add(child);
            }

            return node;
        }

        public T With(Component component)
        {
            node.Add(component);
            return node;
        }
    }
}
