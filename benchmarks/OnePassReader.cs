/*
 * Builds a brick list and a tree of sub-builds and steps in one forward walk over the XML. Read
 * holds the latest brick, part and step in locals and the open sub-builds on a stack, and hangs
 * each new element on them. The order of the text therefore matters: a Part needs a Brick before
 * it, a Bone needs a Part, and an In needs a Step and the brick it refers to. The helpers below
 * turn attribute text into values.
 */
using System.Globalization;
using System.Xml;
using Tovo.Vaxel;

namespace Farwind.Benchmarks;

/// <summary>
/// The yardstick for reading: a straightforward reader that walks the text once with <see cref="XmlReader"/> and builds the same bricks,
/// parts and bones, and the same sub-builds and steps with their bricks and fittings, as the app does. It checks nothing and derives nothing.
/// </summary>
internal static class OnePassReader
{
    /// <summary>
    /// With DTDs ignored and no resolver, the reader fetches nothing from outside the text.
    /// Dropping white space spares the loop nodes it would only skip.
    /// </summary>
    private static readonly XmlReaderSettings s_settings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreWhitespace = true };

    public static (List<Brick> Bricks, SubBuild Root) Read(string text)
    {
        Dictionary<int, Brick> bricks = [];
        var root = new SubBuild();
        // The root lies at the bottom of the stack, so a step outside any SubBuild element has an
        // owner too.
        Stack<SubBuild> builds = new([root]);
        Brick? brick = null;
        Part? part = null;
        Step? step = null;
        using var reader = XmlReader.Create(new StringReader(text), s_settings);
        while (reader.Read())
        {
            // An end tag is of use only here, to make the enclosing build the owner of the steps
            // that follow.
            if (reader.NodeType == XmlNodeType.EndElement && reader.Name == "SubBuild")
            {
                builds.Pop();
            }

            if (reader.NodeType != XmlNodeType.Element)
            {
                continue;
            }

            switch (reader.Name)
            {
                case "Brick":
                    brick = new Brick
                    {
                        Design = Identifier(reader.GetAttribute("designID")),
                        PersistentId = reader.GetAttribute("uuid"),
                        ItemNos = reader.GetAttribute("itemNos"),
                        DecorationBrief = Identifier(reader.GetAttribute("decorationBriefId")),
                    };
                    // Add throws on a second brick with the same refID, and Int throws when the
                    // attribute is missing.
                    bricks.Add(Int(reader.GetAttribute("refID")), brick);
                    break;
                case "Part":
                    part = new Part
                    {
                        Parent = brick!,
                        Design = Identifier(reader.GetAttribute("designID")),
                        Variant = reader.GetAttribute("variantID") is { } variant ? Identifier(variant) : null,
                        PartType = Enum.Parse<Part.Type>(reader.GetAttribute("partType") ?? "Rigid"),
                        Surfaces = Pairs(reader.GetAttribute("materials"), (colour, shader) => new SurfaceDescription(
                            Int(colour), Enum.Parse<SurfaceDescription.Shader>(shader, ignoreCase: true))),
                        Decorations = Pairs(reader.GetAttribute("decoration"), (image, surface) => new DecorationDescription(image, surface)),
                    };
                    brick!.Parts.Add(part);
                    break;
                case "Bone":
                    part!.Bones.Add(new Bone { Transformation = new Transformation(Matrix(reader.GetAttribute("transformation"))) });
                    break;
                case "SubBuild":
                    // Before the first step there is no parent: the build then hangs on no step,
                    // but it still goes on the stack and collects its own steps.
                    var build = new SubBuild { Parent = step, Name = reader.GetAttribute("name"), VisibleElementsCameraFitting = Box(reader, "visibleFitting") };
                    step?.SubBuilds.Add(build);
                    builds.Push(build);
                    break;
                case "Step":
                    SubBuild owner = builds.Peek();
                    // LocalIndex is read before the step is added, so the first step of a build
                    // gets 0 and the next gets 1.
                    step = new Step
                    {
                        Parent = owner,
                        LocalIndex = owner.Steps.Count,
                        Name = reader.GetAttribute("name"),
                        PersistentId = reader.GetAttribute("uuid"),
                        InBricksCameraFitting = Box(reader, "inBricksFitting"),
                        VisibleElementsCameraFitting = Box(reader, "visibleFitting"),
                        SubBuildElementsCameraFitting = Box(reader, "subBuildFitting"),
                        CameraRangeFitting = Box(reader, "rangeFitting"),
                    };
                    owner.Steps.Add(step);
                    break;
                case "In":
                    // The brick is looked up among those read so far, and an unknown brickRef
                    // throws.
                    step!.InBricks.Add(new InBrick { Brick = bricks[Int(reader.GetAttribute("brickRef"))] });
                    break;
            }
        }

        return ([.. bricks.Values], root);
    }

    /// <summary>
    /// A null attribute arrives as an empty span, which int.Parse rejects with a FormatException.
    /// </summary>
    private static int Int(ReadOnlySpan<char> text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static Identifier Identifier(string? text)
    {
        if (text is null)
        {
            return default;
        }

        // "12;B" gives the number 12 and the text "B", while "12" gives 12 and null. Only the
        // first semicolon separates.
        int separator = text.IndexOf(';');
        return separator < 0 ? new(Int(text), null) : new(Int(text.AsSpan(0, separator)), text[(separator + 1)..]);
    }

    private static Matrix4x4 Matrix(string? text)
    {
        Span<float> m = stackalloc float[12];
        // The twelve numbers fill four rows of three, and the fourth column is fixed at 0, 0, 0,
        // 1. The last three are thus the translation. A missing attribute gives the zero matrix,
        // not the identity.
        return Floats(text, m) ? new Matrix4x4(m[0], m[1], m[2], 0, m[3], m[4], m[5], 0, m[6], m[7], m[8], 0, m[9], m[10], m[11], 1) : default;
    }

    private static Box Box(XmlReader reader, string name)
    {
        Span<float> v = stackalloc float[6];
        return Floats(reader.GetAttribute(name), v) ? new Box(new Vector3(v[..3]), new Vector3(v[3..])) : default;
    }

    /// <summary>
    /// Returns false for a missing attribute only, and the callers then use a default value. More
    /// numbers than the span holds, or an item that is no number, throw.
    /// </summary>
    private static bool Floats(string? text, Span<float> values)
    {
        if (text is null)
        {
            return false;
        }

        int i = 0;
        foreach (Range item in text.AsSpan().Split(','))
        {
            values[i++] = float.Parse(text.AsSpan(item), CultureInfo.InvariantCulture);
        }

        return true;
    }

    /// <summary>
    /// Items without a colon are skipped, so "a:b,,c" gives the one pair a and b. Null text splits
    /// into a single empty item and gives an empty list.
    /// </summary>
    private static List<T> Pairs<T>(string? text, Func<string, string, T> create)
    {
        List<T> pairs = [];
        foreach (Range item in text.AsSpan().Split(','))
        {
            ReadOnlySpan<char> pair = text.AsSpan(item);
            int colon = pair.IndexOf(':');
            if (colon >= 0)
            {
                pairs.Add(create(pair[..colon].ToString(), pair[(colon + 1)..].ToString()));
            }
        }

        return pairs;
    }
}
