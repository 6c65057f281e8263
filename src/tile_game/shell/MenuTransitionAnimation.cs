namespace Updrop.TileGame;

/// <summary>Fades to black when it is switched on, changes the menu, fades back and switches itself off.</summary>
public sealed class MenuTransitionAnimation : Component
{
    const float StepTime = 0.01f;
    const float AlphaStep = 0.05f;

    Image transitionImage = null!;
    float color;
    float timer;
    bool up = true;

    public void ChangeMenu()
    {
        Menus menus = SceneObjects.Manager<Menus>();
        switch (Vars.currentMenu)
        {
            case Vars.ToMainMenu:
                menus.BackToMainMenu();
                break;
            case Vars.ToGame:
                menus.StartTheGame();
                break;
            case Vars.ToReplay:
                menus.Replay();
                break;
        }
    }

    // The fade runs in game time, and may be started from the pause menu.
    protected override void OnEnable() => Clock.Scale = 1;

    protected override void OnFirstFrame() => transitionImage = Node.Get<Image>()!;

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        if (timer < StepTime)
            return;

        timer = 0;
        color += up ? AlphaStep : -AlphaStep;
        if (up && color >= 1)
        {
            up = false;
            ChangeMenu();
        }
        else if (!up && color <= 0)
        {
            up = true;
            Node.Active = false;
        }

        transitionImage.Color = Color.Black.WithAlpha(color);
    }
}
