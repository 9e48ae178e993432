namespace MEVRA;

/// <summary>A brick of a loaded path.</summary>
public class StepBrick : SceneBrick
{
    /// <summary>Hears of the brick when it is shown, hidden or moved, so that it need not look at every brick of the path.</summary>
    internal BoundsTracker? Tracker { get; set; }

    /// <summary>The brick's place in the path's list, as the tracker knows it.</summary>
    internal int TrackedIndex { get; set; }

    /// <summary>For what moves the brick's parts or changes their shape.</summary>
    internal void NoteMoved() => Tracker?.NoteChanged(this);

    protected override void OnEnabled() => Tracker?.NoteChanged(this);

    protected override void OnDisabled() => Tracker?.NoteChanged(this);
}
