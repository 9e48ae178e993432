/*
 * Creates, shows and removes the cards of the two lists, models and paths, which share one strip.
 * DisplaySubmodels is the entry: it shows the model cards, or goes straight to DisplayPaths when
 * there is just one model. Model cards are kept and toggled, while path cards are rebuilt whenever
 * another model is loaded or the model list has been shown in between. When the last visit is
 * being continued, the card whose name was remembered is clicked by code, so the same callbacks
 * run as for a tap.
 */
namespace MEVRA;

public sealed partial class ChoosePathUI
{
    private readonly List<SubmodelElement> _submodelsElements = [];

    // The loaded model's paths in order, then the survey card while it is shown.
    private readonly List<PathElement> _pathElements = [];

    /// <summary>
    /// The model whose path cards are in _pathElements. Null makes the next DisplayPaths rebuild
    /// them, and also blocks the delete button and the parts list.
    /// </summary>
    private Submodel? _loadedSubmodel;
    private int _lastSelectedSubmodelIndex;
    private int _lastSelectedPathIndex;
    /// <summary>
    /// Matched by name against the cards as they are made, and set to null once the path is found,
    /// so that lists built later don't click a card by themselves.
    /// </summary>
    private string? _lastEnteredSubmodel;
    private string? _lastEnteredPath;

    private static bool HasModelList => App.SkuDraft.Must().Submodels.Count >= 2;

    /// <summary>The cards of the path list, the survey card last while it is in the strip.</summary>
    public IReadOnlyList<PathElement> PathCards => _pathElements;

    private IEnumerable<PathElement> ActivePathCards => _pathElements.Where(card => card.IsRunning);

    public void DisplayPaths(Submodel submodel, int submodelIndex, bool immediately)
    {
        CurrentState = State.PATH_VIEW;
        _lastSelectedSubmodelIndex = submodel.Index;
        EnableBackButton(true);
        ToggleSubmodels(false);
        // Coming back to the loaded model, as CancelLoad does, keeps its cards and the last
        // selected path. Otherwise the old cards must go first, since LoadSubmodelPaths only
        // appends.
        if (submodel == _loadedSubmodel)
        {
            TogglePaths(true);
        }
        else
        {
            DestroyCards(_pathElements);
            LoadSubmodelPaths(submodel);
            _lastSelectedPathIndex = 0;
            // Besides closing the loading screen this switches the strip back on, which the focus
            // step below scrolls.
            HideLoading(hideBackground: false);
        }

        FocusPathList(immediately);
    }

    /// <summary>Loads or releases every cover.</summary>
    public void ToggleImages(bool on)
    {
        _submodelsElements.ForEach(card => card.ToggleImage(on));
        _pathElements.ForEach(card => card.ToggleImage(on));
    }

    public void TogglePaths(bool on) => ToggleCards(_pathElements, on);

    public void ToggleSubmodels(bool on) => ToggleCards(_submodelsElements, on);

    private static void ToggleCards(IEnumerable<BaseElement> cards, bool on)
    {
        foreach (BaseElement card in cards)
        {
            card.ToggleImage(on);
            card.Owner.SetActive(on);
        }
    }

    private static void DestroyCards<T>(List<T> cards)
        where T : BaseElement
    {
        foreach (T card in cards)
        {
            // It would otherwise be measured with the new cards until the frame ends.
            card.Owner.SetActive(false);
            card.Owner.Destroy();
        }

        cards.Clear();
    }

    private void DisplaySubmodels()
    {
        _loadedSubmodel = null;
        if (!HasModelList)
        {
            // Matches exactly one model. As HasModelList is false here, the other branch means
            // there are none, and the popup is shown.
            if (App.SkuDraft.Must().Submodels is [Submodel only])
            {
                DisplayPaths(only, 0, App.ContinueWhereLeftOff());
            }
            else
            {
                MevraApplication.PopupManager.Must().ShowErrorPopup(PopupManager.ErrorPopup.SkuLoadFailed, true, false);
            }

            return;
        }

        CurrentState = State.SUBMODEL_VIEW;
        scrollViewController.Owner.SetActive(true);
        EnableBackButton(true);
        if (_submodelsElements.Count > 0)
        {
            TogglePaths(false);
            ToggleSubmodels(true);
        }
        else
        {
            CreateModelCards();
        }

        scrollViewController.SetFocusedItem(_lastSelectedSubmodelIndex, immediately: false);
    }

    private void CreateModelCards()
    {
        SubmodelElement? remembered = null;
        foreach (Submodel model in App.SkuDraft.Must().Submodels)
        {
            SubmodelElement card = submodelTemplate();
            // DisplayPaths is the card's click callback, so clicking a model card, by hand or
            // through ContinueWith, opens its paths.
            card.Init(model, Progress.GetSubmodelProgress(model)!, DisplayPaths, particleCamera);
            AddCard(card, _submodelsElements);
            remembered = model.Name == _lastEnteredSubmodel ? card : remembered;
        }

        // Waits until the loop is done, because the click hides the model cards, and one added
        // afterwards would be shown again by AddCard.
        ContinueWith(remembered);
    }

    private void LoadSubmodelPaths(Submodel submodel)
    {
        // A model without paths is refused before the app tries to load it. Either failure returns
        // with the list empty and _loadedSubmodel not set to this model.
        if (submodel.Paths.Count == 0 || !App.LoadSubModel(submodel))
        {
            MevraApplication.PopupManager.Must().ShowErrorPopup(PopupManager.ErrorPopup.PathLoadFailed, true, false);
            TOVOLogger.LogWarning("Error parsing the VAXEL");
            return;
        }

        _loadedSubmodel = submodel;
        PathElement? remembered = null;
        foreach (Submodel.Path path in submodel.Paths)
        {
            PathElement card = pathTemplate();
            card.Init(path, Progress.GetPathProgress(submodel, path)!, LoadPath, particleCamera);
            // Resetting a single path can end the state in which all are completed, so the delete
            // button is checked again.
            card.ResetProgressEvent += CheckShowDeleteProgressButton;
            AddCard(card, _pathElements);
            remembered = path.PathName == _lastEnteredPath ? card : remembered;
        }

        ContinueWith(remembered);
        if (remembered is not null)
        {
            _lastEnteredSubmodel = _lastEnteredPath = null;
        }
    }

    private void ContinueWith(BaseElement? card)
    {
        card?.ClickButton();
        // The cover can only stay on or go off here, never come on. It is read after the click, so
        // if that has already switched it off, it stays off.
        continueCoverImage.Enabled &= card is not null;
    }

    private void AddCard<T>(T card, List<T> list)
        where T : BaseElement
    {
        // Set before the card is added, so it equals the card's place: with four paths in the
        // list, a survey card gets 4.
        card.indexInList = list.Count;
        list.Add(card);
        contentParentRect.Add(card.Owner);
        card.Owner.SetActive(true);
    }

    private void FocusPathList(bool immediately)
    {
        // A survey card that was just added has already taken the focus, so the last selected path
        // gets it only when none was.
        if (!CheckAddNPSElement())
        {
            scrollViewController.SetFocusedItem(_lastSelectedPathIndex, immediately);
        }
    }
}
