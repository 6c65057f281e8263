using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>Stops game time for as long as anybody holds a pause.</summary>
public static class PauseGameHandler
{
    static readonly PerRun<List<object>> _registers = new(() => []);
    static readonly PerRun<float> _cachedTimeScale = new();
    static readonly PerRun<ObservableValue<bool>> isPausing = new(() => new());
    static readonly PerRun<Routine?> afterAd = new();

    public static ObservableValue<bool> IsPausing => isPausing.Value;

    /// <summary>A holder that pauses twice must unpause twice.</summary>
    public static void Pause(object register)
    {
        Log.Info($"Pause by: {register}");
        _registers.Value.Add(register);
        Evaluate(resetTimeScaleToDefault: false);
    }

    public static void Unpause(object register, bool resetTimeScaleToDefault)
    {
        if (!_registers.Value.Remove(register))
        {
            Log.Error($"PauseGameHandler: Not found register: {register}");
            return;
        }

        Log.Info($"Unpause by: {register}");
        Evaluate(resetTimeScaleToDefault);
    }

    public static void ForceUnpause(bool resetTimeScaleToDefault)
    {
        Log.Info("ForceUnpause");
        _registers.Value.Clear();
        Evaluate(resetTimeScaleToDefault);
    }

    static void Evaluate(bool resetTimeScaleToDefault)
    {
        if (resetTimeScaleToDefault)
            _cachedTimeScale.Value = 1;

        bool isHeld = _registers.Value.Count > 0;
        if (isHeld == IsPausing.Value)
            return;

        IsPausing.Value = isHeld;
        if (isHeld)
        {
            _cachedTimeScale.Value = Clock.Scale;
            SetTimeScale(0);
            QuickAccessSoundManager.PauseSound();
        }
        else
        {
            SetTimeScale(_cachedTimeScale.Value);
            QuickAccessSoundManager.ResumeSound();
        }
    }

    // An ad that closes puts back the time scale from before it, which would undo a pause that began or ended beneath it, or
    // while it was on its way.
    static void SetTimeScale(float scale)
    {
        Clock.Scale = scale;
        afterAd.Value?.Stop();
        if (App.Current.IsCoverAnnounced)
            afterAd.Value = Routine.Start(SetAgain());

        IEnumerable<Wait> SetAgain()
        {
            yield return Wait.Until(static () => !App.Current.IsCoverAnnounced);
            Clock.Scale = scale;
        }
    }
}
