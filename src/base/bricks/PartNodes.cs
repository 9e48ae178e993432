namespace Base;

/// <summary>The names by which a geometry template says what each of its nodes is.</summary>
internal static class PartNodes
{
    public const string Shell = "Shell";
    public const string Knobs = "Knobs";
    public const string ColourChangeSurfaces = "ColourChangeSurfaces";
    public const string DecorationSurfaces = "DecorationSurfaces";

    /// <param name="index">Counted among all of the part's surfaces, of which the shell is 0.</param>
    public static string ColourChangeSurface(int index) => $"{ColourChangeSurfaces}/Exp_ColorChange_{index}";

    public static string DecorationSurface(string name) => $"{DecorationSurfaces}/{name}";

    /// <summary>The nodes that hold the knobs, tubes and pins.</summary>
    public static IEnumerable<SceneObject> CommonNodes(SceneObject part) =>
        part.Children.Where(child => Constants.COMMON_PARTS_NAMES.Contains(child.Name));

    /// <summary>The nodes that are moulded in plastic: the shell and the surfaces of other colours.</summary>
    public static IEnumerable<SceneObject> PlasticNodes(SceneObject part) =>
        (part.Find(ColourChangeSurfaces)?.Children ?? []).Prepend(part.Find(Shell)).OfType<SceneObject>();
}
