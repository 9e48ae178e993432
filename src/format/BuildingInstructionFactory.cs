using Tovo.Vaxel.Derivation;
using Tovo.Vaxel.Reading;

namespace Tovo.Vaxel;

/// <summary>Reads instruction documents.</summary>
public static class BuildingInstructionFactory
{
    [Flags]
    public enum Options
    {
        None = 0,

        /// <summary>Replace every multi-build by a copy of its master sub-build.</summary>
        DuplicateMultibuildMaster = 1,
    }

    /// <exception cref="VersionException">The version is not 5.4 to 5.9.</exception>
    /// <exception cref="FormatException">Anything else is wrong with the document.</exception>
    public static BuildingInstruction Create(Stream vaxel, out (int Major, int Minor) vaxelVersion, Options options = Options.None) =>
        Create(() => DocumentNode.Load(vaxel), out vaxelVersion, options);

    /// <summary>Reads a document that is already held as text, without a second copy of it.</summary>
    /// <inheritdoc cref="Create(Stream, out ValueTuple{int, int}, Options)"/>
    public static BuildingInstruction Parse(string vaxel, out (int Major, int Minor) vaxelVersion) =>
        Create(() => DocumentNode.Parse(vaxel), out vaxelVersion, Options.None);

    private static BuildingInstruction Create(Func<DocumentNode> document, out (int Major, int Minor) vaxelVersion, Options options)
    {
        (BuildingInstruction? instruction, VaxelVersion version) = LoaderFactory.Load(document, "building instruction", (loader, root) =>
        {
            (BuildingInstruction Instruction, VaxelVersion Version) read = loader.CreateBuildingInstruction(root);
            DerivedDataGenerator.Finish(read.Instruction, read.Version, options);
            return read;
        });

        vaxelVersion = (version.Major, version.Minor);
        return instruction;
    }
}
