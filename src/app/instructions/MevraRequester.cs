/*
 * Drives one card strip through two levels, products and then the booklets of a chosen product,
 * with the PDF viewer as a further level above it. The web answer fills mevraElements; a touched
 * card then arrives over the message bus as a bare index, which StartMevra reads against whichever
 * list displayingPDFs names. Changes of the strip run over several frames through Refill, and
 * touches are ignored until they end. GoBack undoes one level at a time, first the viewer and then
 * the booklets.
 */
using Base;

namespace Farwind.App;

/// <summary>The instructions tab: products, the booklets of one product, and an open booklet.</summary>
public sealed class MevraRequester : Component
{
    private MevraElement[] mevraElements = [];
    private int selectedElement;
    /// <summary>
    /// Set as ShowPDFs begins but cleared only once RepopulateCarousel has put the products back.
    /// It decides how a touched index is read and whether the back button outlasts the viewer.
    /// </summary>
    private bool displayingPDFs;
    private bool inPDF;
    private TimedSequence? _refill;

    public required Template<ProductCard> CardTemplate { get; init; }

    public required HorizontalCarousel horizontalCarousel { get; init; }

    public required PdfViewer pdfViewer { get; init; }

    public required Button backButton { get; init; }

    /// <summary>A list that is not empty has arrived.</summary>
    public bool HasProducts => mevraElements.Length > 0;

    private Element carouselContent => horizontalCarousel.panel;

    /// <summary>
    /// Indexes mevraElements, so it needs a product list that is not empty; a product without
    /// booklets gives an empty list instead of null.
    /// </summary>
    private IReadOnlyList<BI> SelectedBooklets => mevraElements[selectedElement].BIs ?? [];

    public void Request() => WebRequests.Instance?.GetMevraStuff(ShowProducts);

    public void StartMevra(int index)
    {
        // While the strip is being emptied, a card's position no longer says what it shows.
        if (TabSwitcher.Require().currentTab != Tabs.Instructions || _refill is { IsRunning: true })
        {
            return;
        }

        if (displayingPDFs)
        {
            openPDF(SelectedBooklets[index].PDF);
        }
        else if (mevraElements[index].MVERA)
        {
            MevraCommunicator.Require().StartMevra(mevraElements[index].sku ?? "");
        }
        else
        {
            selectedElement = index;
            // Exactly one booklet opens directly and displayingPDFs stays false, so leaving it
            // returns to the products. None, or two or more, go through the strip.
            if (SelectedBooklets is [var only])
            {
                openPDF(only.PDF);
            }
            else if (CheckConnection())
            {
                Refill(ShowPDFs(SelectedBooklets));
            }
        }
    }

    public void GoBack()
    {
        if (inPDF)
        {
            CloseViewer();
            pdfViewer.UnloadDocument();
        }
        else
        {
            Refill(RepopulateCarousel());
        }
    }

    protected override void OnEnabled()
    {
        // Must stay paired with the removal in OnDisabled, because the bus throws when asked to
        // remove a listener from a name it does not hold.
        Messenger<int>.AddListener(Constants.MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT, StartMevra);
        pdfViewer.Loaded += LoadSucceded;
        pdfViewer.LoadFailed += LoadFailed;
    }

    protected override void OnStarted()
    {
        backButton.Clicked.Add(GoBack);
        Request();
    }

    protected override void OnDisabled()
    {
        Messenger<int>.RemoveListener(Constants.MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT, StartMevra);
        pdfViewer.Loaded -= LoadSucceded;
        pdfViewer.LoadFailed -= LoadFailed;
    }

    /// <summary>Blocks until the probe has answered, and shows the notice when it has not.</summary>
    private static bool CheckConnection()
    {
        bool connected = TOVOApplication.HasInternetConnection();
        if (!connected)
        {
            MevraCommunicator.ShowInternetWarning();
        }

        return connected;
    }

