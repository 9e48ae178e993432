namespace Wrenbo;

/// <summary>A scrolling strip. A child that leaves on the left comes back on the right.</summary>
public sealed class WorldChunk : Component
{
    public const float CHUNK_WIDTH = 28.8f;

    /// <summary>Whether a child comes back at a height between the two of <see cref="randomHeight"/>.</summary>
    public bool isRandom;
    public Vector2 randomHeight;

    /// <summary>Units a second.</summary>
    public float speed = 10;
    public int chunks = 6;

    private Body? _body;

    public void StartMoving() => _body?.Velocity = new Vector3(-speed, 0, 0);

    public void IncreaseSpeed(float amount)
    {
        speed += amount;
        StartMoving();
    }

    public void StopMoving()
    {
        _body?.DestroyNow();
        _body = null;
    }

    protected override void OnStarted() => _body = Owner.Require<Body>();

    protected override void OnFrame()
    {
        float chunksSize = chunks * CHUNK_WIDTH;
        foreach (SceneObject item in Owner.Children)
        {
            Vector3 at = item.Position;
            if (at.X <= -chunksSize / 2)
            {
                item.Position = new Vector3(at.X + chunksSize, isRandom ? Chance.Range(randomHeight.X, randomHeight.Y) : at.Y, at.Z);
            }
        }
    }
}
