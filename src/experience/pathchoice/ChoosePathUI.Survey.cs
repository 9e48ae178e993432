namespace MEVRA;

public sealed partial class ChoosePathUI
{
    private PathElement? _npsElement;

    public required string SurveyAddress { get; init; }

    /// <summary>Offers the survey card once enough of the product is built.</summary>
    /// <returns>Whether a card was added.</returns>
    public bool CheckAddNPSElement()
    {
        if (!App.MevraAppConfig.EnableNPS || App.NpsConfiguration is not { NpsEnabled: true } survey
            || _pathElements is [.., { IsNps: true }] || Progress.IsNpsCompleted())
        {
            return false;
        }

        float completion = Progress.GetCompletionPercentage();
        if (completion < survey.NpsCompletionCondition / 100f)
        {
            return false;
        }

        var score = new NetPromoterScore(
            SurveyAddress, App.SkuDraft.Must().SkuId, App.MevraAppConfig.AppName, App.Locale.GetUntilOrEmpty(), (int)(completion * 100));
        PathElement card = pathTemplate();
        card.InitWithNPS(score, survey.AvailableNPSCard, ShowNPS, particleCamera, () =>
        {
            Progress.NpsCompleted();
            card.ForceComplete(survey.TaknNPSCard, () => RemoveSurveyCard(card));
        });
        AddCard(card, _pathElements);
        scrollViewController.SetFocusedItem(card.indexInList, immediately: false);
        return true;
    }

    /// <summary>Takes the survey card out of the strip, or puts the one taken out back.</summary>
    public void ShowNpsCard(bool show)
    {
        if (!show && _pathElements is [.., { IsNps: true } card])
        {
            _npsElement = card;
            _pathElements.RemoveAt(_pathElements.Count - 1);
            card.Owner.SetActive(false);
        }
        else if (show && _npsElement.IfAlive() is { } stored)
        {
            // Put back once: leaving the list closes the reset view again, and a card may have been offered meanwhile.
            _npsElement = null;
            if (_pathElements.Exists(card => card.IsNps))
            {
                stored.Owner.Destroy();
                return;
            }

            _pathElements.Add(stored);
            stored.Owner.SetActive(true);
        }
    }

    public void ShowNPS(PathElement element, Action onComplete)
    {
        EnableBackButton(false);
        npsController.ShowNPS(element.NpsUrl, element.Completion, onComplete, () => EnableBackButton(true));
    }

    private void RemoveSurveyCard(PathElement card)
    {
        _pathElements.Remove(card);
        card.Owner.SetActive(false);
        scrollViewController.UpdateItems();
        card.Owner.Destroy();
        scrollViewController.SetFocusedItem(0, immediately: false);
    }
}
