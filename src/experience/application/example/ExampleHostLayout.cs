/*
 * Builds the example host's screen: a form with product and theme fields, a start button and an
 * error line, and the tester that acts on them. Open registers the setup and the screen, then
 * loads the screen by name. The tester holds the form's fields, so it reads what the user typed
 * and writes errors back to the label.
 */
namespace MEVRA;

/// <summary>The screen "EntryPoint_MEVRA": the example host and its form.</summary>
public static class ExampleHostLayout
{
    /// <param name="product">Opens at once; null leaves the choice to the form.</param>
    /// <param name="settings">Null takes the app's own.</param>
    public static Screen Create(string? product = null, MEVRAAppSettings? settings = null) =>
        new(Scenes.SCENE_ENTRY_MEVRA, () => [Build(product, settings ?? ExperienceSetup.CreateSettings())]);

    /// <summary>
    /// The screen must be registered before Load, which finds it by the scene name that Create
    /// gives it.
    /// </summary>
    public static void Open(string? product = null, MEVRAAppSettings? settings = null)
    {
        ExperienceSetup.Register();
        Screens.Register(Create(product, settings));
        Screens.Load(Scenes.SCENE_ENTRY_MEVRA);
    }

    /// <summary>
    /// Runs inside the screen's factory, so each build gets a new form and tester, and null
    /// settings are replaced only then.
    /// </summary>
    private static SceneObject Build(string? product, MEVRAAppSettings settings)
    {
        var form = new Canvas("Form")
        {
            new Panel(InstructionsTheme.Sky).Fill(),
            new Picture("art/space/rocket").Sized(400, 720).At(-560, 0),
            new Panel(InstructionsTheme.Card)
            {
                new Column(gap: 16, padding: 64, stretch: true)
                {
                    // A given product fills the field and switches the theme below from "default"
                    // to the space theme; otherwise the default product is offered.
                    new Label("SKU ID : ", InstructionsTheme.Body).Aligned(Anchor.Left),
                    new InputField("product number", "", InstructionsTheme.Field) { Text = product ?? MEVRAArgs.DefaultSkuId }.As(out InputField sku),
                    new Element("space").High(16),
                    new Label("Franchise : ", InstructionsTheme.Body).Aligned(Anchor.Left),
                    new InputField("theme", "", InstructionsTheme.Field) { Text = product is null ? "default" : ExperienceSetup.SpaceThemeId }.As(out InputField theme),
                    new Element("space").High(16),
                    new TextButton("start", "Start", style: InstructionsTheme.ActionButton, icon: Icons.Play).As(out TextButton start),
                    new Label("", InstructionsTheme.Body).Named("error").Aligned(Anchor.Centre).High(80).As(out Label error),
                }.Fill(),
            }.Sized(1040, 760).At(200, 0),
        };
        // The tester starts without a click only when a product was given, since StartsAtOnce
        // follows from that.
        var tester = new TesterMEVRAExample
        {
            MevraAppConfig = settings,
            Form = form,
            SkuField = sku,
            FranchiseField = theme,
            ErrorLabel = error,
            StartsAtOnce = product is not null,
            Environment = WebBackend.LIVE,
            LoadMethod = LoadMethod.WEB,
            // A system without a locale ("C") reads as blank; the shell's own choice stands in, so that no address carries an empty one.
            ChosenLocale = AppRun.DeviceLocale is { Length: > 0 } locale ? locale : LocalizationManager.DefaultCutlure,
        };
        start.Clicked.Bind(tester.TryLoadSKU);
        // The form starts hidden, and the tester shows it when it is enabled. That leaves one
        // place, the tester's enabling and disabling, to decide whether the form is visible.
        return new SceneObject("Example host") { form.Inactive(), tester };
    }
}
