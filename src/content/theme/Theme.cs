namespace Updrop.Content;

/// <summary>The parts that every screen is built from. Templates use it with <c>using static</c>.</summary>
public static partial class Theme
{
    /// <summary>The strip along the top of the screen that belongs to the banner ad.</summary>
    public const float BannerRoom = 150;

    /// <summary>Between neighbours in a row or column.</summary>
    public const float Gap = 28;

    /// <summary>An invisible box that only holds others.</summary>
    public static Box Group(params IEnumerable<ISceneItem> children) => new Box().Holding(children);

    public static Box Row(float spacing, params IEnumerable<ISceneItem> children) =>
        Group(children).With(new LineLayout { Spacing = spacing });

    public static Box Column(float spacing, params IEnumerable<ISceneItem> children) =>
        Group(children).With(new LineLayout { Spacing = spacing, IsVertical = true });

    /// <summary>A picture at its natural size; given another size it is fitted in, never stretched.</summary>
    public static Image Picture(string art)
    {
        Image image = new Box(art).Add(new Image { Sprite = Assets.Sprite(art), KeepsAspect = true });
        image.UseNaturalSize();
        return image;
    }

    public static Image Picture(string art, float size) => Picture(art).Sized(size, size);

    /// <summary>A sliced sprite at any size: a panel, a card, a pill.</summary>
    public static Image Plate(string art, float width, float height) =>
        new Box(art).Sized(width, height).Add(new Image { Sprite = Assets.Sprite(art) });

    public static Image Panel(float width, float height) => Plate("ui/panel", width, height).Blocking();

    /// <summary>A landscape over the whole screen, through which nothing can be pressed.</summary>
    public static Image Backdrop(string art) => Picture(art).Filling().Blocking();

    /// <summary>One colour over the whole screen, through which nothing can be pressed.</summary>
    public static Image Veil(Color color) =>
        new Box("Veil").Filling().Add(new Image { IsFlat = true, Color = color }).Blocking();

    public static Image Ribbon(Label title, float width = 700) =>
        Plate("ui/ribbon", width, 170).Holding(title.Sized(width - 215, 110).At(0, 13));

    public static Image Ribbon(string title, float width = 700) => Ribbon(Text(title, TypeScale.Title), width);

    /// <summary>White text for an outlined style, ink for a plain one. It shrinks rather than outgrow its box.</summary>
    public static Label Text(string text, TextStyle style, float width = 0, float height = 0) =>
        new Box("Text").Sized(width, height)
            .Add(new Label(style, text) { Color = style.OutlineWidth > 0 ? Color.White : Palette.Ink });

    /// <summary>The hint in the place of something that a screen switches off at times, shown only then.</summary>
    public static Label InPlaceOf(Button button, Label hint)
    {
        hint.Node.Add(new StandsIn(hint, button.Node));
        return hint.Holding(button);
    }

    public static T Tinted<T>(this T visual, Color color) where T : Visual
    {
        visual.Color = color;
        return visual;
    }

    public static T Blocking<T>(this T visual) where T : Visual
    {
        visual.BlocksPointer = true;
        return visual;
    }
}
