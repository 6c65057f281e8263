namespace Updrop.Engine;

/// <summary>
/// Text in a box, or on a plain node around that node. It understands <c>&lt;color=#RRGGBB&gt;</c> … <c>&lt;/color&gt;</c> and
/// <c>&lt;sprite name="…"&gt;</c>; anything else is shown as it stands. It is laid out when it changes, not in every frame.
/// </summary>
public sealed class Label(TextStyle style, string? text = "") : Visual
{
    TextBlock? block;
    (string? Text, TextStyle Style, Vector2 Room, Color Color, float UnitScale) laidOutFor;

    /// <summary>Null shows nothing.</summary>
    public string? Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    /// <summary>The pictures that sprite tags may name, in the order in which text is searched for those names.</summary>
    public IReadOnlyList<(string Name, Sprite Sprite)>? Sprites { get; init; }

    /// <summary>How much room the text really takes, after wrapping and shrinking.</summary>
    public Vector2 TextSize => LayOut(laidOutFor.UnitScale > 0 ? laidOutFor.UnitScale : 1).Size;

    internal override void Draw(in Pen pen)
    {
        TextBlock laidOut = LayOut(pen.UnitScale);
        Vector2 origin = LocalBounds.PointAt(Style.Alignment) - laidOut.Size * Style.Alignment;
        foreach (TextBlock.Piece piece in laidOut.Pieces)
        {
            if (piece.Run is not null)
                pen.Text(piece.Run, origin + piece.Area.Min, Color.A);
            else
                pen.Sprite(piece.Sprite, new Rect(origin + piece.Area.Min, origin + piece.Area.Max), Color.White.WithAlpha(Color.A));
        }
    }

    TextBlock LayOut(float unitScale)
    {
        // Alpha is left out, so that a fade makes no new textures.
        var wanted = (Text, Style, Room: LocalBounds.Size, Color: Color.WithAlpha(1), unitScale);
        if (block is null || wanted != laidOutFor)
        {
            block ??= new TextBlock();
            block.LayOut(Text ?? "", wanted.Color, Sprites, Style, wanted.Room, unitScale);
            laidOutFor = wanted;
        }

        return block;
    }
}
