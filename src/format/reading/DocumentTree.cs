using System.Xml;

namespace Tovo.Vaxel.Reading;

/// <summary>
/// The nodes and attributes of one document, in blocks of values. A document of 32,000 bricks has some 130,000 elements: as objects
/// of their own, each with an array of attributes, they would all be alive until the end of the read, where here they are a few hundred
/// blocks that a collection moves whole.
/// </summary>
internal sealed class DocumentTree
{
    public const int None = -1;

    /// <summary>Far beyond any real instruction, and shallow enough for every recursive walk of the result.</summary>
    private const int MaxDepth = 256;

    // Each block stays below the size at which the runtime would put it on the large object heap.
    private const int NodeShift = 11;
    private const int AttributeBlock = 4096;
    private const int FirstBlock = 64;

    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    private readonly List<NodeData[]> _nodes = [new NodeData[FirstBlock]];

    /// <summary>The attributes of each element lie together in one block.</summary>
    private readonly List<KeyValuePair<string, string>[]> _attributes = [new KeyValuePair<string, string>[FirstBlock]];

    private int _nodeCount;

    /// <summary>In the last block of attributes.</summary>
    private int _attributesUsed;

    private DocumentTree()
    {
    }

    public static DocumentNode Load(Stream stream) => Load(XmlReader.Create(new TagLimitStream(stream), s_settings));

    public static DocumentNode Parse(string text)
    {
        TagLimit.Check(text);
        return Load(XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), s_settings));
    }

    public ref readonly NodeData Node(int index) => ref _nodes[index >> NodeShift][index & ((1 << NodeShift) - 1)];

    public ReadOnlySpan<KeyValuePair<string, string>> Attributes(in NodeData node) =>
        node.IsElement ? _attributes[node.AttributeBlock].AsSpan(node.FirstAttribute, node.AttributeCount) : [];

    private static DocumentNode Load(XmlReader source)
    {
        var tree = new DocumentTree();

        // The open node at each depth, and the last child that each has so far.
        int[] open = new int[MaxDepth + 2];
        int[] last = new int[MaxDepth + 2];
        (open[0], last[0]) = (tree.AddNode("#document", isElement: false), None);

        using XmlReader reader = source;
        while (reader.Read())
        {
            int depth = reader.Depth;
            if (depth > MaxDepth)
            {
                throw new FormatException($"Elements are nested more than {MaxDepth} deep");
            }

            int node = tree.AddCurrent(reader);
            if (node == None)
            {
                continue;
            }

            if (last[depth] == None)
            {
                tree.NodeAt(open[depth]).FirstChild = node;
            }
            else
            {
                tree.NodeAt(last[depth]).NextSibling = node;
            }

            (last[depth], open[depth + 1], last[depth + 1]) = (node, node, None);
        }

        return new DocumentNode(tree, open[0]);
    }

    /// <returns>The index of a new slot, for which this makes room.</returns>
    private static int Grow<T>(List<T[]> blocks, int index, int shift)
    {
        (int block, int offset) = (index >> shift, index & ((1 << shift) - 1));
        if (block == blocks.Count)
        {
            blocks.Add(new T[1 << shift]);
        }
        else if (block == 0 && offset == blocks[0].Length)
        {
            // The first block starts small, for the many short documents, and doubles up to the size of the others.
            T[] first = blocks[0];
            Array.Resize(ref first, first.Length * 2);
            blocks[0] = first;
        }

        return index;
    }

    private ref NodeData NodeAt(int index) => ref _nodes[index >> NodeShift][index & ((1 << NodeShift) - 1)];

    private int AddCurrent(XmlReader reader) => reader.NodeType switch
    {
        XmlNodeType.Element => AddElement(reader),
        XmlNodeType.Comment => AddNode("#comment", isElement: false),
        XmlNodeType.Text => AddNode("#text", isElement: false),
        XmlNodeType.CDATA => AddNode("#cdata-section", isElement: false),
        XmlNodeType.ProcessingInstruction => AddNode(reader.Name, isElement: false),
        _ => None,
    };

    private int AddNode(string name, bool isElement)
    {
        int index = Grow(_nodes, _nodeCount++, NodeShift);
        NodeAt(index) = new NodeData(name, isElement);
        return index;
    }

    private int AddElement(XmlReader reader)
    {
        int index = AddNode(reader.Name, isElement: true);
        int count = reader.AttributeCount;
        KeyValuePair<string, string>[] block = _attributes[^1];
        if (_attributesUsed + count > block.Length)
        {
            // Blocks double from the first up to their full size; an element of more attributes has a block of its own.
            _attributes.Add(block = new KeyValuePair<string, string>[Math.Max(count, Math.Min(block.Length * 2, AttributeBlock))]);
            _attributesUsed = 0;
        }

        ref NodeData node = ref NodeAt(index);
        (node.AttributeBlock, node.FirstAttribute) = (_attributes.Count - 1, _attributesUsed);
        for (int i = 0; reader.MoveToNextAttribute(); i++)
        {
            string value = reader.Value;
            // What the bytes of a stream in another encoding hide from the stream's own check.
            if (value.Length > TagLimit.MaxLength)
            {
                throw TooLong(node.Name, reader);
            }

            block[_attributesUsed + i] = new(reader.Name, value);
            node.AttributeCount++;
        }

        _attributesUsed += node.AttributeCount;
        return index;
    }

    /// <summary>Names the element by its refID where it has a short one, as the loader names what it reads.</summary>
    private static FormatException TooLong(string element, XmlReader reader)
    {
        string attribute = reader.Name;
        string holder = reader.GetAttribute("refID") is { Length: > 0 and <= 16 } refId ? $"{element} {refId}" : element;
        return TagLimit.Refusal($"{holder}: the '{attribute}' attribute");
    }

    public struct NodeData(string name, bool isElement)
    {
        public readonly string Name = name;
        public readonly bool IsElement = isElement;
        public int FirstChild = None;
        public int NextSibling = None;
        public int AttributeBlock;
        public int FirstAttribute;
        public int AttributeCount;
    }
}
