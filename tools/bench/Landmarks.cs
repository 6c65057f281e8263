using System.Globalization;

namespace Updrop.Tools;

/// <summary>Where a window is on the screen, in the screen's pixels.</summary>
public readonly record struct WindowBox(int Left, int Top, int Width, int Height);

/// <summary>
/// What can be recognised on the game's screens, read from the window test's table: a landmark is on screen when its box holds
/// at least its area of about its colour. Boxes, areas and points are in pixels of a 540 x 960 window, and the window is looked
/// at in squares of <see cref="Step"/> such pixels, as the window test does, so that both see the same.
/// </summary>
public sealed class Landmarks
{
    public const string File = ".ci/window/landmarks";

    const int TableWidth = 540, TableHeight = 960;
    const int Step = 4;
    const int Tolerance = 32;

    readonly List<Landmark> table;

    Landmarks(List<Landmark> table) => this.table = table;

    /// <summary>name left top right bottom colour area [the colour that a row must also hold to count]</summary>
    public static Landmarks Parse(IEnumerable<string> lines)
    {
        List<Landmark> table = [];
        foreach (string line in lines)
        {
            string[] field = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (field.Length == 0 || field[0].StartsWith('#'))
                continue;
            if (field.Length is not (7 or 8))
                throw new InvalidDataException($"A landmark needs 7 or 8 fields: {line}");

            int Number(int at) => int.Parse(field[at], CultureInfo.InvariantCulture);
            int Colour(int at) => int.Parse(field[at], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            table.Add(new(field[0], Number(1), Number(2), Number(3), Number(4), Colour(5), Number(6), field.Length == 8 ? Colour(7) : null));
        }

        return new(table);
    }

    public static Landmarks Read() => Parse(System.IO.File.ReadLines(File));

    /// <summary>The landmarks in view, each with the middle of what matched, in the table's pixels.</summary>
    public Dictionary<string, (int X, int Y)> Look(ScreenFile screen, WindowBox window)
    {
        var sample = new Sample(screen, window);
        Dictionary<string, (int, int)> seen = [];
        foreach (var mark in table)
        {
            long found = 0, sumX = 0, sumY = 0;
            for (int y = mark.Top / Step; y * Step < mark.Bottom; y++)
            {
                if (mark.Beside is { } beside && sample.Count(mark, beside, y).Pixels == 0)
                    continue;
                (int pixels, long rowX) = sample.Count(mark, mark.Colour, y);
                found += pixels;
                sumX += rowX;
                sumY += (long)pixels * y;
            }

            if (found > 0 && found * Step * Step >= mark.Area)
                seen[mark.Name] = ((int)((sumX / (double)found + 0.5) * Step), (int)((sumY / (double)found + 0.5) * Step));
        }

        return seen;
    }

    /// <summary>A point of the table in the window's own pixels.</summary>
    public static (int X, int Y) InWindow((int X, int Y) point, WindowBox window) =>
        (point.X * window.Width / TableWidth, point.Y * window.Height / TableHeight);

    sealed record Landmark(string Name, int Left, int Top, int Right, int Bottom, int Colour, int Area, int? Beside);

    /// <summary>The window seen in squares of <see cref="Step"/> pixels of the table, each by the pixel at its middle.</summary>
    readonly struct Sample(ScreenFile screen, WindowBox window)
    {
        public (int Pixels, long SumX) Count(Landmark mark, int colour, int y)
        {
            int screenY = window.Top + (y * Step + Step / 2) * window.Height / TableHeight;
            int pixels = 0;
            long sumX = 0;
            for (int x = mark.Left / Step; x * Step < mark.Right; x++)
            {
                int screenX = window.Left + (x * Step + Step / 2) * window.Width / TableWidth;
                if (IsNear(screen[screenX, screenY], colour))
                {
                    pixels++;
                    sumX += x;
                }
            }

            return (pixels, sumX);
        }

        static bool IsNear(int a, int b)
        {
            int red = (a >> 16) - (b >> 16), green = (a >> 8 & 0xFF) - (b >> 8 & 0xFF), blue = (a & 0xFF) - (b & 0xFF);
            return red * red + green * green + blue * blue <= Tolerance * Tolerance;
        }
    }
}
