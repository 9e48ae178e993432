using System.Collections;
using System.Runtime.CompilerServices;

namespace Tovo.Vaxel.Collections;

/// <summary>A node of an ordered tree. Nodes are equal only to themselves, whatever values they carry.</summary>
public sealed partial class Node<T>(T value) : IEnumerable<T>, IEnumerable<Node<T>>, IEqualityComparer<Node<T>>
{
    private const int AtEnd = -1;

    private readonly List<Node<T>> _children = [];

    public Node<T>? Parent { get; private set; }

    public T Value { get; set; } = value;

    public Node<T> this[int index] => _children[index];

    /// <param name="index">The position of an existing child to insert before, or -1 to append.</param>
    public void Add(Node<T> childNode, int index = AtEnd)
    {
        if (RefusalToAdd(childNode, index) is { } refusal)
        {
            throw new ArgumentException(FormattableString.Invariant(refusal));
        }

        childNode.Parent = this;
        _children.Insert(index == AtEnd ? _children.Count : index, childNode);
    }

    public Node<T> Add(T value, int index = AtEnd) => Attached(value, node => Add(node, index));

    /// <summary>Refused on a node without children, like any other index that names no child.</summary>
    public void AddFirstChild(Node<T> childNode) => Add(childNode, 0);

    public Node<T> AddFirstChild(T value) => Attached(value, AddFirstChild);

    public void AddFirstSibling(Node<T> childNode) => RequireParent().AddFirstChild(childNode);

    public Node<T> AddFirstSibling(T value) => Attached(value, AddFirstSibling);

    public void AddLastSibling(Node<T> childNode) => RequireParent().Add(childNode);

    public Node<T> AddLastSibling(T value) => Attached(value, AddLastSibling);

    public void AddParent(Node<T> parentNode)
    {
        if (!IsRoot)
        {
            throw new ArgumentException(FormattableString.Invariant($"This node [{Value}] already has a parent"), nameof(parentNode));
        }

        parentNode.Add(this);
    }

    public Node<T> AddParent(T value) => Attached(value, AddParent);

    /// <summary>Makes this node the root of a tree of its own.</summary>
    public void Disconnect()
    {
        if (Parent is null)
        {
            throw new InvalidOperationException(
                FormattableString.Invariant($"The root node [{Value}] can not get disconnected from a parent."));
        }

        Parent._children.Remove(this);
        Parent = null;
    }

    public IEnumerator<Node<T>> GetEnumerator() => _children.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _children.Values().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Equals(Node<T>? x, Node<T>? y) => x == y;

    public int GetHashCode(Node<T> obj) => RuntimeHelpers.GetHashCode(obj);

    public override string ToString() => Value?.ToString() ?? "";

    private static Node<T> Attached(T value, Action<Node<T>> attach)
    {
        var node = new Node<T>(value);
        attach(node);
        return node;
    }

    private Node<T> RequireParent() => Parent ?? throw new InvalidOperationException("A root node has no siblings.");

    private FormattableString? RefusalToAdd(Node<T> childNode, int index)
    {
        if (index < AtEnd)
        {
            return $"The index can not be lower then -1";
        }

        if (index >= _children.Count)
        {
            return $"The index ({index}) can not be higher then index of the last iten. Use the AddChild() method without an index to add at the end";
        }

        if (!childNode.IsRoot)
        {
            return $"The child node with value [{childNode.Value}] can not be added because it is not a root node.";
        }

        // A root that holds this node among its descendants is this node's root, so this also rules out every cycle.
        if (Root == childNode)
        {
            return $"The child node with value [{childNode.Value}] is the rootnode of the parent.";
        }

        return null;
    }
}
