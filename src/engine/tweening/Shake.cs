/*
 * Begin draws the swings once, and Apply goes from each to the next by plain progress, not the
 * eased value; the first and last stay 0, so the node starts and ends at rest.
 */
namespace Updrop.Engine;

/// <summary>Rocks a node about z, ever less, and leaves it as it was.</summary>
sealed class Shake(Node node, float duration, float degrees, int vibrations, float randomness) : Tween(node, duration)
{
    readonly float[] swings = new float[Math.Max(2, vibrations + 2)];
    Vector3 rest;

    private protected override void Begin()
    {
        rest = node.LocalEuler;
        for (int i = 1; i < swings.Length - 1; i++)
        {
            float stray = float.DegreesToRadians(Rng.Cosmetic.Between(-randomness, randomness));
            // Four vibrations fade by 1, 0.75, 0.5 and 0.25.
            float fade = 1 - (i - 1f) / vibrations;
            swings[i] = (i % 2 == 0 ? -degrees : degrees) * MathF.Cos(stray) * fade;
        }
    }

    private protected override void Apply(float progress, float eased)
    {
        float position = progress * (swings.Length - 1);
        // At progress 1 the cap keeps swing + 1 inside the array.
        int swing = Math.Min((int)position, swings.Length - 2);
        node.LocalEuler = rest + Vector3.UnitZ * float.Lerp(swings[swing], swings[swing + 1], position - swing);
    }
}
