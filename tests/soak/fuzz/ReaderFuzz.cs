/*
 * Feeds damaged copies of good instructions, archives, settings and photos to their readers. Each
 * method mutates one input, lets the reader have it, and then uses what was read, as far as there
 * is more to try. Turning a file down in an orderly way is a result like reading it. An exception
 * that escapes, or a failed assertion, is what tells the caller of a fault.
 */
using System.Text;
using Farwind.Demo.Content;
using Farwind.Platform.Archives;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;
using Tovo.Vaxel;
using Xunit;

namespace Farwind.Soak;

/// <summary>Hands one mutated file to the code that reads it. Each method returns what became of it.</summary>
internal static class ReaderFuzz
{
    private const string Read = "read";
    private const string Refused = "refused";

    /// <summary>
    /// Built on first use and then shared, so the models are written out only once per process.
    /// </summary>
    private static readonly Lazy<byte[][]> s_instructions = new(() =>
    [
        .. new[] { DemoProducts.Sample, DemoProducts.Lander, DemoProducts.LaunchSet }.SelectMany(number => DemoProducts.Find(number)!.Models)
            .Select(model => Encoding.UTF8.GetBytes(VaxelWriter.Write(model))),
    ]);

    public static string Instruction(Mutator mutator)
    {
        using var document = new MemoryStream(mutator.Mutate(mutator.Pick(s_instructions.Value)));
        BuildingInstruction instruction;
        try
        {
            // Only the two declared exceptions count as a refusal. One that wraps a null reference
            // or a bad index passes the filter by and escapes, because there the reader stumbled
            // instead of checking.
            instruction = BuildingInstructionFactory.Create(document, out _, BuildingInstructionFactory.Options.DuplicateMultibuildMaster);
        }
        catch (Exception error) when (error is FormatException or VersionException
            && error.InnerException is not (NullReferenceException or IndexOutOfRangeException))
        {
            return Refused;
        }

        Assert.Equal(instruction.RootSubBuild.GetSubBuildSteps(), instruction.ChronologicalSteps);
        // The result does not matter, only that the mapping can be made without throwing.
        _ = instruction.GetBrickBagMapping(instruction.RootSubBuild.GetBricks());
        return Read;
    }

    public static string Archive(Mutator mutator)
    {
        using TestHost host = TestHost.Start();
        if (AssetArchive.Open(mutator.Mutate(mutator.Pick(Archives.All).Bytes)) is not { } archive)
        {
            return Refused;
        }

        foreach (SceneObject template in archive.GetAll<SceneObject>())
        {
            // Reading Bounds makes each renderer work on its damaged data, and the value itself is
            // dropped.
            Scene.Add(template.Copy()).GetAllInChildren<Renderer>().ForEach(renderer => _ = renderer.Bounds);
        }

        host.Step(draw: false);
        return Read;
    }

    /// <summary>Whatever is left of the file, what is stored next has to last.</summary>
    public static string Settings(Mutator mutator)
    {
        // Files may have to run a Child on first use, which is over before the host starts.
        byte[] database = mutator.Mutate(StoredData.Files[KeyValueStore.FileName]);
        using TestHost host = TestHost.Start();
        File.WriteAllBytes(Path.Combine(host.DataFolder, KeyValueStore.FileName), database);
        KeyValueStore.SetString("new", "kept");
        KeyValueStore.Save();
        host.Restart();
        Assert.Equal("kept", KeyValueStore.GetString("new"));
        // The assertion above holds for both results. The log only tells whether the damaged
        // database was given up.
        return host.HasLogged("set aside") ? Refused : Read;
    }

    public static string Photo(Mutator mutator)
    {
        byte[] photo = mutator.Mutate(StoredData.Files[StoredData.PhotoName]);
        using TestHost host = TestHost.Start();
        string path = Path.Combine(host.DataFolder, StoredData.PhotoName);
        File.WriteAllBytes(path, photo);
        return Farwind.App.Utils.ReadSprite(path) is null ? Refused : Read;
    }
}
