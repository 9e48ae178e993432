/*
 * Uses reflection to hold single components to one convention, then checks it on a started app.
 * Types declaring a static Instance are gathered from the listed assemblies, and each is judged by
 * whether it makes itself on first use. The second test shows what callers meet while an instance
 * is missing: null from Instance, and an exception from Require that names the type.
 */
using System.Reflection;

namespace Farwind.App.Tests;

/// <summary>A component that the scene holds once says in its type whether it can be missing, and names itself when it is.</summary>
public sealed class SingleInstanceTests
{
    // These make themselves on first use, so their instance is never missing.
    private static readonly Type[] s_madeOnUse =
    [
        typeof(Farwind.Rendering.RenderingManager),
        typeof(Base.RequestOperator),
        typeof(Base.FoilBrickManager),
    ];

    [Fact]
    public void EveryInstanceThatCanBeMissingIsNullableAndHasRequire()
    {
        // Reads the nullable annotation, which the property's runtime type does not show.
        var nullability = new NullabilityInfoContext();
        List<string> wrong = [];
        foreach (Type type in Assemblies().SelectMany(assembly => assembly.GetTypes()).Where(IsSingle))
        {
            // Never null here, as IsSingle found it with the same flags.
            PropertyInfo instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)!;
            bool nullable = nullability.Create(instance).ReadState == NullabilityState.Nullable;
            MethodInfo? require = type.GetMethod("Require", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            // A type made on use is wrong if nullable; another is wrong if not nullable, or
            // without a parameterless Require returning exactly that type.
            if (s_madeOnUse.Contains(type) ? nullable : !nullable || require?.ReturnType != type)
            {
                wrong.Add(type.Name);
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void BeforeAVisitThereIsNoInputHubAndRequireNamesIt()
    {
        using var app = TestApp.StartShell();

        Assert.Null(MEVRA.InputManager.Instance);
        Assert.NotNull(Corvel.TovoRoot.Instance);
        Assert.NotNull(MEVRA.MevraApplication.Instance);
        InvalidOperationException missing = Assert.Throws<InvalidOperationException>(() => MEVRA.InputManager.Require());
        Assert.Contains(nameof(MEVRA.InputManager), missing.Message, StringComparison.Ordinal);
    }

    private static Assembly[] Assemblies() =>
    [
        typeof(Component).Assembly, typeof(Base.EventManager).Assembly, typeof(Farwind.Rendering.RenderingManager).Assembly,
        typeof(MEVRA.MevraApplication).Assembly, typeof(Corvel.TovoRoot).Assembly, typeof(TabSwitcher).Assembly,
    ];

    /// <summary>
    /// A subclass that merely inherits Instance is not counted.
    /// </summary>
    private static bool IsSingle(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsGenericTypeDefinition &&
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly) is not null;
}
