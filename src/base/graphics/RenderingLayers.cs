/*
 * Registers the named layers and keeps their numbers, both in one step, while the static fields
 * are initialized. Define passes a number and name to Layers and returns the number for the field.
 * Fields that share a name with another use Layers.Find instead, and so depend on the textual
 * order of the declarations.
 */
namespace Base;

/// <summary>The layers on which the brick views sort their objects. Numbers 1 to 7 are left to the interface and the host.</summary>
public static class RenderingLayers
{
    /// <summary>
    /// Constants are compiled into their users, so reading a name alone does not trigger the
    /// registration below; reading one of the layer fields does.
    /// </summary>
    public const string DEFAULT_LAYER_NAME = "Default";
    public const string DEFAULT_TRANSPARENT_LAYER_NAME = "DefaultTransparent";
    public const string DEFAULT_DP_LAYER_NAME = "DefaultDepthPeeling";
    public const string BACKGROUND_LAYER_NAME = "Opaque";
    public const string OPAQUE_LAYER_NAME = "Opaque";
    public const string TRANSPARENT_LAYER_NAME = "TransparentBrick";
    public const string GHOST_LAYER_NAME = "GhostBrick";
    public const string ARROW_LAYER_NAME = "Arrows";
    public const string OPAQUE_SELECTION_LAYER_NAME = "SelectedBrickO";
    public const string TRANSPARENT_SELECTION_LAYER_NAME = "SelectedBrickT";
    public const string EOP_UI_LAYER_NAME = "EopBakedUI";
    public const string EOP_LAYER_NAME = "Eop";
    public const string EOP_OPAQUE_LAYER_NAME = "Eop";
    public const string EOP_TRANSPARENT_LAYER_NAME = "EopTransparent";
    public const string ONBOARDING_LAYER_NAME = "OnboardingBkg";
    public const string ONBOARDING_UI_LAYER_NAME = "Onboarding";
    public const string SPECIAL_LAYER_NAME = "Special";
    public const string SHADOW_BASE_LAYER_NAME = "ShadowBase";
    public const string EOP_BACKGROUND_LAYER_NAME = "EopBkg";
    public const string GHOST_TRANSPARENT_LAYER_NAME = "GhostTransparent";

    public static readonly int DEFAULT_LAYER = Layers.Default;
    /// <summary>
    /// Numbers run from 8 to 24 without a gap or repeat. A new layer needs a free number and a name
    /// of its own.
    /// </summary>
    public static readonly int DEFAULT_TRANSPARENT_LAYER = Define(8, DEFAULT_TRANSPARENT_LAYER_NAME);
    public static readonly int DEFAULT_DP_LAYER = Define(9, DEFAULT_DP_LAYER_NAME);
    public static readonly int BACKGROUND_LAYER = Define(10, BACKGROUND_LAYER_NAME);
    /// <summary>
    /// BACKGROUND_LAYER and this field share the name "Opaque". The lookup must stay below the line
    /// that defines it, since static fields are initialized from top to bottom.
    /// </summary>
    public static readonly int OPAQUE_LAYER = Layers.Find(OPAQUE_LAYER_NAME);
    public static readonly int TRANSPARENT_LAYER = Define(11, TRANSPARENT_LAYER_NAME);
    public static readonly int GHOST_LAYER = Define(12, GHOST_LAYER_NAME);
    public static readonly int ARROW_LAYER = Define(13, ARROW_LAYER_NAME);
    public static readonly int OPAQUE_SELECTION_LAYER = Define(14, OPAQUE_SELECTION_LAYER_NAME);
    public static readonly int TRANSPARENT_SELECTION_LAYER = Define(15, TRANSPARENT_SELECTION_LAYER_NAME);
    public static readonly int EOP_UI_LAYER = Define(16, EOP_UI_LAYER_NAME);
    public static readonly int EOP_LAYER = Define(17, EOP_LAYER_NAME);
    /// <summary>
    /// The same arrangement as for "Opaque": EOP_LAYER registers "Eop" first, and this field looks
    /// it up.
    /// </summary>
    public static readonly int EOP_OPAQUE_LAYER = Layers.Find(EOP_OPAQUE_LAYER_NAME);
    public static readonly int EOP_TRANSPARENT_LAYER = Define(18, EOP_TRANSPARENT_LAYER_NAME);
    public static readonly int ONBOARDING_LAYER = Define(19, ONBOARDING_LAYER_NAME);
    public static readonly int ONBOARDING_UI_LAYER = Define(20, ONBOARDING_UI_LAYER_NAME);
    public static readonly int SPECIAL_LAYER = Define(21, SPECIAL_LAYER_NAME);
    public static readonly int SHADOW_BASE_LAYER = Define(22, SHADOW_BASE_LAYER_NAME);
    public static readonly int EOP_BACKGROUND_LAYER = Define(23, EOP_BACKGROUND_LAYER_NAME);
    public static readonly int GHOST_TRANSPARENT_LAYER = Define(24, GHOST_TRANSPARENT_LAYER_NAME);

    private static int Define(int layer, string name)
    {
        Layers.Define(layer, name);
        return layer;
    }
}
