/*
 * Checks how attributes and elements become model values, and how unusable ones are refused. The
 * first tests cover identifiers, poses, numbers, lists and the layouts that differ by minor
 * version; the later ones cover the errors and the limits on values. Several tests place a
 * boundary from both sides, so a changed limit has to be changed in each of them. AssertRefused
 * holds the shared rule for messages: they name the holder and the attribute and stay short.
 */
using System.Globalization;
using CsCheck;
using Tovo.Vaxel;
using static Farwind.Format.Tests.Documents;

namespace Farwind.Format.Tests;

public sealed class ReadingTests
{
    /// <summary>
    /// In minor 4 the version attribute is the revision of the variant if there is one, otherwise
    /// of the design. From minor 5 the revision follows the semicolon and version is ignored. An
    /// empty revision after the semicolon stays "" and is not null.
    /// </summary>
    [Theory]
    [InlineData(4, """designID="3001" version="2" """, "2", null)]
    [InlineData(4, """designID="3001" variantID="5" version="1" """, null, "1")]
    [InlineData(5, """designID="3001;2" version="9" """, "2", null)]
    [InlineData(9, """designID="3001;" variantID="5;B" """, "", "B")]
    public void IdentifiersFollowTheMinorVersion(int minor, string attributes, string? designRevision, string? variantRevision)
    {
        Part part = ReadBricks($"""<Brick refID="0"><Part refID="0" {attributes}/></Brick>""", minor)[0].Parts[0];

        Assert.Equal(new Identifier(3001, designRevision), part.Design);
        // Without a variant, the shape of a part is its design.
        Assert.Equal(variantRevision is null ? part.Design : new Identifier(5, variantRevision), part.Shape);
    }

    /// <summary>
    /// A rotation of three numbers is ignored, and a transformation overrides the position. The
    /// diagonal 1, -1, -1 is a half turn about X, so the quaternion is (1,0,0,0). The last row has
    /// 11 numbers instead of 12; its result is what an all-zero matrix gives, where s = sqrt(1 + 0)
    /// = 1 and X = s / 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 1)]
    [InlineData("""position="1.5,0,0" rotation="1,2,3" """, 1.5f, 0, 1)]
    [InlineData("""position="9,9,9" transformation="1,0,0, 0,-1,0, 0,0,-1, 2.5,0,0" """, 2.5f, 1, 0)]
    [InlineData("""position="9,9,9" transformation="1,0,0,0,1,0,0,0,1,2,0" """, 0, 0.5f, 0)]
    public void PosesReadTheSameWithADecimalComma(string attributes, float x, float rotationX, float rotationW)
    {
        // The invariant culture is read-only, hence the clone. With the separators swapped, a
        // parser that used the current culture would take 1.5 for 15.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaCulture.NumberFormat.NumberDecimalSeparator, commaCulture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commaCulture;

        Bone bone = ReadBricks($"""<Brick refID="0"><Part refID="0"><Bone refID="0" {attributes}/></Part></Brick>""")[0].Parts[0].Bones[0];

        Assert.Equal(new Transformation(new Vector3(x, 0, 0), new Quaternion(rotationX, 0, 0, rotationW)), bone.Transformation);
    }

