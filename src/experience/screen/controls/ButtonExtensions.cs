namespace MEVRA;

/// <summary>Wiring for buttons whose meaning is given at run time.</summary>
internal static class ButtonExtensions
{
    /// <summary>Replaces the listeners that code has added.</summary>
    public static void SetClickAction(this Button button, Action action)
    {
        button.Clicked.RemoveAll();
        button.Clicked.Add(action);
    }
}
