namespace Updrop.Screens;

/// <summary>Gives a button that its own press switched off back to the player, should its flow not do so.</summary>
/// <param name="unblock">Lifts whatever else the flow had blocked.</param>
public sealed class ButtonGuard(Component owner, bool inRealTime, Action unblock)
{
    const double Seconds = 3;

    Routine? onReleaseBtnHandle;

    public void Start(Button button)
    {
        Stop();
        onReleaseBtnHandle = owner.StartRoutine(Guarding(button));
    }

    public void Stop() => onReleaseBtnHandle?.Stop();

    IEnumerable<Wait> Guarding(Button button)
    {
        yield return inRealTime ? Wait.RealSeconds(Seconds) : Wait.Seconds(Seconds);

        // Confirming a reward can take far longer than the guard waits.
        while (AdFlow.IsPending)
            yield return Wait.Frame;

        button.Interactable = true;
        unblock();
    }
}
