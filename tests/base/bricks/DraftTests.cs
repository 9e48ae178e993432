/*
 * Checks what a model document asks to be loaded, without loading a model. A ModelDraft is made
 * from text built by Moulds, its BrickDrafts are populated, and the assets they then list are
 * compared by ID and revision. The second test covers documents that cannot be used, which fail at
 * two different moments.
 */
using static Farwind.Base.Tests.Moulds;

namespace Farwind.Base.Tests;

public sealed class DraftTests
{
    [Fact]
    public void AModelLoadsEachDistinctBrickOnceAndSkipsStickersWithoutAProduct()
    {
        using var host = TestHost.Start();
        string plain = $"""<Brick refID="#" designID="10;">{Part("")}{Part("")}</Brick>""";
        string printed = $"""<Brick refID="#" designID="10;" decorationBriefId="70;C">{Part("""variantID="11;B" """)}</Brick>""";
        string sticker = $"""<Brick refID="#" uuid="s">{Part("""partType="Sticker" decoration="4_1:S" """)}</Brick>""";

        var model = new ModelDraft(Provider, Document(plain + printed + sticker + plain));
        var drafts = model.GetDataEntities()!.Cast<BrickDraft>().ToList();
        drafts.ForEach(draft => draft.PopulateDataEntities());

        // Four bricks give three entries: the sticker is left out, and the last plain brick reuses
        // the draft of the first.
        Assert.Equal([drafts[0], drafts[1], drafts[0]], model.BricksMap.Values);
        // Two equal parts ask for design 10 once. The printed brick asks for variant 11 at
        // revision B, the design, and decoration brief 70 at revision C.
        Assert.Equal(["10", "11B 10 70C"], drafts.Select(Requests));
        Assert.False(BrickStore.GetBrickDraft("10", out _));

        static string Requests(BrickDraft draft) =>
            string.Join(' ', draft.GetDataEntities()!.Cast<Asset>().Select(asset => asset.Args.ID + asset.Args.Revision));
    }

    [Fact]
    public void AnUnsupportedDocumentFailsWhenScheduledAndAnUnreadableOneRaises()
    {
        using var host = TestHost.Start(() => TOVOLogger.SetLogLevel("Verbose"));
        host.AllowError("");
        EntityStatus status = EntityStatus.None;

        // Version 5.10 can still be constructed and is refused through the status, whereas the
        // cut-off XML below throws in the constructor.
        var draft = new ModelDraft(Provider, """<VAXEL versionMajor="5" versionMinor="10"/>""");
        RequestOperator.Instance.ScheduleSingle(draft, (result, _) => status = result, 1);
        host.AdvanceUntil(() => status != EntityStatus.None);

        Assert.True(status.HasFlag(EntityStatus.FailedData));
        Assert.True(host.HasLogged("VAXEL version is not supported!"));
        Assert.ThrowsAny<Exception>(() => new ModelDraft(Provider, "<VAXEL"));
    }
}
