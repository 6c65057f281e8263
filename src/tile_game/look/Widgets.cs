namespace Updrop.TileGame;

/// <summary>The few flat shapes that every screen of the tile game is built from. The art is white and tinted here.</summary>
static class Widgets
{
    public const float DialogWidth = 820;
    public const float RowWidth = 680;

    public static Sprite Art(string name) => Assets.Sprite($"tiles/{name}");

    public static Box Picture(string art, Color color, float width, float height) =>
        new Box(art).Sized(width, height).With(new Image { Sprite = Art(art), Color = color });

    public static Box Icon(string name, Color color, float size) => Picture($"icons/{name}", color, size, size);

    public static Box Skyline(float alpha = 1) =>
        Picture("skyline", Color.White.WithAlpha(alpha), Screen.Width, 360).At(Anchor.Bottom, 0, 180);

    public static Box Plate(Color color, float width, float height, float radius = 32) =>
        new Box("Plate").Sized(width, height).With(Rounded(color, radius));

    public static Image Rounded(Color color, float radius)
    {
        Sprite plate = Art("plate");
        return new Image { Sprite = plate, Color = color, SliceScale = radius / plate.Slice.Left };
    }

    /// <summary>Covers the screen and takes every press that nothing in front of it takes.</summary>
    public static Box Sheet(string name, Color color) =>
        new Box(name).Filling().With(new Image { IsFlat = true, Color = color, BlocksPointer = true });

    public static Box Text(string text, float size, Color color, float width, FontWeight weight = FontWeight.ExtraBold) =>
        new Box("Text").Sized(width, size * 1.5f).With(new Label(new TextStyle(size, weight), text) { Color = color });

    /// <summary>Makes a button of a picture. The button keeps its size while the picture reacts to a press.</summary>
    public static Box Pressable(string name, Box face, Action onClick)
    {
        var button = new Button();
        button.SetListener(onClick);
        return new Box(name).Sized(face.Size.X, face.Size.Y).With(new Collider(), button, new PressDip(face)).Holding(face);
    }

    public static Box Disc(string icon, Color color, float size) =>
        Picture("disc", color, size, size).Holding(Icon(icon, InkOn(color), size / 2));

    public static Box WideButton(string name, string caption, string icon, Color color, Action onClick, float width = RowWidth) =>
        Pressable(name, Plate(color, width, 132).Holding(
            Icon(icon, InkOn(color), 60).At(Anchor.Left, 74, 0),
            Text(caption, 44, InkOn(color), width - 150).At(width < RowWidth ? 36 : 0, 0)), onClick);

    /// <summary>A hidden panel with a badge and a title, over a dimmed screen. Place its rows from the panel's top.</summary>
    public static Box Dialog(string name, string title, string icon, Color accent, float height, params Box[] rows)
    {
        Box panel = Plate(Palette.Panel, DialogWidth, height, radius: 48).Named("Dialog").Holding(
        [
            Picture("disc", Palette.Panel, 208, 208).At(Anchor.Top, 0, 0).Holding(Disc(icon, accent, 168)),
            Text(title, 72, Color.White, RowWidth).At(Anchor.Top, 0, -170),
            .. rows,
        ]);
        return Sheet(name, Palette.Scrim).With(new CanvasGroup(), new DialogEntrance(panel)).Holding(panel).Inactive();
    }

    static Color InkOn(Color fill) => fill == Palette.Raised ? Color.White : Palette.Well;
}
