namespace Updrop.Content;

// Small things that dress up a screen.
public static partial class Theme
{
    /// <summary>A glow with slowly turning rays, to put behind a prize.</summary>
    public static Box Halo(float size, Color color) => Group(
        Picture("fx/glow", size * 0.9f).Tinted(color.WithAlpha(0.7f)),
        Picture("fx/rays", size).Tinted(color.WithAlpha(0.8f)).Turning(period: 28));

    /// <summary>A few <see cref="Sparkles"/> that play for as long as they are on screen.</summary>
    public static ParticleEmitter Twinkling(float radius)
    {
        ParticleEmitter sparkles = Sparkles(radius, rate: radius / 50);
        sparkles.Play();
        return sparkles;
    }

    /// <summary>One line in a box no wider than itself, for a row.</summary>
    public static Label Snug(string text, TextStyle style)
    {
        Label label = Text(text, style);
        return label.Sized(label.TextSize.X + 1, label.TextSize.Y + 1);
    }

    /// <summary>The cross on the upper right corner of a <see cref="Window"/>, which must hold it.</summary>
    public static Button WindowCloseButton() => IconButton("icons/close", Tone.Danger, 104).At(Anchor.TopRight, -12, -22);
}
