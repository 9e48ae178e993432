namespace Corvel;

/// <summary>A page inside a window, outside the stack.</summary>
public class UiFragment : Component
{
    protected UIManager? UiManager { get; private set; }

    public virtual void Init(UIManager uiManager) => UiManager = uiManager;

    public virtual void Open() => Owner.SetActive(true);

    public virtual void Close() => Owner.SetActive(false);
}
