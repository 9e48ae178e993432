/*
 * Feeds a loading screen invented progress values and checks the animator state, the bricks and
 * the closing that follow, then checks the measuring of pictures separately. The first test steps
 * a host after each change, because it looks at the screen only once frames have passed. The
 * second needs no host, since the measuring is a static method that works on a texture.
 */
namespace Farwind.Experience.Tests;

public sealed class LoadingScreenTests
{
    [Fact]
    public void TheBarWaitsAtEachStage_NeverFallsBack_AndFillsWhenLoadingEnds()
    {
        using var host = TestHost.Start();
        LoadingScreen screen = LoadingScreenLayout.Build();
        Scene.Add(screen.Owner);
        var download = new Download();
        screen.ShowLoadingScreen(download, showAppLogo: true, showBackButton: true, resetAnimation: true);
        // The third pair is the point of the list: progress drops from 0.5 to 0.2, yet the state
        // must stay at LoadingStuck5.
        foreach ((float progress, string state) in new[] { (0, "LoadingStuck1"), (0.5f, "LoadingStuck5"), (0.2f, "LoadingStuck5"), (0.99f, "LoadingStuck9") })
        {
            download.Done = progress;
            host.Step(3);
            Assert.Equal(state, screen.loadingProgressAnimator.State);
        }

        screen.CloseLoadingScreen(force: false);
        host.Step(3);
        Assert.All(screen.filledBricksImages, brick => Assert.True(brick is { ActiveInHierarchy: true, Alpha: 1 }));
        screen.HideKickOffAnimation();
        host.Advance(0.8f);
        Assert.False(screen.Owner.ActiveSelf);
    }

    [Fact]
    public void APictureIsMeasuredByWhatIsVisibleInIt()
    {
        var picture = Texture.Solid(Colour.Clear, 10, 20);
        Assert.Equal((Vector2.Zero, Vector2.Zero), LoadingScreen.GetRealImageRect(picture, 50, out _));
        picture.SetPixel(2, 15, Colour.White);
        picture.SetPixel(6, 5, Colour.White);
        // The pivot is the middle of the visible span as a share of the picture: (2 + 6) / 2 / 10
        // = 0.4 and (5 + 15) / 2 / 20 = 0.5. The 12 and 37 match rows 5 and 15 times 50 / 20, cut
        // to whole numbers.
        Assert.Equal((new Vector2(2, 6), new Vector2(12, 37)), LoadingScreen.GetRealImageRect(picture, 50, out Vector2 pivot));
        Assert.Equal(new Vector2(0.4f, 0.5f), pivot);
    }

    private sealed class Download : Entity
    {
        public float Done { get; set; }

        public override float Progress() => Done;

        public override IEnumerable<Wait> Process(EntityResultHandler? resultCallback) => [];

        public override void UnloadResources() => Done = 0;
    }
}
