using System.Globalization;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Farwind.App;

/// <summary>What is stored of one mission: a count of finished runs, and a numbered photo for each run that took one.</summary>
/// <param name="Mission">The mission's index.</param>
public readonly partial record struct MissionAlbum(int Mission)
{
    /// <summary>It stays true when the last photo is deleted.</summary>
    public bool IsCompleted => Stored.IsStored;

    /// <summary>Also takes in the runs that wait for the stored count.</summary>
    public int Count => Stored.Value;

    /// <summary>The stored count, whose owners take it up once it has been read.</summary>
    public StoredValue<int> Stored => StoredValue.Number(Key);

    /// <summary>The number that the child sees: the backend's third mission comes first.</summary>
    public int DisplayNumber => Mission switch
    {
        0 => 2,
        1 => 3,
        2 => 1,
        _ => Mission + 1,
    };

    private string Key => Invariant($"{Constants.KEY_NUMBER_OF_SAVED_PHOTOS_FOR_MISSION}{Mission}");

    [GeneratedRegex(@"^mission_([0-9]{1,9})_([0-9]{1,9})_of_([0-9]{1,9})\.deleted$")]
    private static partial Regex TombstoneName { get; }

    /// <summary>Completes a deletion during which the app was killed.</summary>
    public static void FinishInterruptedDeletions()
    {
        foreach (string path in Directory.GetFiles(AppRun.DataFolder, "*.deleted"))
        {
            if (TombstoneName.Match(Path.GetFileName(path)) is { Success: true } match)
            {
                int[] numbers = [.. match.Groups.Values.Skip(1).Select(group => int.Parse(group.Value, CultureInfo.InvariantCulture))];
                SaveFailures.Try(() => new MissionAlbum(numbers[0]).CloseGap(numbers[1], numbers[2], path));
            }
        }
    }

    public string PhotoPath(int number) => Path.Combine(AppRun.DataFolder, Invariant($"mission_{Mission}_{number}.png"));

    /// <summary>
    /// The number for the photo of a new run. The count alone would do, but it starts again from nothing when the store is set aside
    /// or reset while the photos stay; so the number also lies beyond every photo of the mission that is on the disk.
    /// </summary>
    public int NewPhotoNumber() => Math.Max(Count, HighestPhotoNumber() + 1);

    /// <summary>
    /// Counts a finished run, or one whose photo is whole on the disk, which is then in the album whatever screen the app is closed
    /// on. The count takes in the photo, and is written at once; before what was stored has been read, it is added to that.
    /// </summary>
    /// <param name="photo">The number of the run's photo, or -1 for a run without one.</param>
    public void CountRun(int photo = -1)
    {
        int mission = DisplayNumber;
        Stored.Change(count => Raise(count, photo), lost: _ => $"a run of mission {mission}");
        KeyValueStore.Save();
    }

    /// <summary>Lowers the count and moves every later photo down by one.</summary>
    public void DeletePhoto(int number)
    {
        // One rename both removes the photo and records what remains to be done, so a kill cannot strand the newest photo uncounted.
        int count = Count;
        string tombstone = Path.Combine(AppRun.DataFolder, Invariant($"mission_{Mission}_{number}_of_{count}.deleted"));
        if (File.Exists(PhotoPath(number)))
        {
            File.Move(PhotoPath(number), tombstone, overwrite: true);
        }

        CloseGap(number, count, tombstone);
    }

    private static int Raise(int count, int photo) => Math.Max(count + 1, photo + 1);

    /// <returns>-1 when there is none.</returns>
    private int HighestPhotoNumber()
    {
        string prefix = Invariant($"mission_{Mission}_");
        int highest = -1;
        foreach (string path in Directory.Exists(AppRun.DataFolder) ? Directory.GetFiles(AppRun.DataFolder, prefix + "*.png") : [])
        {
            string number = Path.GetFileNameWithoutExtension(path)[prefix.Length..];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            {
                highest = Math.Max(highest, value);
            }
        }

        return highest;
    }

    /// <summary>May be repeated from any point: it never moves a photo onto another.</summary>
    private void CloseGap(int gap, int formerCount, string tombstone)
    {
        KeyValueStore.SetInt(Key, formerCount - 1);
        for (int number = gap; number < formerCount - 1; number++)
        {
            if (File.Exists(PhotoPath(number + 1)) && !File.Exists(PhotoPath(number)))
            {
                File.Move(PhotoPath(number + 1), PhotoPath(number));
            }
        }

        File.Delete(tombstone);
    }
}
