using Corvel;

namespace Farwind.App;

/// <summary>The settings page, and the grown-ups' panel behind the parental gate.</summary>
public sealed class SettingsManager : Component
{
    private bool answeringMath;

    public required SceneObject mainSettingsPanel { get; init; }

    public required SceneObject adultPanel { get; init; }

    public required MissionPhotoDeleteConfirmation confirmPanel { get; init; }

    public required SceneObject resetProgressButton { get; init; }

    private static ICorvelUIService Sdk => TovoRoot.Require().corvelUIService;

    public static void OpenLegalTexts() => Sdk.OpenPolicyPanel();

    public static void OnDeleteMissionsRequest() => Messenger.Broadcast(Constants.MSG_DELETE_PROGRESS_REQUEST);

    /// <summary>Forgets everything in the key-value store, also what the SDK and the 3D instructions keep there. Files stay.</summary>
    public static void ConfirmDelete() => KeyValueStore.DeleteAll();

    public void OnAdultsPressed()
    {
        AudioManager.Instance?.PlayButtonClick();
        Sdk.ShowParentalGate(OnMathProblemAnswered);
        answeringMath = true;
    }

    protected override void OnEnabled()
    {
        mainSettingsPanel.SetActive(true);
        adultPanel.SetActive(false);
    }

    protected override void OnStarted() => resetProgressButton.SetActive(!Region.IsChina);

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Back) || BackKey.IsTaken)
        {
            return;
        }

        if (adultPanel.ActiveSelf && confirmPanel.IsShown)
        {
            confirmPanel.Hide();
        }
        else if (adultPanel.ActiveSelf)
        {
            adultPanel.SetActive(false);
        }
        else if (answeringMath)
        {
            Sdk.HideWindow();
            answeringMath = false;
        }
        else
        {
            TabSwitcher.Require().SwitchToTab(Tabs.Home);
        }
    }

    private void OnMathProblemAnswered(Result result)
    {
        // The gate has closed, whether answered or left with its own back key.
        answeringMath = false;
        adultPanel.SetActive(result == Result.IsParent);
    }
}
