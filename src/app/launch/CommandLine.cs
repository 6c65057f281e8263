/*
 * Turns the program's arguments into a Launch, or into a LaunchException whose message the user
 * can act on. Each option with a value has its own parser, which records a complaint through
 * Reject instead of throwing. Read then parses everything, throws for the first recorded error,
 * and only after that invokes the command, whose action builds the Launch. Help and version run
 * their own actions instead, which leaves the result null.
 */
using System.Collections.Immutable;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Updrop.Application;

public sealed class CommandLine
{
    /// <summary>
    /// Both the help text and the check of --scene read this list, so a scene that is missing here
    /// cannot be started by name.
    /// </summary>
    static readonly ImmutableArray<string> Scenes =
        [LaunchOptions.DefaultScene, LaunchOptions.TileGameScene, LaunchOptions.SelfTestScene, LaunchOptions.TestPanelsScene];

    readonly Option<string?> dataDirectory = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where progress is kept; by default in your local application-data folder",
        CustomParser = ParseFolder,
    };

    readonly Option<Uri?> backend = new("--backend")
    {
        HelpName = "URL",
        Description = "Use this back end instead of the built-in one",
        CustomParser = ParseBackend,
    };

    readonly Option<bool> fakeServer = new("--fake-server") { Description = "Let the client library simulate its server" };

    readonly Option<bool> debug = new("--debug") { Description = "Show the log console and a button for the debug options" };

    readonly Option<string?> scene = new("--scene")
    {
        HelpName = "NAME",
        Description = $"The first scene: {string.Join(", ", Scenes)}",
        CustomParser = ParseScene,
    };

    readonly Option<int?> seed = new("--seed")
    {
        HelpName = "N",
        Description = "Seed every random choice of play, so that a run can be repeated",
        CustomParser = ParseSeed,
    };

    CommandLine()
    {
    }

    /// <returns>Null if the arguments only asked for help or the version, which has then been written.</returns>
    /// <exception cref="LaunchException">An option or a value is wrong.</exception>
    public static Launch? Parse(string[] arguments, TextWriter output) => new CommandLine().Read(arguments, output);

    Launch? Read(string[] arguments, TextWriter output)
    {
        Launch? launch = null;
        var command = new RootCommand("Updrop, a block puzzle game.") { dataDirectory, backend, fakeServer, debug, scene, seed };
        command.SetAction(result => { launch = ToLaunch(result); });

        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // This has to precede Invoke, which would otherwise print the errors itself and return
        // normally with no launch.
        if (parsed.Errors is [var first, ..])
            throw new LaunchException(ExitCode.BadCommandLine, $"{first.Message} See --help.");

        // With the default handler off, an exception from the action reaches the caller instead of
        // being printed and turned into an exit code.
        parsed.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        return launch;
    }

    /// <summary>
    /// An option that was not given yields null, or false for a switch, so only the scene needs a
    /// fallback here.
    /// </summary>
    Launch ToLaunch(ParseResult result)
    {
        var options = new LaunchOptions
        {
            Scene = result.GetValue(scene) ?? LaunchOptions.DefaultScene,
            Backend = result.GetValue(backend),
            FakeServer = result.GetValue(fakeServer),
            Debug = result.GetValue(debug),
        };
        return new(options, result.GetValue(dataDirectory), result.GetValue(seed));
    }

    // When the value is forgotten, the parser hands over the next option, which would then become a folder.
    static string? ParseFolder(ArgumentResult result) => result.Tokens[0].Value is ['-', '-', ..] option
        ? Reject<string>(result, $"--data-dir takes a folder, not the option '{option}'.")
        : result.Tokens[0].Value;

    static Uri? ParseBackend(ArgumentResult result)
    {
        // Logins travel to this address, so they may go unencrypted only if they stay on this machine.
        Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url);
        // Text that is no absolute address leaves url null, which matches neither pattern and is
        // refused here too.
        if (url is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
            return Reject<Uri>(result, "--backend takes an https:// address, or an http:// address of this machine.");

        return url is { Query: "", Fragment: "", UserInfo: "" }
            ? url
            : Reject<Uri>(result, "--backend takes an address without a user name, a query or a fragment.");
    }

    static string? ParseScene(ArgumentResult result)
    {
        string name = result.Tokens[0].Value;
        // The comparison is exact, so 'tilegame' is refused although 'TileGame' is accepted.
        return Scenes.Contains(name)
            ? name
            : Reject<string>(result, $"--scene takes one of {string.Join(", ", Scenes)}, not '{name}'.");
    }

    static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // A sign is allowed, but not digit grouping: -5 passes, while 1,000 and 2147483648, one
        // above the largest int, are refused.
        return int.TryParse(text, CultureInfo.InvariantCulture, out int number)
            ? number
            : Reject<int?>(result, $"--seed takes a whole number that fits 32 bits, not '{text}'.");
    }

    /// <summary>
    /// The returned default is only a filler, since the added error makes Read throw before any
    /// value is used. For the seed T is int?, so the filler is null and not 0.
    /// </summary>
    static T? Reject<T>(ArgumentResult result, string message)
    {
        result.AddError(message);
        return default;
    }
}
