namespace MEVRA;

/// <summary>Mutes the sound source on its object from a text value.</summary>
public sealed class MevraAudio : Component
{
    public void ToggleAudio(string? value) => Owner.Require<SoundSource>().IsMuted = !Utils.ConvertStringToBool(value);
}
