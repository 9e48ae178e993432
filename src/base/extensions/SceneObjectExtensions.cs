using Tovo.Vaxel;

namespace Base;

/// <summary>Operations on the active objects of a hierarchy of meshes.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Gives the right hierarchy's mesh renderers the shared materials of their namesakes on the left.</summary>
    public static void MatchObjectsMaterials(this SceneObject left, SceneObject right)
    {
        List<MeshRenderer> sources = left.GetAllInChildren<MeshRenderer>();
        List<MeshRenderer> targets = right.GetAllInChildren<MeshRenderer>();
        if (sources.Count != targets.Count)
        {
            TOVOLogger.LogWarning("Objects have different structure of MeshRenderers");
            return;
        }

        foreach ((MeshRenderer? source, MeshRenderer? target) in sources.Zip(targets))
        {
            if (source.Owner.Name == target.Owner.Name && source.SharedMaterial != target.SharedMaterial)
            {
                target.SharedMaterial = source.SharedMaterial;
            }
        }
    }

    /// <summary>The instruction's part for each part object of every brick in the hierarchy.</summary>
    public static Dictionary<SceneObject, Part> FullPartMap(this SceneObject root) =>
        root.GetAllInChildren<SceneBrick>().SelectMany(brick => brick.PartsMap).ToDictionary();

    /// <summary>Adds curvature to the shared meshes that have none, so every user of a template gets it.</summary>
    public static void AddCurvatureRadius(this SceneObject template, float maxRadius)
    {
        foreach (MeshRenderer renderer in template.GetAllInChildren<MeshRenderer>())
        {
            foreach (Mesh? mesh in (ReadOnlySpan<Mesh?>)[renderer.SharedMesh, renderer.DetailedMesh])
            {
                if (mesh is { Uv3.IsEmpty: true })
                {
                    Utils.ProcessMesh(mesh, maxRadius);
                }
            }
        }
    }
}
