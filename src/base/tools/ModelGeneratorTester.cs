/*
 * Starts a model generator service and offers buttons that order one sample model by four load
 * methods, unload models or cancel orders. OnCreated makes the service, whose callback sets the
 * flag that lets the buttons act. Finished orders arrive in OnModel, which adds them to the list
 * that the stage shows. Both unload paths tell the service first and then go through Remove, which
 * keeps the list, the scene objects and the stage in step.
 */
using Farwind.Platform.Interface;

namespace Base;

/// <summary>The same model in each place that an order can take it from.</summary>
/// <param name="Name">Its name among the packaged resources and, with ".xml", in the streaming folder.</param>
public sealed record SampleModel(string Url, string Name, string FilePath, string SkuId, string VxId);

/// <summary>A panel of buttons that put the model generator through its paces.</summary>
public sealed class ModelGeneratorTester : ImmediateGui
{
    private readonly List<SceneObject> _allModels = [];
    private ModelDraft? _lastDraft;
    private ModelGeneratorService? _generatorService;
    private bool _serviceInitSuccess;

    public required SampleModel Sample { get; init; }

    public required ToolStage Stage { get; init; }

    public bool ShowGUI { get; set; } = true;

    public IReadOnlyList<SceneObject> AllModels => _allModels;

    protected override void OnCreated()
    {
        TOVOLogger.SetLogLevel("Verbose");
        var configuration = new ModelGeneratorConfiguration
        {
            bootstrapLoadMethod = LoadMethod.STREAMING_ASSETS,
            modelResourcesLoadMethod = LoadMethod.WEB,
            backend = WebBackend.LIVE,
        };
        _generatorService = ModelGeneratorService.CreateInstance(configuration, state =>
        {
            DebugLog.Info(state ? "The model generator is ready." : "The model generator could not start.");
            _serviceInitSuccess = state;
        });
    }

    protected override void OnGui()
    {
        if (ShowGUI)
        {
            DoGUI();
        }
    }

    private void DoGUI()
    {
        // The line keeps its place while it is empty, so that the buttons do not move under the pointer.
        Label(_lastDraft is null ? " " : $"Model Progress -> {Maths.RoundToInt(_lastDraft.Progress() * 100)}");
        Offer("PlaceModelOrder via WEB", () => Order(Sample.Url, LoadMethod.WEB));
        Offer("PlaceModelOrder via Resources", () => Order(Sample.Name, LoadMethod.RESOURCES));
        Offer("PlaceModelOrder via file system", () => Order(Sample.FilePath, LoadMethod.FILESYSTEM));
        Offer("PlaceModelOrder via Streaming", () => Order(Sample.Name + ".xml", LoadMethod.STREAMING_ASSETS));
        Offer("Unload Single Model Resources", UnloadFirst);
        Offer("Unload All Models Resources", UnloadAll);
        // Must runs here on each draw and not just on a press, so the service has to exist before
        // the first draw, even if it is not ready yet.
        Offer("Stop Downloads", _generatorService.Must().CancelModelOrders);
    }

    private void Offer(string caption, Action action)
    {
        // Button comes first in the condition, so that it is drawn while the service is still
        // starting; presses are ignored until then.
        if (Button(caption, expand: true) && _serviceInitSuccess)
        {
            action();
        }
    }

    /// <summary>
    /// The draft callback replaces the last draft, so after several orders the progress line
    /// follows the draft reported most recently.
    /// </summary>
    private void Order(string url, LoadMethod method) =>
        _generatorService.Must().PlaceModelOrder(url, method, OnModel, draft => _lastDraft = draft, Sample.SkuId, Sample.VxId);

    private void OnModel(SceneObject? model)
    {
        if (model is null)
        {
            DebugLog.Warning("The model could not be loaded.");
            return;
        }

        _allModels.Add(model);
        Stage.Show(_allModels);
    }

    private void UnloadFirst()
    {
        if (_allModels is [var first, ..])
        {
            _generatorService.Must().UnloadModel(first);
            Remove(1);
        }
    }

    private void UnloadAll()
    {
        // Runs even with no models listed; Remove then gets a count of 0 and destroys nothing.
        _generatorService.Must().UnloadAllModels();
        Remove(_allModels.Count);
    }

    private void Remove(int count)
    {
        // The range makes a copy of the first entries, so the list itself is not being walked
        // while models are destroyed. Shortening it before Show keeps destroyed models off the
        // stage. Removing 1 of 3 leaves two, and the new first one stays where it stood.
        _allModels[..count].ForEach(model => model.DestroyNow());
        _allModels.RemoveRange(0, count);
        Stage.Show(_allModels);
        Run(ModelGenerator.UnloadResourcesDelayed());
    }
}
