/*
 * Runs a trial from the parent's side. Execute asks a first worker for the cases, queues them all,
 * and then starts the lanes, which draw from the queue until it is empty. A lane talks to one
 * process at a time, one line out and one line back. The lanes share only the concurrent
 * collections, and the results are complete when Execute returns.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Farwind.Soak;

/// <summary>Spreads the cases of a trial over worker processes, and gathers what became of them.</summary>
internal sealed class TrialRun
{
    private readonly Trial _trial;
    private readonly ConcurrentQueue<string> _waiting = new();
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly ConcurrentDictionary<string, int> _tally = new();

    private TrialRun(Trial trial) => _trial = trial;

    public int CaseCount { get; private set; }

    /// <summary>Each begins with the command line that repeats it.</summary>
    public IReadOnlyCollection<string> Failures => _failures;

    public IReadOnlyDictionary<string, int> Tally => _tally;

    public static TrialRun Execute(Trial trial, bool full, int workers)
    {
        var run = new TrialRun(trial);
        ChildProcess first = run.StartWorker();
        // If this fails, the list is empty and CaseCount is 0, but Failures holds the reason.
        Answer list = run.Ask(first, full ? Worker.ListFull : Worker.ListShort);
        Array.ForEach(list.Cases, run._waiting.Enqueue);
        run.CaseCount = list.Cases.Length;
        // Lane 0 takes over the first worker and disposes it. Lanes block while they wait for
        // answers, so each asks for a thread of its own.
        Task.WaitAll(Enumerable.Range(0, workers)
            .Select(lane => Task.Factory.StartNew(() => run.Work(lane == 0 ? first : null), TaskCreationOptions.LongRunning)));
        return run;
    }

    private ChildProcess StartWorker() => new(_trial.Wrapper, Worker.Command, _trial.Name);

    private void Work(ChildProcess? worker)
    {
        while (_waiting.TryDequeue(out string? line))
        {
            // What a failure leaves behind must not fail the next case.
            if (Ask(worker ??= StartWorker(), line).Failure is not null)
            {
                // After a timeout the old answer could still arrive and be taken for that of the
                // next case, so the process has to go.
                worker.Dispose();
                worker = null;
            }
        }

        worker?.Dispose();
    }

    /// <summary>
    /// Death, silence and garbled replies all become a failed Answer, so that a lane carries on
    /// with the next case.
    /// </summary>
    private Answer Ask(ChildProcess worker, string line)
    {
        Answer answer;
        try
        {
            worker.WriteLine(line);
            answer = worker.ReadLine(_trial.Limit) is { } reply
                ? JsonSerializer.Deserialize<Answer>(reply)!
                : new Answer($"The process died.\n{worker.LastWords}", [], []);
        }
        catch (Exception error) when (error is TimeoutException or IOException or JsonException)
        {
            answer = new Answer($"The process hung, or broke off: {error.Message}", [], []);
        }

        if (answer.Failure is not null)
        {
            _failures.Enqueue($"{Worker.Command} {_trial.Name} {line}\n{answer.Failure}");
        }

        // A failed case counts too, with what it had tallied up to then.
        foreach ((string word, int count) in answer.Tally)
        {
            _tally.AddOrUpdate(word, count, (_, sum) => sum + count);
        }

        return answer;
    }
}
