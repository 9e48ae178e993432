using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Farwind.Platform;

/// <summary>
/// For state that is set as a run gets there: its type says that it may be missing, and a reader that cannot work
/// without it says so with <see cref="Must"/>, instead of meeting a null somewhere further on.
/// </summary>
public static class Required
{
    /// <summary>The value, or an error that names the expression that had none.</summary>
    public static T Must<T>([NotNull] this T? value, [CallerArgumentExpression(nameof(value))] string what = "")
        where T : class => value ?? throw new InvalidOperationException($"{what} is not set yet.");
}
