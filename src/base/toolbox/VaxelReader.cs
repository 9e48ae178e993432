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
        if (document is null)
        {
            return false;
        }

        try
        {
            var root = Child(document, "VAXEL");
            vaxel.vaxelVersion = Version.Parse($"{Text(root, "versionMajor")}.{Text(root, "versionMinor")}");
            if (readCamera && root.SelectSingleNode("Cameras/Camera") is XmlElement camera)
            {
                vaxel.camera = ReadCamera(camera);
            }

            vaxel.name = root.GetAttributeNode("name")?.Value ?? vaxel.name;
            vaxel.bricks = Array.ConvertAll(Children(Child(root, "Bricks"), "Brick"), ReadBrick);
            if (readGroups && root["GroupSystems"] is { } systems && Children(Child(systems, "GroupSystem"), "Group") is [_, ..] groups)
            {
                vaxel.groups = Array.ConvertAll(groups, ReadTopGroup);
            }

            return true;
        }
        catch (Exception error)
        {
            DebugLog.Warning($"{error}\t{error.StackTrace}");
            return false;
        }
    }

    public static void ReadGroupTreeRecursively(Vaxel.BrickGroup topGroup, Vaxel.BrickGroup currentGroup, XmlElement groupElement)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        currentGroup.partRefs = Utilities.StringToIntArray(Text(groupElement, "partRefs"));
        if (currentGroup != topGroup)
        {
            topGroup.partRefs = [.. topGroup.partRefs, .. currentGroup.partRefs];
        }

        if (Children(groupElement, "Group") is [_, ..] nested)
        {
            currentGroup.children = Array.ConvertAll(nested, element =>
            {
                var child = new Vaxel.BrickGroup { parent = currentGroup };
                ReadGroupTreeRecursively(topGroup, child, element);
                return child;
            });
        }
    }

    /// <summary>The scene position of a document's transformation.</summary>
    public static Vector3 GetPosition(Matrix4x4 matrix) => new Transformation(matrix).Position.KestoValue;

    /// <summary>The scene rotation of a document's transformation.</summary>
    public static Quaternion GetRotation(Matrix4x4 matrix)
    {
        var q = Quaternion.CreateFromRotationMatrix(Matrix4x4.Transpose(matrix));
        return q with { X = -q.X };
    }

    internal static Matrix4x4 ToMatrix(float[] t) => t.Length >= 12
        ? new(t[0], t[1], t[2], 0, t[3], t[4], t[5], 0, t[6], t[7], t[8], 0, t[9], t[10], t[11], 0)
        : throw new FormatException("A transformation needs twelve numbers.");

    private static Vaxel.VaxelCamera ReadCamera(XmlElement element) => new()
    {
        fov = float.Parse(Text(element, "fieldOfView"), CultureInfo.InvariantCulture),
        distance = float.Parse(Text(element, "distance"), CultureInfo.InvariantCulture),
        transformation = Utilities.StringToFloatArray(Text(element, "transformation")),
    };

    private static Vaxel.Brick ReadBrick(XmlElement element) => new()
    {
        refId = RefId(element),
        designId = Text(element, "designID"),
        parts = Array.ConvertAll(Children(element, "Part"), ReadPart),
    };

    private static Vaxel.Brick.Part ReadPart(XmlElement element) => new()
    {
        refId = RefId(element),
        designId = Text(element, "designID"),
        materials = Utilities.StringToIntArray(Text(element, "materials")),
        decorations = element.HasAttribute("decoration") ? Utilities.StringToIntArray(Text(element, "decoration")) : null,
        bones = [Array.ConvertAll(Children(element, "Bone"), ReadBone).LastOrDefault()],
    };

    private static Vaxel.Brick.Part.Bone ReadBone(XmlElement element)
    {
        var matrix = ToMatrix(Utilities.StringToFloatArray(Text(element, "transformation")));
        return new() { refId = RefId(element), position = GetPosition(matrix), rotation = GetRotation(matrix) };
    }

    private static Vaxel.BrickGroup ReadTopGroup(XmlElement element)
    {
        var group = new Vaxel.BrickGroup();
        ReadGroupTreeRecursively(group, group, element);
        return group;
    }

    private static int RefId(XmlElement element) => int.Parse(Text(element, "refID"), CultureInfo.InvariantCulture);

    private static string Text(XmlElement element, string name) =>
        element.GetAttributeNode(name)?.Value ?? throw new FormatException($"Required Attribute not found {name}");

    private static XmlElement Child(XmlNode parent, string name) =>
        parent[name] ?? throw new FormatException($"Required XML tag not found {name}");

    private static XmlElement[] Children(XmlElement parent, string name) =>
        [.. parent.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name)];
}
