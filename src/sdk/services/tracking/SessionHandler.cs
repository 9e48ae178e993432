namespace Corvel;

public interface ISessionHandler
{
    string GetSessionID { get; }
}

/// <summary>The id that groups usage events: new at every start, and after eight hours.</summary>
public sealed class SessionHandler(TimeProvider time) : ISessionHandler
{
    private static readonly TimeSpan s_lifetime = TimeSpan.FromHours(8);

    private DateTimeOffset _created = time.GetUtcNow();
    private Guid _trackingGuid = Guid.NewGuid();

    public string GetSessionID
    {
        get
        {
            if (_created < time.GetUtcNow() - s_lifetime)
            {
                Reset();
            }

            return _trackingGuid.ToString();
        }
    }

    public void Reset() => (_created, _trackingGuid) = (time.GetUtcNow(), Guid.NewGuid());
}
