namespace Updrop.Content;

/// <summary>Makes its node spring to full size whenever it appears; a part of the interface also during a pause.</summary>
sealed class PopIn : Component
{
    const float StartScale = 0.4f;
    const float Seconds = 0.22f;

    protected override void OnEnable()
    {
        Node.LocalScale = new(StartScale);
        Node.TweenScale(Vector3.One, Seconds).Eased(Ease.OutBack).InRealTime(Node is Box);
    }

    protected override void OnDisable() => Tweens.Kill(Node);
}
