using System.Collections.Concurrent;
using Xunit;

namespace Farwind.Testing;

public partial class TestHost
{
    private readonly ConcurrentQueue<string> _log = new();
    private readonly ConcurrentQueue<LogEntry> _errors = new();
    private readonly List<string> _allowedErrors = [];

    /// <summary>Every message so far, of any severity, across restarts.</summary>
    public IReadOnlyCollection<string> Log => _log;

    public bool HasLogged(string text) => _log.Any(message => message.Contains(text, StringComparison.Ordinal));

    /// <summary>From now on, errors whose message holds this text do not fail the test.</summary>
    public void AllowError(string text) => _allowedErrors.Add(text);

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
            if (!IsAllowed(error.Message))
            {
                _errors.Clear();
                Assert.Fail($"The app logged an error: {error.Exception?.ToString() ?? error.Message}");
            }
        }
    }

    private bool IsAllowed(string message) => _allowedErrors.Exists(allowed => message.Contains(allowed, StringComparison.Ordinal));
}
