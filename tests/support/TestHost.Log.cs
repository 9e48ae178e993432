using System.Collections.Concurrent;
using Xunit;

namespace Farwind.Testing;

public partial class TestHost
{
    private readonly ConcurrentQueue<string> _log = new();
    private readonly ConcurrentQueue<LogEntry> _errors = new();
    private readonly List<string> _allowedErrors = [];
    private readonly List<string> _declaredErrors = [];

    /// <summary>Every message so far, of any severity, across restarts.</summary>
    public IReadOnlyCollection<string> Log => _log;

    public bool HasLogged(string text) => _log.Any(message => message.Contains(text, StringComparison.Ordinal));

    /// <summary>From now on, errors whose message holds this text do not fail the test.</summary>
    public void AllowError(string text) => _allowedErrors.Add(text);

    /// <summary>As <see cref="AllowError"/>, but only for what the app logs on purpose: an exception that escaped still fails the test.</summary>
    public void DeclareError(string text) => _declaredErrors.Add(text);

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry.Message);
        if (entry.Severity == LogSeverity.Error)
        {
            _errors.Enqueue(entry);
        }
    }

    private void FailOnUnexpectedErrors()
    {
        while (_errors.TryDequeue(out LogEntry error))
        {
            if (!IsAllowed(error))
            {
                _errors.Clear();
                Assert.Fail($"The app logged an error: {error.Exception?.ToString() ?? error.Message}");
            }
        }
    }

    private bool IsAllowed(LogEntry error) =>
        _allowedErrors.Concat(error.Exception is null ? _declaredErrors : []).Any(text => error.Message.Contains(text, StringComparison.Ordinal));
}
