namespace Updrop.Engine;

/// <summary>A label's text, broken into lines and ready to draw. Its origin is its bottom left corner.</summary>
sealed class TextBlock
{
    const float ShrinkStep = 0.94f;
    const float SmallestShare = 0.3f;

    /// <summary>Capitals and digits are what the eye centres on; this is their height as a share of the font size.</summary>
    const float CapHeight = 0.714f;

    readonly ITextMetrics metrics = App.Current.Host.TextMetrics;
    readonly TextStyle style;
    readonly List<List<Token>> lines = [];
    float fontSize;

    /// <param name="room">A side of 0 sets no limit.</param>
    public TextBlock(List<Token> tokens, TextStyle style, Vector2 room, float unitScale)
    {
        this.style = style;
        for (fontSize = style.Size; ; fontSize *= ShrinkStep)
        {
            bool isLastTry = !style.ShrinksToFit || fontSize < style.Size * SmallestShare;
            BreakLines(tokens, style.Wraps && room.X > 0 ? room.X : float.PositiveInfinity, splitLongWords: isLastTry);
            Size = new(lines.Max(Width), lines.Count * style.LineHeight * fontSize);
            if (isLastTry || ((room.X <= 0 || Size.X <= room.X) && (room.Y <= 0 || Size.Y <= room.Y)))
                break;
        }

        for (int i = 0; i < lines.Count; i++)
        {
            float left = (Size.X - Width(lines[i])) * style.Alignment.X;
            float middle = Size.Y - (i + 0.5f) * style.LineHeight * fontSize;
            Place(lines[i], new(left, middle), unitScale);
        }
    }

    public Vector2 Size { get; }
    public List<Piece> Pieces { get; } = [];

    void BreakLines(List<Token> tokens, float limit, bool splitLongWords)
    {
        lines.Clear();
        lines.Add([]);
        float used = 0;
        foreach (Token token in tokens.SelectMany(token => splitLongWords && Width(token) > limit ? Letters(token) : [token]))
        {
            float width = Width(token);
            if (token.IsLineBreak || (used > 0 && used + width > limit))
            {
                if (!token.IsLineBreak && lines[^1] is [.., { IsBlank: true }])
                    lines[^1].RemoveAt(lines[^1].Count - 1);

                lines.Add([]);
                used = 0;
                if (token.IsLineBreak || token.IsBlank)
                    continue;
            }

            lines[^1].Add(token);
            used += width;
        }
    }

    // Neighbours of one colour become one run, and so one texture.
    void Place(List<Token> line, Vector2 middleLeft, float unitScale)
    {
        for (int i = 0; i < line.Count;)
        {
            Token token = line[i++];
            while (token.Sprite is null && i < line.Count && line[i].Sprite is null && line[i].Color == token.Color)
                token = token with { Text = token.Text + line[i++].Text };

            float width = Width(token);
            if (token.Sprite is not null)
            {
                Pieces.Add(new Piece(null, token.Sprite, Rect.Around(middleLeft + new Vector2(width / 2, 0), new(width, fontSize))));
            }
            else if (!string.IsNullOrWhiteSpace(token.Text))
            {
                float size = fontSize * unitScale;
                Vector2 baseline = middleLeft - new Vector2(0, CapHeight * fontSize / 2);
                var run = new TextRun(
                    token.Text, size, style.Weight, token.Color,
                    style.OutlineColor, style.OutlineWidth * size, style.ShadowDrop * size);
                Pieces.Add(new Piece(run, null, new Rect(baseline, baseline)));
            }

            middleLeft.X += width;
        }
    }

    static IEnumerable<Token> Letters(Token word) =>
        word.Sprite is null ? word.Text.EnumerateRunes().Select(letter => word with { Text = letter.ToString() }) : [word];

    float Width(List<Token> line) => line.Sum(Width);

    float Width(Token token) => fontSize * token switch
    {
        { Sprite: { } sprite } => sprite.Size.X / sprite.Size.Y,
        { IsLineBreak: true } => 0,
        _ => metrics.Measure(token.Text, style.Weight),
    };

    /// <summary>A sprite and its area, or a run whose baseline starts at the area's corner.</summary>
    public readonly record struct Piece(TextRun? Run, Sprite? Sprite, Rect Area);
}
