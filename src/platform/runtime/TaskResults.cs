namespace Farwind.Platform;

/// <summary>Reads a task that has already ended, and never waits for one that has not.</summary>
public static class TaskResults
{
    /// <summary>The task's result, or its own exception.</summary>
    /// <exception cref="InvalidOperationException">The task is still running, so reading it would block the thread.</exception>
#pragma warning disable RS0030 // a task that has ended is read at once
    public static T Finished<T>(this Task<T> task) => task.IsCompleted
        ? task.GetAwaiter().GetResult()
        : throw new InvalidOperationException("The task is still running. Await it, or wait for it in a timed sequence, before reading it.");
#pragma warning restore RS0030
}
