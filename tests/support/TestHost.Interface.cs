using System.Runtime.CompilerServices;
using Farwind.Platform.Interface;
using Xunit;

namespace Farwind.Testing;

// Objects are named as for Find. Everything goes through injected input, so what a user could not reach fails the test.
// The lowered priorities leave a bare "new(x, y)" to the overloads that take a position.
public partial class TestHost
{
    /// <summary>The first thing of a kind on or under a named object, such as a slider or a label.</summary>
    public T Find<T>(string path)
        where T : class => Find(path).GetInChildren<T>() ?? throw new InvalidOperationException($"\"{path}\" holds no active {typeof(T).Name}.");

    [OverloadResolutionPriority(-1)]
    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the object with the mouse. Fails if it is disabled, or if something else would take the click.</summary>
    [OverloadResolutionPriority(-1)]
    public void Click(SceneObject target) => Click(PointOn(target));

    [OverloadResolutionPriority(-1)]
    public void Tap(string path) => Tap(PointOn(Find(path)));

    public void Hold(string path, float seconds)
    {
        MouseDown(PointOn(Find(path)));
        Advance(seconds);
        MouseUp();
    }

    /// <param name="path">Of the object on which the drag starts.</param>
    /// <param name="offset">Pixels, y up.</param>
    [OverloadResolutionPriority(-1)]
    public void Drag(string path, Vector2 offset)
    {
        Vector2 from = PointOn(Find(path));
        Drag(from, from + offset);
    }

    /// <summary>Whether an object of that name is active, enabled and within the pointer's reach.</summary>
    public bool CanClick(string path) => Scene.Find(path) is { } target && FindReachablePoint(target) is not null;

    [OverloadResolutionPriority(-1)]
    public bool CanClick(SceneObject target) => FindReachablePoint(target) is not null;

    public bool Shows(string path) => Scene.Find(path) is not null;

    public void WaitFor(string control) => AdvanceUntil(() => CanClick(control), description: $"\"{control}\" can be clicked");

    public void ClickWhenReady(string control)
    {
        WaitFor(control);
        Click(control);
    }

    /// <summary>A screen point at which a click reaches the object, as near its middle as possible.</summary>
    public Vector2 PointOn(SceneObject target)
    {
        if (FindReachablePoint(target) is { } point)
        {
            return point;
        }

        Assert.False(IsDisabled(target), $"\"{target}\" is disabled.");
        Vector2 middle = AreaOf(target).Centre;
        throw new InvalidOperationException(
            $"A click on \"{target}\" at {middle} would go to {(Pointers.ElementAt(middle) is { } other ? $"\"{other}\"" : "nothing")}.");
    }

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        foreach (System.Text.Rune character in text.EnumerateRunes())
        {
            Send(new InputEvent.TextTyped(character.ToString()));
        }
    }

    /// <summary>Clicks a field and types at the end of its text.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Press(Key.End);
        Type(text);
    }

    /// <summary>The text, without tags, of the named field or label, or of the first label under the named object.</summary>
    public string Read(string path) => Find(path).Get<InputField>()?.Text ?? Find<Label>(path).PlainText;

    /// <summary>The active labels whose text spills out of its rectangle or is split inside a word.</summary>
    public List<string> OverflowingLabels()
    {
        Canvas.RefreshAll();
        return [.. Scene.FindAll<Label>().Where(label => label.Text.Length > 0 && label.Overflows).Select(label => $"{label}: {label.Text}")];
    }

    private static bool IsDisabled(SceneObject target) => target.GetInParents<Control>() is { IsInteractable: false };

    private static Rect AreaOf(SceneObject target) =>
        target.GetInChildren<Element>()?.WorldRect ?? throw new InvalidOperationException($"\"{target}\" is not part of the interface.");

    private static Vector2? FindReachablePoint(SceneObject target)
    {
        Canvas.RefreshAll();
        if (IsDisabled(target))
        {
            return null;
        }

        Rect area = AreaOf(target);
        float[] stops = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];
        return stops.SelectMany(y => stops.Select(x => (Vector2?)(area.Min + (area.Size * new Vector2(x, y)))))
            .FirstOrDefault(point => Reaches(Pointers.ElementAt(point!.Value), target));
    }

    private static bool Reaches(Element? hit, SceneObject target)
    {
        SceneObject? owner = Handlers.FindPressable(target);
        if (hit is null || !(hit.IsUnder(target) || (owner is not null && hit.IsUnder(owner))))
        {
            return false;
        }

        // Where the target takes presses itself, a button on top of it counts as something else.
        return owner != target || Handlers.FindPressable(hit) == target;
    }
}
