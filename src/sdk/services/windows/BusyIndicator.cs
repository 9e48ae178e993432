namespace Corvel;

/// <summary>A window's one loading indicator, borrowed from the shared pool.</summary>
public sealed class BusyIndicator
{
    private Brickloader? _shown;
    private int _timesShown;

    /// <returns>Hides the indicator, unless later work has taken it over.</returns>
    public Action Show(SceneObject parent)
    {
        Hide();
        _shown = TovoRoot.Require().brickloaderManager.brickLoaderPool.GetFirstAvailable();
        _shown.Show(parent);

        int showing = ++_timesShown;
        return () =>
        {
            if (showing == _timesShown)
            {
                Hide();
            }
        };
    }

    private void Hide()
    {
        _shown.IfAlive()?.Hide();
        _shown = null;
    }
}
