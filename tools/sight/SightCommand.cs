/*
 * Takes a screenshot of every stop in the "skins" walk, repaints it for the other kinds of vision,
 * and prints a table of closest pairs. The two halves are independent: the pictures come from the
 * running game, while the table is computed from the sprites by PetColours. Both rely on Eyes for
 * the colour arithmetic, so picture and figure follow the same model.
 */
using SkiaSharp;
using Updrop.Foundation;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>
/// The <c>sight DIR</c> command: a full board of each skin as seen in colour, without each kind of cone and in grey, and a
/// table of how alike the two most alike kinds of pet look in each.
/// </summary>
static class SightCommand
{
    public static int Run(string[] args)
    {
        if (args is not [var folder] || folder.StartsWith('-'))
        {
            Console.Error.WriteLine("Usage: tools sight DIR");
            return 2;
        }

        Directory.CreateDirectory(folder);
        // Counts the stops of the walk, so the number in a file name is a position and not a value
        // from SKIN_LIST.
        int skin = 0;
        Walk.All.Single(walk => walk.Name == "skins").Take((app, name) =>
        {
            string path = Path.Combine(folder, $"{skin}-{name}.png");
            app.Snapshot(path);
            // The snapshot has to be on disk by now, because Simulate decodes it. Skip(1) passes
            // over Colour, the first value of the enum, which the snapshot already shows.
            foreach (var vision in Enum.GetValues<Vision>().Skip(1))
                Simulate(path, vision, Path.Combine(folder, $"{skin}-{name}-{vision.ToString().ToLowerInvariant()}.png"));
            skin++;
        });

        using var app = TestApp.Empty();
        Console.WriteLine($"Smallest CIEDE2000 difference between the nine kinds' main colours (the pair in brackets):");
        Console.WriteLine($"skin  {string.Join("", Enum.GetValues<Vision>().Select(vision => $"{vision,-18}"))}");
        foreach (int each in GameConstants.SKIN_LIST)
        {
            // Each cell is padded to 18 characters, the width of the headings, so the columns line
            // up.
            var cells = Enum.GetValues<Vision>().Select(vision => PetColours.ClosestPair(each, vision))
                .Select(pair => $"{pair.Difference,5:0.0} ({pair.First},{pair.Second})".PadRight(18));
            Console.WriteLine($"{each,-6}{string.Join("", cells)}");
        }

        return 0;
    }

    static void Simulate(string from, Vision vision, string to)
    {
        using var picture = SKBitmap.Decode(from);
        var pixels = picture.Pixels;
        // Screens repeat their colours a great deal, so each distinct one goes through the costly
        // powers once.
        var cache = new Dictionary<SKColor, SKColor>();
        for (int i = 0; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            if (!cache.TryGetValue(pixel, out var seen))
            {
                var linear = Eyes.Seen(vision, new(Eyes.ToLinear(pixel.Red), Eyes.ToLinear(pixel.Green), Eyes.ToLinear(pixel.Blue)));
                cache[pixel] = seen = new SKColor(Eyes.ToByte(linear.X), Eyes.ToByte(linear.Y), Eyes.ToByte(linear.Z));
            }

            pixels[i] = seen;
        }

        // Pixels hands out a copy, so the changed array must be assigned back before encoding.
        picture.Pixels = pixels;
        using var file = File.Create(to);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
