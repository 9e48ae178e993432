namespace Farwind.App;

/// <summary>Decides which targets are under way on the radar, and sends new ones whenever none is left.</summary>
public sealed class RadarTargetElementManager : Singleton<RadarTargetElementManager>
{
    private readonly List<RadarTarget> targets = [];

    /// <summary>A target may stand here twice.</summary>
    private readonly List<RadarTarget> activeTargets = [];

    private float tick;

    /// <summary>Off, no target is added; those under way go on.</summary>
    public bool Active { get; set; }

    public void AddTargetToList(RadarTarget target)
    {
        targets.Add(target);
        if (targets.Count == 2)
        {
            AddNewTargets();
            ActivateTargets();
        }
    }

    public void RemoveTargetFromActiveList(RadarTarget target)
    {
        activeTargets.Remove(target);
        if (activeTargets.Count == 0)
        {
            AddNewTargets();
            if (Chance.Range(0, 2) == 1)
            {
                AddNewTargets();
            }

            ActivateTargets();
        }
    }

    /// <summary>Drops a destroyed target, without sending another. The manager outlives the screen that holds the targets.</summary>
    public void Forget(RadarTarget target)
    {
        targets.Remove(target);
        activeTargets.RemoveAll(entry => entry == target);
    }

    protected override bool Initialize()
    {
        Active = true;
        return true;
    }

    protected override void OnFrame()
    {
        if (!Active || (tick += Clock.Delta) <= 1)
        {
            return;
        }

        tick = 0;
        if (activeTargets.Count == 0)
        {
            AddNewTargets();
            AddNewTargets();
            ActivateTargets();
            return;
        }

        foreach (RadarTarget idle in activeTargets.FindAll(target => !target.IsActive()))
        {
            idle.ResetTime();
            activeTargets.Remove(idle);
        }
    }

    private void AddNewTargets()
    {
        if (Active && targets.Count > 0)
        {
            activeTargets.Add(Chance.Pick(targets));
            RadarTarget second = Chance.Pick(targets);
            if (!activeTargets.Contains(second))
            {
                activeTargets.Add(second);
            }
        }
    }

    private void ActivateTargets() => activeTargets.ForEach(target => target.Activate());
}
