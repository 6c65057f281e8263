namespace Updrop.Screens;

/// <summary>Updates a screen's cooldown displays once a second of game time, from the screen's show to its hide.</summary>
public sealed class Countdown(Component screen, params ICooldownDisplay[] displays)
{
    Routine? ticking;

    public void Start()
    {
        Stop();
        ticking = screen.StartRoutine(Ticking());
    }

    public void Stop() => ticking?.Stop();

    IEnumerable<Wait> Ticking()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            foreach (ICooldownDisplay display in displays)
                display.Update();
        }
    }
}
