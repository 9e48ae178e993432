using System.Runtime.CompilerServices;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;
using Xunit;

namespace Farwind.Testing;

/// <summary>Compares pictures with the slack that different renderers need.</summary>
public static class Pictures
{
    /// <summary>Set this environment variable to 1 to write the reference pictures anew, then look at them before committing.</summary>
    public const string UpdateVariable = "FARWIND_UPDATE_PICTURES";

    public static void Save(Texture picture, string path) => AtomicFile.WriteAllBytes(path, picture.EncodePng());

    /// <summary>Saves the picture of a failing test for inspection, and returns its path.</summary>
    public static string Keep(Texture picture, string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "failed-pictures", name + ".png");
        Save(picture, path);
        return path;
    }

    /// <summary>The share of pixels in which some channel differs by more than the tolerance (0..255).</summary>
    public static float Difference(Texture a, Texture b, int tolerance = 12)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        ReadOnlySpan<byte> first = a.Bytes, second = b.Bytes;
        int different = 0;
        for (int pixel = 0; pixel < first.Length; pixel += 4)
        {
            for (int i = pixel; i < pixel + 4; i++)
            {
                if (Math.Abs(first[i] - second[i]) > tolerance)
                {
                    different++;
                    break;
                }
            }
        }

        return (float)different / (a.Width * a.Height);
    }

    /// <summary>Compares with "references/NAME.png" beside the calling test, and keeps a picture that fails for inspection.</summary>
    public static void AssertMatches(Texture actual, string name, float allowedShare = 0.004f, [CallerFilePath] string testFile = "")
    {
        string reference = Path.Combine(Path.GetDirectoryName(testFile)!, "references", name + ".png");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            Save(actual, reference);
        }

        float difference = File.Exists(reference) ? Difference(Texture.Decode(File.ReadAllBytes(reference))!, actual) : 1;
        if (difference > allowedShare)
        {
            string kept = Keep(actual, name);
            Assert.Fail($"{difference:P2} of {kept} differs from {reference}. If that is intended, run with {UpdateVariable}=1.");
        }
    }

    public static void AssertColour(Colour expected, Colour actual, float tolerance = 0.02f) => Assert.True(
        Vector4.LessThanOrEqualAll(Vector4.Abs(expected.ToVector() - actual.ToVector()), new Vector4(tolerance)),
        $"Expected {expected}, found {actual}.");
}
