/*
 * Turns an XML brick document into a Vaxel record, and its transformations into scene positions
 * and rotations. ReadVaxel drives the work in a fixed order: version, optional camera, name,
 * bricks with their parts and bones, then optional groups. The small helpers at the end throw
 * FormatException for a missing tag or attribute, and the number readers do so for a value out of
 * range. Nothing below ReadVaxel catches; it alone turns an exception into a log entry and false,
 * so a direct caller of the group or matrix methods gets the exception itself.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml;

namespace Tovo.Vaxel;

/// <summary>The SDK's light reader: bricks, one bone for each part, the first camera and the part groups, in any version.</summary>
public static class VaxelReader
{
    /// <returns>False, after one warning, when the document cannot be read. The record may then be partly filled.</returns>
    public static bool ReadVaxel(XmlDocument? document, Vaxel vaxel, bool readGroups, bool readCamera)
    {
        // Returns ahead of the try, so a null document logs nothing and leaves the record
        // untouched.
        if (document is null)
        {
            return false;
        }

        try
        {
            XmlElement root = Child(document, "VAXEL");
            vaxel.vaxelVersion = Version.Parse($"{Text(root, "versionMajor")}.{Text(root, "versionMinor")}");
            if (readCamera && root.SelectSingleNode("Cameras/Camera") is XmlElement camera)
            {
                vaxel.camera = ReadCamera(camera);
            }

            // Without the attribute, a name that the caller put in the record beforehand survives.
            vaxel.name = root.GetAttributeNode("name")?.Value ?? vaxel.name;
            // Each list is in place before its records are filled, so that a fault leaves what was read before it.
            XmlElement[] bricks = Children(Child(root, "Bricks"), "Brick");
            vaxel.bricks = Fresh<Vaxel.Brick>(bricks.Length);
            for (int i = 0; i < bricks.Length; i++)
            {
                ReadBrick(bricks[i], vaxel.bricks[i]);
            }

            // A document without GroupSystems is fine, but an empty GroupSystems element makes
            // Child throw and the read fail. With no Group in the first GroupSystem, groups keeps
            // its earlier value instead of becoming an empty array.
            if (readGroups && root["GroupSystems"] is { } systems && Children(Child(systems, "GroupSystem"), "Group") is [_, ..] groups)
            {
                vaxel.groups = Fresh<Vaxel.BrickGroup>(groups.Length);
                for (int i = 0; i < groups.Length; i++)
                {
                    ReadGroupTreeRecursively(vaxel.groups[i], vaxel.groups[i], groups[i]);
                }
            }

            return true;
        }
        catch (Exception error)
        {
            DebugLog.Debug(error.ToString());
            DebugLog.Warning("A model document could not be read.");
            return false;
        }
    }

    /// <summary>
    /// Pass the same group twice to start a tree. Each call sets its own group's refs, then appends
    /// them to the top group's, depth first: a top group "1,2" with a child "3" and a grandchild
    /// "4" ends as 1,2,3,4, while the child keeps just 3.
    /// </summary>
    public static void ReadGroupTreeRecursively(Vaxel.BrickGroup topGroup, Vaxel.BrickGroup currentGroup, XmlElement groupElement)
    {
        // Deep nesting then raises an exception that ReadVaxel can catch; a real stack overflow
        // would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        currentGroup.partRefs = Utilities.StringToIntArray(Text(groupElement, "partRefs"));
        if (currentGroup != topGroup)
        {
            topGroup.partRefs = [.. topGroup.partRefs, .. currentGroup.partRefs];
        }

        if (Children(groupElement, "Group") is [_, ..] nested)
        {
            currentGroup.children = Fresh<Vaxel.BrickGroup>(nested.Length);
            for (int i = 0; i < nested.Length; i++)
            {
                currentGroup.children[i].parent = currentGroup;
                ReadGroupTreeRecursively(topGroup, currentGroup.children[i], nested[i]);
            }
        }
    }

    /// <summary>The scene position of a document's transformation.</summary>
    public static Vector3 GetPosition(Matrix4x4 matrix) => new Transformation(matrix).Position.KestoValue;

    /// <summary>The scene rotation of a document's transformation.</summary>
    /// <remarks>
    /// The comparisons are strict, so ties go to the later axis: a half turn about (1, -1, 0) reads as (0.71, 0.71, 0, 0).
    /// The library's own conversion favours the earlier axis and gives the negated quaternion.
    /// </remarks>
    public static Quaternion GetRotation(Matrix4x4 matrix)
    {
        (float m00, float m01, float m02) = (matrix.M11, matrix.M12, matrix.M13);
        (float m10, float m11, float m12) = (matrix.M21, matrix.M22, matrix.M23);
        (float m20, float m21, float m22) = (matrix.M31, matrix.M32, matrix.M33);
        // The trace is 4w² - 1, so a positive one means that w is large enough to divide by.
        // Otherwise a branch solves for the largest component first, which keeps its square root
        // away from zero. The identity has trace 3, giving s = 0.25 and w = 1.
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0)
        {
            float s = 0.5f / MathF.Sqrt(trace + 1);
            q = new((m21 - m12) * s, (m02 - m20) * s, (m10 - m01) * s, 0.25f / s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = 2 * MathF.Sqrt(1 + m00 - m11 - m22);
            q = new(s / 4, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = 2 * MathF.Sqrt(1 + m11 - m00 - m22);
            q = new((m01 + m10) / s, s / 4, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = 2 * MathF.Sqrt(1 + m22 - m00 - m11);
            q = new((m02 + m20) / s, (m12 + m21) / s, s / 4, (m10 - m01) / s);
        }

        // The branches read the matrix as acting on column vectors, but ToMatrix puts the
        // translation in the last row, as for row vectors, so q is the inverse turn. Negating its
        // X leaves the document's turn mirrored along X. Rows 0,0,-1 / 0,1,0 / 1,0,0 give (0,
        // -0.71, 0, 0.71).
        return q with { X = -q.X };
    }

    /// <summary>
    /// Numbers after the twelfth are ignored. The fourth column is zero, M44 included, so take the
    /// rotation and translation from the result but do not invert it.
    /// </summary>
    internal static Matrix4x4 ToMatrix(float[] t) => t.Length >= 12
        ? new(t[0], t[1], t[2], 0, t[3], t[4], t[5], 0, t[6], t[7], t[8], 0, t[9], t[10], t[11], 0)
        : throw new FormatException("A transformation needs twelve numbers.");

    private static Vaxel.VaxelCamera ReadCamera(XmlElement element) => new()
    {
        fov = ReadNumber(element, "fieldOfView", "Camera"),
        distance = ReadNumber(element, "distance", "Camera"),
        transformation = ReadNumbers(element, "transformation", "Camera"),
    };

    /// <param name="holder">What the refusal of a number out of range names.</param>
    private static float ReadNumber(XmlElement element, string name, string holder)
    {
        string text = Text(element, name);
        float value = float.Parse(text, CultureInfo.InvariantCulture);
        return NumberRange.Holds(value) ? value : throw new FormatException(NumberRange.Refusal(holder, name, text));
    }

    /// <inheritdoc cref="ReadNumber"/>
    private static float[] ReadNumbers(XmlElement element, string name, string holder)
    {
        string text = Text(element, name);
        float[] values = Utilities.StringToFloatArray(text);
        int outside = Array.FindIndex(values, static value => !NumberRange.Holds(value));
        // The index found among the values also picks the text piece to quote, which relies on
        // StringToFloatArray giving one value for each piece between commas, in order.
        return outside < 0 ? values : throw new FormatException(NumberRange.Refusal(holder, name, text.Split(',')[outside]));
    }

    private static void ReadBrick(XmlElement element, Vaxel.Brick brick)
    {
        // Read before the parts, because a refused bone number is reported under the brick's
        // refID.
        brick.refId = RefId(element);
        brick.designId = Text(element, "designID");
        XmlElement[] parts = Children(element, "Part");
        brick.parts = Fresh<Vaxel.Brick.Part>(parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            ReadPart(parts[i], brick.parts[i], brick.refId);
        }
    }

    private static void ReadPart(XmlElement element, Vaxel.Brick.Part part, int brickRefId)
    {
        part.refId = RefId(element);
        part.designId = Text(element, "designID");
        part.materials = Utilities.StringToIntArray(Text(element, "materials"));
        // An absent decoration attribute is allowed and gives null, whereas absent materials fail
        // the whole read.
        part.decorations = element.HasAttribute("decoration") ? Utilities.StringToIntArray(Text(element, "decoration")) : null;
        part.bones = [null];
        foreach (XmlElement bone in Children(element, "Bone"))
        {
            // Each bone overwrites the one before, so of three bones the third stays; without
            // bones the slot remains null.
            part.bones[0] = ReadBone(bone, brickRefId);
        }
    }

    private static Vaxel.Brick.Part.Bone ReadBone(XmlElement element, int brickRefId)
    {
        Matrix4x4 matrix = ToMatrix(ReadNumbers(element, "transformation", $"Brick {brickRefId}"));
        return new() { refId = RefId(element), position = GetPosition(matrix), rotation = GetRotation(matrix) };
    }

    /// <summary>
    /// Builds a separate object for each slot, so that callers can fill the records in place
    /// without null checks.
    /// </summary>
    private static T[] Fresh<T>(int count)
        where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];

    private static int RefId(XmlElement element) => int.Parse(Text(element, "refID"), CultureInfo.InvariantCulture);

    /// <summary>
    /// GetAttributeNode tells a missing attribute, which throws here, from an empty one, which is
    /// passed on.
    /// </summary>
    private static string Text(XmlElement element, string name) =>
        element.GetAttributeNode(name)?.Value ?? throw new FormatException($"Required Attribute not found {name}");

    private static XmlElement Child(XmlNode parent, string name) =>
        parent[name] ?? throw new FormatException($"Required XML tag not found {name}");

    /// <summary>
    /// Looks at direct children only, so a nested Group is left for the recursion and not counted
    /// at its ancestor's level.
    /// </summary>
    private static XmlElement[] Children(XmlElement parent, string name) =>
        [.. parent.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name)];
}
