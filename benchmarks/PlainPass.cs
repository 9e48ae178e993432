namespace Farwind.Benchmarks;

/// <summary>
/// The yardstick: one draw call for each mesh of the bricks on screen, from a list made beforehand and sorted by material and mesh, straight
/// to the OpenGL device. No scene, culling, pipeline or interface takes part.
/// </summary>
internal sealed class PlainPass(TestHost host, Camera camera, IEnumerable<StepBrick> bricks)
{
    private readonly (MeshData Mesh, Matrix4x4 Pose, Material Material)[] _draws =
    [
        .. from renderer in bricks.SelectMany(brick => brick.Renderers).OfType<MeshRenderer>()
           where renderer.IsRunning
           group renderer by renderer.SharedMaterial! into alike
           orderby alike.Key.Queue
           from renderer in alike.OrderBy(renderer => renderer.SharedMesh!.Id)
           select (renderer.SharedMesh!.Data, renderer.Owner.WorldMatrix, alike.Key),
    ];

    public void Draw()
    {
        IGraphicsDevice device = Gpu.Device!;
        var screen = new RenderTarget(Gpu.Surface, Gpu.Surface, new PixelArea(0, 0, Display.Width, Display.Height));
        device.Begin(screen, new ViewState(camera.ViewMatrix, camera.ProjectionMatrix, Vectors.Up, Vector3.One));
        device.Clear(Colour.White, depth: true);
        foreach ((MeshData mesh, Matrix4x4 pose, Material material) in _draws)
        {
            device.Draw(mesh, 0, pose, material, material.Shader.Passes[0]);
        }

        host.Present();
        Gpu.Finish();
    }
}
