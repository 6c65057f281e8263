using System.Text.RegularExpressions;

namespace Updrop.Engine;

/// <summary>The smallest thing that a line can hold: a word, one blank, a line break or an inline sprite.</summary>
readonly record struct Token(string Text, Color Color, Sprite? Sprite = null)
{
    public bool IsBlank => Text == " ";
    public bool IsLineBreak => Text == "\n";
}

static partial class Markup
{
    public static List<Token> Parse(string text, Color plain, IReadOnlyList<(string Name, Sprite Sprite)>? sprites)
    {
        List<Token> tokens = [];
        var colors = new Stack<Color>([plain]);
        foreach (Match match in TokenPattern().Matches(text))
        {
            string? spriteName = match.Groups["sprite"] is { Success: true } named ? named.Value : null;
            if (Color.TryParse(match.Groups["color"].ValueSpan, out Color color))
                colors.Push(color);
            else if (match.Value == "</color>" && colors.Count > 1)
                colors.Pop();
            else if (sprites?.FirstOrDefault(entry => entry.Name == spriteName).Sprite is { } sprite)
                tokens.Add(new Token("", plain, sprite));
            else
                tokens.Add(new Token(match.Value, colors.Peek()));
        }

        return tokens;
    }

    [GeneratedRegex("""<color=(?<color>#\w+)>|</color>|<sprite name="(?<sprite>[^"]*)">|[ \n]|<?[^ \n\r<]+|<""")]
    private static partial Regex TokenPattern();
}
