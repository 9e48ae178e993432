/*
 * Checks the tools around the Vaxel format: writing and reading poses, groups, colour lists,
 * rescaling, outlines, trimming, texture export and the Tester component. Several tests make a
 * round trip, writing text with one class and reading it with another, so that both sides must
 * agree on axes and order. Scene objects come mostly from the statically imported Moulds, and work
 * that needs frames runs only when the host steps or advances.
 */
using System.Text;
using System.Xml;
using Farwind.Platform.Interface;
using Tovo.Vaxel;
using static Farwind.Base.Tests.Moulds;

namespace Farwind.Base.Tests;

public sealed class ToolboxTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first pose has a rotation matrix with positive trace. The others have a negative one,
    /// and at the two half turns the quaternion's w is 0, so a conversion that divides by w would
    /// fail there.
    /// </summary>
    [Theory]
    [InlineData(20, 50, -70)]
    [InlineData(180, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(5, 0, 175)]
    public void AWrittenPartReadsBackInThePoseThatTheMainModelGivesIt(float x, float y, float z)
    {
        ItemPart part = new SceneObject("Part") { Position = new(1234.5f, 2, 3), EulerAngles = new(x, y, z) }.Attach(new ItemPart());
        var text = new StringBuilder();
        // The text is complete only once the writer is disposed, which closes the VAXEL element
        // that has no WriteEndElement.
        using (XmlWriter writer = Utilities.CreateXmlWriter(null, text)!)
        {
            writer.WriteStartElement("VAXEL");
            Utilities.WriteVaxelMeta(writer, new Version(1, 2));
            writer.WriteRaw($"""
                <Bricks><Brick refID="0" designID="3;A"><Part refID="0" designID="3" materials="26,0">
                <Bone refID="0" transformation="{part.GetBoneTransformationString()}"/></Part></Brick></Bricks>
                """);
        }

        var read = new Vaxel();
        Assert.True(VaxelReader.ReadVaxel(text.ToString().GetXmlDocument(), read, readGroups: true, readCamera: true));
        Vaxel.Brick.Part.Bone bone = read.bricks![0].parts[0].bones[0]!;
        // The same transformation string goes through the main model loader, so the two readers
        // are compared on equal input.
        Model main = ModelFactory.Create(Utils.GenerateStreamFromString(Document(
            $"""<Brick refID="#">{Part("", $"""<Bone refID="#" transformation="{part.GetBoneTransformationString()}"/>""")}</Brick>""")));

        // The version 1.2 given to WriteVaxelMeta is not the document version, which reads back as
        // 5.0.
        Assert.Equal((new Version(5, 0), part.Owner.Position), (read.vaxelVersion, bone.position));
        // A quaternion and its negative are the same turn, so the rotations are compared by what
        // they do to a vector with three different components.
        Assert.All(
            [bone.rotation, main.Bricks[0].Parts[0].Bones[0].Transformation.Rotation.KestoValue],
            rotation => AssertNear(part.Owner.Rotation.Rotate(new(1, 2, 3)), rotation.Rotate(new(1, 2, 3))));
    }

    [Fact]
    public void ATopGroupGathersItsDescendantsAndABadDocumentOnlyWarns()
    {
        const string text = """
            <VAXEL versionMajor="5" versionMinor="12"><Bricks/><GroupSystems><GroupSystem>
              <Group partRefs="1,2"><Group partRefs="3"><Group partRefs="4,5"/></Group></Group>
            </GroupSystem></GroupSystems></VAXEL>
            """;
        var read = new Vaxel();

        Assert.True(VaxelReader.ReadVaxel(text.GetXmlDocument(), read, readGroups: true, readCamera: false));
        // The top group lists its own parts and those of both levels below it, while its child
        // keeps just its own 3 and not 4 and 5.
        Assert.Equal([1, 2, 3, 4, 5], read.groups![0].partRefs);
        Assert.Equal([3], read.groups[0].children![0].partRefs);
        // The empty entry in "4,,5" is no number; the read reports that by returning false, not by
        // throwing.
        Assert.False(VaxelReader.ReadVaxel(text.Replace("4,5", "4,,5").GetXmlDocument(), read, readGroups: true, readCamera: false));
    }

    [Fact]
    public void APartListsItsColoursAndPrintsBySlot()
    {
        SceneObject owner = Node("Part", "Material_0", "Material_1", "Material_3", "Decoration_0", "Decoration_1");
        var materials = owner.Children.Select(child => child.Require<MeshRenderer>().SharedMaterial!).ToList();
        (materials[0].Name, materials[1].Name, materials[2].Name) = ("21 shiny", "21", "194x");
        // Decoration_1 gets no named texture and so is listed as 0.
        materials[3].MainTexture = new Texture(1, 1) { Name = "3068" };

        ItemPart part = owner.Attach(new ItemPart());

        Assert.Equal(("21,0,194", "3068,0"), (part.GetMaterialsString(), part.GetDecorationsString()));
    }

    [Fact]
    public void RescalingShrinksOneModelAndNotItsTwin()
    {
        SceneObject model = Scene.Add(Solid("Box"));
        (model.Position, model.LocalScale) = (new(5, 0, 0), new(10, 4, 2));
        // The copy is taken before rescaling, so a change to anything the two share would show in
        // the twin's size.
        SceneObject twin = model.Copy();

        Utilities.Rescale(model, 1);

        // The size (10, 4, 2) loses 1 on each axis, giving (9, 3, 1). Around the centre (5, 0, 0)
        // the maximum is then (9.5, 1.5, 0.5).
        AssertNear(new(9.5f, 1.5f, 0.5f), Utilities.GetAABounds(model).Max);
        AssertNear(new(10, 4, 2), Utilities.GetAABounds(twin).Size);
    }

    [Fact]
    public void AnOutlineIsDrawnFromTheTopOfTheScreenAndTrimsToItsSize()
    {
        Scene.Create("Form").Add(new OutlineForm());
        _host.Step(3);
        Texture screen = Gpu.CaptureScreen();
        // GUI rows count from the top and texture rows from the bottom, so row 20 is read at
        // Height - 21.
        Colour At(int x, int y) => screen.GetPixel(x, screen.Height - 1 - y);

        // The red outline covers columns 10 to 39 and rows 20 to 27, one pixel thick. The blue one
        // reaches one pixel further right and down, and (9, 20) and (11, 21) stay empty.
        Assert.Equal([new(1, 0, 0), new(1, 0, 0), new(0, 0, 1), Colour.Black, Colour.Black], new[] { At(10, 20), At(39, 27), At(40, 28), At(9, 20), At(11, 21) });

        var image = new Texture(screen.Width, screen.Height);
        // Trimming goes by transparency, so the black background is made clear first. What is left
        // is 30 + 1 by 8 + 1 pixels.
        image.SetPixels([.. screen.GetPixels().Select(pixel => pixel == Colour.Black ? Colour.Clear : pixel)]);
        Texture trimmed = Utilities.TrimImage(image);

        Assert.Equal((31, 9), (trimmed.Width, trimmed.Height));
    }

    [Fact]
    public void ThePoseConvertersUndoEachOther()
    {
        // Neither tool is given this object, so its name is what ties it to them; the logged pose
        // is the camera's, not the tool's own.
        SceneObject camera = Scene.Create("MevraStepCamera");
        (camera.Position, camera.EulerAngles) = (new(1, 2, 3), new(0, 90, 0));

        string text = Scene.Create("Tool").Attach(new SceneToVaxel()).GetBoneTransformationString(0);
        Scene.Create("Tool").Add(new VaxelToScene { Damatrix = text });
        _host.Step();

        Assert.True(_host.HasLogged("Position (1.000000, 2.000000, 3.000000)"));
        // A turn of 90 degrees about Y has sin 45 and cos 45 as its y and w, both 0.707107. The
        // pattern allows a minus sign before the zeros.
        Assert.Matches(@"Rotation \(-?0.000000, 0.707107, -?0.000000, 0.707107\)", string.Join('\n', _host.Log));
    }

    [Fact]
    public void TheExporterWritesEachPrintOnceAndSkipsKnobs()
    {
        string printed = Part("""materials="5:0" decoration="1:Top" """);
        // Both parts carry the same decoration, so one file and one log line are expected.
        SceneBrick brick = Build(Block(Node("DecorationSurfaces", "Top")), printed + printed);
        string folder = Path.Combine(_host.DataFolder, TextureExporter.FolderName);

        TimedSequence export = brick.Run(TextureExporter.ExportTextures(brick.Owner, folder));
        // The export runs as a sequence over several frames, so the host has to advance until it
        // ends before the folder is read.
        _host.AdvanceUntil(() => !export.IsRunning);

        Assert.Equal("decoration_1_MainTex.png", Path.GetFileName(Assert.Single(Directory.GetFiles(folder))));
        Assert.Single(_host.Log, line => line.StartsWith("Exporting texture", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheFirstTesterStays()
    {
        (Tester? first, Tester? second) = (Scene.Create("First").Attach(new Tester()), Scene.Create("Second").Attach(new Tester()));
        _host.Step();

        Assert.Equal((false, true), (first.IsDestroyed, second.IsDestroyed));
    }

    private sealed class OutlineForm : ImmediateGui
    {
        protected override void OnGui() => Utilities.DrawRectOutline(new Rect(10, 20, 30, 8), mode: 1, "red", "blue");
    }
}
