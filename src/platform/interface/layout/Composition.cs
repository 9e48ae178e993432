namespace Farwind.Platform.Interface;

/// <summary>Chainable ways to name, fill and keep hold of a scene object in the middle of a layout.</summary>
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

        /// <summary>Hands the object to a variable as well.</summary>
        public T As(out T variable) => variable = node;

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
