/*
 * Builds plastic, painted and decorated brick materials and shares them through the asset cache.
 * Each Construct method composes a name from whatever sets the result apart, asks Cached for it,
 * and on a miss copies a stored material, adjusts the copy and passes it to Register. Painting
 * starts from a material found by name, so the plastic beneath must be registered first. Textures
 * passed in are changed in place, as their wrap mode, and for prints filter and mipmaps, are set
 * on the object itself.
 */
using System.Globalization;
using Tovo.Vaxel;

namespace Base;

/// <summary>Makes the materials of bricks, each once: they are kept by name among the asset cache's resources.</summary>
public sealed partial class MaterialFactory
{
    /// <summary>
    /// This material must be in the cache, because GetMaterialResource returns it without a null
    /// check.
    /// </summary>
    private const string FallbackColour = "1";

    /// <summary>Switches on the plastic shader's paint lookup, which unpainted bricks are spared.</summary>
    private const string PaintKeyword = "_PAINTMAP";

    /// <summary>
    /// Keyed by material name, with values in the order backlight, emittance, Fresnel,
    /// transmittance: "43" has backlight 3, emittance 0.1, Fresnel 2 and transmittance 0.4.
    /// MakeTransparent computes a default for names not listed.
    /// </summary>
    private static readonly Dictionary<string, Transparency> _transparencyData = new()
    {
        ["40"] = new(0.5f, 0.75f, 1, 0.95f),
        ["41"] = new(0.2f, 0.5f, 3, 0.15f),
        ["42"] = new(0.5f, 1, 1, 0.7f),
        ["43"] = new(3, 0.1f, 2, 0.4f),
        ["44"] = new(1, 0.5f, 1.5f, 0.82f),
        ["48"] = new(2, 0.2f, 2, 0.5f),
        ["49"] = new(0.5f, 0.5f, 1.5f, 0.92f),
        ["111"] = new(0, 0.5f, 1, 0.5f),
        ["117"] = new(0.5f, 0.75f, 1, 0.92f),
        ["182"] = new(0.5f, 0.5f, 1.5f, 0.5f),
    };

    // Names are asked for three times for every part of every brick, and a path has few colours, finishes and shapes.
    private readonly Dictionary<(string MaterialId, SurfaceDescription.Shader Shader, string? Tag), string> _plasticNames = [];
    private readonly Dictionary<int, string> _colourIds = [];

    private MaterialFactory()
    {
    }

    /// <summary>The values of a material's "_Mode".</summary>
    public enum BlendMode
    {
        /// <summary>
        /// The order matters, since the number stored in a material is cast to this type: 0 reads
        /// as Opaque, 2 as Fade.
        /// </summary>
        Opaque,
        Cutout,
        Fade,
        Transparent,
    }

    public static MaterialFactory Instance { get; } = new();

    /// <summary>The name of a colour's material.</summary>
    public string ColourId(int colour)
    {
        if (!_colourIds.TryGetValue(colour, out string? id))
        {
            // Invariant formatting gives the same name in every locale, so 40 becomes "40", the
            // form in which the transparency table is keyed.
            _colourIds[colour] = id = colour.ToString(CultureInfo.InvariantCulture);
        }

        return id;
    }

    /// <summary>The material of that name, or white after a warning.</summary>
    public Material GetMaterialResource(string id)
    {
        if (AssetCache.GetResourceEntity<Material>(id) is { } material)
        {
            return material;
        }

        TOVOLogger.LogWarning("Couldn't find material {0}", id);
        return AssetCache.GetResourceEntity<Material>(FallbackColour)!;
    }

    /// <param name="tag">Tells apart materials of one colour and finish whose normal maps differ.</param>
    public Material ConstructPlasticMaterial(string materialId, SurfaceDescription.Shader shader, string tag, Texture? normalMap)
    {
        (string, SurfaceDescription.Shader, string?) key = (materialId, shader, normalMap is null ? null : tag);
        // Without a normal map the tag is dropped from both key and name, so parts with different
        // tags share one material. Colour "40" is then named "40_" plus the finish; with a map,
        // the tag follows after another underscore.
        if (!_plasticNames.TryGetValue(key, out string? name))
        {
            _plasticNames[key] = name = normalMap is null ? $"{materialId}_{shader}" : $"{materialId}_{shader}_{tag}";
        }

        if (Cached(name, Constants.SHADER_BUMP_MAP, normalMap, AsNormalMap) is { } cached)
        {
            return cached;
        }

        Material colour = GetMaterialResource(materialId);
        // A missing finish yields a plain copy of the colour's material. It is not registered, so
        // the next request looks for the finish again.
        if (AssetCache.GetLazyLoadResourceEntity<Material>(BrickMaterials.FinishFolder + shader) is not { } physical)
        {
            TOVOLogger.LogWarning("Can't find physical material '{0}'", shader);
            return new Material(colour);
        }

        // The finish supplies all the surface properties and the colour's material only its colour
        // and, through its mode, whether the plastic is see-through. The colour must be set before
        // MakeTransparent, which reads it from the new material.
        var material = new Material(physical) { Colour = colour.Colour };
        if ((BlendMode)colour.GetInt(Constants.SHADER_MODE) is BlendMode.Fade or BlendMode.Transparent)
        {
            MakeTransparent(material, materialId);
        }

        if (normalMap is not null)
        {
            material.SetKeyword(Constants.KW_NORMALMAP, true);
            material.SetTexture(Constants.SHADER_BUMP_MAP, AsNormalMap(normalMap));
        }

        return Register(material, name);
    }

