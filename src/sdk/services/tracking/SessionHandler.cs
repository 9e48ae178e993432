/*
 * Hands out a random session id and replaces it when it is read more than eight hours after it was
 * made; no timer runs, and reading does not extend its life.
 */
namespace Corvel;

public interface ISessionHandler
{
    string GetSessionID { get; }
}

public interface IDateTimeWrapper
{
    DateTime GetDateTime();
}

/// <summary>The local time now.</summary>
public sealed class DateTimeWrapper : IDateTimeWrapper
{
    public DateTime GetDateTime() => DateTime.Now;
}

/// <summary>The id that groups usage events: new at every start, and after eight hours.</summary>
public sealed class SessionHandler(IDateTimeWrapper dateTimeWrapper) : ISessionHandler
{
    private static readonly TimeSpan s_lifetime = TimeSpan.FromHours(8);

    private DateTime _created = dateTimeWrapper.GetDateTime();
    private Guid _trackingGuid = Guid.NewGuid();

    public string GetSessionID
    {
        get
        {
            // An id made at 09:00 is still returned at 17:00 exactly, and is replaced at the first
            // read after that.
            if (_created < dateTimeWrapper.GetDateTime() - s_lifetime)
            {
                Reset();
            }

            return _trackingGuid.ToString();
        }
    }

    public void Reset() => (_created, _trackingGuid) = (dateTimeWrapper.GetDateTime(), Guid.NewGuid());
}
