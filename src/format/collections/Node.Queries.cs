/*
 * Answers questions about the tree from parent links and child lists alone, storing nothing.
 * Upward walks climb Parent and downward ones recurse through the child lists lazily, so adding or
 * disconnecting nodes in the middle of a downward walk makes it throw.
 */
namespace Tovo.Vaxel.Collections;

public sealed partial class Node<T>
{
    public bool IsRoot => Parent is null;

    public Node<T> Root => SelfAndAncestors.Last();

    /// <summary>0 for a root.</summary>
    public int Level => Ancestors.Count();

    /// <summary>
    /// The wrapper shows later changes but cannot be cast back to the list, which would bypass the
    /// checks in Add.
    /// </summary>
    public IEnumerable<Node<T>> Children => _children.AsReadOnly();

    public IEnumerable<Node<T>> SelfAndChildren => _children.Prepend(this);

    public IEnumerable<Node<T>> Ancestors => SelfAndAncestors.Skip(1);

    public IEnumerable<Node<T>> SelfAndAncestors
    {
        get
        {
            for (Node<T>? node = this; node is not null; node = node.Parent)
            {
                yield return node;
            }
        }
    }

    public IEnumerable<Node<T>> Descendants => _children.SelectMany(child => child.SelfAndDescendants);

    /// <summary>Depth first, each node before its children.</summary>
    public IEnumerable<Node<T>> SelfAndDescendants => Descendants.Prepend(this);

    public IEnumerable<Node<T>> Siblings => SelfAndSiblings.Where(Other);

    /// <summary>
    /// A root is the only member of its own sibling set, so Siblings is empty there.
    /// </summary>
    public IEnumerable<Node<T>> SelfAndSiblings => Parent?.Children ?? [this];

    public IEnumerable<Node<T>> All => Root.SelfAndDescendants;

    public IEnumerable<Node<T>> SameLevel => SelfAndSameLevel.Where(Other);

    public IEnumerable<Node<T>> SelfAndSameLevel => GetNodesAtLevel(Level);

    /// <summary>The nodes of the whole tree at a level, left to right.</summary>
    public IEnumerable<Node<T>> GetNodesAtLevel(int level) => All.Where(node => node.Level == level);

    public bool Other(Node<T>? node) => node != this;
}
