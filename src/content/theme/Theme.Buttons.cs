using Updrop.Screens;

namespace Updrop.Content;

public static partial class Theme
{
    /// <summary>A button's face is centred above its lip, not in its box.</summary>
    const float AboveLip = 8;

    /// <summary>A chunky button with an icon and a caption. Its node is named after the caption.</summary>
    /// <param name="icon">The name of a picture, such as <c>icons/play</c>.</param>
    public static Button Button(string caption, string? icon, Tone tone = Tone.Plain, float width = 560, float height = 150)
    {
        float iconSize = icon is null ? 0 : height * 0.56f;
        Label label = Text(caption, TypeScale.Heading with { Size = height * 0.385f }, width - iconSize - 100, height);
        label.Sized(label.TextSize.X + 1, height);
        Box face = icon is null ? Row(0, label) : Row(18, Picture(icon, iconSize), label);
        return Button(tone, width, height, face).Named(caption);
    }

    public static Button IconButton(string icon, Tone tone = Tone.Plain, float size = 130) =>
        Button(tone, size, size + 10, Picture(icon, size * 0.62f)).Named(icon);

    /// <summary>A chunky button with any face. It turns grey while it cannot be used.</summary>
    public static Button Button(Tone tone, float width, float height, ISceneItem face)
    {
        Image plate = ButtonPlate(tone, width, height, face);
        Button button = Pressable(plate);
        button.InteractableChanged += usable => plate.Sprite = Assets.Sprite(usable ? ArtOf(tone) : "ui/button_grey");
        return button;
    }

    /// <summary>The look of a button alone, for a part of something larger that takes the press.</summary>
    public static Image ButtonPlate(Tone tone, float width, float height, ISceneItem face)
    {
        float scale = Math.Min(1, height / 140);
        Image plate = Plate(ArtOf(tone), width, height).Holding(Group(face).At(0, AboveLip * scale));
        plate.SliceScale = scale;
        return plate;
    }

    /// <summary>Makes a button of any picture, with the press feedback that all buttons have.</summary>
    public static Button Pressable(Visual visual)
    {
        Button button = visual.Blocking().Node.Add(new Button());
        return button.With(new ButtonEffect { btn = button });
    }

    static string ArtOf(Tone tone) => tone switch
    {
        Tone.Primary => "ui/button_green",
        Tone.Reward => "ui/button_orange",
        Tone.Danger => "ui/button_red",
        Tone.Special => "ui/button_purple",
        _ => "ui/button_blue",
    };
}
