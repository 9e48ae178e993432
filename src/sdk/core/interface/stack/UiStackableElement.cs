namespace Corvel;

/// <summary>A window or panel that takes part in the manager's stack.</summary>
public class UiStackableElement : Component
{
    protected UIManager? UiManager { get; private set; }

    public virtual void SetContext(UIManager uiManager) => UiManager = uiManager;

    public virtual void Open()
    {
        Owner.SetActive(true);
        UiManager.Must().AddStackableElement(this);
    }

    public virtual void Close()
    {
        Owner.SetActive(false);
        UiManager.Must().RemoveStackableElement();
    }

    /// <summary>The back key, while this is on top.</summary>
    public virtual void Back() => Close();

    /// <summary>What lay above has closed.</summary>
    public virtual void Refocus()
    {
    }
}
