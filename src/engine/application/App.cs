namespace Updrop.Engine;

/// <summary>
/// One run of the application. The thread that makes it is its main thread until it is disposed; the engine's static classes
/// all act on that thread's application. Disposing it without <see cref="Shutdown"/> is like killing the process.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    static App? current;

    readonly MainThread mainThread = new();
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly DrawList drawList = new();
    bool windowHasFocus = true;
    int covers;
    int announcedCovers;

    public App(Host host)
    {
        if (current is not null)
            throw new InvalidOperationException("This thread already runs an application.");

        Host = host;
        current = this;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    public static App Current => current ?? throw new InvalidOperationException("This thread runs no application.");

    public Host Host { get; }

    /// <summary>Frames a second that the host should not exceed; 0 leaves it to the host.</summary>
    public int FrameRateCap { get; set; }

    public bool VerticalSync { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The window is minimised: game time stands still and the host draws nothing.</summary>
    public bool IsInBackground { get; private set; }

    public bool IsCovered => covers > 0;

    /// <summary>
    /// A full-screen ad has been asked to show and has not ended yet. It may open a frame later, or fail to, and as it ends it
    /// puts back the time scale that it found: whoever sets the scale meanwhile has to set it again once this is false.
    /// </summary>
    public bool IsCoverAnnounced => announcedCovers > 0;

    public event Action<bool>? BackgroundChanged;

    internal RunSlots Slots { get; } = new();

    /// <summary>Loads the first scene, then runs the start-up hooks.</summary>
    public void Start(string firstScene)
    {
        Scene.Replace(firstScene);
        foreach (Action hook in Catalog.StartupHooks)
            Guard.Run(hook);
    }

    /// <summary>Runs one frame, which began <paramref name="realSeconds"/> after the last.</summary>
    public void Step(double realSeconds)
    {
        Clock.Advance(realSeconds, holdGameTime: IsInBackground || IsCovered);
        Input.Dispatch();
        LifeCycle.RunFirstFrames();
        LifeCycle.RunUpdates();

        Routine.StepAll();
        Tweens.Step();
        Async.Step();
        mainThread.RunPosted();

        // What this frame made is drawn in this frame, so it must be ready by then.
        LifeCycle.RunFirstFrames();
        LifeCycle.RunLateUpdates();
        LifeCycle.DestroyPending();
    }

    /// <summary>The picture of the frame just run, valid until the next call.</summary>
    public ReadOnlySpan<DrawCommand> Draw() => drawList.Build();

    /// <summary>Asks the host to end the run after this frame, through <see cref="Shutdown"/>.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The normal end of a run: everything that is pending gets written.</summary>
    public void Shutdown()
    {
        LifeCycle.Broadcast(static component => component.OnQuit());
        Prefs.Flush();
    }

    public void SetWindowFocus(bool hasFocus)
    {
        // The release would go to whichever window took the focus. Events from before the loss may still be queued.
        if (!hasFocus)
            Input.QueuePointer(PointerPhase.Cancel, default);

        windowHasFocus = hasFocus;
        UpdateFocus();
    }

    public void SetBackground(bool isInBackground)
    {
        if (IsInBackground == isInBackground)
            return;

        IsInBackground = isInBackground;
        Guard.Run(() => BackgroundChanged?.Invoke(isInBackground));
    }

    /// <summary>
    /// Declares that something foreign fills the screen, as a full-screen ad does on a phone. Until the matching
    /// <see cref="Uncover"/> game time stands still, whatever its scale, and the application has no focus.
    /// </summary>
    public void Cover()
    {
        covers++;
        Input.CancelPress();
        UpdateFocus();
    }

    public void Uncover()
    {
        covers = Math.Max(0, covers - 1);
        UpdateFocus();
    }

    /// <summary>Declares that something is on its way to cover the screen, until the matching <see cref="WithdrawCover"/>.</summary>
    public void AnnounceCover() => announcedCovers++;

    public void WithdrawCover() => announcedCovers = Math.Max(0, announcedCovers - 1);

    public void Dispose()
    {
        if (current != this)
            return;

        try
        {
            Services.DisposeAll();
        }
        finally
        {
            current = null;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    void UpdateFocus()
    {
        bool hasFocus = windowHasFocus && !IsCovered;
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        LifeCycle.Broadcast(component =>
        {
            if (component.IsRunning)
                component.OnFocusChanged(hasFocus);
        });
    }
}
