/*
 * Covers three separate pieces of the look: the choice of a theme by name, the scaling of an
 * object to the shape of the screen, and the cell size of a flexible grid. Each test starts its
 * own host, since theme pictures, screen size and layout depend on it.
 */
namespace Farwind.Experience.Tests;

public sealed class ThemeTests
{
    [Theory]
    [InlineData("Life_On_MARS", "mars")]
    [InlineData("ocean", "default")]
    public void AThemeIsFoundInsideTheRequest_AndHasItsPictures(string request, string name)
    {
        using var host = TestHost.Start(ThemeResources.Register);
        FranchiseData.Shared.SetFranchise(request);
        // The name is found inside a longer request whatever its case, and a request with no known
        // name falls back to "default".
        Assert.Equal(name, FranchiseData.Shared.GetFranchiseName());
        Assert.NotNull(PackagedResources.Load<Texture>("LazyLoading/FranchiseBackgrounds/" + FranchiseData.Shared.GetBackgroundTextureName()));
        Assert.NotNull(Artwork.Find("FranchiseBackgrounds/gfx_background_" + name));
    }

    [Theory]
    [InlineData(1440, 720, 0.9f)]
    [InlineData(1080, 720, 1.2f)]
    public void TheFirstScaleWhoseConditionsHoldIsTaken(int width, int height, float scale)
    {
        using var host = TestHost.Start(width: width, height: height);
        var wide = new UIScaler.ScalerConditions(UIScaler.Type.ASPECT_RATIO, UIScaler.Predicate.GREATER, new Vector2(1.7f));
        // The list is tried in order, and an entry without conditions always holds, so it belongs
        // last. 1440 / 720 = 2 is above 1.7 and takes 0.9, while 1080 / 720 = 1.5 falls through to
        // 1.2.
        var scaled = new SceneObject("scaled") { new UIScaler { scalerConditionsCompounded = [new(0.9f, wide), new(1.2f)] } };
        Scene.Add(scaled);
        Assert.Equal(new Vector3(scale), scaled.LocalScale);
    }

    [Theory]
    [InlineData(FlexibleLayoutGroup.FitType.Uniform, 100, 100)]
    [InlineData(FlexibleLayoutGroup.FitType.Width, 100, 150)]
    [InlineData(FlexibleLayoutGroup.FitType.Height, 150, 100)]
    public void AGridOfFiveFitsItsCells(FlexibleLayoutGroup.FitType fit, float width, float height)
    {
        using var host = TestHost.Start();
        Element[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Element())];
        new Element { cells, new FlexibleLayoutGroup { fitType = fit, spacing = new Vector2(10) } }.Sized(320).RefreshLayout();
        // The sizes fit (320 - 2 * 10) / n, which is 100 for three columns or rows and 150 for
        // two.
        Assert.Equal(new Vector2(width, height), cells[4].Size);
    }
}
