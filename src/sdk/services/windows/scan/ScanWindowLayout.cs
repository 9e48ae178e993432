namespace Corvel;

/// <summary>The templates of the two scan windows, and the camera view that other screens can use too.</summary>
public static class ScanWindowLayout
{
    public static ProductRegistrationWindow Build() => Window("ProductRegistrationWindow", parts => new ProductRegistrationWindow(parts));

    public static ProductRegistrationWindowChina BuildChina() =>
        Window("ProductRegistrationWindowChina", parts => new ProductRegistrationWindowChina(parts));

    /// <summary>A dark well that shows the camera's picture, with a frame to aim by. The caller sizes it.</summary>
    public static Panel Viewfinder(out ProximityServiceManager view) => new Panel(AccountTheme.Viewfinder)
    {
        new Picture(Icons.Camera).Tinted(Palette.Edge).Sized(160),
        new Picture { new AspectFitter(), (view = new ProximityServiceManager()) }.Named("camera"),
        new Picture("sdk/art/viewfinder").Fill(40),
    }.Clipped();

    private static T Window<T>(string name, Func<ScanWindowParts, T> create)
        where T : Component
    {
        Panel card = new Panel(SdkTheme.Card)
        {
            Viewfinder(out ProximityServiceManager view).Fill(left: 32, top: 32, right: 32, bottom: 176),
            new Label("", SdkTheme.Body).Named("instructions").Fitted().DockBottom(128, offset: 24, inset: 48).As(out Label instructions),
        }.Sized(1200, 848);
        Element page = SdkPieces.Page("page", SdkPieces.Title("Scan/Title"), out Button close, card);
        page.SetActive(true);

        Canvas confirmation = new Canvas("confirmation")
        {
            // The close button stays within reach through the veil.
            new Panel(SdkTheme.Scrim).Fill().PassThrough(),
            new Column(gap: 40, padding: 64)
            {
                new Panel(SdkTheme.Card with { Border = new Edging(Palette.Green, 6) }).Floating().Fill(),
                new Panel(AccountTheme.Confirm.Face) { new Picture(Icons.Check).Tinted(Palette.Ink).Fill(40) }.Sized(224),
                SdkPieces.Text("Scan/Registered", SdkTheme.Heading).Wide(640),
            },
        }.Fill().Inactive();

        return new Canvas(name) { page, confirmation }.Fill().Inactive()
            .Attach(create(new ScanWindowParts(view, instructions, confirmation, close)));
    }
}
