/*
 * Builds the page on which two friends connect by code, with the user's own code in one half and
 * the camera view in the other. Controls are caught in out variables while the element tree is
 * built, and are then handed to one ProximityServiceExample that drives them. Toasts, the failure
 * notice and the friends pop-up start inactive, waiting to be shown. The pop-up has its own
 * canvas, so Build returns two root objects.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class ProximityLayout
{
    /// <summary>Room for two lines of a failure's message.</summary>
    private const float ToastHeight = 136;

    public static SceneObject[] Build()
    {
        // This tree has to be built before the example below, because its initializer assigns the
        // out variables for the buttons, the picture and the failure notice.
        Element main = new Element("main panel")
        {
            new RowGroup { Gap = 32, Stretch = true },
            Half(
                "My code",
                new Panel(AccountTheme.Viewfinder)
                {
                    new Picture(Icons.Friends).Tinted(Palette.Edge).Sized(160),
                    new Element("frame") { new Picture { new AspectFitter() }.Named("qr code").As(out Picture code) }.Fill(24),
                    CodeFailed(out Label codeFailedText).As(out Panel codeFailed),
                },
                Line(Button("Show my code", Icons.User, style: SampleTheme.Primary).As(out TextButton getToken)),
                Line(Button("Connections").As(out TextButton connections), Button("Account").As(out TextButton account))),
            Half(
                "A friend's code",
                ScanWindowLayout.Viewfinder(out ProximityServiceManager view),
                Line(
                    Button("Open camera", style: SampleTheme.Primary).As(out TextButton openCamera),
                    Button("Stop camera").As(out TextButton stopCamera)),
                Line(
                    Button("Scan").As(out TextButton scan),
                    Button("Verify").As(out TextButton verify),
                    Button("Stop scanning").As(out TextButton stopScanning))),
        }.Fill();

        Canvas page = Page("ProximityServiceExample", "Friends in person", "art/space/alien", "One of you shows a code. The other scans it.", main);
        // The three toasts share a column pinned to the top. The middle one discards its label
        // because its message is fixed, while the labels of the other two go to the example.
        page.Add(new Column(gap: 16)
        {
            Toast("code popup", Icons.Camera, Palette.Cyan, "", out Label codeText).As(out Panel codePopup),
            Toast("new friend popup", Icons.Friends, Palette.Green, "You have a new friend!", out _).As(out Panel newFriendPopup),
            Toast("failed popup", Icons.Warning, SdkTheme.Danger, "That did not work", out Label failedText).As(out Panel failedPopup),
        }.Pin(Anchor.Top, 0, 12));

        ProximityFriendsPopup friends = FriendsPopup();
        // CodeFailedNotice is the panel that covers the code picture, and CodeFailedText is the
        // label inside it. The code loop switches the first on and off and writes its countdown to
        // the second, so they have to come from the same CodeFailed call.
        page.Add(new ProximityServiceExample
        {
            CameraView = view,
            QrCodeImage = code,
            NewFriendPopup = newFriendPopup,
            FailedPopup = failedPopup,
            CodePopup = codePopup,
            FailedText = failedText,
            CodeFailedNotice = codeFailed,
            CodeFailedText = codeFailedText,
            CodeText = codeText,
            FriendsPopup = friends,
            MainPanel = main,
            OpenCameraButton = openCamera,
            StopCameraButton = stopCamera,
            ScanCodeButton = scan,
            StopScanningButton = stopScanning,
            GetTokenButton = getToken,
            VerifyTokenButton = verify,
            ShowUiButton = account,
            ConnectionsButton = connections,
        });
        // The friends canvas is not a child of the page, so it has to be returned as well to
        // become part of the scene.
        return [page, friends.Owner];
    }

    /// <summary>
    /// The picture is flexible and takes the height that the caption and button lines leave. The
    /// panel is flexible too, so the two halves share the width of the row.
    /// </summary>
    private static Panel Half(string caption, Element picture, params IEnumerable<Element> lines) => new Panel(SdkTheme.Card)
    {
        new Column(gap: Gap, stretch: true) { Caption(caption), picture.Flexible(), lines }.Fill(32, 24, 32, 40),
    }.Flexible();

    /// <summary>Lies over the code, which it hides.</summary>
    private static Panel CodeFailed(out Label text) => new Panel(AccountTheme.Viewfinder)
    {
        new Column(gap: 16)
        {
            // The picture's height of 180, the gap of 16 and the text's 104 add up to 300, which
            // has to fit inside the viewfinder. The text needs room for two lines: the failure and
            // the countdown.
            new Picture(SdkArt.Warning).Sized(270, 180),
            (text = new Label("", SampleTheme.Message).Fitted().Sized(540, 104)),
        },
    }.Named("code failed").Fill().Inactive();

    private static Panel Toast(string name, Artwork icon, Colour accent, string message, out Label text) =>
        new Panel(SampleTheme.Well with { Border = new Edging(accent, 6) })
        {
            // The icon starts at 32 and is 72 wide, so it ends at 104, and the text begins 24
            // further on at 128. With 16 taken off above and below, a toast 136 high leaves 104
            // for the text.
            new Picture(icon).Tinted(accent).Sized(72).Pin(Anchor.Left, 32),
            (text = new Label(message, SdkTheme.Body).Fitted().Fill(left: 128, top: 16, right: 40, bottom: 16)),
        }.Named(name).Sized(1120, ToastHeight).Inactive();

    private static ProximityFriendsPopup FriendsPopup()
    {
        // Created first, because its owner is placed inside the canvas below and the component
        // itself is handed to the friends pop-up.
        RemoveProximityFriendPopup remove = FriendPopupLayout.RemoveProximity();
        // Inactive until the pop-up is opened, and ordered one below WindowOrder, so that windows
        // at that order can lie over it.
        Canvas canvas = SdkPieces.Canvas("ProximityFriendsPopup", SdkTheme.WindowOrder - 1).Inactive().Containing(
            SdkPieces.Popup(
                "connections",
                1280,
                new Label("Met in person", SdkTheme.Heading),
                List(out Column rows).High(560),
                new Label("Swipe a friend to the left to remove them.", SdkTheme.Note),
                new IconButton("close", Icons.Close, style: SdkTheme.Secondary).Floating().Pin(Anchor.TopRight, 32, 32).As(out IconButton close)),
            remove.Owner);
        // Must come before the pop-up is attached: ProximityFriendsPopup requires a UIManager on
        // its owner in OnCreated, and passes it on to the removal pop-up too.
        canvas.Add(new UIManager { CanvasSafeAreaHelper = canvas.Attach(new CanvasSafeAreaHelper()) });
        // Attached to the canvas itself, which makes the canvas the Owner that Build returns. The
        // pool takes RowTemplate for its rows and puts them in the list's column.
        return canvas.Attach(new ProximityFriendsPopup
        {
            CloseButton = close,
            RowTemplate = new(FriendsLayout.FriendRow),
            Content = rows,
            RemoveFriendPopup = remove,
        });
    }
}
