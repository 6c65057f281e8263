/*
 * Turns the command line into one soak run and its outcome into an exit code. A run that ends
 * without an exception prints the journal's tally and fingerprint and gives 0; an exception gives
 * 1, with the seed, the virtual time and the last actions on the error stream.
 */
using System.CommandLine;

namespace Updrop.Tools;

/// <summary>The <c>soak</c> command: random play under every kind of trouble. A seed always gives the same run.</summary>
static class Soak
{
    public static int Run(string[] args)
    {
        var seed = new Option<int>("--seed") { Description = "Decides the whole run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<uint>("--minutes") { Description = "Virtual time to play.", DefaultValueFactory = _ => 60 };
        var trace = new Option<bool>("--trace") { Description = "Print every action as it happens." };
        var command = new Command("soak", "Plays at random while everything around the game fails.") { seed, minutes, trace };
        // The inner Run's result becomes that of Invoke, and so the exit code.
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(trace)));
        return command.Parse(args).Invoke();
    }

    static int Run(int seed, uint minutes, bool trace)
    {
        // Created outside the try block, so that the failure report can still read it.
        var journal = new Journal(trace ? Console.Out : null);
        try
        {
            using var run = new SoakRun(seed, journal);
            // Minutes become virtual seconds: 60 gives 3600.
            run.PlayUntil(minutes * 60.0);
        }
        catch (Exception error)
        {
            // A failed check explains itself; other exceptions need their type and stack trace.
            string reason = error is SoakFailure ? error.Message : $"{error}";
            Console.Error.WriteLine($"Soak FAILED with seed {seed} at {journal.Timestamp}: {reason}");
            Console.Error.WriteLine($"The last actions:\n{string.Join('\n', journal.LastLines)}");
            return 1;
        }

        Console.WriteLine(journal.Tally);
        Console.WriteLine($"Soak passed with seed {seed} after {journal.Timestamp}; fingerprint {journal.Fingerprint:x8}.");
        return 0;
    }
}
