/*
 * Acts on the menus' buttons and moves the program between the main menu and a game. A change
 * takes two steps: Fade notes the destination in Vars.currentMenu and switches the transition on,
 * and MenuTransitionAnimation calls StartTheGame, Replay or BackToMainMenu once the screen is
 * black. The last two go through LeaveTheGame first, which resets the shared variables and clears
 * the board. EndTheGame, which the countdown calls, clears the board without a fade.
 */
namespace Updrop.TileGame;

/// <summary>What the buttons do, and the switches between the main menu and a game that the fade hides.</summary>
public sealed class Menus : Component
{
    const int FrameRate = 300;

    public Node mainMenuUI = null!;
    public Node gameplayUI = null!;
    public Node scoreMenu = null!;
    public Node timer = null!;
    public Node Timer = null!;
    public Node levelIndicatorSlider = null!;
    public Node pauseMenu = null!;
    public Node GameOverMenu = null!;
    public Node transitionAnimation = null!;

    AudioSource buttonClick = null!;

    public void StandardMode() => Choose(Vars.StandardMode);

    public void TimeMode() => Choose(Vars.TimeMode);

    public void StartTheGameAnimation() => Fade(Vars.ToGame);

    public void StartTheGame()
    {
        (mainMenuUI.Active, gameplayUI.Active) = (false, true);
        (Vars.numberOfRows, Vars.numberOfColumns) = (Vars.BaseRows, Vars.BaseColumns);
        Node.Get<CreateTiles>()!.Init(Vars.numberOfRows, Vars.numberOfColumns);
        if (Vars.mode != Vars.TimeMode)
            return;

        timer.Active = true;
        // Switching the timer on refills it only if it was off. On a replay from the pause menu it
        // is still on and partly run down, so the time is put back here too.
        timer.Get<TimeModeTimer>()!.timer = TimeModeTimer.Duration;
    }

    public void ShowHighScoreMenu()
    {
        buttonClick.Play();
        scoreMenu.Active = true;
        SetText(scoreMenu, Names.StandardBest, $"STANDARD MODE: {BestScores.Of(Vars.StandardMode)}");
        SetText(scoreMenu, Names.TimeBest, $"TIME MODE: {BestScores.Of(Vars.TimeMode)}");
    }

    public void HideHighScoreMenu()
    {
        buttonClick.Play();
        scoreMenu.Active = false;
    }

    public void ShowPauseMenu()
    {
        buttonClick.Play();
        SetPaused(true);
    }

    public void HidePauseMenu()
    {
        buttonClick.Play();
        SetPaused(false);
    }

    public void ReplayTransition()
    {
        buttonClick.Play();
        Fade(Vars.ToReplay);
    }

    public void BackToMainMenuTransition()
    {
        buttonClick.Play();
        Fade(Vars.ToMainMenu);
    }

    public void Replay()
    {
        // The old board goes first, since columns are cleared by tag and the new ones would go
        // with them.
        LeaveTheGame();
        StartTheGame();
    }

    public void BackToMainMenu()
    {
        LeaveTheGame();
        (mainMenuUI.Active, gameplayUI.Active) = (true, false);
    }

    /// <summary>Shows the result over a cleared board. The timer stops too, so that it cannot end the game a second time.</summary>
    public void EndTheGame(Node menu)
    {
        menu.Active = true;
        SetText(menu, Names.FinalScore, $"YOUR SCORE: {Vars.score}");
        SetText(menu, Names.BestScore, $"BEST SCORE: {BestScores.Of(Vars.mode)}");
        // While restart is 0, cleared tiles still explode beside neighbours of their colour and
        // raise the combo, but the score shown above is already final.
        ClearTheScene();
        timer.Active = false;
    }

    public void ClearTheScene()
    {
        // A step that is still pending would find no tiles and take that for a finished level.
        foreach (Component rule in Node.Components)
            rule.StopRoutines();

        foreach (Node tile in Board.Tiles())
            tile.Get<NearbyTilesWithSameColor>()!.Clear();

        Board.DestroyTagged(Names.Column);
        Board.DestroyTagged(Names.ScorePopupTag);
        Board.DestroyBordersAndFloor();
    }

    public void ExitTheGame()
    {
        buttonClick.Play();
        App.Current.Quit();
    }

    protected override void OnCreate()
    {
        Vars.restart = 0;
        buttonClick = SceneObjects.Get<AudioSource>(Names.ClickSound);
        App.Current.FrameRateCap = FrameRate;
    }

    protected override void OnQuit() => Board.DestroyTagged(Names.Tile);

    // Tiles that go with their scene must not explode into the next one.
    protected override void OnDestroy() => Vars.restart = 1;

    /// <summary>
    /// First throws if no label has that name, so the dialogs' labels and the constants in Names
    /// must agree.
    /// </summary>
    static void SetText(Node menu, string name, string text) =>
        menu.FindAll<Label>().First(label => label.Node.Name == name).Text = text;

    void Choose(int mode)
    {
        (Vars.mode, Vars.score) = (mode, 0);
        levelIndicatorSlider.Active = mode == Vars.StandardMode;
        timer.Active = mode == Vars.TimeMode;
        StartTheGameAnimation();
    }

    void Fade(int destination)
    {
        transitionAnimation.Active = true;
        // Read only at full black, some twenty steps later, so setting it after the switch is
        // early enough.
        Vars.currentMenu = destination;
    }

    void SetPaused(bool paused)
    {
        Vars.pause = paused ? 1 : 0;
        // Stops the countdown, which runs on Clock.Delta; Vars.pause alone only makes the tiles
        // ignore taps.
        Clock.Scale = paused ? 0 : 1;
        pauseMenu.Active = paused;
    }

    void LeaveTheGame()
    {
        GameOverMenu.Active = false;
        Vars.RestartVariables();
        // Must precede the clearing, or each destroyed tile would add to the combo just zeroed and
        // the next tap would score them.
        Vars.restart = 1;
        // RestartVariables has reset pause, but not the clock or the open pause menu.
        SetPaused(false);
        ClearTheScene();
        Node.Get<Score>()!.ShowTotal();
    }
}
