/*
 * Records the hooks a component receives, in order, for tests to compare; each hook goes through
 * Note.
 */
namespace Farwind.Platform.Tests;

/// <summary>Writes its hooks into a journal, and can act inside any of them.</summary>
internal sealed class Probe(string name, List<string> journal, int priority = 0) : Component
{
    public override int Priority => priority;

    /// <summary>
    /// Keys are the words passed to Note, such as "frame"; a key that matches none is silently
    /// ignored.
    /// </summary>
    public Dictionary<string, Action<Probe>> During { get; } = [];

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected internal override void OnStarted() => Note("started");

    protected internal override void OnFixedStep() => Note("fixed");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        journal.Add($"{name} {hook}");
        // The entry is written first, so whatever the action causes is listed after it. An
        // exception thrown by the action leaves through the hook.
        During.GetValueOrDefault(hook)?.Invoke(this);
    }
}
