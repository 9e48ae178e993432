namespace Tovo.Vaxel.Collections;

/// <summary>Helpers for sequences of tree nodes.</summary>
public static class NodeExtensions
{
    public static IEnumerable<T> Values<T>(this IEnumerable<Node<T>> nodes) => nodes.Select(node => node.Value);
}
