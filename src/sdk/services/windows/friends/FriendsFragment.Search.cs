namespace Corvel;

public sealed partial class FriendsFragment
{
    private const int MIN_SEARCH_LENGTH = 4;
    private const int MaxSearchLength = 15;

    private string _defaultSearchString = "";

    /// <summary>Counts searches and their cancellations, so that only the latest search is answered.</summary>
    private int _latestSearch;

    public required CustomInputField SearchField { get; init; }
    public required Picture MagnifyingGlassImage { get; init; }
    public required Button SearchFieldClearButton { get; init; }
    public required Button CancelButton { get; init; }

    /// <summary>A text to search for at the next opening. It counts only when it is longer than a typed one must be.</summary>
    public void SetDefaultSearch(string? text) => _defaultSearchString = text ?? "";

    public override void Open()
    {
        base.Open();
        if (_defaultSearchString.Length <= MIN_SEARCH_LENGTH)
        {
            CancelSearch();
            return;
        }

        SetSearchLook(isActive: true);

        // A change of the field's text searches already; the same text again changes nothing, so it is searched here.
        int searches = _latestSearch;
        SearchField.Text = _defaultSearchString;
        if (_latestSearch == searches)
        {
            SearchUsers(_defaultSearchString);
        }
    }

    public override void Close()
    {
        base.Close();
        _defaultSearchString = "";
    }

    public void SearchUsers(string text)
    {
        if (text.Length < MIN_SEARCH_LENGTH)
        {
            return;
        }

        SearchFieldClearButton.SetActive(true);
        CancelButton.SetActive(true);
        int search = ++_latestSearch;
        _friendsListService.GetUserResults(text).Then(hits =>
        {
            if (search == _latestSearch && !IsDestroyed)
            {
                DisplaySearchResults(hits);
            }
        });
    }

    /// <summary>Empties the field and leaves the hits.</summary>
    public void ClearSearch()
    {
        SearchField.Text = "";
        SearchFieldClearButton.SetActive(false);
        SetSearchLook(isActive: true);
    }

    /// <summary>Goes back to the requests and friends.</summary>
    public void CancelSearch()
    {
        _latestSearch++;
        SearchField.Text = "";
        SearchFieldClearButton.SetActive(false);
        CancelButton.SetActive(false);
        SetSearchLook(isActive: false);
        GetFriends();
    }

    public void SearchFieldSelected(string text) => SetSearchLook(isActive: true);

    public void SearchFieldDeselected(string text) => SetSearchLook(isActive: false);

    private void SetUpSearch()
    {
        SearchField.CharacterLimit = MaxSearchLength;
        SearchField.Changed.Add(SearchUsers);
        SearchField.onSelect += SearchFieldSelected;
        SearchField.EditEnded.Add(SearchFieldDeselected);
        SearchFieldClearButton.Clicked.Add(ClearSearch);
        CancelButton.Clicked.Add(CancelSearch);
    }

    private void SetSearchLook(bool isActive)
    {
        MagnifyingGlassImage.Colour = isActive ? Palette.Cyan : SdkTheme.Muted;
        SearchField.Label.Colour = SearchField.Placeholder.Colour = isActive ? Palette.Text : SdkTheme.Muted;
    }

    private void DisplaySearchResults(IReadOnlyList<UserResultModel> hits)
    {
        ClearAllListItems();
        NoResultsPanel.SetActive(hits.Count == 0);
        Display(hits, hit =>
        {
            SearchUserElement row = _searchUserElementPool.Must().GetFirstAvailable();
            row.InitWithModel(hit, AddFriendPopup);
            return row;
        });
    }
}
