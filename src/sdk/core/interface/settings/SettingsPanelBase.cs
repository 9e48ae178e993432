namespace Corvel;

public delegate void OnClose();

/// <summary>A stackable panel that tells when it has closed.</summary>
public class SettingsPanelBase : UiStackableElement
{
    public event OnClose? OnCloseEvent;

    public override void Close()
    {
        base.Close();
        OnCloseEvent?.Invoke();
    }
}