    [Fact]
    public void NumbersReadAsTheFrameworkParsesThem()
    {
        // Holds forms that the generator below does not write, such as exponents, a plus sign or a
        // missing digit beside the point. 16777217 is the first whole number that a float cannot
        // hold exactly.
        string[] odd = ["-0", "-0.000", "5.", ".5", "-.5", "+2.5", "007.50", "16777215", "16777217", "0.00000000001", "1e3", "3.4e38"];
        // Drawing the digit count first makes short numbers as likely as long ones; a count of 3
        // gives 0 to 999.
        Gen<long> digits = Gen.Int[1, 11].SelectMany(count => Gen.Long[0, (long)Math.Pow(10, count) - 1]);
        Gen<string> written = Gen.Select(Gen.Bool, digits, Gen.Int[0, 12]).Select(Decimal);

        Gen.Int[0, odd.Length - 1].Select(i => odd[i]).Array[3].Sample(AssertReadAsParsed, iter: 200);
        written.Array[3].Sample(AssertReadAsParsed, iter: 3000);

        static string Decimal(bool negative, long digits, int places)
        {
            // Padding guarantees a digit before the point: 42 with three places becomes 0042 and
            // then 0.042.
            string text = digits.ToString(CultureInfo.InvariantCulture).PadLeft(places + 1, '0');
            return (negative ? "-" : "") + (places == 0 ? text : text.Insert(text.Length - places, "."));
        }

        static void AssertReadAsParsed(string[] numbers)
        {
            string document = $"""<Brick refID="0"><Part refID="0"><Bone refID="0" position="{string.Join(',', numbers)}"/></Part></Brick>""";
            float[] parsed = [.. numbers.Select(number => float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture))];
            // One component beyond 100,000 is enough to refuse the whole document.
            if (parsed.Any(value => Math.Abs(value) > 100_000))
            {
                Assert.Throws<FormatException>(() => ReadBricks(document));
                return;
            }

            Bone bone = ReadBricks(document)[0].Parts[0].Bones[0];
            // Compares bits because 0 and -0 are equal as floats, and because a difference in the
            // last bit must count.
            Assert.Equal(
                [.. parsed.Select(BitConverter.SingleToInt32Bits)],
                new[] { bone.Transformation.Position.Value.X, bone.Transformation.Position.Value.Y, bone.Transformation.Position.Value.Z }
                    .Select(BitConverter.SingleToInt32Bits));
        }
    }

    [Fact]
    public void ListsSkipMalformedItemsAndStickersFindTheirSheet()
    {
        List<Part> parts = ReadBricks("""
            <Brick refID="0">
              <Part refID="0" materials="26:shinyplastic,21:1,bad" decoration="9:Top,a:b:c"/>
              <Part refID="1" partType="2" decoration="1234_5:Sticker"/>
            </Brick>
            """)[0].Parts;

        // The item "bad" is dropped, and a shader is accepted by name in any case or by number.
        Assert.Equal([new(26, SurfaceDescription.Shader.ShinyPlastic), new(21, SurfaceDescription.Shader.MattePlastic)], parts[0].Surfaces);
        Assert.Equal([new DecorationDescription("9", "Top")], parts[0].Decorations);
        // The sheet number is the part before the underscore, while the decoration keeps the full
        // 1234_5.
        Assert.Equal(new StickerDescription(new(1234, null), new("1234_5", "Sticker")), parts[1].Sticker);
        Assert.Empty(parts[1].Decorations);
    }

    [Theory]
    [InlineData(5, "outer")]
    [InlineData(6, "inner")]
    public void TheRootSubBuildMovedToStepsInMinor6(int minor, string name)
    {
        // Both elements carry a name, so the name of the root shows which of them was taken.
        string text = Root("""<BuildingInstruction name="outer"><Steps name="inner"><Step refID="0"/></Steps></BuildingInstruction>""", minor);

        SubBuild root = BuildingInstructionFactory.Create(Stream(text), out (int Major, int Minor) version).RootSubBuild;

        Assert.Equal((name, 1, (5, minor)), (root.Name, root.Steps.Count, version));
    }

    /// <summary>
    /// Minor 5 nests by parentRef. In minor 6 the enclosing element decides, and a parentRef of 99,
    /// which matches nothing, does no harm.
    /// </summary>
    [Theory]
    [InlineData(5, """<Explode refID="1" name="outer"/><Explode refID="2" name="inner" parentRef="1"/>""")]
    [InlineData(6, """<Explode refID="1" name="outer"><Explode refID="2" name="inner" parentRef="99"/></Explode>""")]
    public void ExplosionsNestByReferenceOrByElement(int minor, string explosions)
    {
        // The nested explosion must not appear a second time directly under the step.
        Explode outer = Assert.Single(Read(WithSteps($"""<Step refID="0">{explosions}</Step>""", minor)).ChronologicalSteps[0].Explosions);

        Assert.Same(outer, Assert.Single(outer.Explosions, explode => explode.Name == "inner").Parent);
    }

    [Fact]
    public void ALargeDocumentKeepsEveryAttributeWithItsElement()
    {
        // Far more elements and attributes than a read keeps together, and one element with more attributes than all the others.
        string flags = string.Concat(Enumerable.Range(0, 5000).Select(i => $""" a{i}="{i}" """));
        // Brick 1500 carries the long list and has no itemNos, while its neighbours do, so an
        // attribute handed to the wrong element would show.
        string bricks = string.Concat(Enumerable.Range(0, 3000).Select(i => i == 1500
            ? $"""<Brick refID="{i}" uuid="u{i}"><Behaviors><many {flags}/></Behaviors><Part refID="{i}"/></Brick>"""
            : $"""<Brick refID="{i}" uuid="u{i}" itemNos="{i * 7}"><Part refID="{i}" designID="{i};R{i % 3}"/></Brick>"""));

        List<Brick> read = ReadBricks(bricks);

        Assert.Equal(Enumerable.Range(0, 3000).Select(i => $"u{i}"), read.Select(brick => brick.PersistentId));
        Assert.Equal(new Identifier(2999, "R2"), read[2999].Parts[0].Design);
        Assert.Equal("7", read[1].ItemNos);
        Assert.Null(read[1500].ItemNos);
        Behavior many = Assert.Single(read[1500].Behaviors);
        // The order of the attributes is compared as well as their values.
        Assert.Equal(Enumerable.Range(0, 5000).Select(i => KeyValuePair.Create($"a{i}", $"{i}")), many.Attributes);
    }

    [Fact]
    public void AnExplosionHandsVariantsBendsAndArrowsToItsParts()
    {
        // Bone index 1 counts from zero within part 2 and so means bone 20, the same bone that the
        // arrow names by refID.
        Step step = Read(WithSteps("""
            <Step refID="0" explosionArrowColor="5">
              <Behaviors><!-- note --><dontShootInTheEye level="2"/></Behaviors>
              <Explode refID="0" explosionPosition="0,4,0">
                <Parts partRefs="1, 2"/>
                <PartVariant partRef="1" variantID="8;A"/>
                <PartDeformation type="Flex" partRef="2"><Bone index="1" position="0,0,3"/></PartDeformation>
                <Arrow boneRef="20" headOffset="2" headTip="1" tailOffset="7" reverseDirection="true"/>
              </Explode>
            </Step>
            """)).ChronologicalSteps[0];
        List<ExplodedPart> parts = step.Explosions[0].ExplodedParts;
        Arrow arrow = Assert.Single(parts[1].Arrows);

        // An XML comment among the behaviours is listed as well, under the name #comment.
        Assert.Equal(["#comment", "dontShootInTheEye"], step.Behaviors.Select(behavior => behavior.Name));
        Assert.True(step.DontShootInEye);
        Assert.Equal(4, step.Explosions[0].ExplodedTransformation.Position.Value.Y);
        Assert.Equal(8, parts[0].Shape.Id);
        Assert.Equal(3, Assert.IsType<SkeletalDeformation>(parts[1].PartDeformation).DeformedBones[arrow.Bone].Position.Value.Z);
        // With reverseDirection the ends are swapped: the head takes the tailOffset of 7, and the
        // tail takes the headOffset of 2 and the headTip.
        Assert.Equal((7, 2, Arrow.TipStyle.Pointed), (arrow.Head.Offset, arrow.Tail.Offset, arrow.Tail.Tip));
        // The arrow names no colour itself and takes the 5 of its step.
        Assert.Equal((5, 1), (arrow.ColorId, arrow.Style));
    }

    /// <summary>
    /// Major and minor are separate whole numbers, so 5.10 is not 5.1, and a missing minor counts
    /// as 0. Minors 3 and 10 lie just outside the range of 4 to 9 that the tests read.
    /// </summary>
    [Theory]
    [InlineData("""versionMajor="5" versionMinor="3" """, "5.3")]
    [InlineData("""versionMajor="5" versionMinor="10" """, "5.10")]
    [InlineData("""versionMajor="6" """, "6.0")]
    public void OtherVersionsAreRefused(string attributes, string version) =>
        Assert.Equal($"Unsupported VAXEL version {version}", Assert.Throws<VersionException>(() => Read($"<VAXEL {attributes}/>")).Message);

    /// <summary>
    /// Enum.Parse would accept both "Standard,Inherited" and an undefined "5", so these rows demand
    /// a stricter check. The explosion that names itself as parent is not found, and bone 1 exists
    /// but belongs to no part of that explosion. A bad MultiBuildBrick is reported with the step
    /// that holds it, 4, not with step 6.
    /// </summary>
    [Theory]
    [InlineData("<Step/>", "Invalid refId: -1")]
    [InlineData("""<Step refID="0"/><Step refID="0"/>""", "same key")]
    [InlineData("""<Step refID="0"><In brickRef="44"/></Step>""", "Step 0 names brick 44, which the document does not hold.")]
    [InlineData("""<Step refID="4" name="Wheels"><SubBuild refID="1"><Step refID="6"/></SubBuild><MultiBuild masterSubBuildRef="1"><MultiBuildBrick actualBrickRef="42"/></MultiBuild></Step>""", "Step 4 (Wheels) names brick 42")]
    [InlineData("""<Step refID="0" originRef="8"/>""", "There is no bone with refID 8.")]
    [InlineData("""<Step refID="0" cameraType="Standard,Inherited"/>""", "String (Standard,Inherited) is not an encoded enum")]
    [InlineData("""<Step refID="0" cameraType="5"/>""", "String (5) is not an encoded enum")]
    [InlineData("""<Step refID="0" cameraDistance="1e39"/>""", "1e39")]
    [InlineData("""<Step refID="0"><MultiBuild/></Step>""", "Invalid multibuild - no master specified")]
    [InlineData("""<Step refID="0"><Explode refID="0" parentRef="0"/></Step>""", "There is no explosion with refID 0.")]
    [InlineData("""<Step refID="0"><Explode refID="0"><Arrow boneRef="1"/></Explode></Step>""", "no matching")]
    [InlineData("<Step", "Line")]
    public void AMalformedDocumentIsLoggedOnceAndEndsInAFormatError(string steps, string message)
    {
        var lines = new List<string>();
        Log.Delegate = (_, line) => lines.Add(line);

        Exception error = Record.Exception(() => Read(WithSteps(steps)));
        // The delegate is shared by the whole process, so it is cleared before the assertions,
        // which could end the test early.
        Log.Delegate = null;

        Assert.Contains(message, Assert.IsType<FormatException>(error).Message);
        // One failure must produce one line, even if it passes through several layers on its way
        // out.
        Assert.StartsWith("Failed to load building instruction: ", Assert.Single(lines));
    }

    /// <summary>
    /// Numbers in a pose are reported with the brick, but the uuid of a bone with the bone. The
    /// last row closes brick 5 and opens brick 6, whose end tags come from the surrounding
    /// template.
    /// </summary>
    [Theory]
    [InlineData("""<Bone refID="5" position="3.4e38,0,0"/>""", "Brick 5", "position")]
    [InlineData("""<Bone refID="5" position="0,-100000.5,0"/>""", "Brick 5", "position")]
    [InlineData("""<Bone refID="5" position="0,0,NaN"/>""", "Brick 5", "position")]
    [InlineData("""<Bone refID="5" rotation="0,0,3.4e38,1"/>""", "Brick 5", "rotation")]
    [InlineData("""<Bone refID="5" transformation="1,0,0,0,1,0,0,0,1,0,2e6,0"/>""", "Brick 5", "transformation")]
    [InlineData("""<Bone refID="5" uuid="{huge}"/>""", "Bone 5", "uuid")]
    [InlineData("""<Bone refID="5"/></Part></Brick><Brick refID="6" itemNos="{huge}"><Part refID="6">""", "Brick 6", "itemNos")]
    public void AnAbsurdValueIsRefusedWithWhereItStands(string bone, string holder, string attribute)
    {
        // Five million characters exceed the limit of 4,194,304. Filling them in here keeps them
        // out of the test arguments.
        string bricks = $"""<Brick refID="5"><Part refID="5">{bone.Replace("{huge}", new string('7', 5_000_000), StringComparison.Ordinal)}</Part></Brick>""";
        AssertRefused(() => ReadBricks(bricks), holder, attribute);
    }

    /// <summary>
    /// A value on a sub build or explosion is reported with the step around it, so visibleFitting
    /// names step 0 and not the inner step 3. The name follows in brackets when the step has one.
    /// </summary>
    [Theory]
    [InlineData("""<Step refID="3" name="Wheels" cameraDistance="1e39"/>""", "Step 3 (Wheels)", "cameraDistance")]
    [InlineData("""<Step refID="3" rotation="0,-4e5,0"/>""", "Step 3", "rotation")]
    [InlineData("""<Step refID="0"><SubBuild refID="1" visibleFitting="0,0,0,1,1,1e9"><Step refID="3"/></SubBuild></Step>""", "Step 0", "visibleFitting")]
    [InlineData("""<Step refID="0"><Explode refID="1" explosionTransformation="1,0,0,0,1,0,0,0,1,0,4e38,0"/></Step>""", "Step 0", "explosionTransformation")]
    public void AnAbsurdStepValueIsRefusedWithItsStep(string steps, string holder, string attribute) =>
        AssertRefused(() => Read(WithSteps(steps)), holder, attribute);

    /// <summary>
    /// No step uses the camera, so its distance is checked even when it is not referred to. The
    /// replaced text must match ThreeBricks exactly.
    /// </summary>
    [Fact]
    public void AnAbsurdCameraDistanceIsRefusedWithItsCamera() =>
        AssertRefused(() => Read(WithSteps("").Replace("distance=\"1,200.5\"", "distance=\"3.4e38\"", StringComparison.Ordinal)), "Camera 7", "distance");

    [Fact]
    public void TheLargestValuesThatAModelMayHoldAreRead()
    {
        // The limit of 100,000 is itself allowed, in both directions.
        Bone bone = ReadBricks("""<Brick refID="0"><Part refID="0"><Bone refID="0" position="100000,-100000,0.5"/></Part></Brick>""")[0].Parts[0].Bones[0];

        Assert.Equal(new Vector3(100_000, -100_000, 0.5f), bone.Transformation.Position.Value);
        // The list is 588,889 characters long, well below the limit for one attribute.
        Assert.Single(ReadBricks($"""<Brick refID="0" itemNos="{string.Join(',', Enumerable.Range(0, 100_000))}"><Part refID="0"/></Brick>"""));
    }

    /// <summary>
    /// The step lacks a refID, which the instruction reader refuses, yet the bricks can still be
    /// read.
    /// </summary>
    [Fact]
    public void AModelIgnoresABrokenInstruction() =>
        Assert.Equal("abc", Ids(ModelFactory.Create(Stream(WithSteps("<Step/>"))).Bricks));

    private static void AssertRefused(Action read, string holder, string attribute)
    {
        // Requires exactly FormatException; a read that succeeds yields null and fails here too.
        FormatException error = Assert.IsType<FormatException>(Record.Exception(read));

        Assert.StartsWith($"{holder}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains($"'{attribute}'", error.Message, StringComparison.Ordinal);
        // The upper bound ensures that a refused value of millions of characters is not repeated
        // in the message.
        Assert.InRange(error.Message.Length, 20, 200);
    }
}
