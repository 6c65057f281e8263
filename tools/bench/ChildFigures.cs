using System.Globalization;

namespace Updrop.Tools;

/// <summary>
/// A fresh process of the tools that measures one part of the bench, so that nothing that the bench did before counts and the
/// runtime can be set up as that part needs. It hands its figures back on standard output, where the game also writes its log.
/// </summary>
static class ChildFigures
{
    // Sets the figures apart from the game's log.
    const string Prefix = "figure ";

    /// <summary>Runs the tools' bench with the option, and returns the figures that it wrote, in their order.</summary>
    public static (string Name, double Value)[] Run(string option, IReadOnlyDictionary<string, string>? environment = null)
    {
        string program = Path.ChangeExtension(typeof(ChildFigures).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string output = Commands.Run(program, ["bench", option], patienceSeconds: 3600, environment: environment);
        return
        [
            .. output.Split('\n')
                .Where(line => line.StartsWith(Prefix))
                .Select(line => line[Prefix.Length..].Split('=', 2))
                .Select(pair => (pair[0], double.Parse(pair[1], CultureInfo.InvariantCulture))),
        ];
    }

    /// <summary>The child's side of <see cref="Run"/>.</summary>
    public static void Write(string name, double value) =>
        Console.WriteLine($"{Prefix}{name}={value.ToString("R", CultureInfo.InvariantCulture)}");
}
