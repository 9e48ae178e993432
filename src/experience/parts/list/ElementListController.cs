/*
 * Runs the parts list from opening to closing. SetBricks finds or makes a draft for each brick;
 * once the caller has loaded these, ShowListRoutine counts equal parts, builds one of each and
 * lays them out. Dispose, which the back button also calls, releases the drafts and bricks but
 * keeps the model's id and the camera flag, so the same model reopens where it was left.
 */
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>The parts list: every distinct part of a model with its count and item number, in columns by colour.</summary>
public sealed partial class ElementListController : Component
{
    /// <summary>
    /// Holds an entry for each brick given, not just for distinct parts, and several entries may
    /// share one draft.
    /// </summary>
    private readonly OrderedDictionary<Brick, BrickDraft> _brickDraftMap = [];
    private readonly OrderedDictionary<Brick, SceneBrick> _sceneBrickMap = [];
    private List<Brick> _bricks = [];
    private string? _skuSubmodelId;

    /// <summary>The camera stands where this model's list was left.</summary>
    private bool _cameraConfigured;

    public required ElementListRenderingCamera renderingCamera { get; init; }

    /// <summary>The parent of the list's bricks.</summary>
    public required SceneObject root { get; init; }

    public required Button backButton { get; init; }

    public required Template<ElementInfo> labelTemplate { get; init; }

    public required Material backgroundMaterial { get; init; }

    public required Renderer backgroundRenderer { get; init; }

    public required FranchiseData franchiseData { get; init; }

    private Camera Camera => renderingCamera.LocalCamera;

    private ElementListScroller Scroller => Owner.Require<ElementListScroller>();

    public static OrderedDictionary<string, (Brick Brick, int Count)> CountUniqueBricks(List<Brick> bricks) =>
        PartTally.Count(bricks, brick => brick);

    /// <summary>Prepares the list of a model. The caller then loads <see cref="GetDistinctBrickDrafts"/>.</summary>
    public void SetBricks(string skuId, string submodel, List<Brick> bricks, MevraAssetProvider provider)
    {
        ActivateLightAndBackground(true);
        // A copy, because Dispose clears this list and would otherwise empty the caller's.
        _bricks = [.. bricks];
        // The flag stays set only if the same model is opened again. This has to come before the
        // next line, which overwrites the id it compares with.
        _cameraConfigured &= skuId + submodel == _skuSubmodelId;
        _skuSubmodelId = skuId + submodel;
        backButton.SetClickAction(BackToPaths);

        _brickDraftMap.Clear();
        foreach (Brick brick in _bricks)
        {
            string tag = brick.ResourceTag();
            if (!BrickStore.GetBrickDraft(tag, out BrickDraft? draft))
            {
                // A sticker without a stored draft can be left out, since CreateBricks skips
                // stickers.
                if (brick.IsStickerBrick())
                {
                    continue;
                }

                // Stored under its tag, so a later brick with the same tag gets this draft and not
                // a second one.
                BrickStore.AddBrickDraft(tag, draft = new BrickDraft(provider, brick));
            }

            _brickDraftMap[brick] = draft;
        }

        BrickStore.ClearStore();
    }

    /// <summary>
    /// Distinct matters because bricks with one resource tag share a draft, which should be loaded
    /// and unloaded once.
    /// </summary>
    public List<BrickDraft> GetDistinctBrickDrafts() => [.. _brickDraftMap.Values.Distinct()];

    public void ShowList() => Run(ShowListRoutine());

    public IEnumerable<Wait> ShowListRoutine()
    {
        ShowView(true);
        if (!_cameraConfigured)
        {
            SetupCamera();
        }

        yield return Wait.EndOfFrame;

        OrderedDictionary<string, (Brick Brick, int Count)> tally = CountUniqueBricks(_bricks);
        // The tally holds the last brick of each kind. Its draft can be found because SetBricks
        // mapped all the bricks, not only the first of a kind.
        CreateBricks(tally.Values.Select(part => part.Brick));
        PositionBricks(tally);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Hides and empties the list.</summary>
    public void Dispose()
    {
        ActivateLightAndBackground(false);
        ShowView(false);
        backButton.Clicked.RemoveAll();
        Scroller.Clear();
        _bricks.Clear();

        // Has to come before the map is cleared, as the drafts are read from it.
        GetDistinctBrickDrafts().ForEach(draft => draft.UnloadResources());
        _brickDraftMap.Clear();
        foreach (SceneBrick brick in _sceneBrickMap.Values)
        {
            brick.Owner.DestroyNow();
        }

        _sceneBrickMap.Clear();
        AssetCache.ClearCache(true);
    }

    protected override void OnCreated() => ActivateLightAndBackground(false);

    private void BackToPaths()
    {
        Dispose();
        MevraApplication.Require().MevraUI.Must().ReturnToPaths();
    }

    private void ActivateLightAndBackground(bool active)
    {
        // Makes a new material on each call, so the colour is read afresh and backgroundMaterial
        // keeps its own.
        backgroundRenderer.SharedMaterial = new Material(backgroundMaterial) { Colour = franchiseData.GetEopBackgroundColor() };
        renderingCamera.defaultLight?.Owner.SetActive(active);
        renderingCamera.GetBackgroundObject()?.SetActive(active);
    }

    private void ShowView(bool show)
    {
        // Transparency alone would leave the hidden controls open to touch, so the group also
        // stops taking input.
        PanelGroup group = backButton.GetInParents<PanelGroup>()!;
        (group.Alpha, group.Interactable, group.BlocksPointer) = (show ? 1 : 0, show, show);
        renderingCamera.Enabled = show;
    }
}
