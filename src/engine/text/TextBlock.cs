using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Updrop.Engine;

/// <summary>
/// A label's text, broken into lines and ready to draw. Its origin is its bottom left corner. A label keeps one and lays it out
/// again whenever its text changes, reusing its lists, so that a new text costs its runs and little else.
/// </summary>
sealed class TextBlock
{
    const float ShrinkStep = 0.94f;
    const float SmallestShare = 0.3f;

    /// <summary>Capitals and digits are what the eye centres on; this is their height as a share of the font size.</summary>
    const float CapHeight = 0.714f;

    const string Replacement = "\uFFFD";

    // The lists that a layout works in are shared by every label of the run, so that a new label brings only its pieces.
    static readonly PerRun<Scratch> scratch = new(() => new());

    readonly ITextMetrics metrics = App.Current.Host.TextMetrics;
    List<List<Token>> lines = null!;
    int lineCount;
    TextStyle style = null!;
    float fontSize;

    public Vector2 Size { get; private set; }
    public List<Piece> Pieces { get; } = [];

    /// <param name="room">A side of 0 sets no limit.</param>
    public void LayOut(
        string text, Color color, IReadOnlyList<(string Name, Sprite Sprite)>? sprites, TextStyle style, Vector2 room, float unitScale)
    {
        var (tokens, colors) = (scratch.Value.Tokens, scratch.Value.Colors);
        Markup.Parse(text, color, sprites, tokens, colors);
        lines = scratch.Value.Lines;
        this.style = style;
        Pieces.Clear();
        for (fontSize = style.Size; ; fontSize *= ShrinkStep)
        {
            bool isLastTry = !style.ShrinksToFit || fontSize < style.Size * SmallestShare;
            BreakLines(tokens, style.Wraps && room.X > 0 ? room.X : float.PositiveInfinity, splitLongWords: isLastTry);
            Size = new(WidestLine(), lineCount * style.LineHeight * fontSize);
            if (isLastTry || ((room.X <= 0 || Size.X <= room.X) && (room.Y <= 0 || Size.Y <= room.Y)))
                break;
        }

        for (int i = 0; i < lineCount; i++)
        {
            float left = (Size.X - Width(lines[i])) * style.Alignment.X;
            float middle = Size.Y - (i + 0.5f) * style.LineHeight * fontSize;
            Place(lines[i], new(left, middle), unitScale);
        }
    }

    void BreakLines(List<Token> tokens, float limit, bool splitLongWords)
    {
        lineCount = 0;
        StartLine();
        float used = 0;
        foreach (Token word in tokens)
        {
            if (!splitLongWords || word.Sprite is not null || !(Width(word) > limit))
            {
                Add(word, limit, ref used);
                continue;
            }

            // Letter by letter; half of a surrogate pair stands alone as the replacement character.
            for (var letters = word.Text; !letters.IsEmpty;)
            {
                bool isWhole = Rune.DecodeFromUtf16(letters.Span, out _, out int length) == OperationStatus.Done;
                Add(word with { Text = isWhole ? letters[..length] : Replacement.AsMemory() }, limit, ref used);
                letters = letters[length..];
            }
        }
    }

    void Add(Token token, float limit, ref float used)
    {
        float width = Width(token);
        if (token.IsLineBreak || (used > 0 && used + width > limit))
        {
            List<Token> last = lines[lineCount - 1];
            if (!token.IsLineBreak && last is [.., { IsBlank: true }])
                last.RemoveAt(last.Count - 1);

            StartLine();
            used = 0;
            if (token.IsLineBreak || token.IsBlank)
                return;
        }

        lines[lineCount - 1].Add(token);
        used += width;
    }

    void StartLine()
    {
        if (lineCount == lines.Count)
            lines.Add([]);
        else
            lines[lineCount].Clear();

        lineCount++;
    }

    // Neighbours of one colour become one run, and so one texture.
    void Place(List<Token> line, Vector2 middleLeft, float unitScale)
    {
        for (int i = 0; i < line.Count;)
        {
            int first = i++;
            Token token = line[first];
            while (token.Sprite is null && i < line.Count && line[i].Sprite is null && line[i].Color == token.Color)
                i++;

            if (i - first > 1)
                token = token with { Text = Joined(line, first, i) };

            float width = Width(token);
            if (token.Sprite is not null)
            {
                Pieces.Add(new Piece(null, token.Sprite, Rect.Around(middleLeft + new Vector2(width / 2, 0), new(width, fontSize))));
            }
            else if (!token.Text.Span.IsWhiteSpace())
            {
                float size = fontSize * unitScale;
                Vector2 baseline = middleLeft - new Vector2(0, CapHeight * fontSize / 2);
                var run = new TextRun(
                    AsString(token.Text), size, style.Weight, token.Color,
                    style.OutlineColor, style.OutlineWidth * size, style.ShadowDrop * size);
                Pieces.Add(new Piece(run, null, new Rect(baseline, baseline)));
            }

            middleLeft.X += width;
        }
    }

    float WidestLine()
    {
        float widest = Width(lines[0]);
        for (int i = 1; i < lineCount; i++)
            widest = Math.Max(widest, Width(lines[i]));

        return widest;
    }

    // Summed in double precision and rounded once, as the words' widths have always been added up.
    float Width(List<Token> line)
    {
        double sum = 0;
        foreach (Token token in line)
            sum += Width(token);

        return (float)sum;
    }

    float Width(Token token) => fontSize * token switch
    {
        { Sprite: { } sprite } => sprite.Size.X / sprite.Size.Y,
        { IsLineBreak: true } => 0,
        _ => metrics.Measure(token.Text.Span, style.Weight),
    };

    /// <summary>The words of a run, which are mostly one stretch of the label's text, with only tags left out between them.</summary>
    static ReadOnlyMemory<char> Joined(List<Token> line, int first, int end)
    {
        var joined = line[first].Text;
        for (int i = first + 1; i < end; i++)
        {
            var next = line[i].Text;
            if (MemoryMarshal.TryGetString(joined, out string? text, out int start, out int length)
                && MemoryMarshal.TryGetString(next, out string? nextText, out int nextStart, out _)
                && ReferenceEquals(text, nextText) && nextStart == start + length)
                joined = text.AsMemory(start, length + next.Length);
            else
                joined = string.Concat(joined.Span, next.Span).AsMemory();
        }

        return joined;
    }

    static string AsString(ReadOnlyMemory<char> text) =>
        MemoryMarshal.TryGetString(text, out string? whole, out int start, out int length) && start == 0 && length == whole.Length
            ? whole
            : text.ToString();

    sealed class Scratch
    {
        public readonly List<Token> Tokens = [];
        public readonly List<Color> Colors = [];

        /// <summary>Lines beyond the count in use are kept for the next layout.</summary>
        public readonly List<List<Token>> Lines = [];
    }

    /// <summary>A sprite and its area, or a run whose baseline starts at the area's corner.</summary>
    public readonly record struct Piece(TextRun? Run, Sprite? Sprite, Rect Area);
}
