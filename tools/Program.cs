/*
 * Looks up the first argument in a table of commands, passes the rest on and exits with the
 * command's result.
 */
namespace Updrop.Tools;

static class Program
{
    static readonly (string Name, Func<string[], int> Run)[] Commands =
    [
        ("art", PetArt.Run),
        ("bench", Bench.Run),
        ("soak", Soak.Run),
        ("sight", SightCommand.Run),
        ("sound", SoundBank.Run),
        ("tour", Tour.Run),
    ];

    static int Main(string[] args)
    {
        // Without arguments the name is null and matches nothing, so the slice isn't reached.
        foreach (var (name, run) in Commands)
            if (name == args.FirstOrDefault())
                return run(args[1..]);

        Console.Error.WriteLine($"Usage: tools {string.Join(" | ", Commands.Select(command => command.Name))} [arguments]");
        return 2;
    }
}
