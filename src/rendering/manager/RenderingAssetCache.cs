namespace Farwind.Rendering;

/// <summary>The shaders of the passes, and one material for each, which all passes that name it share.</summary>
public sealed class RenderingAssetCache
{
    private readonly Dictionary<string, Material> materials = [];
    private readonly Dictionary<string, Shader> shaders = [];

    public Material GetMaterial(string name) =>
        materials.TryGetValue(name, out Material? material) ? material : materials[name] = new(GetShader(name));

    public Shader GetShader(string name) => shaders.TryGetValue(name, out Shader? shader) ? shader : shaders[name] = Shader.Get(name);

    public void Reset()
    {
        materials.Clear();
        shaders.Clear();
    }
}
