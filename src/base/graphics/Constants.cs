/*
 * Holds the literal names and numbers by which code, shaders and materials must agree. Nothing
 * here checks them: the values are plain strings, so a changed spelling shows up only where a
 * lookup or comparison stops matching. IsCommonPartName is one such reader, testing name endings
 * against two of the material parts.
 */
namespace Base;

/// <summary>
/// The names that bricks and the rendering passes share: shader properties (SHADER), shaders (SN), keywords (KW) and the parts of
/// material names (MP).
/// </summary>
public static partial class Constants
{
    /// <summary>
    /// These strings carry the full shader name, including the "Hidden/" prefix, so they are used
    /// whole and the prefix is not added again.
    /// </summary>
    public const string SN_DP_FIRST_LAYER = "Hidden/FirstLayerThickShader";
    public const string SN_DP_FIRST_LAYER_DEPTH = "Hidden/FirstLayerDepthShader";
    public const string SN_DP_SECOND_LAYER = "Hidden/SecondLayerShader";
    public const string SN_DP_FIRST_LAYER_ST = "Hidden/DpFirstLayerStandard";
    public const string SN_DP_SECOND_LAYER_ST = "Hidden/DpSecondLayerStandard";
    public const string SN_DP_BLEND = "Hidden/DpBlend";
    public const string SN_DP_TRANSPARENT_OUTLINE = "Hidden/DpTransparentOutline";
    public const string SN_DP_GHOST = "Hidden/DpGhost";
    public const string SN_DP_BLEND_GHOSTS = "Hidden/DpBlendGhosts";
    public const string SN_DP_ARROW = "Hidden/DpArrow";
    public const string SN_NP_BLEND_GHOSTS = "Hidden/NpBlendGhosts";
    public const string SN_NP_CLEAR = "Hidden/NpClear";
    public const string SN_NP_MARK = "Hidden/NpMark";
    public const string SN_NP_OUTLINE = "Hidden/NpOutline";
    public const string SN_NP_STENCIL = "Hidden/NpStencilColor";
    public const string SN_NP_GHOST = "Hidden/NpGhost";
    public const string SN_COPY_RECT = "Hidden/CopyRect";
    public const string SN_ADJUST_ALPHA = "Hidden/AdjustAlpha";
    public const string SN_EOP_BLEND = "Hidden/EopBlend";
    public const string SN_SHADOW_MAP = "Hidden/ShadowMap";
    public const string SN_SHADOW_COLOR = "Hidden/ShadowColor";
    public const string SN_SHADOW_BASE = "Hidden/ShadowBase";
    public const string SN_SHADOW_BASE2 = "Hidden/ShadowBase2";
    public const string SN_SHADOW_BLUR = "Hidden/ShadowBlur";
    public const string SN_OPAQUE_WITH_SHADOWS = "Hidden/ShadowReplacements";

    /// <summary>
    /// Some keywords begin with an underscore and others, such as FOIL_EFFECT, do not. The
    /// difference is part of the keyword, so the values must not be made uniform.
    /// </summary>
    public const string KW_NORMALMAP = "_NORMALMAP";
    public const string KW_GLITTER = "_GLITTER";
    public const string KW_ALPHATEST_ON = "_ALPHATEST_ON";
    public const string KW_ALPHABLEND_ON = "_ALPHABLEND_ON";
    public const string KW_ALPHAPREMULTIPLY_ON = "_ALPHAPREMULTIPLY_ON";
    public const string KW_SPECULARHIGHLIGHTS_OFF = "_SPECULARHIGHLIGHTS_OFF";
    public const string KW_FOIL_EFFECT = "FOIL_EFFECT";
    public const string KW_COLOR_ON_BOTH_SIDES = "COLOR_ON_BOTH_SIDES";
    public const string KW_USE_OUTLINE = "USE_OUTLINE";
    public const string KW_USE_LAYER3 = "USE_LAYER3";
    public const string KW_USE_LAYER4 = "USE_LAYER4";
    public const string KW_KEEP_ALPHA = "KEEP_ALPHA";

    /// <summary>
    /// Underscores belong to the values: "decoration_" ends with one, "_shell" begins with one,
    /// "_paint_" has both and "knobs" has none. Code that joins or searches for these parts has to
    /// count on exactly that.
    /// </summary>
    public const string MP_SHARED = "shared";
    public const string MP_DECORATION = "decoration_";
    public const string MP_PAINT = "_paint_";
    public const string MP_SHELL = "_shell";
    /// <summary>
    /// IsCommonPartName compares by ordinal EndsWith, so case and position matter: "red_knobs"
    /// matches, while "red_Knobs" and "knobs_red" do not.
    /// </summary>
    public const string MP_KNOBS = "knobs";
    public const string MP_TUBES_PINS = "tubespins";
    public const string MP_SURFACE = "_surface_";
    public const string MP_FLASHING = "_flashing";
    public const string MP_STENCIL = "_stencil";
    public const string MP_MARK = "_mark_";
    public const string MP_GHOST = "_ghost";

    /// <summary>The path of a flexible part's skeleton, whose first child is the root bone.</summary>
    public const string SKELETON_NAME = "Rig/Skeleton";

    /// <summary>The screen width, in pixels, at which an outline has its nominal thickness.</summary>
    public const float BASE_WIDTH_FOR_OUTLINE = 640;

    public const float N_GHOST_ALPHA = 0.25f;
    public const float SELECTION_STENCIL_ID = 1;

    /// <summary>
    /// These are capitalised and list pins and tubes separately, unlike MP_KNOBS and MP_TUBES_PINS,
    /// so the two sets cannot stand in for each other in a case-sensitive comparison.
    /// </summary>
    public static readonly IReadOnlyList<string> COMMON_PARTS_NAMES = ["Knobs", "Pins", "Tubes"];
}
