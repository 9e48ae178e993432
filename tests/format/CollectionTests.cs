/*
 * Checks the tree and the doubly linked chain of Tovo.Vaxel.Collections through the order in which
 * they list their nodes. Node values are single letters, so Text can turn a listing into a short
 * string to compare.
 */
using Tovo.Vaxel.Collections;

namespace Farwind.Format.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void ATreeIsWalkedInOrderAndFollowsItsChanges()
    {
        // Builds A with children B and C, and D under B.
        var a = new Node<char>('A');
        Node<char> c = a.Add('C');
        Node<char> b = c.AddFirstSibling('B');
        Node<char> d = b.Add('D');

        Assert.Equal(["ABDC", "BA", "BC", "C"], new[] { d.All, d.Ancestors, d.GetNodesAtLevel(1), b.Siblings }.Select(Text));
        // The new parent becomes the root, which moves D from level 2 to 3.
        Assert.Equal((a.AddParent('P'), 3), (d.Root, d.Level));

        b.Disconnect();

        Assert.Equal(("PAC", "BD"), (Text(a.All), Text(d.All)));
    }

    [Fact]
    public void ATreeRefusesWhatWouldBreakIt()
    {
        var root = new Node<char>('A');
        Node<char> leaf = root.Add('B');

        Action[] refused =
            [() => leaf.AddFirstChild('x'), () => root.Add('x', -2), () => root.Add(leaf), () => leaf.Add(root), () => leaf.AddParent('x')];

        Assert.All(refused, action => Assert.Throws<ArgumentException>(action));
        Assert.Throws<InvalidOperationException>(root.Disconnect);
        // The refused calls must leave the tree unchanged.
        Assert.Equal("AB", Text(leaf.All));
    }

    [Fact]
    public void AChainListsWhatLiesBetweenHeadAndTail()
    {
        var head = new DoubleLinkedListNode<int>(null, null, 0);
        var tail = new DoubleLinkedListNode<int>(head, null, 9);
        var second = new DoubleLinkedListNode<int>(head, tail, 2);
        // The constructor links the node between its two neighbours, so the result can be
        // discarded.
        _ = new DoubleLinkedListNode<int>(head, second, 1);

        Assert.Equal([1, 2], head.ToStandardList());
    }

    private static string Text(IEnumerable<Node<char>> nodes) => string.Concat(nodes.Values());
}
