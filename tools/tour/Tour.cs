using System.Text.RegularExpressions;

namespace Updrop.Tools;

/// <summary>The <c>tour DIR [--size WxH]</c> command: takes every <see cref="Walk"/> and writes a picture at each stop.</summary>
static partial class Tour
{
    public static int Run(string[] args)
    {
        if (args is not ([_] or [_, "--size", _]) || args[0].StartsWith('-')
            || SizePattern().Match(args.ElementAtOrDefault(2) ?? "540x960") is not { Success: true } size)
        {
            Console.Error.WriteLine("Usage: tools tour DIR [--size 405x720]");
            return 2;
        }

        (int width, int height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        int failures = 0;
        foreach ((int chapter, Walk walk) in Walk.All.Index())
        {
            int stops = 0;
            try
            {
                walk.Take((app, name) =>
                {
                    app.Snapshot(Path.Combine(args[0], $"{chapter + 1:00}-{walk.Name}-{stops + 1:00}-{name}.png"), width, height);
                    stops++;
                });
                Console.WriteLine($"{walk.Name}: {stops} pictures");
            }
            catch (Exception error)
            {
                // The other walks start afresh, so their pictures are still worth having.
                Console.Error.WriteLine($"{walk.Name}: failed after {stops} pictures. {error}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    [GeneratedRegex("^([1-9][0-9]{1,3})x([1-9][0-9]{1,3})$")]
    private static partial Regex SizePattern();
}
