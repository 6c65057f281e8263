namespace Updrop.TileGame;

/// <summary>The time mode's countdown, which ends the game.</summary>
public sealed class TimeModeTimer : Component
{
    /// <summary>The label rounds down, so the first thing it shows is 60.</summary>
    public const float Duration = 61;

    public Node gameOverMenu = null!;
    public float timer = Duration;

    Label timerText = null!;
    int? shownSeconds;

    protected override void OnEnable()
    {
        timer = Duration;
        timerText = Node.Get<Label>()!;
    }

    protected override void OnUpdate()
    {
        timer -= Clock.Delta;
        if (shownSeconds != (int)timer)
        {
            shownSeconds = (int)timer;
            timerText.Text = $"{shownSeconds}";
        }

        if (timer <= 0)
            SceneObjects.Manager<Menus>().EndTheGame(gameOverMenu);
    }
}
