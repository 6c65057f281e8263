/*
 * Animates or directly sets one property of one box, and keeps the completion flag that
 * UITransactions polls each frame. The PlayAnim overloads all end in the first one, which clears
 * the flag, may activate the content and write vBegin, and then starts a tween whose completion
 * runs Finish. Finish and the direct setters write through Set, so a tweened end and a jump store
 * a value in the same way. The content must be assigned before a step is played or set.
 */
namespace Updrop.Screens;

/// <summary>One step of a transition: one property of one element, tweened from a begin value to an end value.</summary>
public sealed class Transaction
{
    public TransactionType type;
    public Box content = null!;
    public Easing ease = Ease.Linear;
    public float delay;
    public float duration;

    /// <summary>A fade reads x, a move x and y, a rotation and a scale all three; likewise <see cref="vEnd"/>.</summary>
    public Vector3 vBegin;

    public Vector3 vEnd;
    public bool ignoreTimeScale;

    Action? _onComplete;
    bool _isComplete;
    CanvasGroup? _canvasGroup;

    public event Action? complete;

    /// <summary>
    /// Looked up on first use and then cached, and added when the content has none, so that a plain
    /// box can fade too.
    /// </summary>
    CanvasGroup Group => _canvasGroup ??= content.Get<CanvasGroup>() ?? content.Add(new CanvasGroup());

    /// <param name="resetStart">Begin at <see cref="vBegin"/> instead of where the property stands.</param>
    /// <param name="active">Switch the content on first.</param>
    /// <param name="time">Seconds to take; 0 means <see cref="duration"/>.</param>
    public void PlayAnim(TransactionType _type, bool resetStart, bool active, float time = 0)
    {
        _isComplete = false;
        // Fetched for every type, so even a move or a scale gives its content a canvas group.
        CanvasGroup group = Group;
        if (active)
            content.Active = true;
        if (resetStart)
            Set(_type, vBegin);

        // With a duration of 0.3, a time of 0 takes 0.3 seconds and a time of 1 takes 1.
        float seconds = time == 0 ? duration : time;
        Tween tween = _type switch
        {
            TransactionType.Fade => group.TweenAlpha(vEnd.X, seconds),
            TransactionType.Move => content.TweenAnchoredPosition(vEnd.XY(), seconds),
            TransactionType.Rotate => content.TweenEuler(vEnd, seconds),
            _ => content.TweenScale(vEnd, seconds),
        };
        // The completion gets the type that was played, which may differ from the type field: a
        // Fade asked of a Move step also ends by setting the alpha.
        tween.After(delay).Eased(ease).InRealTime(ignoreTimeScale).OnComplete(() => Finish(_type));
    }

    public void PlayAnim(bool resetStart, bool active, float time) => PlayAnim(type, resetStart, active, time);

    public void PlayAnim(TransactionType _type, float time, Action? action, bool active)
    {
        // Replaces an action that is still waiting, which then does not run.
        _onComplete = action;
        PlayAnim(_type, resetStart: true, active, time);
    }

    /// <summary>
    /// Only a finished tween makes this true; ResetStart and SetEnd leave it as it was.
    /// </summary>
    public bool IsComplete() => _isComplete;

    public void ResetStart() => JumpTo(vBegin);

    public void SetEnd() => JumpTo(vEnd);

    public void StartHide(bool hideDisable)
    {
        SetEnd();
        if (hideDisable)
            SetDisable();
    }

    public void BeginFade() => Set(TransactionType.Fade, vBegin);
    public void BeginMove() => Set(TransactionType.Move, vBegin);
    public void BeginRotate() => Set(TransactionType.Rotate, vBegin);
    public void BeginScale() => Set(TransactionType.Scale, vBegin);

    public void FadeEnd() => Set(TransactionType.Fade, vEnd);
    public void MoveEnd() => Set(TransactionType.Move, vEnd);
    public void RotateEnd() => Set(TransactionType.Rotate, vEnd);
    public void ScaleEnd() => Set(TransactionType.Scale, vEnd);

    /// <summary>Kills every tween of the content and of its canvas group, whoever started it.</summary>
    public void ClearTransaction()
    {
        // A fade targets the group and the other types target the content, so both have to be
        // killed.
        if (_canvasGroup is not null)
            Tweens.Kill(_canvasGroup);
        if (content is not null)
            Tweens.Kill(content);
    }

    public void SetDisable() => content.Active = false;

    public void SetTime(float f) => duration = f;

    /// <summary>
    /// The cached group belongs to the old content, so it is dropped and looked up again on next
    /// use.
    /// </summary>
    public void GetContentDefault(Box trans) => (content, _canvasGroup) = (trans, null);

    /// <summary>
    /// Without content, the present begin value is kept.
    /// </summary>
    public void GetFromPosition() => vBegin = content?.AnchoredPosition.WithZ() ?? vBegin;

    public void GetToPosition() => vEnd = content?.AnchoredPosition.WithZ() ?? vEnd;

    public void Reset()
    {
    }

    void Finish(TransactionType property)
    {
        // Set before the callbacks, because one of them may play this step again, and PlayAnim
        // must then have the last word on the flag.
        _isComplete = true;
        Set(property, vEnd);
        OneShot.Run(ref _onComplete);
        complete?.Invoke();
    }

    void JumpTo(Vector3 value)
    {
        _ = Group;
        Set(type, value);
    }

    void Set(TransactionType property, Vector3 value)
    {
        switch (property)
        {
            case TransactionType.Fade:
                Group.Alpha = value.X;
                break;
            case TransactionType.Move:
                content.AnchoredPosition = value.XY();
                break;
            case TransactionType.Rotate:
                content.LocalEuler = value;
                break;
            case TransactionType.Scale:
                content.LocalScale = value;
                break;
        }
    }
}
