/*
 * Fills usage events with the state of the current MevraApplication. A public method collects its
 * pairs and passes them to Track, which raises TrackCustomEvent; plain states go out through
 * TrackStateEvent. Events meant to be raised once pass through Once first, which checks a bit in
 * s_oneTimeFlags. That mask is static, so all instances share it, and it starts out blocked until
 * ResetOneTimeFlags is called.
 */
using System.Globalization;

namespace MEVRA;

/// <summary>Turns moments of a visit into named usage events for a host that subscribes. It sends nothing itself.</summary>
public sealed partial class TrackingMEVRA
{
    /// <summary>
    /// One bit for each ONE_TIME_EVENTS member, set once the event was raised. int.MaxValue has
    /// bits 0 to 30 set, which blocks them all; the enum must not grow past 31 members.
    /// </summary>
    private static int s_oneTimeFlags = int.MaxValue;

    /// <summary>
    /// The mask is static and outlives a run, so the end of a run closes it until the next reset.
    /// </summary>
    static TrackingMEVRA() => AppRun.Ended += BlockOneTimeFlags;

    public delegate void TrackStateHandler(string state);

    public delegate void TrackCustomHandler(string name, Dictionary<string, string> parameters);

    public event TrackStateHandler? TrackStateEvent;

    public event TrackCustomHandler? TrackCustomEvent;

    /// <summary>Each is raised once after <see cref="ResetOneTimeFlags"/>, and never before it.</summary>
    public enum ONE_TIME_EVENTS
    {
        BIG_SCREEN_EOP,
        GHOST_VIEW_TOGGLE,
        SOUND_TOGGLE,
        SLIDER_USED,
        EOP_CLICKED,
        INFO_SCREEN,
    }

    private static MevraApplication App => MevraApplication.Require();

    private static (string, string) Product => ("product_number", App.SkuDraft.Must().SkuId);

    private static (string, string) Model => ("model_name", App.Submodel.Must().Name);

    private static (string, string) CurrentPath => ("path_name", App.Player.Must().PathName ?? "");

    /// <summary>
    /// CurrentStep counts from 0 and the event from 1, so the first step is sent as "1".
    /// </summary>
    private static (string, string) CurrentStep => ("step_number", Text(App.Player.Must().CurrentStep + 1));

    public static void ResetOneTimeFlags() => s_oneTimeFlags = 0;

    public static void BlockOneTimeFlags() => s_oneTimeFlags = int.MaxValue;

    /// <summary>
    /// SLIDER_USED has the value 3, so it is tested with 1 &lt;&lt; 3, which is 8.
    /// </summary>
    public static bool HasTriggered(ONE_TIME_EVENTS bit) => (s_oneTimeFlags & (1 << (int)bit)) != 0;

    public static void FlagTrigger(ONE_TIME_EVENTS bit) => s_oneTimeFlags |= 1 << (int)bit;

    public void TrackState(string state) => TrackStateEvent?.Invoke(state);

    public void TrackCustom(string name, string[] keys, string[] values) => TrackCustomEvent?.Invoke(name, Utils.PackToDictionary(keys, values));

    public void TrackStateInfoScreen() => Once(ONE_TIME_EVENTS.INFO_SCREEN, () => TrackState("mevra-infoscreen"));

    public void TrackCustomModelSelectionScreen(string skuId) => Track("mevra", ("product_number", skuId));

    public void TrackCustomModelPathSelectionScreen() => Track("mevra-modelselection", Product, Model);

    public void TrackCustomFirstStep() => Track("mevra-stepview", Product, Model, CurrentPath);

    public void TrackCustomBuildCompletePath() => Track("mevra-buildcompletepath", Product, Model, CurrentPath);

    public void TrackCustomBuildCompleteModel() => Track("mevra-buildcompletemodel", Product, Model);

    public void TrackCustomResetModelPathProgression(string pathName) => Track("mevra-resetpath", Product, Model, ("path_name", pathName));

    public void TrackCustomResetModelProgression() => Track("mevra-resetmodel", Product, Model);

    public void TrackCustomExitStep() =>
        Track("mevra-stepviewclosed", Product, Model, CurrentPath, CurrentStep, ("steps_number", Text(App.Player.Must().StepCount)));

    /// <summary>
    /// Sends stepNumber as given, with nothing added, unlike the CurrentStep pair.
    /// </summary>
    public void TrackCustomResumeBuilding(int stepNumber) =>
        Track("mevra-stepviewresume", Product, Model, CurrentPath, ("step_number", Text(stepNumber)));

    public void TrackCustomBigScreenEOP(bool state) => TrackSwitch(ONE_TIME_EVENTS.BIG_SCREEN_EOP, "mevra-eop_set", state);

    public void TrackCustomSoundEffect(bool state) => TrackSwitch(ONE_TIME_EVENTS.SOUND_TOGGLE, "mevra-sound_effect_set", state);

    public void TrackCustomGhostView(bool state) => TrackSwitch(ONE_TIME_EVENTS.GHOST_VIEW_TOGGLE, "mevra-ghost_view_set", state);

    public void TrackCustomSliderWasUsed() =>
        Once(ONE_TIME_EVENTS.SLIDER_USED, () => Track("mevra-slider_was_used", Product, Model, CurrentPath, CurrentStep));

    public void TrackCustomSmallEopClicked() =>
        Once(ONE_TIME_EVENTS.EOP_CLICKED, () => Track("mevra-small_eop_was_clicked", Product, Model, CurrentPath, CurrentStep));

    /// <summary>
    /// The keys differ from product_number and model_name, so the shared Product and Model pairs do
    /// not fit here.
    /// </summary>
    public void TrackCustomNPSClicked(int completion) =>
        Track("mevra-npscardclick", ("productNumber", App.SkuDraft.Must().SkuId), ("modelName", App.Submodel.Must().Name), ("completion", Text(completion)));

    public void TrackCustomMissingInternetConnection(string skuId, string? modelName)
    {
        if (string.IsNullOrEmpty(modelName))
        {
            Track("mevra-connectionerror-sku", ("product_number", skuId));
        }
        else
        {
            Track("mevra-connectionerror-model", ("product_number", skuId), ("model_name", modelName));
        }
    }

    /// <summary>
    /// Invariant culture keeps the text the same whatever the device's language.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static void Once(ONE_TIME_EVENTS bit, Action raise)
    {
        if (!HasTriggered(bit))
        {
            // The event's values are read inside raise, so not at all once the bit is set. The bit
            // is set afterwards: if raise throws, a later call tries again.
            raise();
            FlagTrigger(bit);
        }
    }

    /// <summary>
    /// Reports the first change only: a switch turned on and then off sends just "true".
    /// </summary>
    private void TrackSwitch(ONE_TIME_EVENTS bit, string name, bool state) =>
        Once(bit, () => Track(name, Product, Model, CurrentPath, CurrentStep, ("state", state ? "true" : "false")));

    /// <summary>
    /// Keys have to differ, since ToDictionary throws on a duplicate. Without a subscriber the
    /// dictionary is not built, though the callers have already read the values.
    /// </summary>
    private void Track(string name, params (string Key, string Value)[] parameters) =>
        TrackCustomEvent?.Invoke(name, parameters.ToDictionary());
}