    /// <param name="materialId">The name of the material to paint over.</param>
    public Material ConstructPaintMaterial(string materialId, Texture texture)
    {
        // Only the texture's name enters the key, so prints that differ need different names.
        string name = materialId + Constants.MP_PAINT + texture.Name;
        if (Cached(name, Constants.SHADER_PAINT_MAP, texture, AsPrint) is { } cached)
        {
            return cached;
        }

        // Copying the whole material keeps the finish, transparency and normal map beneath the
        // paint.
        var material = new Material(GetMaterialResource(materialId));
        material.SetKeyword(PaintKeyword, true);
        material.SetTexture(Constants.SHADER_PAINT_MAP, AsPrint(texture));
        return Register(material, name);
    }

    /// <param name="texture">Null for the material of a surface that carries no print.</param>
    public Material ConstructDecorationMaterial(Texture? texture, bool isSticker)
    {
        // Surfaces without a print have no texture name to go by and use one common name.
        string name = texture is null ? Constants.MP_DECORATION + Constants.MP_SHARED : Constants.MP_DECORATION + texture.Name;
        if (Cached(name, Constants.SHADER_MAIN_TEX, texture, AsPrint) is { } cached)
        {
            return cached;
        }

        var material = new Material(GetMaterialResource(BrickMaterials.Decoration));
        // Without a texture, the copy keeps the main texture and highlight settings of the stored
        // decoration material.
        if (texture is not null)
        {
            material.MainTexture = AsPrint(texture);
            material.SetKeyword(Constants.KW_SPECULARHIGHLIGHTS_OFF, true);
            material.SetFloat(Constants.SHADER_SPECULAR_HIGHLIGHTS, 0);
        }

        if (isSticker)
        {
            material.SetKeyword(Constants.KW_COLOR_ON_BOTH_SIDES, false);
        }

        // ApplyFoilBrickFix switches this keyword and the one for both sides on again for foil.
        material.SetKeyword(Constants.KW_FOIL_EFFECT, false);
        return Register(material, name);
    }

    private static Texture AsNormalMap(Texture texture)
    {
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    private static Texture AsPrint(Texture texture)
    {
        (texture.Wrap, texture.Filter, texture.Mipmaps) = (TextureWrap.Clamp, TextureFilter.Bilinear, true);
        return texture;
    }

    /// <summary>A material can outlast its archive, and takes the texture anew when that has been unloaded and loaded again.</summary>
    private static Material? Cached(string name, ShaderProperty slot, Texture? texture, Func<Texture, Texture> prepare)
    {
        // Null tells the caller to build the material. A texture still in its slot is kept,
        // whatever was passed in; only an empty slot is filled, after prepare has given the new
        // texture its settings.
        Material? material = AssetCache.GetResourceEntity<Material>(name);
        if (texture is not null && material is not null && material.GetTexture(slot) is null)
        {
            material.SetTexture(slot, prepare(texture));
        }

        return material;
    }

    private static Material Register(Material material, string name)
    {
        // The name has to be set before the material is added, since the cache is given no other
        // identifier and later lookups go by name.
        material.Name = name;
        AssetCache.AddResourceEntity(material, startupObj: false);
        return material;
    }

    private static void MakeTransparent(Material material, string materialId)
    {
        Colour colour = material.Colour;
        // An unlisted material gets 2, 0.2 and 2, with the grey value of its own colour as
        // transmittance, so lighter plastics let more light through.
        Transparency data = _transparencyData.GetValueOrDefault(materialId, new(2, 0.2f, 2, Utils.GreyScale(colour.R, colour.G, colour.B)));

        material.BlendOverScene();
        // Colours stored as Fade and as Transparent both end up as Fade here, in line with the
        // alpha keywords below: blending on, test and premultiplying off.
        material.SetFloat(Constants.SHADER_MODE, (int)BlendMode.Fade);
        material.SetFloat(Constants.SHADER_COLOR_MASK, (int)ColourChannels.Rgb);
        // Without culling, the far walls of a part show through the near ones.
        material.SetFloat(Constants.SHADER_CULL_MODE, (int)CullMode.Off);
        material.SetFloat(Constants.SHADER_BL_FACTOR, data.Backlight);
        material.SetFloat(Constants.SHADER_TR_EMITTANCE, data.Emittance);
        material.SetFloat(Constants.SHADER_TR_FRESNEL, data.Fresnel);
        material.SetFloat(Constants.SHADER_TR_TRANSMITTANCE, data.Transmittance);
        material.SetKeyword(Constants.KW_ALPHATEST_ON, false);
        material.SetKeyword(Constants.KW_ALPHABLEND_ON, true);
        material.SetKeyword(Constants.KW_NORMALMAP, true);
        material.SetKeyword(Constants.KW_ALPHAPREMULTIPLY_ON, false);
        // Transmittance is used twice, by the shader and here to adjust the colour read at the
        // start.
        material.Colour = Utils.AdjustForAbsorbance(colour, data.Transmittance);
    }

    /// <summary>
    /// The table fills these by position, so reordering them would silently swap its values, all
    /// four being floats.
    /// </summary>
    private readonly record struct Transparency(float Backlight, float Emittance, float Fresnel, float Transmittance);
}
