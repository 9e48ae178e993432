using Farwind.Platform.Interface;

namespace Farwind.Platform.Animation;

/// <summary>A particle effect in the interface, coming from the element's pivot. It starts whenever the element is shown.</summary>
public sealed class ParticleView : Element
{
    public ParticleView(string name, ParticleStyle style)
        : base(name) => Emitter = Attach(new ParticleEmitter(style));

    public ParticleEmitter Emitter { get; }

    protected internal override void Draw(Painter painter) =>
        painter.DrawParticles(Artwork.FromTexture(ParticleSprites.Of(Emitter.Style.Shape)), Emitter);
}
