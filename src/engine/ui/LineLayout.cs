namespace Updrop.Engine;

/// <summary>A centred row from left to right, or a centred column from top to bottom.</summary>
public sealed class LineLayout : Layout
{
    public bool IsVertical { get; init; }
    public float Spacing { get; set; }

    private protected override void Arrange(List<Box> boxes)
    {
        float total = Spacing * (boxes.Count - 1);
        foreach (Box box in boxes)
            total += Length(box);

        Vector2 direction = IsVertical ? -Vector2.UnitY : Vector2.UnitX;
        float edge = -total / 2;
        foreach (Box box in boxes)
        {
            Centre(box, Anchor.Centre, direction * (edge + Length(box) / 2));
            edge += Length(box) + Spacing;
        }
    }

    float Length(Box box) => IsVertical ? box.Size.Y : box.Size.X;
}
