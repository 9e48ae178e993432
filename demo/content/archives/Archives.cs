/*
 * Builds the zip archives of the instructions service: one per brick shape, one per print and one
 * per model that has stickers. All fixes the kinds and ids up front, while the contents come from
 * iterator methods that run when an Archive first packs its bytes. Geometry writes a shape's model
 * and its description, Pictures draws prints, and Sheet combines pictures, die cuts, placed
 * stickers and rotations. The node names and entry names written here are the contract with the
 * app, so changing one changes what it finds.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using SharpGLTF.Schema2;
using SkiaSharp;

namespace Farwind.Demo.Content;

/// <summary>Every archive of the instructions service, laid out as the app's drawable brick expects.</summary>
public static class Archives
{
    public const string PrintSurface = "Print_1";
    public const string FoilFront = "Foil_Front_1";
    public const string FoilBack = "Foil_Back_1";

    /// <summary>
    /// Creating the list draws no pictures and builds no meshes. Models without a stickered brick
    /// get no sheet, and a sheet's id joins product number, model id and sheet number with
    /// underscores.
    /// </summary>
    public static IReadOnlyList<Archive> All { get; } =
    [
        .. Shapes.All.Select(shape => new Archive(ArchiveKind.Bricks, Text(shape.Id), Geometry(shape))),
        .. Prints.All.Select(print => new Archive(ArchiveKind.Decorations, Text(print.Id), Pictures([print]))),
        .. from product in DemoProducts.Catalogue.Append(DemoProducts.SampleProduct)
           from model in product.Models
           where model.Bricks.Any(brick => brick.Sticker is not null)
           let id = $"{product.Number}_{model.Id}_{Text(Sticker.Sheet)}"
           select new Archive(ArchiveKind.StickerSheets, id, Sheet(id, model)),
    ];

    /// <summary>
    /// The id must match exactly, including case; an unknown one gives null.
    /// </summary>
    public static Archive? Find(ArchiveKind kind, string id) => All.FirstOrDefault(archive => archive.Kind == kind && archive.Id == id);

    private static IEnumerable<(string, byte[])> Geometry(Shape shape)
    {
        var template = new GltfTemplate(Text(shape.Id));
        Node shell = template.AddMesh(template.Root, "Shell", shape.Shell);
        if (shape.DetailedShell is not null)
        {
            // The detailed mesh hangs on the shell's node, so the shell has to be added first.
            template.AddDetail(shell, shape.DetailedShell, shape.DetailFromPixels);
        }
        if (shape.Accent is not null)
        {
            template.AddMesh(template.Root.CreateNode("ColourChangeSurfaces"), "Exp_ColorChange_1", shape.Accent);
        }

        if (shape.Face is not null)
        {
            Node surfaces = template.Root.CreateNode("DecorationSurfaces");
            template.AddMesh(surfaces, shape.Kind == ShapeKind.Foil ? FoilFront : PrintSurface, shape.Face);
            if (shape.Kind == ShapeKind.Foil)
            {
                // Foil is seen from both sides. Its back reuses the shell's mesh with the normals
                // reversed, so that it is lit from the other side.
                template.AddMesh(surfaces, FoilBack, shape.Shell.Warped(vertex => vertex with { Normal = -vertex.Normal }));
            }
        }

        if (shape.Kind == ShapeKind.Flexible)
        {
            // Bindings are listed in the order of the shell's vertices, one for each, so the mesh
            // and this list must come from the same vertex sequence.
            template.AddSkin(shell, HoseBones(template.Root), [.. shape.Shell.Vertices.Select(vertex => Hose.Binding(vertex.Position))]);
        }

        AddPlaceholders(template.Root, "Knob", [.. shape.KnobPoses]);
        AddPlaceholders(template.Root, "Tube", [.. shape.Tubes.Select(Matrix4x4.CreateTranslation)]);
        AddPlaceholders(template.Root, "Pin", [.. shape.Pins.Select(Matrix4x4.CreateTranslation)]);

        yield return ($"{Text(shape.Id)}.glb", template.ToBytes());
        // A shape without a length label gets an empty string, so the field is never null.
        yield return ("partinfo.json",
            JsonSerializer.SerializeToUtf8Bytes(new { ItemId = Text(shape.Id), shape.Name, ElementLength = shape.LengthLabel ?? "" }));
    }

    private static Node[] HoseBones(Node root)
    {
        var bones = new Node[Hose.BoneCount];
        Node parent = root.CreateNode("Rig").CreateNode("Skeleton");
        for (int i = 0; i < bones.Length; i++)
        {
            // Each bone becomes the parent of the next, so the offsets add up: bone 3 stands three
            // spacings above bone 0. The array keeps this order from the root outwards.
            parent = bones[i] = parent.CreateNode($"Bone_{Text(i)}");
            parent.LocalTransform = Matrix4x4.CreateTranslation(0, i == 0 ? 0 : Hose.BoneSpacing, 0);
        }

        return bones;
    }

    private static void AddPlaceholders(Node root, string template, IReadOnlyList<Matrix4x4> places)
    {
        // Without places there is no group node either, so a shape without pins has no node named
        // Pins.
        if (places.Count == 0)
        {
            return;
        }

        Node group = root.CreateNode(template + "s");
        foreach ((int i, Matrix4x4 place) in places.Index())
        {
            // Only rotation and position are passed on, so a scale in the matrix would not reach
            // the node. Normalising removes rounding errors from the quaternion.
            var turn = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(place));
            // Names count from 1, as in Knob_1, while the index counts from 0.
            group.CreateNode($"{template}_{Text(i + 1)}").LocalTransform = new(null, turn, place.Translation);
        }
    }

    private static IEnumerable<(string, byte[])> Sheet(string id, DemoModel model)
    {
        // Bricks may share a sticker, so its picture, die cut and rotation are written once,
        // whereas the placed meshes further down are written once per brick.
        Sticker[] stickers = [.. model.Bricks.Select(brick => brick.Sticker).OfType<Sticker>().Distinct()];
        IEnumerable<(string, byte[])> dieCuts = stickers.Select(sticker => ShellOnly(Text(sticker.DieCut.Id), sticker.DieCut.Shell));

        // The app never poses a sticker, so its mesh already stands at its place in the model.
        IEnumerable<(string, byte[])> placed = model.Bricks.Index().Where(entry => entry.Item.Sticker is not null)
            .Select(entry => ShellOnly(model.UuidOf(entry.Index), entry.Item.Shape.Shell.Moved(entry.Item.Pose)));
        foreach ((string, byte[]) entry in Pictures(stickers.Select(sticker => sticker.Picture)).Concat(dieCuts).Concat(placed))
        {
            yield return entry;
        }

        // Each sticker gets an element whose text is 0, with the sheet's id and the sticker's
        // number as attributes.
        IEnumerable<XElement> rotations = stickers.Select(sticker =>
            new XElement("rotation", new XAttribute("sheet", id), new XAttribute("sticker", sticker.Number), 0));
        yield return ("rotations.xml", Encoding.UTF8.GetBytes(new XElement("rotations", rotations).ToString()));
    }

    private static (string, byte[]) ShellOnly(string name, TriangleMesh mesh)
    {
        var template = new GltfTemplate(name);
        template.AddMesh(template.Root, "Shell", mesh);
        return ($"{name}.glb", template.ToBytes());
    }

    /// <summary>
    /// Entries are named by image id, so the prints passed in together need different ones. Each
    /// bitmap is encoded before it is handed on and freed when the next is asked for.
    /// </summary>
    private static IEnumerable<(string, byte[])> Pictures(IEnumerable<Print> prints)
    {
        foreach (Print print in prints)
        {
            using SKBitmap bitmap = print.Draw();
            yield return ($"{print.ImageId}.png", bitmap.ToPng());
        }
    }

    /// <summary>
    /// The invariant culture keeps ids and names the same whatever the machine's regional settings.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
