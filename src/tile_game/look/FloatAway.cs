namespace Updrop.TileGame;

/// <summary>
/// Lets a label rise, fade and go back to the pool. A tap shows one, so each is reused rather than built again, and every time
/// it is taken out it starts afresh in the scale of the camera of that moment.
/// </summary>
sealed class FloatAway(Func<TextStyle?, TextStyle> restyle) : Component
{
    const float Rise = 1.2f;
    const float Lifetime = 0.9f;
    const float FadeTime = 0.3f;

    Label label = null!;
    Action goBack = null!;
    float alpha;
    bool isStarting;

    protected override void OnCreate()
    {
        label = Node.Get<Label>()!;
        alpha = label.Color.A;
        goBack = GoBack;
    }

    protected override void OnEnable()
    {
        label.Style = restyle(label.Style);
        label.Color = label.Color.WithAlpha(alpha);
        isStarting = true;
    }

    // The tweens start once the frame's own have run, where a new copy's first frame would start them, so that a copy taken
    // out again moves exactly as a new one.
    protected override void OnLateUpdate()
    {
        if (!isStarting)
            return;

        isStarting = false;
        Node.TweenPosition(Node.Position + Rise * Vector3.UnitY, Lifetime).Eased(Ease.OutCubic).OnComplete(goBack);
        label.TweenAlpha(0, FadeTime).After(Lifetime - FadeTime);
    }

    // A fade that is not quite over must not reach the copy once it is out again.
    void GoBack()
    {
        Tweens.Kill(label);
        Pool.Return(Node);
    }
}
