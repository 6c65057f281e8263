/*
 * Registers the game's templates and scene, and builds the scene's nodes when the catalog asks for
 * them. Build makes the menus and canvas first, then the rule components that point into them, and
 * returns the finished nodes.
 */
namespace Updrop.TileGame;

/// <summary>The tile game's one scene, and the way in to it.</summary>
public static class TileGameScene
{
    const float MusicVolume = 0.6f;

    /// <summary>Puts the scene and its templates into the catalog.</summary>
    public static void Register(string sceneName)
    {
        BoardTemplates.Register();
        Catalog.AddScene(sceneName, Build);
    }

    static IEnumerable<ISceneItem> Build()
    {
        var menus = new Menus();
        // Made early because the mode buttons capture it; the same source is also returned as a
        // node of the scene.
        AudioSource click = Effect(Names.ClickSound, "click");
        Box canvas = new Box("Canvas").Filling().With(new Canvas()).Holding(
            menus.gameplayUI = GameplayScreen.Build(menus),
            menus.mainMenuUI = MainMenuScreen.Build(menus, click),
            menus.transitionAnimation = Widgets.Sheet("TransitionAnimation", Color.Clear)
                .With(new MenuTransitionAnimation()).Inactive());

        // Must follow the canvas: the slider, and the game-over menu used next, are set only while
        // GameplayScreen.Build runs.
        var board = new CreateTiles { tileSprite = BoardTemplates.Face(0), tilesLeftIndicatiorSlider = menus.levelIndicatorSlider };
        var moves = new AvailableMoves { GameOverMenu = menus.GameOverMenu };
        var music = new AudioSource { Clip = Clip("music"), Loop = true, PlayOnEnable = true, Volume = MusicVolume };
        // The rule components share one node because they find each other through Node.Get, as
        // ArrangeColumns does with AvailableMoves.
        return
        [
            new Node(Names.GameManager)
                .With(board, new AddNewTiles(), new ArrangeColumns(), moves, new Score(), new TapSteps(), menus),
            new Node("Camera").With(new Camera { Background = Palette.Well, Viewport = GameplayScreen.BoardViewport }),
            new Node("Music").With(new Sound(), music),
            click,
            Effect(Names.ExplosionSound, "explosion"),
            Effect(Names.GameOverSound, "game_over"),
            Effect(Names.LevelClearSound, "level_clear"),
            BoardTemplates.Rim(board),
            canvas,
        ];
    }

    static AudioSource Effect(string name, string clip) => new Node(name).Add(new AudioSource { Clip = Clip(clip) });

    static AudioClip Clip(string name) => Assets.Clip($"tiles/{name}");
}
