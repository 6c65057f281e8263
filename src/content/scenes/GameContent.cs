/*
 * Registers the block game's popups, its two scenes, its backgrounds and its screens.
 */
using Updrop.Foundation;

namespace Updrop.Content;

/// <summary>Everything that the block game is made of.</summary>
public static class GameContent
{
    static readonly IReadOnlyList<string> backgrounds = ["meadow", "beach", "dusk", "night"];

    public static void Register()
    {
        AdTemplates.Register();
        Catalog.AddScene(GameScene.INIT, StartScene.Build);
        Catalog.AddScene(GameScene.GAMEPLAY, PlayScene.Build);
        // Addresses count from one, so 'meadow' is bg1 and 'night' bg4; reordering the list
        // changes which picture an address gives.
        foreach ((int index, string name) in backgrounds.Index())
            Catalog.AddAddress($"bg{index + 1}", () => Assets.Sprite($"backgrounds/{name}"));
        ScreenTemplates.Register();
    }
}
