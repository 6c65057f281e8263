/*
 * Supplies the templates for a cleared block's burst and for the floating combo count. The burst
 * layers four emitters that start together: a spark and a ring are gone after about 0.2 seconds,
 * the puffs by 0.45, and the stars by 0.9. Puffs and stars shrink on curves that hold their size
 * early: at half its life a puff is still at 0.75 and a star at 0.875.
 */
using Updrop.Game;

namespace Updrop.Content;

/// <summary>What a clear looks like. Lengths are in cells.</summary>
static class Effects
{
    static readonly IReadOnlyList<Color> confetti =
        [Palette.Gold, Color.Hex(0xFF7BAC), Color.Hex(0x7FE6FF), Color.Hex(0x9BF07A), Color.White];

    /// <summary>One cleared block: a flash and a ring where it was, then a cloud, and stars that fall away.</summary>
    public static Template Explosion() => new(() => new Node("Explosion").Holding(
        Emitter("fx/puff", new()
        {
            Burst = 5,
            Size = 0.85f,
            Radius = 0.2f,
            Colors = [Palette.Cream, Color.White],
            Lifetime = (0.3f, 0.45f),
            Speed = (0.8f, 1.6f),
            Drag = 3,

            // It shrinks away instead of fading, since half-clear white looks grey on the board.
            ScaleOverLife = age => 1 - age * age,
            AlphaOverLife = _ => 1,
        }),
        Emitter("fx/ring", new()
        {
            Burst = 1,
            Size = 1.7f,
            Colors = [Palette.Cream],
            Lifetime = (0.22f, 0.22f),
            ScaleOverLife = age => 0.4f + 0.6f * Ease.OutCubic(age),
        }),
        Emitter("fx/star", new()
        {
            Burst = 6,
            Size = 0.58f,
            Colors = confetti,
            Lifetime = (0.55f, 0.9f),
            Speed = (3.5f, 6.5f),
            Scale = (0.6f, 1),
            Spin = (-300, 300),
            Gravity = new(0, -7),
            Drag = 2.2f,
            ScaleOverLife = age => 1 - age * age * age,
            AlphaOverLife = _ => 1,
        }),
        Emitter("fx/spark", new()
        {
            Burst = 1,
            Size = 1.5f,
            Lifetime = (0.2f, 0.2f),
            ScaleOverLife = age => 1 - age,
        })));

    /// <summary>
    /// The count is drawn with pictures, and only 'x' and the ten digits have one: 'x12' uses
    /// combo/x, combo/1 and combo/2. Other characters would need their own art in this list.
    /// </summary>
    public static Template<FloatingScore> ComboText() => new(() =>
    {
        Label label = new Node("Text").Add(new Label(new TextStyle(1.7f))
        {
            Sprites = [.. "x0123456789".Select(glyph => ($"{glyph}", Assets.Sprite($"combo/{glyph}")))],
            Order = WorldOrder.ComboText,
        });
        // The pop-in and the view limit act on the child node, apart from the parent that carries
        // the FloatingScore.
        label.With(new PopIn(), new KeepInView(label, PlayScene.FreeView));
        return new Node("Combo").Holding(label).Add(new FloatingScore { _textMeshScore = label });
    });

    /// <summary>
    /// The art's name serves as both node name and sprite path. The sprite is set on a copy of the
    /// style and replaces any that the caller put there.
    /// </summary>
    static ParticleEmitter Emitter(string art, ParticleStyle style) =>
        new Node(art).Add(new ParticleEmitter(style with { Sprite = Assets.Sprite(art) }) { Order = WorldOrder.Effects });
}
