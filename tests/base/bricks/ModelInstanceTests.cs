/*
 * Follows one generated material through the cache as two models that draw with it are destroyed
 * in turn. Each model is a scene object that carries a ModelInstance and has one brick below it.
 * The reference count kept under the material's name tells how many models still hold it.
 */
using static Farwind.Base.Tests.Moulds;

namespace Farwind.Base.Tests;

public sealed class ModelInstanceTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GeneratedModelsShareTheirMaterialsAndKeepThemCachedWhileAnyDrawsThem()
    {
        (SceneBrick? first, SceneBrick? second) = (Model(), Model());
        Material shell = first.RendererAt("Shell").SharedMaterial!;
        string name = shell.Name;

        Assert.Equal("5_ShinyPlastic", name);
        Assert.Same(shell, second.RendererAt("Shell").SharedMaterial);
        Assert.Same(shell, AssetCache.GetResourceEntity<Material>(name));
        Assert.Equal(2, AssetAndResourceReferenceCount.GetRefCount(name));

        // The brick's parent is the model object, so this ends the ModelInstance along with the
        // brick.
        first.Owner.Parent!.DestroyNow();
        Assert.Same(shell, AssetCache.GetResourceEntity<Material>(name));
        Assert.Equal(1, AssetAndResourceReferenceCount.GetRefCount(name));

        second.Owner.Parent!.DestroyNow();
        Assert.False(AssetAndResourceReferenceCount.ContainsKey(name));
        // With the count gone the cache no longer hands out the old material, even when asked for
        // the same name.
        Assert.NotSame(shell, AssetCache.GetResourceEntity<Material>(name));
    }

    private static SceneBrick Model()
    {
        SceneBrick brick = Build(Block(), Part("""materials="5:0" """));
        SceneObject model = Scene.Create("Model");
        brick.Owner.SetParent(model);
        model.Add(new ModelInstance { Draft = brick.Draft });
        return brick;
    }
}
