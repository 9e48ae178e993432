using System.Globalization;

namespace MEVRA;

/// <summary>Makes the texture with the number that is printed on a bag.</summary>
public sealed class BagNumberGenerator : Component
{
    public required BagNumberGeneratorLink bagNumberGeneratorLink { get; init; }

    public required SnapshotCamera snapshotCamera { get; init; }

    public required Template<WorldLabel> labelTemplate { get; init; }

    public Vector3 cameraObjectOffset { get; init; }

    public int textureWidth { get; init; } = 512;

    public int textureHeight { get; init; } = 512;

    /// <param name="number">Zero is a bag without a number.</param>
    /// <returns>A texture that the caller owns.</returns>
    public Texture GenerateNumber(int number)
    {
        WorldLabel label = labelTemplate.Create(Owner);
        label.Owner.LocalPosition = cameraObjectOffset;
        label.Text = number == 0 ? "" : number.ToString(CultureInfo.InvariantCulture);
        Texture texture = snapshotCamera.TakeSnapshot(textureWidth, textureHeight);
        label.Owner.DestroyNow();
        return texture;
    }

    protected override void OnCreated() => bagNumberGeneratorLink.bagNumberGenerator = this;

    protected override void OnDestroyed() => bagNumberGeneratorLink.bagNumberGenerator = null;
}
