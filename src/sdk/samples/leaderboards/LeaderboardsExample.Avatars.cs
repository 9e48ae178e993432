namespace Tovo.Example.Leaderboards;

/// <summary>
/// Avatars go only to the rows in view and those nearest to them, a few requests at a time, since a board may hold any number of
/// rows. Rows that scroll far away give their pictures up, and get them again when they come back.
/// </summary>
public sealed partial class LeaderboardsExample
{
    /// <summary>Avatar requests under way at one time, over all lists.</summary>
    public const int AvatarsAtOnce = 16;

    /// <summary>Rows that show a picture at one time: more than a whole page of the board, so that a page never asks twice.</summary>
    public const int PicturesKept = 150;

    private readonly Dictionary<LeaderboardItem, int> _rowIndex = [];
    private readonly HashSet<LeaderboardItem> _pictured = [];
    private readonly HashSet<LeaderboardItem> _fetching = [];
    private readonly HashSet<LeaderboardItem> _unpictured = [];
    private bool _avatarsWanted;
    private int _inFlight;

    /// <summary>Counts the fillings of the list, so that a late picture does not reach a row that now shows someone else.</summary>
    private int _filling;

    /// <summary>The rows that may show a picture now, the last one excluded.</summary>
    private (int Start, int End) _kept;

    protected override void OnFrame()
    {
        if (!_avatarsWanted || _shown.Count == 0 || RowsParent.GetInParents<ScrollView>() is not { } view)
        {
            return;
        }

        (int first, int last) = RowsInView(view.WorldRect);
        int start = Math.Clamp(first - ((PicturesKept - (last - first + 1)) / 2), 0, Math.Max(0, _shown.Count - PicturesKept));
        _kept = (start, Math.Min(_shown.Count, start + PicturesKept));
        _pictured.RemoveWhere(row =>
        {
            bool far = !IsKept(row);
            if (far)
            {
                row.UpdateAvatar(null);
            }

            return far;
        });

        foreach (int index in NearestFirst(first, last))
        {
            LeaderboardItem row = _shown[index];
            if (_inFlight >= AvatarsAtOnce)
            {
                break;
            }

            if (!_pictured.Contains(row) && !_fetching.Contains(row) && !_unpictured.Contains(row))
            {
                FetchAvatar(row);
            }
        }
    }

    /// <summary>Also tries again after avatars failed; a board that failed has no rows to give avatars to.</summary>
    private void PopulateAvatars()
    {
        if (LoadFailedPanel.ActiveSelf)
        {
            if (_shown.Count == 0)
            {
                return;
            }

            LoadFailedPanel.SetActive(false);
            _shown.ForEach(row => row.Owner.SetActive(true));
        }

        _avatarsWanted = true;
        _unpictured.Clear();
    }

    private void ForgetAvatars()
    {
        _filling++;
        _avatarsWanted = false;
        _pictured.Clear();
        _fetching.Clear();
        _unpictured.Clear();
        _rowIndex.Clear();
        foreach ((int index, LeaderboardItem row) in _shown.Index())
        {
            _rowIndex[row] = index;
        }
    }

    private void FetchAvatar(LeaderboardItem row)
    {
        int filling = _filling;
        Guid user = row.Score.UserId;
        _fetching.Add(row);
        _inFlight++;
        TovoRoot.Require().avatarService.FetchAvatar(user.ToString("D"), AvatarImageType.Head).Done(
            picture =>
            {
                if (Settle(row, filling) && IsKept(row) && row.Score.UserId == user)
                {
                    row.UpdateAvatar(picture);
                    _pictured.Add(row);
                }
            },
            error =>
            {
                if (Settle(row, filling))
                {
                    _unpictured.Add(row);
                    DebugLog.Info($"An avatar could not be loaded: {FailureWords.Describe(error)}.");

                    // A player without a picture leaves the board as it is; a board of which no picture could be loaded is a failure.
                    if (_inFlight == 0 && _pictured.Count == 0)
                    {
                        _avatarsWanted = false;
                        ShowFailure("Leaderboards/Avatars failed", PopulateAvatars);
                    }
                }
            });
    }

    /// <summary>Ends a request, and tells whether its answer still concerns the list shown.</summary>
    private bool Settle(LeaderboardItem row, int filling)
    {
        _inFlight--;
        if (filling != _filling || IsDestroyed)
        {
            return false;
        }

        _fetching.Remove(row);
        return true;
    }

    private bool IsKept(LeaderboardItem row) => _rowIndex.TryGetValue(row, out int index) && index >= _kept.Start && index < _kept.End;

    /// <summary>The rows in view, then outwards from them, within the kept rows.</summary>
    private IEnumerable<int> NearestFirst(int first, int last)
    {
        for (int index = first; index <= last; index++)
        {
            yield return index;
        }

        for (int step = 1; last + step < _kept.End || first - step >= _kept.Start; step++)
        {
            if (last + step < _kept.End)
            {
                yield return last + step;
            }

            if (first - step >= _kept.Start)
            {
                yield return first - step;
            }
        }
    }

    /// <summary>The first and the last row that overlap the view. The rows stand in list order, from the top.</summary>
    private (int First, int Last) RowsInView(Rect view)
    {
        Rect RowAt(int index) => ((Element)_shown[index].Owner).WorldRect;
        bool upIsMore = RowAt(0).Y >= RowAt(_shown.Count - 1).Y;
        bool IsAbove(int index) => upIsMore ? RowAt(index).Y >= view.Top : RowAt(index).Top <= view.Y;
        bool IsBelow(int index) => upIsMore ? RowAt(index).Top <= view.Y : RowAt(index).Y >= view.Top;

        int first = FirstWhere(index => !IsAbove(index));
        int last = FirstWhere(IsBelow) - 1;
        return (Math.Min(first, _shown.Count - 1), Math.Max(Math.Min(first, _shown.Count - 1), last));
    }

    /// <summary>The first index at which a condition that, once true, stays true holds; the count of rows when it never does.</summary>
    private int FirstWhere(Func<int, bool> holds)
    {
        int low = 0, high = _shown.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = holds(middle) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }
}
