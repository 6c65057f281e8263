namespace Updrop.Desktop;

/// <summary>Runs an application in a window, in real time, until somebody asks it to end.</summary>
sealed class FrameLoop(App app, GameWindow window, Speakers speakers, QuitSignals signals)
{
    // Often enough for requests and real-time timers, and to notice that the window is back.
    const float BackgroundFrameRate = 10;

    // Vertical sync may stop blocking, as it does for a covered window. A limit just above it takes over then, and only then.
    const float VSyncHeadroom = 1.1f;

    readonly WindowEvents events = new(app, window);
    readonly FramePacer pacer = new();

    public void Run()
    {
        try
        {
            while (!app.QuitRequested && !signals.Received)
                RunFrame();
        }
        finally
        {
            app.Shutdown();
        }
    }

    void RunFrame()
    {
        events.Dispatch();
        speakers.IsPaused = app.IsInBackground;
        app.Step(pacer.BeginFrame());
        speakers.Update();

        if (!app.IsInBackground)
        {
            window.SetTextInput(Input.WantsText);
            window.SetVSync(app.VerticalSync);
            window.Show(app.Draw());
        }

        pacer.SleepUntilNextFrame(FrameRate());
    }

    float FrameRate()
    {
        if (app.IsInBackground)
            return BackgroundFrameRate;

        // The display's mode is looked up afresh each time it is asked for, so a cap without vertical sync does without it.
        float cap = app.FrameRateCap;
        if (cap > 0 && !app.VerticalSync)
            return cap;

        float display = window.RefreshRate;
        if (cap > 0 && cap < MathF.Round(display))
            return cap;

        return window.IsVSynced ? display * VSyncHeadroom : display;
    }
}
