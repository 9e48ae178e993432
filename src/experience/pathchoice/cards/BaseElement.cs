using Farwind.Platform.Physics;

namespace MEVRA;

/// <summary>A card of the strip: a cover to tap, which celebrates once when what it shows has been built.</summary>
public abstract class BaseElement : Component
{
    protected static readonly int ANIM_JUST_COMPLETED = Animator.Id("JustCompleted");
    protected static readonly int ANIM_COMPLETE = Animator.Id("Complete");

    private Texture? _cover;

    public required Picture mainImage { get; init; }

    public required Button button { get; init; }

    public required Element completedImage { get; init; }

    /// <summary>The card's own share of the celebration.</summary>
    public required SceneObject particleRawImage { get; init; }

    public float minimumWidth { get; init; } = 500;

    public FranchiseData franchiseData { get; init; } = FranchiseData.Shared;

    public int indexInList
    {
        get;
        set
        {
            field = value;
            NameControls();
        }
    }

    public Element rectTransform => (Element)Owner;

    public Animator Animator => Owner.Require<Animator>();

    public abstract bool Completed { get; }

    private protected static MevraApplication App => MevraApplication.Require();

    private protected SceneObject? ParticleCamera { get; set; }

    /// <summary>Loads or releases the cover.</summary>
    public abstract void ToggleImage(bool on);

    /// <summary>Shows what the record holds now: it took up what was stored after the card was made.</summary>
    public abstract void ShowTakenUpProgress();

    public virtual void SetColors(Colour primary, Colour secondary) => SetCompletedImageColor(primary);

    public void SetCompletedImageColor(Colour colour) => completedImage.Colour = colour;

    /// <param name="fill">Whether the picture is the whole card. Either way it decides the card's width.</param>
    public void SetSprite(Artwork sprite, bool fill)
    {
        UpdateSprite(sprite);
        if (fill)
        {
            mainImage.Fill(left: 2, top: 7, right: 6, bottom: 8);
            rectTransform.Width = sprite.Size.X * (sprite.Size.Y == 0 ? 1 : rectTransform.Height / sprite.Size.Y);
        }
        else
        {
            rectTransform.Width = mainImage.OffsetMin.X + Math.Max(sprite.Size.X, minimumWidth) - mainImage.OffsetMax.X;
        }
    }

    public void UpdateSprite(Artwork sprite) => mainImage.Artwork = sprite;

    /// <summary>Celebrates, if that is due.</summary>
    /// <returns>False while the screen is only passing through to where the child left off.</returns>
    public virtual bool CheckTriggerConfetti()
    {
        if (App.ContinueWhereLeftOff())
        {
            return false;
        }

        EnableParticleCamera(0);
        return true;
    }

    /// <summary>Acts as if tapped, a second from now.</summary>
    public void ClickButton() => Run(Utils.WaitAndActionCo(1, button.Clicked.Raise));

    /// <param name="enable">1 shows the celebration's particles.</param>
    public void EnableParticleCamera(int enable)
    {
        ParticleCamera?.SetActive(enable == 1);
        particleRawImage.SetActive(enable == 1);
    }

    protected override void OnCreated()
    {
        ContactBox box = Owner.Require<ContactBox>();
        (box.Size, box.Offset) = (button.Size, rectTransform.Rect.Centre);
    }

    protected override void OnDisabled() => particleRawImage.SetActive(false);

    protected override void OnDestroyed() => _cover?.Destroy();

    private protected static Texture MissingPicture() => AssetCache.GetLazyLoadResourceEntity<Texture>(ThemeResources.MissingPicture)!;

    private protected static void SaveProgress() => App.BiProgressTracker.SaveSkuProgress("");

    private protected abstract void NameControls();

    private protected void Dress(SceneObject particleCamera)
    {
        SetColors(franchiseData.GetPathCompleteColor(), franchiseData.GetProgressBarColor());
        ParticleCamera = particleCamera;
    }

    private protected void ToggleCover(bool on, string? address, TextureAsset? asset)
    {
        if (!on)
        {
            asset?.UnloadResources();
            _cover?.Destroy();
            (_cover, mainImage.Artwork) = (null, null);
            return;
        }

        // A cover that the disk would not keep is shown from its download.
        TextureDiskCache cache = TextureDiskCache.Instance;
        if (!_cover.IsAlive() && (asset?.UncachedFile ?? cache.LoadTexture(cache.BuildTexturePath((address ?? "").ToValidFileName()))) is { } file)
        {
            _cover = Texture.Decode(file);
            asset?.Texture = _cover;
        }

        SetSprite(_cover.IfAlive() ?? MissingPicture(), fill: false);
    }
}
