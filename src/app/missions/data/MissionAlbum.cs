using System.Globalization;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Farwind.App;

/// <summary>What is stored of one mission: a count of finished runs, and a numbered photo for each run that took one.</summary>
/// <param name="Mission">The mission's index.</param>
public readonly partial record struct MissionAlbum(int Mission)
{
    // The number taken by the photo of a run that has not reached its badge yet, for each mission: saving again replaces that file.
    private static readonly Dictionary<int, int> s_unfinished = [];

    static MissionAlbum() => AppRun.Ended += s_unfinished.Clear;

    /// <summary>It stays true when the last photo is deleted.</summary>
    public bool IsCompleted => KeyValueStore.HasKey(Key);

    public int Count => KeyValueStore.GetInt(Key);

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
    /// Where the photo of the run under way goes. The count alone would do, but it starts again from nothing when the store is set aside
    /// or reset while the photos stay; so the number also lies beyond every photo of the mission that is on the disk.
    /// </summary>
    public string NewPhotoPath()
    {
        int count = Count;
        if (!s_unfinished.TryGetValue(Mission, out int number) || number < count)
        {
            number = Math.Max(count, HighestPhotoNumber() + 1);
            s_unfinished[Mission] = number;
        }

        return PhotoPath(number);
    }

    /// <summary>The count then also takes in the run's photo.</summary>
    public void CountRun()
    {
        int count = Count + 1;
        if (s_unfinished.Remove(Mission, out int photo))
        {
            count = Math.Max(count, photo + 1);
        }

        KeyValueStore.SetInt(Key, count);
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
