using System.Text.Json;

namespace Farwind.Soak;

/// <summary>What a worker process answers to one line.</summary>
internal sealed record Answer(string? Failure, Dictionary<string, int> Tally, string[] Cases);

/// <summary>The side of a trial that runs in a child process, where a crash or a hang ends only one case.</summary>
internal static class Worker
{
    public const string Command = "trial";
    public const string ListShort = "list-short";
    public const string ListFull = "list-full";

    /// <summary>"trial NAME" answers each line of its input; "trial NAME WORDS..." runs that one case and reports in plain text.</summary>
    /// <returns>The exit code; null when the arguments are not for a worker.</returns>
    public static int? Run(string[] arguments)
    {
        if (arguments is [Victim.Command, .. var life])
        {
            Victim.Live(life);
            return 0;
        }

        if (arguments is not [Command, var name, .. var words] || Trial.All.FirstOrDefault(trial => trial.Name == name) is not { } trial)
        {
            return null;
        }

        if (words.Length > 0)
        {
            Answer answer = Handle(trial, words);
            Console.WriteLine(answer.Failure ?? string.Join('\n', ["Passed.", .. answer.Cases, .. answer.Tally.Select(item => item.ToString())]));
            return answer.Failure is null ? 0 : 1;
        }

        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(JsonSerializer.Serialize(Handle(trial, line.Split(' '))));
        }

        return 0;
    }

    private static Answer Handle(Trial trial, string[] words)
    {
        Dictionary<string, int> tally = [];
        try
        {
            if (words is [ListShort or ListFull])
            {
                return new Answer(null, tally, [.. trial.Cases(full: words[0] == ListFull)]);
            }

            trial.Run(words, word => tally[word] = tally.GetValueOrDefault(word) + 1);
            return new Answer(null, tally, []);
        }
        catch (Exception error)
        {
            return new Answer(error.ToString(), tally, []);
        }
    }
}
