/*
 * Builds small zip archives in memory, opens them as asset archives and checks the templates,
 * meshes, textures and texts that come out. Zip packs named entries and Model writes a glTF binary
 * with one triangle, optionally with a finer mesh. The later tests fetch such archives from a file
 * address through the disk cache, which needs a running host for its data folder. There the file
 * is rewritten between calls, so that the text returned tells whether the download or the cache
 * answered.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Farwind.Platform.Archives;
using Farwind.Platform.Graphics;
using Farwind.Platform.Network;
using Farwind.Platform.Storage;
using Gltf = SharpGLTF.Schema2;

namespace Farwind.Platform.Tests;

public sealed class AssetArchiveTests
{
    [Fact]
    public void TemplatesAreMirroredIntoSceneSpaceAndOutliveTheArchive()
    {
        byte[] bytes = Zip(("7.glb", Model()), ("shell.png", Texture.White.EncodePng()), ("partinfo.json", "{}"u8.ToArray()));
        AssetArchive archive = AssetArchive.Open(bytes)!;
        // Models and textures are looked up by name without extension, the text by its full file
        // name. A name that exists with another type gives null.
        SceneObject template = archive.Get<SceneObject>("7")!;
        Assert.Equal("shell", Assert.Single(archive.GetAll<Texture>()).Name);
        Assert.Equal("{}", archive.Get<TextResource>("partinfo.json")!.Text);
        Assert.Null(archive.Get<Texture>("7"));
        archive.Close();

        // A closed archive hands out nothing more, while the template taken before stays usable
        // below. Opening the same bytes again builds a new template, not a shared one.
        Assert.Null(archive.Get<SceneObject>("7"));
        Assert.NotSame(template, AssetArchive.Open(bytes)!.Get<SceneObject>("7"));
        SceneObject shell = template.Find("Shell")!;
        Mesh mesh = shell.Require<MeshRenderer>().SharedMesh!;

        // In the file, the quarter turn about Y takes (1, 0, 0) to (0, 0, -1), and the node stands at x = 5.
        Assert.True(Vector3.Distance(new Vector3(-5, 0, -1), shell.ToWorld(mesh.Vertices[1])) < 1e-4f);
        // Mirroring along x leaves a normal along z as it was, but it turns the corners the other
        // way round. The recalculated normal points to +Z only if the order of the corners was
        // made to match.
        mesh.RecalculateNormals();
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
        Assert.Null(shell.Require<MeshRenderer>().DetailedMesh);
    }

    [Fact]
    public void AMeshMayNameAFinerOneThatNoNodeShows()
    {
        // The number in "detail" is an index into the file's meshes: 0 is the shell's own and 1
        // the finer triangle. As no node shows the second, it must not get a renderer of its own.
        SceneObject template = AssetArchive.Open(Zip(("7.glb", Model(new JsonObject { ["detail"] = 1, ["detailFromPixels"] = 40 }))))!
            .Get<SceneObject>("7")!;
        MeshRenderer shell = Assert.Single(template.GetAllInChildren<MeshRenderer>());
        Assert.Equal((3, 40f), (shell.DetailedMesh!.VertexCount, shell.DetailFromPixels));
        Assert.NotSame(shell.SharedMesh, shell.DetailedMesh);
    }

    [Fact]
    public void DamagedAndOversizedArchivesAreRefused()
    {
        // In order: nothing at all, a zip cut short, a model cut short, a picture that can't be
        // decoded, a text one byte over 64 MiB, a detail index past the two meshes, and a mesh
        // that names itself. The huge entry is zeros and packs small, so the limit has to look at
        // the unpacked size.
        byte[][] refused =
        [
            [],
            Zip(("7.glb", Model()))[..200],
            Zip(("7.glb", Model()[..120])),
            Zip(("a.png", [1, 2, 3])),
            Zip(("huge.txt", new byte[(64 << 20) + 1])),
            Zip(("7.glb", Model(new JsonObject { ["detail"] = 2, ["detailFromPixels"] = 40 }))),
            Zip(("7.glb", Model(new JsonObject { ["detail"] = 0, ["detailFromPixels"] = 40 }))),
        ];
        Assert.All(refused, bytes => Assert.Null(AssetArchive.Open(bytes)));
    }

    [Fact]
    public void TheCacheServesOnlyTheLatestVersionThatDecoded()
    {
        using var host = TestHost.Start();
        string file = Path.Combine(host.DataFolder, "download.zip");
        // The name tries to climb out of the folder, yet the kept file must be found inside it.
        // The two keys differ in their hash alone.
        ArchiveKey first = new("../brick", 1), second = first with { Hash = ArchiveKey.ParseHash("0A") };
        string? Fetch(ArchiveKey key, byte[] served)
        {
            // Both keys read the same file, so a text that differs from what was just served can
            // only come from the cache.
            File.WriteAllBytes(file, served);
            return HttpCall.GetArchive(new Uri(file).AbsoluteUri, key).SendAndBlock().Archive?.Get<TextResource>("note")?.Text;
        }

        Assert.Equal("one", Fetch(first, Zip(("note.txt", "one"u8.ToArray()))));
        // A damaged download gives no archive and must leave the older entry in place, as the next
        // call shows: it is served an empty file and still returns "one".
        Assert.Null(Fetch(second, [1, 2, 3]));
        Assert.Equal("one", Fetch(first, []));
        string kept = Assert.Single(Directory.GetFiles(ArchiveCache.Current.Folder, "*", SearchOption.AllDirectories));
        // Once the newer version has decoded, it replaces the older, which leaves a single file
        // under a different name.
        Assert.Equal("two", Fetch(second, Zip(("note.txt", "two"u8.ToArray()))));
        Assert.False(ArchiveCache.Current.Contains(first));
        Assert.NotEqual(kept, Assert.Single(Directory.GetFiles(ArchiveCache.Current.Folder, "*", SearchOption.AllDirectories)));
    }

    /// <summary>What arrived is used as it is, and only the disk is blamed.</summary>
    [Fact]
    public void ADiskThatRefusesADownloadedArchiveIsReportedAndTheArchiveOpenedFromMemory()
    {
        using var host = TestHost.Start();
        string file = Path.Combine(host.DataFolder, "download.zip");
        File.WriteAllBytes(file, Zip(("note.txt", "one"u8.ToArray())));
        // A plain file where the cache folder belongs makes saving fail. It has to be written
        // before the cache creates that folder.
        File.WriteAllText(ArchiveCache.Current.Folder, "not a folder");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;

        HttpCall call = HttpCall.GetArchive(new Uri(file).AbsoluteUri, new ArchiveKey("brick", 1)).SendAndBlock();
        host.Step();

        // A failed save doesn't fail the call: the archive is there, the error is kept beside it,
        // and the refusal is reported once.
        Assert.Equal((false, "one", 1), (call.Failed, call.Archive?.Get<TextResource>("note")?.Text, refusals));
        Assert.NotNull(call.SaveError);
        Assert.Empty(call.Bytes);
    }

    /// <param name="extras">Given to the shell's mesh, which is then followed by a copy that no node shows.</param>
    private static byte[] Model(JsonObject? extras = null)
    {
        var model = Gltf.ModelRoot.CreateModel();
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Gltf.Accessor positions = model.CreateAccessor();
        Gltf.BufferView view = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes(corners.AsSpan()).ToArray());
        positions.SetVertexData(view, 0, corners.Length, SharpGLTF.Memory.AttributeFormat.Float3);
        Gltf.Node shell = model.UseScene(0).CreateNode("Shell");
        // With row vectors the left factor acts first, so the node is turned and then moved to x =
        // 5. The other order would swing it to z = -5.
        shell.LocalMatrix = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        shell.Mesh = model.CreateMesh("triangle");
        shell.Mesh.CreatePrimitive().SetVertexAccessor("POSITION", positions);
        if (extras is not null)
        {
            shell.Mesh.Extras = extras;
            // Created after the shell's mesh, this one gets index 1, which the tests rely on.
            model.CreateMesh("finer triangle").CreatePrimitive().SetVertexAccessor("POSITION", positions);
        }

        return [.. model.WriteGLB()];
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var stream = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before the stream is read.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] bytes) in entries)
            {
                using Stream entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
