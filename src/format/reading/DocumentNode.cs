namespace Tovo.Vaxel.Reading;

/// <summary>
/// A node of an XML document, holding only what the format needs: names, attributes and children.
/// Building this tree is cheaper than a general document model, and lets the nesting be limited as it is read.
/// </summary>
internal readonly struct DocumentNode : IEquatable<DocumentNode>
{
    private readonly DocumentTree? _tree;
    private readonly int _index;

    public DocumentNode(DocumentTree tree, int index) => (_tree, _index) = (tree, index);

    /// <summary>Stands in for an absent element, which reads like one without attributes and children.</summary>
    public static DocumentNode Absent => default;

    public string Name => _tree is null ? "" : Data.Name;

    /// <summary>A copy of the attributes, in order.</summary>
    public KeyValuePair<string, string>[] Attributes => _tree is null ? [] : _tree.Attributes(Data).ToArray();

    /// <summary>Every child, comments and text included.</summary>
    public IEnumerable<DocumentNode> ChildNodes
    {
        get
        {
            for (DocumentNode child = FirstChild; child._tree is not null; child = child.NextSibling)
            {
                yield return child;
            }
        }
    }

    private ref readonly DocumentTree.NodeData Data => ref _tree!.Node(_index);

    private DocumentNode FirstChild => _tree is null ? default : At(Data.FirstChild);

    private DocumentNode NextSibling => _tree is null ? default : At(Data.NextSibling);

    public static bool operator ==(DocumentNode left, DocumentNode right) => left.Equals(right);

    public static bool operator !=(DocumentNode left, DocumentNode right) => !left.Equals(right);

    public static DocumentNode Load(Stream stream) => DocumentTree.Load(stream);

    /// <inheritdoc cref="Load(Stream)"/>
    public static DocumentNode Parse(string text) => DocumentTree.Parse(text);

    /// <summary>The first child element of that name, or <see cref="Absent"/>.</summary>
    public DocumentNode Element(string name) => Find(FirstChild, name);

    public DocumentNode SelectRequiredNode(string nodeName) =>
        Find(FirstChild, nodeName) is { _tree: not null } found ? found : throw new FormatException($"Required XML tag not found {nodeName}");

    /// <summary>The child elements of that name. A loop over them makes no enumerator on the heap; the reader runs thousands.</summary>
    public Named Elements(string name) => new(Find(FirstChild, name), name);

    public string? ReadString(string attributeName)
    {
        if (_tree is not null)
        {
            foreach ((string name, string value) in _tree.Attributes(Data))
            {
                if (name == attributeName)
                {
                    return value;
                }
            }
        }

        return null;
    }

    public bool TryRead(string attributeName, out ReadOnlySpan<char> value)
    {
        string? text = ReadString(attributeName);
        value = text;
        return text is not null;
    }

    public bool Has(string attributeName) => TryRead(attributeName, out _);

    public bool Equals(DocumentNode other) => _tree == other._tree && _index == other._index;

    public override bool Equals(object? obj) => obj is DocumentNode other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_tree, _index);

    private static DocumentNode Find(DocumentNode node, string name)
    {
        while (node._tree is not null && !(node.Data.IsElement && node.Data.Name == name))
        {
            node = node.NextSibling;
        }

        return node;
    }

    private DocumentNode At(int index) => index == DocumentTree.None ? default : new(_tree!, index);

    public readonly struct Named(DocumentNode first, string name) : IEnumerable<DocumentNode>
    {
        public Enumerator GetEnumerator() => new(first, name);

        IEnumerator<DocumentNode> IEnumerable<DocumentNode>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct Enumerator(DocumentNode first, string name) : IEnumerator<DocumentNode>
    {
        private DocumentNode _next = first;

        public DocumentNode Current { get; private set; }

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_next._tree is null)
            {
                return false;
            }

            Current = _next;
            _next = Find(_next.NextSibling, name);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
