namespace Updrop.StandIns;

/// <summary>The flat, quiet look of the demo ads and offer walls, which nobody should take for the game's own screens.</summary>
static class DemoLook
{
    public static readonly Color Ink = Color.Hex(0x22304A);
    public static readonly Color SoftInk = Color.Hex(0x5B6880);
    public static readonly Color Marker = Color.Hex(0xFFD75E);
    public static readonly Color Done = Color.Hex(0x1E9E63);

    const float ArtRadius = 64;

    public static Image Flat(Color color) => new Box().Filling().Add(new Image { IsFlat = true, Color = color });

    public static Image Rounded(Color color, float width, float height, float radius) => new Box().Sized(width, height)
        .Add(new Image { Sprite = Assets.Sprite("demo/round"), Color = color, SliceScale = radius / ArtRadius });

    public static Image Pill(Color color, float width, float height) => Rounded(color, width, height, height / 2 - 1);

    public static Image Picture(Sprite sprite, float width, float height) =>
        new Box().Sized(width, height).Add(new Image { Sprite = sprite, KeepsAspect = true });

    public static Image Picture(string art, float size) => Picture(Assets.Sprite(art), size, size);

    public static Label Heading(string text, float size, Color color, float width) => Text(text, new(size), color, width);

    public static Label Note(string text, float size, float width, int lines = 1) =>
        Text(text, new(size, FontWeight.SemiBold) { Wraps = lines > 1 }, SoftInk, width, lines);

    public static Label AlignedLeft(this Label label)
    {
        label.Style = label.Style with { Alignment = Anchor.Left };
        return label;
    }

    /// <summary>The mark that every demo carries.</summary>
    public static Image Tag(string text, float width, float height) =>
        Rounded(Marker, width, height, height / 4).Holding(Heading(text, height * 0.56f, Ink, width - height / 3));

    public static Image Action(string caption, Color color, float width, float height) =>
        Pill(color, width, height).Holding(Heading(caption, height * 0.38f, Color.White, width - height / 2));

    /// <summary>Makes a button of a picture. Tests and tools find it by the name.</summary>
    public static Image OnTap(this Image image, string name, Action tapped)
    {
        image.BlocksPointer = true;
        image.Named(name).With(new PressDip(image.Node)).Node.Add(new Button()).Clicked += tapped;
        return image;
    }

    /// <summary>An ad may appear right under the button that was just pressed, so it sits out the rest of a double click.</summary>
    public static Image OnAdClick(this Image image, string name, Action clicked)
    {
        const double doubleClickSeconds = 0.5;
        Button button = image.OnTap(name, clicked).Node.Get<Button>()!;
        button.Interactable = false;
        Later.Run(() => button.Interactable = true, doubleClickSeconds);
        return image;
    }

    static Label Text(string text, TextStyle style, Color color, float width, int lines = 1) =>
        new Box().Sized(width, style.Size * 1.3f * lines).Add(new Label(style, text) { Color = color });
}
