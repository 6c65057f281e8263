using System.Text.RegularExpressions;

namespace Updrop.Engine;

/// <summary>
/// The smallest thing that a line can hold: a word, one blank, a line break or an inline sprite. Its text is a slice of the
/// label's own, so that laying out a new text makes no string for every word.
/// </summary>
readonly record struct Token(ReadOnlyMemory<char> Text, Color Color, Sprite? Sprite = null)
{
    public bool IsBlank => Text.Span is " ";
    public bool IsLineBreak => Text.Span is "\n";
}

static partial class Markup
{
    const string ColorOpening = "<color=", ColorClosing = "</color>", SpriteOpening = "<sprite name=\"", SpriteClosing = "\">";

    /// <param name="colors">Room for the nesting of colour tags, which is emptied first.</param>
    public static void Parse(
        string text, Color plain, IReadOnlyList<(string Name, Sprite Sprite)>? sprites, List<Token> tokens, List<Color> colors)
    {
        tokens.Clear();
        colors.Clear();
        colors.Add(plain);
        foreach (ValueMatch match in TokenPattern().EnumerateMatches(text))
        {
            var value = text.AsMemory(match.Index, match.Length);
            var span = value.Span;

            // The pattern's first choice that matches wins, so the shape of a match tells which choice it was. Hex digits are
            // word letters, so every colour that parses came from the tag's own choice.
            if (span.StartsWith(ColorOpening) && span.EndsWith('>') && Color.TryParse(span[ColorOpening.Length..^1], out Color color))
                colors.Add(color);
            else if (span is ColorClosing && colors.Count > 1)
                colors.RemoveAt(colors.Count - 1);
            else if (SpriteNamed(span, sprites) is { } sprite)
                tokens.Add(new Token(ReadOnlyMemory<char>.Empty, plain, sprite));
            else
                tokens.Add(new Token(value, colors[^1]));
        }
    }

    static Sprite? SpriteNamed(ReadOnlySpan<char> tag, IReadOnlyList<(string Name, Sprite Sprite)>? sprites)
    {
        if (sprites is null || tag.Length < SpriteOpening.Length + SpriteClosing.Length || !tag.StartsWith(SpriteOpening)
            || !tag.EndsWith(SpriteClosing))
            return null;

        var name = tag[SpriteOpening.Length..^SpriteClosing.Length];
        for (int i = 0; i < sprites.Count; i++)
        {
            if (name.SequenceEqual(sprites[i].Name))
                return sprites[i].Sprite;
        }

        return null;
    }

    [GeneratedRegex("""<color=(?<color>#\w+)>|</color>|<sprite name="(?<sprite>[^"]*)">|[ \n]|<?[^ \n\r<]+|<""")]
    private static partial Regex TokenPattern();
}
