using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Farwind.Testing;

/// <summary>
/// A picture of every static field of our assemblies, taken between runs, to find state that outlives the run that made it.
/// A value is seen shallowly: its text for plain values, its count for collections and events, and for anything else
/// whether it is there and still alive.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every loaded assembly of ours, the tests' own left out.</summary>
    public static Assembly[] OurAssemblies() =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies().Where(assembly =>
            assembly.GetName().Name is { } name && name.StartsWith("Farwind.", StringComparison.Ordinal) &&
            !name.EndsWith(".Tests", StringComparison.Ordinal) && name != "Farwind.Testing"),
    ];

    /// <summary>Field ("Type.field") to what it holds.</summary>
    public static Dictionary<string, string> Take(IEnumerable<Assembly> assemblies)
    {
        var picture = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Type type in assemblies.SelectMany(LoadableTypes).Where(IsOurs))
        {
            foreach (FieldInfo field in type.GetFields(Statics).Where(field => !field.IsLiteral && !IsGenerated(field)))
            {
                picture[$"{type.FullName}.{field.Name}"] = Describe(field.GetValue(null), depth: 0);
            }
        }

        return picture;
    }

    /// <summary>One line for each field that differs, such as "Screens.s_known: count 3, then count 4".</summary>
    /// <param name="processCaches">Field names or prefixes of types ("Type." or "Type.field") that may fill up once for the life of the process.</param>
    public static List<string> Changes(
        Dictionary<string, string> before, Dictionary<string, string> after, IReadOnlyCollection<string> processCaches) =>
    [
        .. after
            .Where(entry => before.TryGetValue(entry.Key, out string? was) && was != entry.Value)
            .Where(entry => !processCaches.Any(cache => entry.Key == cache || (cache.EndsWith('.') && entry.Key.StartsWith(cache, StringComparison.Ordinal))))
            .Select(entry => $"{entry.Key}: {before[entry.Key]}, then {entry.Value}")
            .Order(StringComparer.Ordinal),
    ];

    private static string Describe(object? value, int depth) => value switch
    {
        null => "null",
        string or Type or Uri or Enum or decimal or DateTime or TimeSpan or Guid => value.ToString() ?? "",
        _ when value.GetType().IsPrimitive => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
        Delegate handler => $"{handler.GetInvocationList().Length} handlers",
        ICollection collection => $"count {collection.Count}",
        IDestroyable { IsDestroyed: true } => $"a destroyed {value.GetType().Name}",
        _ when value.GetType().IsValueType && depth < 2 => DescribeFields(value, depth),
        _ when CountOf(value) is int count => $"count {count}",
        _ => $"a {value.GetType().Name}",
    };

    private static string DescribeFields(object value, int depth) =>
        "(" + string.Join(", ", value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => Describe(field.GetValue(value), depth + 1))) + ")";

    // Sets and read-only collections of our own that are not ICollection still say how much they hold.
    private static int? CountOf(object value) =>
        value.GetType().GetProperty("Count", BindingFlags.Instance | BindingFlags.Public, null, typeof(int), [], null)?.GetValue(value) as int?;

    private static bool IsOurs(Type type) => !type.IsGenericTypeDefinition && !type.Name.Contains('<', StringComparison.Ordinal) &&
        type.GetCustomAttribute<CompilerGeneratedAttribute>() is null;

    // Cached lambdas and the backing fields of static events hold nothing of a run's own except handlers, which the events report.
    private static bool IsGenerated(FieldInfo field) => field.Name.Contains('<', StringComparison.Ordinal) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
