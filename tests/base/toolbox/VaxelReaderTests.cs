/*
 * Feeds small hand-written documents to VaxelReader and checks converted poses, partial results
 * and refused numbers. ReadVaxel fills the Vaxel it is given and returns false on a fault, writing
 * the exception to the host's log; ModelFactory throws for the same input. The tests therefore
 * look at the return value, the filled object and the log together.
 */
using System.Text;
using Tovo.Vaxel;

namespace Farwind.Base.Tests;

public sealed class VaxelReaderTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>Rows of the rotation as a document writes them; the expected quaternion is (x, y, z, w), x mirrored.</summary>
    [Theory]
    [InlineData("1,0,0, 0,1,0, 0,0,1", 0, 0, 0, 1)]
    [InlineData("0,-1,0, -1,0,0, 0,0,-1", 0.70710677f, 0.70710677f, 0, 0)]
    [InlineData("-1,0,0, 0,-1,0, 0,0,1", 0, 0, 1, 0)]
    [InlineData("0,0,1, 0,-1,0, 1,0,0", -0.70710677f, 0, 0.70710677f, 0)]
    [InlineData("0,-1,0, 1,0,0, 0,0,1", 0, 0, 0.70710677f, 0.70710677f)]
    [InlineData("1,0,0, 0,-1,0, 0,0,-1", -1, 0, 0, 0)]
    [InlineData("-1,0,0, 0,1,0, 0,0,-1", 0, 1, 0, 0)]
    public void RotationsFollowTheConversionBranchByBranch(string rows, float x, float y, float z, float w)
    {
        // The first and fifth matrices have a positive trace (3 and 1). The others have trace -1,
        // where w is 0 and the conversion has to start from x, y or z; their largest diagonal
        // entry differs, and in two rows it is a tie.
        string text = $"""
            <VAXEL versionMajor="5" versionMinor="9"><Bricks><Brick refID="1" designID="3001;1">
              <Part refID="1" designID="3001" materials="26"><Bone refID="1" transformation="{rows},10,20,30"/></Part>
            </Brick></Bricks></VAXEL>
            """;
        var read = new Vaxel();

        Assert.True(VaxelReader.ReadVaxel(text.GetXmlDocument(), read, readGroups: false, readCamera: false));

        (Vector3 position, Quaternion rotation) = (read.bricks![0].parts[0].bones[0]!.position, read.bricks[0].parts[0].bones[0]!.rotation);
        // The document's X axis points the other way, so 10 becomes -10 while Y and Z stay.
        Assert.Equal(new Vector3(-10, 20, 30), position);
        Assert.Equal(new Vector4(x, y, z, w), new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W), new Vector4Near());
    }

    [Fact]
    public void AFailedReadKeepsWhatItReadBeforeTheFault()
    {
        // The fault is the "26," of the second brick, whose last entry is empty. The first brick
        // is whole, and the third comes after the fault.
        const string text = """
            <VAXEL versionMajor="5" versionMinor="9" name="Rover"><Bricks>
              <Brick refID="1" designID="3001;1"><Part refID="1" designID="3001" materials="26,0"/></Brick>
              <Brick refID="2" designID="3002;1"><Part refID="2" designID="3002" materials="26,"/></Brick>
              <Brick refID="3" designID="3003;1"/>
            </Bricks></VAXEL>
            """;
        var read = new Vaxel();

        Assert.False(VaxelReader.ReadVaxel(text.GetXmlDocument(), read, readGroups: true, readCamera: true));

        // The array already has its full length of 3, so it is sized before the bricks are read
        // and may hold unfilled entries after a failure.
        Assert.Equal(("Rover", 3), (read.name, read.bricks?.Length));
        Assert.Equal("3001;1", read.bricks![0].designId);
        Assert.Equal([26, 0], read.bricks[0].parts[0].materials);
        // A brick's ids are set and its parts array is made before the materials are parsed, so
        // they survive the fault.
        Assert.Equal((2, "3002;1", 1), (read.bricks[1].refId, read.bricks[1].designId, read.bricks[1].parts.Length));
        Assert.Equal((0, null), (read.bricks[2].refId, read.bricks[2].designId));
        Assert.Single(_host.Log, line => line.Contains("FormatException", StringComparison.Ordinal));
    }

    /// <summary>
    /// 3.4e38 still fits a float but is far out of range, while 1e39 is beyond float altogether.
    /// The last row closes the part and the bricks early to add a camera, then opens them again so
    /// that the closing tags of the template still match.
    /// </summary>
    [Theory]
    [InlineData("""<Bone refID="1" transformation="1,0,0,0,1,0,0,0,1,3.4e38,0,0"/>""", "Brick 1: the 'transformation'")]
    [InlineData("""<Bone refID="1" transformation="1,0,0,0,1,0,0,0,1,0,NaN,0"/>""", "Brick 1: the 'transformation'")]
    [InlineData("""<Bone refID="1" transformation="1,0,0,0,1,0,0,0,1,0,0,0"/></Part></Brick></Bricks><Cameras><Camera fieldOfView="30" distance="1e39" transformation="1"/></Cameras><Bricks><Brick><Part>""", "Camera: the 'distance'")]
    public void ANumberThatNoModelCanHoldFailsTheRead(string bone, string message)
    {
        string text = $"""
            <VAXEL versionMajor="5" versionMinor="9"><Bricks><Brick refID="1" designID="3001;1">
              <Part refID="1" designID="3001" materials="26">{bone}</Part>
            </Brick></Bricks></VAXEL>
            """;

        // readCamera must be true here, or the last row's camera would not be looked at.
        Assert.False(VaxelReader.ReadVaxel(text.GetXmlDocument(), new Vaxel(), readGroups: false, readCamera: true));
        Assert.Single(_host.Log, line => line.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>The two readers keep one rule for numbers, and say so in the same words.</summary>
    [Theory]
    [InlineData("1,0,0,0,1,0,0,0,1,3.4e38,0,0", "3.4e38")]
    [InlineData("1,0,0,0,1,0,0,0,1,0, NaN ,0", "NaN")]
    [InlineData("1,0,0,0,1,0,0,0,1,0,0,-100000.5", "-100000.5")]
    public void BothReadersRefuseANumberThatNoModelCanHoldInTheSameWords(string transformation, string number)
    {
        _host.AllowError("Failed to load model");
        string text = $"""
            <VAXEL versionMajor="5" versionMinor="9"><Bricks><Brick refID="1" designID="3001;1">
              <Part refID="1" designID="3001;1" materials="26"><Bone refID="1" transformation="{transformation}"/></Part>
            </Brick></Bricks></VAXEL>
            """;
        // The message quotes the number as the document writes it, without the spaces around it: "
        // NaN " becomes 'NaN'. The limit is 100000 either way, so -100000.5 is just outside.
        string expected = $"Brick 1: the 'transformation' value '{number}' is not a number from -100000 to 100000";

        Exception? main = Record.Exception(() => ModelFactory.Create(new MemoryStream(Encoding.UTF8.GetBytes(text))));

        Assert.Equal(expected, Assert.IsType<FormatException>(main).Message);
        Assert.False(VaxelReader.ReadVaxel(text.GetXmlDocument(), new Vaxel(), readGroups: false, readCamera: false));
        Assert.Single(_host.Log, line => line.StartsWith($"System.FormatException: {expected}", StringComparison.Ordinal));
    }

    private sealed class Vector4Near : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// Components are compared directly, so a quaternion and its negative count as different.
        /// The row that expects x = -1 thus fixes the sign as well as the turn.
        /// </summary>
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Values that compare as near must share a hash code; one constant for everything meets
        /// that.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
