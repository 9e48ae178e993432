namespace Base;

public static partial class Utils
{
    /// <summary>The first and the last element are half as likely as the others.</summary>
    public static T? RandomFromList<T>(IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[(int)MathF.Round(Chance.Range(0f, list.Count - 1f))] : default;

    public static T? HashSetFirstElement<T>(HashSet<T> set) => set.FirstOrDefault();

    /// <summary>Empty unless there are as many values as keys. A repeated key keeps its last value.</summary>
    public static Dictionary<string, string> PackToDictionary(string[]? keys, string[]? values)
    {
        var dictionary = new Dictionary<string, string>();
        if (keys is not null && keys.Length == values?.Length)
        {
            foreach ((string? key, string? value) in keys.Zip(values))
            {
                dictionary[key] = value;
            }
        }

        return dictionary;
    }

    public static Dictionary<string, string> PairToDictionary(string key, string value) => new() { [key] = value };

    /// <summary>Looks like a JSON object, but nothing is escaped.</summary>
    public static string PackDictionaryToString(string[]? keys, string[]? values) =>
        keys is not { Length: > 0 } || values is null
            ? ""
            : "{" + string.Join(',', keys.Select((key, i) => $"\"{key}\":\"{values[i]}\"")) + "}";

    /// <inheritdoc cref="PackDictionaryToString(string[], string[])"/>
    public static string PackDictionaryToString(IReadOnlyDictionary<string, string>? dictionary) =>
        PackDictionaryToString(dictionary?.Keys.ToArray(), dictionary?.Values.ToArray());
}
