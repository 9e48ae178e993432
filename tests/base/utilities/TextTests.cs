/*
 * Pins down how the text helpers write numbers, join addresses, strip names, pack dictionaries and
 * parse XML, with the expected result spelled out for each case. The tests share no state except
 * the current culture, which one of them swaps and puts back in a finally block.
 */
using System.Globalization;
using System.Xml;

namespace Farwind.Base.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The last case rounds to nothing and must come out as 0, with neither an exponent nor a minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(100f, "100")]
    [InlineData(1234.25f, "1234.25")]
    [InlineData(-1e-12f, "0")]
    public void NumbersAreWrittenShort(float value, string expected) => Assert.Equal(expected, Utils.TrunkFloat(value));

    [Fact]
    public void NumberListsIgnoreTheLocale()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Comma and dot trade places, so code that used the current culture would write 1234,5 or
        // could read 1.5 as 15.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            var vector = new Vector3(1234.5f, -0.25f, 0);
            Assert.Equal("1234.50000,-0.25000,0.00000", Utils.Vector3ToString(vector, truncate: false));
            Assert.Equal(vector, Utils.ReadVector3(Utils.Vector3ToString(vector, truncate: true)));
            Assert.Equal([1.5f, 2000], Utils.StringToFloatArray(Utils.FloatArrayToString([1.5f, 2000])));
            Assert.Equal(1.5f, new Preferences("<p><n>1.5</n></p>").GetPrefAsFloat("n"));
            // Too few components give the zero vector rather than an exception.
            Assert.Equal(Vector3.Zero, Utils.ReadVector3("1,2"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("http://a/", "/bricks/", "http://a/bricks/")]
    [InlineData("", "/bricks/", "/bricks/")]
    [InlineData("a\\", "", "a\\")]
    public void AddressesAreJoinedWithOneSlash(string first, string second, string expected) =>
        Assert.Equal(expected, Utils.UrlCombine(first, second));

    [Theory]
    [InlineData("Café 2", "Cafe_2")]
    [InlineData("3D brick", "_3D_brick")]
    [InlineData("a:b", "a:b")]
    [InlineData("a:b:", "a_b_")]
    [InlineData("", "")]
    public void ExportNamesArePlain(string name, string expected) => Assert.Equal(expected, name.ToMayaCompatibleName());

    [Theory]
    [InlineData("a.PNG_w_200", "a.PNG")]
    [InlineData("a.jpg.png.jpg.png", "a.jpg.png.jpg")]
    [InlineData("a.Jpg?x", "a.Jpg?x")]
    public void PictureNamesEndAtTheirExtension(string name, string expected) =>
        Assert.Equal(expected, TextureDiskCache.Instance.GetCleanImageUrl(name));

    [Fact]
    public void DictionariesPackAndMerge()
    {
        // A repeated key keeps its last value, so a becomes 1, and Merge lets its argument win, so
        // b goes from 2 to 3.
        Dictionary<string, string> merged = Utils.PackToDictionary(["a", "b", "a"], ["0", "2", "1"]).Merge(Utils.PairToDictionary("b", "3"));
        Assert.Equal("""{"a":"1","b":"3"}""", Utils.PackDictionaryToString(merged));
        Assert.Empty(Utils.PackToDictionary(["a"], ["1", "2"]));
        // Words are grouped by first letter and groups of one are dropped, which removes banana.
        Assert.Equal(["apple", "avocado"], new[] { "apple", "banana", "avocado" }.Duplicates(word => word[0]));
    }

    [Fact]
    public void EntitiesAreNeverResolved() =>
        Assert.Throws<XmlException>(() => """<!DOCTYPE a [<!ENTITY e SYSTEM "file:///etc/hostname">]><a>&e;</a>""".GetXmlDocument());
}
