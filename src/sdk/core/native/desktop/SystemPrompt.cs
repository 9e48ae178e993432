namespace TOVO.Core.Native;

/// <summary>Stands in for a phone's own alerts: a box above the app that goes away with the first choice made.</summary>
internal static class SystemPrompt
{
    /// <param name="choices">The one to recommend comes first; Escape takes the second, which declines for now.</param>
    /// <returns>The box, which its caller may also take away.</returns>
    public static Canvas Show(string title, string message, params Choice[] choices)
    {
        TextButton[] buttons =
        [
            .. choices.Select((choice, index) =>
                new TextButton(choice.Name, choice.Caption, style: index == 0 ? SdkTheme.Primary : SdkTheme.Secondary)),
        ];
        Canvas prompt = DialogLayout.Overlay(
            "SystemPrompt",
            SdkTheme.SystemPromptOrder,
            new Picture(SdkArt.Asking).High(DialogLayout.AskingHeight),
            new Label(title, SdkTheme.Heading).As(out Label heading),
            new Label(message, SdkTheme.Body),
            DialogLayout.Buttons(Enumerable.Reverse(buttons)));
        foreach ((TextButton button, Choice choice) in buttons.Zip(choices))
        {
            button.Clicked.Bind(prompt.Destroy);
            button.Clicked.Bind(choice.Chosen);
        }

        prompt.Add(new BackKey(buttons[Math.Min(1, buttons.Length - 1)]));
        heading.SetActive(title.Length > 0);
        prompt.SetActive(true);
        Scene.Add(prompt).MakePersistent();
        return prompt;
    }

    public sealed record Choice(string Name, string Caption, Action Chosen);
}
