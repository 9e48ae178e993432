using Farwind.App;
using Tovo.Example;

namespace Farwind.Launcher;

/// <summary>A place where the app can be started.</summary>
/// <param name="Open">Registers what the screen needs and loads it.</param>
public sealed record StartScreen(string Name, string Description, Action Open);

/// <summary>The names that <c>--screen</c> takes.</summary>
public static class ScreenCatalogue
{
    public static IReadOnlyList<StartScreen> All { get; } =
    [
        new("main", "The app without its splash and intro.", ShellScreens.OpenMain),
        new("example-host", "Developer tool: a form that opens any product's 3D instructions.", () => MEVRA.ExampleHostLayout.Open()),
        new("model-generator", "Developer tool: orders a model from each kind of source, and unloads it.", ToolScreens.OpenModelGenerator),
        new("asset-tools", "Developer tool: opens archives, exports textures and converts poses.", ToolScreens.OpenAssetTools),
        .. SampleScreens.All.Select(sample => new StartScreen(sample.Name, sample.Description, sample.Open)),
    ];

    public static StartScreen? Find(string name) => All.FirstOrDefault(screen => screen.Name == name);
}
