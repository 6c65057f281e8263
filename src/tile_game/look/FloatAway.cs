namespace Updrop.TileGame;

/// <summary>Lets a label rise, fade and go.</summary>
sealed class FloatAway : Component
{
    const float Rise = 1.2f;
    const float Lifetime = 0.9f;
    const float FadeTime = 0.3f;

    protected override void OnFirstFrame()
    {
        Node.TweenPosition(Node.Position + Rise * Vector3.UnitY, Lifetime).Eased(Ease.OutCubic).OnComplete(Node.Destroy);
        Node.Get<Label>()!.TweenAlpha(0, FadeTime).After(Lifetime - FadeTime);
    }
}
