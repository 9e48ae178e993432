using Farwind.Platform.Graphics;

namespace Farwind.Platform.Video;

/// <summary>An open source of camera pictures.</summary>
internal interface ICameraFeed : IDisposable
{
    /// <summary>Called every frame, with the seconds since opening. Puts the newest picture, if there is one, into the texture.</summary>
    /// <exception cref="InvalidDataException">The feed will give no more pictures.</exception>
    void Update(float seconds, Texture picture);
}
