namespace Updrop.Screens;

/// <summary>
/// Plays a screen's show list or hide list, all steps at once, and reports when they are done. Its routines are free ones,
/// because a screen that is switched off can be told to hide as well.
/// </summary>
public sealed class UITransactions : Component
{
    /// <summary>Only a note for the template's author: each step chooses its own clock.</summary>
    public bool IngoreTimeScale;

    /// <summary>Start in the state in which a hide ends.</summary>
    public bool startBegin;

    /// <summary>After a hide, switch off what the show list animates.</summary>
    public bool hideDisable;

    /// <summary>A step switches its content on before it plays.</summary>
    public bool autoActiveSafe = true;

    public List<Transaction>? showTransactions;
    public List<Transaction>? hideTransactions;

    Action? _onShowComplete;
    Action? _onHideComplete;
    bool _isComplete;
    Routine? _corouHide;
    Routine? _corouShow;

    public event Action? showComplete;
    public event Action? hideComplete;

    public Node C_Transform => Node;

    IEnumerable<Transaction> AllSteps => [.. showTransactions ?? [], .. hideTransactions ?? []];

    public void Show(Action? onComplete)
    {
        _onShowComplete = onComplete;
        Show();
    }

    /// <summary>Cancels a running hide, whose completion then never comes.</summary>
    public void Show()
    {
        _corouHide?.Stop();
        Show(time: 0);
    }

    /// <param name="time">Seconds for every step; 0 gives each its own duration.</param>
    public void Show(float time)
    {
        if (IsDestroyed)
            return;

        Node.Active = true;
        _corouShow?.Stop();
        _corouShow = Routine.Start(Showing(time));
    }

    public void Hide(Action? onComplete) => Hide(time: 0, onComplete);

    public void Hide(float time, Action? onComplete)
    {
        _onHideComplete = onComplete;
        Hide(time);
    }

    /// <summary>Leaves a running show alone.</summary>
    public void Hide(float time = 0)
    {
        if (IsDestroyed)
            return;

        _corouHide?.Stop();
        _corouHide = Routine.Start(Hiding(time));
    }

    /// <summary>Plays only the first hide step of a type, from its begin value.</summary>
    public void Hide(TransactionType type, float time, Action? action)
    {
        if (IsDestroyed)
            return;

        if (hideTransactions?.Find(step => step.type == type) is { } found)
            found.PlayAnim(type, time, action, autoActiveSafe);
        else
            action?.Invoke();
    }

    public void StartHide(bool hideDisable) => hideTransactions?.ForEach(step => step.StartHide(hideDisable));

    public void ResetStart() => showTransactions?.ForEach(step => step.ResetStart());

    public void SetTime(float f) => showTransactions?.ForEach(step => step.SetTime(f));

    public void GetContentDefault()
    {
        foreach (Transaction step in AllSteps)
            step.GetContentDefault(Box);
    }

    public float GetShowTime() => LongestDuration(showTransactions);

    public float GetHideTime() => LongestDuration(hideTransactions);

    public Transaction? GetTransactionWithType(TransactionType type) => showTransactions?.Find(step => step.type == type);

    public bool IsComplete() => _isComplete;

    /// <param name="_clear">Also drop both lists.</param>
    public void ClearTransaction(bool _clear)
    {
        foreach (Transaction step in AllSteps)
            step.ClearTransaction();

        if (_clear)
            showTransactions = hideTransactions = null;
    }

    protected override void OnFirstFrame()
    {
        if (startBegin)
            StartHide(hideDisable);
    }

    protected override void OnDisable() => StopEverything(dropLists: false);

    protected override void OnDestroy() => StopEverything(dropLists: true);

    static float LongestDuration(List<Transaction>? steps) => steps?.Max(step => (float?)step.duration) ?? 0;

    void StopEverything(bool dropLists)
    {
        Tweens.Kill(Node);
        ClearTransaction(dropLists);
        _corouShow?.Stop();
        _corouHide?.Stop();
    }

    IEnumerable<Wait> Showing(float time)
    {
        foreach (Wait wait in Playing(showTransactions, resetStart: true, time))
            yield return wait;

        showComplete?.Invoke();
        OneShot.Run(ref _onShowComplete);
    }

    IEnumerable<Wait> Hiding(float time)
    {
        foreach (Wait wait in Playing(hideTransactions, resetStart: false, time))
            yield return wait;

        hideComplete?.Invoke();
        OneShot.Run(ref _onHideComplete);
        if (hideDisable && hideTransactions is not null)
            showTransactions?.ForEach(step => step.SetDisable());
    }

    IEnumerable<Wait> Playing(List<Transaction>? steps, bool resetStart, float time)
    {
        _isComplete = false;
        if (steps is not null)
        {
            steps.ForEach(step => step.PlayAnim(resetStart, autoActiveSafe, time));

            // One more frame passes after the last step, so that its end state is drawn.
            bool allDone = false;
            while (!allDone)
            {
                allDone = steps.TrueForAll(static step => step.IsComplete());
                yield return Wait.Frame;
            }
        }

        _isComplete = true;
    }
}
