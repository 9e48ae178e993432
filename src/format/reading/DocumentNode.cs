using System.Xml;

namespace Tovo.Vaxel.Reading;

/// <summary>
/// A node of an XML document, holding only what the format needs: names, attributes and children.
/// Building this tree is cheaper than a general document model, and lets the nesting be limited as it is read.
/// </summary>
internal sealed class DocumentNode
{
    /// <summary>Far beyond any real instruction, and shallow enough for every recursive walk of the result.</summary>
    private const int MaxDepth = 256;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    private readonly bool _isElement;
    private DocumentNode? _firstChild;
    private DocumentNode? _nextSibling;

    private DocumentNode(string name, bool isElement, KeyValuePair<string, string>[] attributes)
    {
        Name = name;
        _isElement = isElement;
        Attributes = attributes;
    }

    /// <summary>Stands in for an absent element, which reads like one without attributes and children.</summary>
    public static DocumentNode Absent { get; } = new("", isElement: true, []);

    public string Name { get; }

    public KeyValuePair<string, string>[] Attributes { get; }

    /// <summary>Every child, comments and text included.</summary>
    public IEnumerable<DocumentNode> ChildNodes
    {
        get
        {
            for (DocumentNode? child = _firstChild; child is not null; child = child._nextSibling)
            {
                yield return child;
            }
        }
    }

    /// <returns>The document itself, whose child is the root element.</returns>
    public static DocumentNode Load(Stream stream) => Load(XmlReader.Create(stream, Settings));

    /// <inheritdoc cref="Load(Stream)"/>
    public static DocumentNode Parse(string text) => Load(XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), Settings));

    /// <summary>The first child element of that name, or <see cref="Absent"/>.</summary>
    public DocumentNode Element(string name) => Find(_firstChild, name) ?? Absent;

    public DocumentNode SelectRequiredNode(string nodeName) =>
        Find(_firstChild, nodeName) ?? throw new FormatException($"Required XML tag not found {nodeName}");

    /// <summary>The child elements of that name. A loop over them makes no enumerator on the heap; the reader runs thousands.</summary>
    public Named Elements(string name) => new(Find(_firstChild, name), name);

    public string? ReadString(string attributeName)
    {
        foreach ((string? name, string? value) in Attributes)
        {
            if (name == attributeName)
            {
                return value;
            }
        }

        return null;
    }

    public bool Has(string attributeName) => ReadString(attributeName) is not null;

    private static DocumentNode Load(XmlReader source)
    {
        // The open element at each depth, and the last child that each has so far.
        var open = new DocumentNode[MaxDepth + 2];
        var last = new DocumentNode?[MaxDepth + 2];
        open[0] = new DocumentNode("#document", isElement: false, []);

        using XmlReader reader = source;
        while (reader.Read())
        {
            int depth = reader.Depth;
            if (depth > MaxDepth)
            {
                throw new FormatException($"Elements are nested more than {MaxDepth} deep");
            }

            if (FromCurrent(reader) is { } node)
            {
                open[depth]._firstChild ??= node;
                last[depth]?._nextSibling = node;
                (last[depth], open[depth + 1], last[depth + 1]) = (node, node, null);
            }
        }

        return open[0];
    }

    private static DocumentNode? Find(DocumentNode? node, string name)
    {
        while (node is not null && !(node._isElement && node.Name == name))
        {
            node = node._nextSibling;
        }

        return node;
    }

    private static DocumentNode? FromCurrent(XmlReader reader) => reader.NodeType switch
    {
        XmlNodeType.Element => new(reader.Name, isElement: true, ReadAttributes(reader)),
        XmlNodeType.Comment => new("#comment", isElement: false, []),
        XmlNodeType.Text => new("#text", isElement: false, []),
        XmlNodeType.CDATA => new("#cdata-section", isElement: false, []),
        XmlNodeType.ProcessingInstruction => new(reader.Name, isElement: false, []),
        _ => null,
    };

    private static KeyValuePair<string, string>[] ReadAttributes(XmlReader reader)
    {
        var attributes = new KeyValuePair<string, string>[reader.AttributeCount];
        for (int i = 0; reader.MoveToNextAttribute(); i++)
        {
            attributes[i] = new(reader.Name, reader.Value);
        }

        return attributes;
    }

    public readonly struct Named(DocumentNode? first, string name) : IEnumerable<DocumentNode>
    {
        public Enumerator GetEnumerator() => new(first, name);

        IEnumerator<DocumentNode> IEnumerable<DocumentNode>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct Enumerator(DocumentNode? first, string name) : IEnumerator<DocumentNode>
    {
        private DocumentNode? _next = first;

        public DocumentNode Current { get; private set; } = null!;

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_next is null)
            {
                return false;
            }

            Current = _next;
            _next = Find(_next._nextSibling, name);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
