/*
 * Searches the source text of the layouts outside the platform folder for colours built in place,
 * and fails with the names of the files that have them.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Farwind.App.Tests;

public sealed partial class LookTests
{
    /// <summary>A layout names its colours in its surface's theme file, so that the look can be changed in one place.</summary>
    [Fact]
    public void NoLayoutSpellsOutAColour()
    {
        string sources = Path.GetFullPath(Path.Combine(Folder(), "..", "..", "src"));
        string[] layouts =
        [
            .. Directory.EnumerateFiles(sources, "*Layout.cs", SearchOption.AllDirectories)
                .Where(file => !file.StartsWith(Path.Combine(sources, "platform"), StringComparison.Ordinal)),
        ];
        // An empty search would pass the test without checking anything, so a wrong folder has to
        // fail here.
        Assert.True(layouts.Length > 50, $"Only {layouts.Length} layouts found under {sources}.");

        string[] spelt = [.. layouts.Where(file => Literal().IsMatch(File.ReadAllText(file))).Select(Path.GetFileName)!];
        Assert.Empty(spelt);
    }

    /// <summary>
    /// Matches calls that make a colour, such as "Colour.Hex("; a named one such as "Colour.White"
    /// passes.
    /// </summary>
    [GeneratedRegex(@"Colour\.(Hex|FromBytes|FromHsv)\(|new Colour\(")]
    private static partial Regex Literal();

    /// <summary>
    /// Called without an argument, so the compiler fills in this source file's path; the sources
    /// must still be there when the test runs.
    /// </summary>
    private static string Folder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
