namespace Updrop.Game;

/// <summary>Dissolves a picture, or brings it back, by tweening one value of its material.</summary>
public class DissolveEffectComponent : Component
{
    /// <summary>If it is not set, the first one on this node or below it.</summary>
    public Visual? ObjectRenderer;

    public string DissolveShaderIdName = MaterialValues.DissolveName;
    public float Duration = 1;
    public float Delay = 0.15f;
    public Easing EaseType = Ease.Linear;
    public float StartValue;
    public float EndValue;

    /// <summary>The tag of this component's tweens.</summary>
    public string TweenTargetId { get; } = Guid.NewGuid().ToString();

    public virtual void Play(Action? callback = null)
    {
        SetAmount(StartValue);
        Tweens.Value(TweenTargetId, () => StartValue, SetAmount, EndValue, Duration)
            .After(Delay)
            .Eased(EaseType)
            .OnComplete(() => callback?.Invoke());
    }

    public virtual void Stop()
    {
        Tweens.Kill(TweenTargetId);
        SetAmount(StartValue);
    }

    public virtual MaterialValues GetPropertyBlock() =>
        (ObjectRenderer ?? throw new InvalidOperationException($"{this} has nothing to dissolve.")).Material;

    public float GetDuration() => Duration;

    public void ResetAnim()
    {
    }

    protected override void OnCreate() => ObjectRenderer ??= Node.Find<Visual>();

    protected override void OnDestroy() => Tweens.Kill(TweenTargetId);

    void SetAmount(float amount) => GetPropertyBlock().Set(DissolveShaderIdName, amount);
}
