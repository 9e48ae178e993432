/*
 * Carries the server's response beside the message, so that a catcher can judge a failure by its
 * status.
 */
namespace TOVO.Core.Network;

/// <summary>A failed request, with whatever the server answered.</summary>
public class CoreNetworkException : Exception
{
    public CoreNetworkException()
    {
    }

    /// <summary>
    /// Leaves Response at its default, whose Status of 0 reads as no answer.
    /// </summary>
    public CoreNetworkException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }

    public CoreNetworkException(HTTPResponse response)
        : base(response.Error)
    {
        Response = response;
    }

    public HTTPResponse Response { get; }
}
