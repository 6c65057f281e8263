using System.Globalization;

namespace Updrop.Sdk;

/// <summary>Shows the newest lines of the log in its box, as many as fit. Dragging downwards brings older ones.</summary>
public sealed class LogView : Component, IPointerHandler
{
    public const int MaxRows = 1000;
    const int MaxRowsPerEntry = 40;

    public TextStyle style = null!;
    public Color infoColor, warningColor, errorColor;

    /// <summary>Picks rows that should stand out and gives their colour; null leaves a row the colour of its level.</summary>
    public Func<string, Color?>? highlight;

    /// <summary>Shows which part of the log is in view; it is stretched along the height of its parent.</summary>
    public Box scrollThumb = null!;

    readonly List<LogEntry> rows = [];
    readonly List<Label> labels = [];
    bool isStale = true;

    // How many rows lie below the view. While there are some, new lines do not move what is being read.
    float rowsBelow;
    float lastPointerY;

    float RowHeight => style.Size * style.LineHeight;

    void IPointerHandler.OnPointerDown(Vector2 position) => lastPointerY = position.Y;

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
        Scroll((lastPointerY - position.Y) / RowHeight);
        lastPointerY = position.Y;
    }

    protected override void OnCreate()
    {
        var rowStyle = style with { Alignment = Anchor.Left, Wraps = false, ShrinksToFit = false };
        for (int row = 0; (row + 1) * RowHeight <= Box.Size.Y; row++)
        {
            var box = new Box("row") { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Pivot = Anchor.Top };
            (box.ExtraSize, box.AnchoredPosition) = (new(0, RowHeight), new(0, -row * RowHeight));
            labels.Add(box.Add(new Label(rowStyle)));
            box.SetParent(Node);
        }

        Log.Written += Add;
    }

    protected override void OnDestroy() => Log.Written -= Add;

    protected override void OnLateUpdate()
    {
        if (!isStale)
            return;

        isStale = false;
        int first = Math.Max(0, rows.Count - labels.Count - (int)MathF.Round(rowsBelow));
        for (int i = 0; i < labels.Count; i++)
        {
            var row = first + i < rows.Count ? rows[first + i] : default;
            labels[i].Text = row.Text;
            labels[i].Color = highlight?.Invoke(row.Text ?? "")
                ?? row.Level switch { LogLevel.Error => errorColor, LogLevel.Warning => warningColor, _ => infoColor };
        }

        scrollThumb.Active = rows.Count > labels.Count;
        if (scrollThumb.Active)
        {
            scrollThumb.AnchorMax = scrollThumb.AnchorMax with { Y = 1 - (float)first / rows.Count };
            scrollThumb.AnchorMin = scrollThumb.AnchorMin with { Y = 1 - (float)(first + labels.Count) / rows.Count };
        }
    }

    void Add(LogEntry entry)
    {
        int before = rows.Count;
        rows.AddRange(entry.Text.ReplaceLineEndings("\n").Split('\n').SelectMany(Wrap).Take(MaxRowsPerEntry)
            .Select(text => entry with { Text = text }));
        int added = rows.Count - before;
        rows.RemoveRange(0, Math.Max(0, rows.Count - MaxRows));
        Scroll(rowsBelow >= 0.5f ? added : 0);
    }

    void Scroll(float byRows)
    {
        rowsBelow = Math.Clamp(rowsBelow + byRows, 0, Math.Max(0, rows.Count - labels.Count));
        isStale = true;
    }

    // The engine cannot clip, so the view scrolls by whole rows and must break them itself. Later rows of a line are indented.
    IEnumerable<string> Wrap(string line)
    {
        const string Indent = "    ";
        for (int fits; (fits = LengthThatFits(line)) < line.Length;)
        {
            int blank = line.LastIndexOf(' ', fits);
            int cut = blank > fits / 2 ? blank : fits;
            yield return line[..cut];
            line = Indent + line[cut..].TrimStart();
        }

        yield return line;
    }

    int LengthThatFits(string line)
    {
        var metrics = App.Current.Host.TextMetrics;
        int length = 0;
        for (float room = Box.Size.X / style.Size; length < line.Length;)
        {
            string letter = StringInfo.GetNextTextElement(line, length);
            if ((room -= metrics.Measure(letter, style.Weight)) < 0)
                break;

            length += letter.Length;
        }

        return length;
    }
}
