namespace Farwind.App;

/// <summary>Whether it is an error to broadcast a message that nobody listens to.</summary>
public enum MessengerMode
{
    DONT_REQUIRE_LISTENER = 0,
    REQUIRE_LISTENER = 1,
}
