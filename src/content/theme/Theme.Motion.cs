namespace Updrop.Content;

// Each movement wraps its item in boxes of its own, so that it never fights a layout, a transition or press feedback. Place
// what it returns, not the item.
public static partial class Theme
{
    public static Box Floating(this ISceneItem item, float height = 10, float period = 3.6f, float phase = 0) =>
        Moving(item, period, phase, (box, cycle) => box.AnchoredPosition = new(0, height * Wave(cycle)));

    public static Box Breathing(this ISceneItem item, float depth = 0.025f, float period = 1.8f) =>
        Moving(item, period, 0, (box, cycle) => box.LocalScale = new(1 + depth * Wave(cycle)));

    public static Box Turning(this ISceneItem item, float period) =>
        Moving(item, period, 0, static (box, cycle) => box.LocalEuler = new(0, 0, -360 * cycle));

    /// <summary>A hop, a squash on landing, and a rest.</summary>
    public static Box Hopping(this ISceneItem item, float height, float period, float phase) =>
        Moving(item, period, phase, (box, cycle) =>
        {
            float flight = Arch(cycle, 0, 0.26f);
            float squash = 0.12f * (Arch(cycle, 0.26f, 0.38f) + Arch(cycle, 0.92f, 1)) - 0.05f * flight;
            box.LocalScale = new(1 + squash, 1 - squash, 1);
            box.AnchoredPosition = new(0, height * flight - squash * box.Size.Y / 2);
        });

    /// <summary>Twinkling stars within a radius. They wait to be played.</summary>
    public static ParticleEmitter Sparkles(float radius, float rate, float size = 48, float speed = 30) =>
        new Box("Sparkles").Add(new ParticleEmitter(new()
        {
            Sprite = Assets.Sprite("fx/spark"),
            Colors = [Color.White, Palette.Gold, Palette.Cream],
            Rate = rate,
            Loops = true,
            Radius = radius,
            Size = size,
            Lifetime = (0.7f, 1.3f),
            Speed = (speed / 2, speed),
            Scale = (0.5f, 1),
            ScaleOverLife = static age => Arch(age, 0, 1),
            AlphaOverLife = static _ => 1,
        })
        { UsesRealTime = true });

    static Box Moving(ISceneItem item, float period, float phase, Action<Box, float> pose)
    {
        (float width, float height) = (((Box)item.Node).Size.X, ((Box)item.Node).Size.Y);
        return Group(Group(item).Sized(width, height).With(new Motion(period, phase, pose))).Sized(width, height);
    }

    static float Wave(float cycle) => MathF.Sin(cycle * MathF.Tau);

    /// <summary>Rises from 0 to 1 and falls back between two points, and is 0 outside them.</summary>
    static float Arch(float at, float from, float to)
    {
        float share = Math.Clamp((at - from) / (to - from), 0, 1);
        return 4 * share * (1 - share);
    }
}
