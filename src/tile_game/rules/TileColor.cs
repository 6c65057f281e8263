namespace Updrop.TileGame;

/// <summary>A tile's colour, drawn at random from those in play.</summary>
public sealed class TileColor : Component
{
    public static readonly IReadOnlyList<Color> Table =
    [
        new(0.2f, 0.7f, 0.9f),
        new(0.6f, 0.8f, 0),
        new(1, 0.26f, 0.26f),
        new(1, 0.73f, 0.2f),
        new(0.6f, 0.4f, 0.8f),
    ];

    public SpriteRenderer sprite = null!;

    public int tileColor
    {
        get;
        set
        {
            field = value;
            sprite.Color = color;
        }
    }

    public Color color => Table[Math.Min(tileColor, Table.Count - 1)];

    /// <summary>False for nothing and for the floor, which has no colour.</summary>
    public bool Matches([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Collider? other) =>
        other?.Node.Get<TileColor>()?.tileColor == tileColor;

    // Not left to the first frame: the end check reads a refilled tile in the very step that made it.
    protected override void OnCreate() => tileColor = Rng.Range(0, Vars.color);
}
