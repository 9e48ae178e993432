/*
 * Turns one model into the text of a VAXEL document. Write creates a writer for a single use, and
 * Document puts together the bricks, the bags, the building steps and, where needed, the cameras.
 * The parts of the document are tied by refIDs: bricks take theirs from _ids, and everything else
 * draws on the counter _nextId. Both the counter and the camera list change during writing, so the
 * order of the calls matters.
 */
using System.Xml.Linq;
using static Farwind.Demo.Content.Xml;

namespace Farwind.Demo.Content;

/// <summary>Writes a model's instruction document. A brick and its one part share a refID; so does its first bone.</summary>
public sealed partial class VaxelWriter
{
    private readonly DemoModel _model;
    private readonly Dictionary<PlacedBrick, int> _ids;
    private int _nextId;

    private VaxelWriter(DemoModel model)
    {
        _model = model;
        // A brick's refID is its index in the model, so 12 bricks take 0 to 11 and the counter
        // starts at 12. A brick listed twice makes ToDictionary throw.
        _ids = model.Bricks.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        _nextId = _ids.Count;
    }

    public static string Write(DemoModel model) => new VaxelWriter(model).Document().ToString();

    /// <summary>
    /// OfType drops a missing accent, so a brick in one colour gives a single id:finish pair.
    /// </summary>
    private static string Materials(PlacedBrick brick) => string.Join(
        ',', new[] { brick.Colour, brick.Accent }.OfType<BrickColour>()
            .Select(colour => FormattableString.Invariant($"{colour.Id}:{colour.Finish}")));

    /// <summary>
    /// A sticker wins over a print, and foil must be tested before other prints because its picture
    /// goes on both sides. Null leaves the attribute out.
    /// </summary>
    private static string? Decorations(PlacedBrick brick) => brick switch
    {
        { Sticker: { } sticker } => $"{sticker.Picture.ImageId}:Sticker",
        { Print: { } print, Shape.Kind: ShapeKind.Foil } => $"{print.ImageId}:{Archives.FoilFront},{print.ImageId}:{Archives.FoilBack}",
        { Print: { } print } => $"{print.ImageId}:{Archives.PrintSurface}",
        _ => null,
    };

    /// <summary>
    /// Instruction must run before _cameras is tested, since it is what fills the list.
    /// </summary>
    private XElement Document() => new(
        "VAXEL",
        Attribute("versionMajor", 5),
        Attribute("versionMinor", _model.FormatMinor),
        Attribute("name", _model.Name),
        new XElement("Bricks", _model.Bricks.Select(Brick)),
        new XElement("GroupSystems", new XElement("BrickGroupSystem", Attribute("name", "BOMBags"), Bags())),
        Instruction(),
        _cameras.HasElements ? _cameras : null);

    private XElement Brick(PlacedBrick brick)
    {
        // A variant is written under its base shape's design number, with its own number as
        // variantID. Other shapes have no variantID.
        int id = _ids[brick], design = (brick.Shape.VariantOf ?? brick.Shape).Id;
        var part = new XElement(
            "Part",
            Attribute("refID", id),
            Attribute("designID", Identifier(design)),
            Attribute("variantID", brick.Shape.VariantOf is null ? null : Identifier(brick.Shape.Id)),
            Attribute("partType", brick.Shape.Kind switch { ShapeKind.Flexible => "Flex", ShapeKind.Sticker => "Sticker", _ => "Rigid" }),
            Attribute("materials", Materials(brick)),
            Attribute("decoration", Decorations(brick)),
            Attribute("stickerSheetId", brick.Sticker is null ? null : Identifier(Sticker.Sheet)),
            brick.Bones.Select((bone, i) =>
                new XElement("Bone", Attribute("refID", i == 0 ? id : _nextId++), Attribute("transformation", bone))));

        // The colour is padded to three digits: design 3001 in colour 21 gives 3001021.
        return new(
            "Brick",
            Attribute("refID", id),
            Attribute("designID", Identifier(design)),
            Attribute("uuid", _model.UuidOf(id)),
            Attribute("itemNos", FormattableString.Invariant($"{design}{brick.Colour.Id:D3}")),
            Attribute("decorationBriefId", brick.Print is null ? null : Identifier(brick.Print.Id)),
            part);
    }

    /// <summary>
    /// Loose bricks go into group 0 whatever their step's bag. Each group is itself a sequence of
    /// refIDs, which Attribute joins with commas.
    /// </summary>
    private IEnumerable<XElement> Bags() =>
        from step in _model.Paths.SelectMany(path => path.Steps)
        from brick in step.AllBricks
        group _ids[brick] by brick.IsLoose ? 0 : step.Bag into bag
        orderby bag.Key
        select new XElement("Group", Attribute("name", bag.Key == 0 ? "Loose bricks" : bag.Key), Attribute("brickRefs", bag));
}
