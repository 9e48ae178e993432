namespace Farwind.Platform.Storage;

/// <summary>
/// One value of the settings store: its key, its default, and what its owner does when the stored value arrives. Every owner of a
/// stored value keeps it through one of these, so that one rule holds for all of them.
/// </summary>
/// <remarks>
/// <para>Showing the value is no choice and writes nothing: until what was stored has been read, <see cref="Value"/> is the default.</para>
/// <para>
/// What the user chooses (<see cref="Set"/>, <see cref="Delete"/>) is a change that stands over what was stored, and the store writes
/// it as soon as the file is free, trying again each second, and as the run ends.
/// </para>
/// <para>
/// A change of what was stored, such as a count raised (<see cref="Change"/>), is made to the stored value: before the read it waits,
/// and is made and written once the read lands.
/// </para>
/// <para>
/// When the read lands, every owner whose value the run did not choose hears of it through <see cref="Arrived"/>, on the frame thread,
/// and takes the value up.
/// </para>
/// </remarks>
/// <param name="key">The key under which the value is stored.</param>
/// <param name="read">Reads the stored form: a long, a double or a string, or null where nothing is stored; gives the default for null.</param>
/// <param name="write">The stored form of a value.</param>
public sealed class StoredValue<T>(string key, Func<object?, T> read, Func<T, object> write)
{
    public string Key { get; } = key;

    public T Default => read(null);

    /// <summary>What the run chose; else what was stored, once read, with the run's changes made to it; else the default, with them.</summary>
    public T Value => read(KeyValueStore.Raw(Key));

    /// <summary>Whether what the owner has is what the next run finds: what was stored has been read, or the run chose the value.</summary>
    public bool IsKnown => KeyValueStore.IsRead || KeyValueStore.IsChosen(Key);

    /// <summary>Whether something is stored, or the run has changed the value so that something will be.</summary>
    public bool IsStored => KeyValueStore.Raw(Key) is not null;

    /// <summary>
    /// Runs on the frame thread in the frame in which what was stored has been read, when that happens after this call and the run has
    /// not chosen the value by then: the owner takes up <see cref="Value"/>. An owner built after the read reads the value as it is.
    /// </summary>
    public event Action? Arrived
    {
        add => KeyValueStore.WhenArrived(Key, value);
        remove => KeyValueStore.StopWaiting(Key, value);
    }

    /// <summary>The user's choice: it stands over what was stored, and is written as soon as the file is free.</summary>
    public void Set(T value) => KeyValueStore.Choose(Key, write(value));

    /// <summary>The user's choice of nothing stored.</summary>
    public void Delete() => KeyValueStore.Choose(Key, null);

    /// <summary>
    /// Changes what was stored, or what the run chose: at once if that is known, else once the read lands, when the result is written.
    /// </summary>
    /// <param name="lost">What a run that ends before the read loses of the change, for the log.</param>
    public void Change(Func<T, T> change, Func<T, string>? lost = null) =>
        KeyValueStore.Change(Key, raw => write(change(read(raw))), lost is null ? null : raw => lost(read(raw)));
}

/// <summary>Stored values of the plain kinds that the store keeps.</summary>
public static class StoredValue
{
    public static StoredValue<int> Number(string key, int defaultValue = 0) =>
        new(key, raw => raw is long value ? (int)value : defaultValue, value => (long)value);

    public static StoredValue<float> Fraction(string key, float defaultValue = 0) =>
        new(key, raw => raw is double value ? (float)value : defaultValue, value => (double)value);

    public static StoredValue<string> Text(string key, string defaultValue = "") =>
        new(key, raw => raw as string ?? defaultValue, value => value);
}
