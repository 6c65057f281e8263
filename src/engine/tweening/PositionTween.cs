namespace Updrop.Engine;

/// <summary>
/// Moves a node to a world position. Games make these by the dozen, for every block that falls, so it holds its node itself
/// instead of the three closures of a <see cref="ValueTween"/>.
/// </summary>
sealed class PositionTween(Node node, Vector3 to, float duration) : Tween(node, duration)
{
    Vector3 from;

    private protected override void Begin() => from = node.Position;

    // Rounding must not leave the node a hair short of where it was sent.
    private protected override void Apply(float progress, float eased) => node.Position = eased == 1 ? to : from + (to - from) * eased;
}
