namespace Tovo.Vaxel.Collections;

/// <summary>A link of a chain whose first and last links are a head and a tail that carry no data.</summary>
public sealed class DoubleLinkedListNode<T>
{
    public DoubleLinkedListNode<T>? left;
    public DoubleLinkedListNode<T>? right;
    public T data;

    /// <summary>Splices the new link in between its neighbours.</summary>
    public DoubleLinkedListNode(DoubleLinkedListNode<T>? left, DoubleLinkedListNode<T>? right, T data)
    {
        this.left = left;
        this.right = right;
        this.data = data;
        left?.right = this;
        right?.left = this;
    }

    /// <summary>The data strictly between this link and the tail.</summary>
    public List<T> ToStandardList()
    {
        var list = new List<T>();
        for (DoubleLinkedListNode<T>? link = right; link?.right is not null; link = link.right)
        {
            list.Add(link.data);
        }

        return list;
    }
}