    private void ShowProducts(MevraElement[] products)
    {
        // Opening the tab asks again, so several answers may be on their way.
        if (IsDestroyed || HasProducts)
        {
            return;
        }

        // An empty answer leaves HasProducts false, so a later answer can still fill the strip and
        // bring the tab back; after a filled one, further answers are dropped.
        mevraElements = products;
        if (products.Length == 0)
        {
            TabSwitcher.Require().HideLastTab();
            return;
        }

        TabSwitcher.Require().ShowLastTab();
        PopulateCarousel();
    }

    private void PopulateCarousel()
    {
        foreach (MevraElement product in mevraElements)
        {
            ProductCard card = AddCard(product.thumbnailUrl);
            card.Title.Text = product.name ?? "";
            card.ExperienceMark.SetActive(product.MVERA);
        }

        horizontalCarousel.Enabled = true;
    }

    private ProductCard AddCard(string? pictureUrl)
    {
        ProductCard card = CardTemplate.Create(carouselContent);
        WebRequests.Instance?.LoadImage(card.Picture, pictureUrl);
        return card;
    }

    private void Refill(IEnumerable<Wait> steps)
    {
        // Two sequences would empty and fill the same strip at once. If the back button is pressed
        // while ShowPDFs is still clearing, that sequence stops here and RepopulateCarousel takes
        // over the clearing.
        _refill?.Stop();
        _refill = Run(steps);
    }

    private IEnumerable<Wait> ShowPDFs(IReadOnlyList<BI> booklets)
    {
        displayingPDFs = true;
        backButton.SetActive(true);
        // New cards may be added only after this wait, since ClearKids runs until the strip has no
        // children and would destroy them too.
        yield return Wait.For(ClearKids());
        foreach (BI booklet in booklets)
        {
            AddCard(booklet.Image);
        }

        RewindStrip();
    }

    private IEnumerable<Wait> RepopulateCarousel()
    {
        backButton.SetActive(false);
        yield return Wait.For(ClearKids());
        PopulateCarousel();
        displayingPDFs = false;
        RewindStrip();
    }

    private IEnumerable<Wait> ClearKids()
    {
        // Looks up the first child afresh after each frame, so five cards take about five frames
        // to go.
        while (carouselContent.Children is [var first, ..])
        {
            first.Destroy();
            yield return Wait.Frame;
        }
    }

    private void RewindStrip()
    {
        horizontalCarousel.Setup();
        carouselContent.AnchoredPosition = carouselContent.AnchoredPosition with { X = 0 };
    }

    private void openPDF(string? url)
    {
        // Without a connection no state changes, so the strip and the back button stay as they
        // were.
        if (CheckConnection())
        {
            // The back button shows while the booklet downloads too, so that a slow one can be left; leaving ends its download.
            inPDF = true;
            TabSwitcher.Require().HideTabBar();
            backButton.SetActive(true);
            pdfViewer.SetActive(true);
            pdfViewer.LoadDocument(url ?? "");
        }
    }

    private void LoadSucceded() => backButton.SetActive(true);

    /// <summary>The viewer has said what went wrong; the child hears of the signal only when it has gone, and of the disk each time.</summary>
    private void LoadFailed()
    {
        // A failed save is checked first, so it is reported without probing the connection;
        // throwing the stored error inside the call hands it to SaveNotice.
        if (pdfViewer.SaveError is { } refused)
        {
            SaveNotice.Try(() => throw refused);
        }
        else if (!TOVOApplication.HasInternetConnection())
        {
            MevraCommunicator.ShowInternetWarning();
        }

        CloseViewer();
    }

    private void CloseViewer()
    {
        inPDF = false;
        pdfViewer.SetActive(false);
        // Stays visible over a strip of booklets, where it still leads to the products; after a
        // lone booklet opened from the products it is hidden.
        backButton.SetActive(displayingPDFs);
        TabSwitcher.Require().ShowTabBar();
    }
}
