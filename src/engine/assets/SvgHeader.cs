/*
 * Reads only the attributes of an SVG's root element and builds a Sprite from them. Numbers vets
 * each attribute for Read and throws a FormatException when the count or a value is wrong.
 */
using System.Globalization;
using System.Xml;

namespace Updrop.Engine;

/// <summary>Reads a sprite's size and slicing from an SVG's root element. Drawing the rest is the host's job.</summary>
static class SvgHeader
{
    public static Sprite Read(string name, string path)
    {
        using FileStream file = File.OpenRead(path);
        using var xml = XmlReader.Create(file);
        xml.MoveToContent();

        // Slicing is optional and absent means zero margins, but when present it needs four
        // numbers.
        float[] slice = xml.GetAttribute("data-slice") is null ? [0, 0, 0, 0] : Numbers(xml, "data-slice", 4);
        return new Sprite
        {
            Name = name,
            SvgPath = path,
            Size = new(Numbers(xml, "width", 1)[0], Numbers(xml, "height", 1)[0]),
            Slice = new(slice[0], slice[1], slice[2], slice[3]),
        };
    }

    static float[] Numbers(XmlReader xml, string attribute, int count)
    {
        string text = xml.GetAttribute(attribute) ?? "";
        // A word that does not parse becomes -1, so the check below rejects it along with real
        // negatives: "64px" fails, and so does a missing attribute, which splits into one empty
        // word.
        float[] numbers = Array.ConvertAll(
            text.Split(' '), word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : -1);
        return numbers.Length == count && numbers.All(number => number >= 0)
            ? numbers
            : throw new FormatException($"{attribute}=\"{text}\" should be {count} number(s), none below 0");
    }
}
