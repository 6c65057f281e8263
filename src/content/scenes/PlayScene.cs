using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Content;

/// <summary>The scene that the game is played in. The menus are screens on top of it.</summary>
static class PlayScene
{
    /// <summary>World units across the screen: the widest board with its strip, and a little air.</summary>
    const float ViewWidth = 7.7f;

    /// <summary>The banner and the in-game buttons take this much from the top of the screen.</summary>
    const float HeaderHeight = 330;

    const float UnitScale = Screen.Width / ViewWidth;

    /// <summary>The part of the world that nothing covers.</summary>
    public static Rect FreeView => new(-Screen.Size / 2 / UnitScale, (Screen.Size / 2 - new Vector2(0, HeaderHeight)) / UnitScale);

    public static IEnumerable<ISceneItem> Build()
    {
        Camera camera = new Node("Camera").Add(new Camera { HalfHeight = Screen.Height / 2 / UnitScale, Background = Palette.Sky });
        SpriteRenderer background = new Node("Background").Add(
            new SpriteRenderer { Size = Screen.Size / UnitScale, Order = WorldOrder.Background });
        Board board = BoardLook.Build(camera);
        Box screens = new Box("Screens").Filling().With(new Canvas());

        var controller = new Node("GameManager") { Tag = ISceneInitializer.Tag };
        controller.Add(new GameManager
        {
            _gameConfig = Tuning.Game(),
            _floatingScoreTemplate = Effects.ComboText(),
            _spriteRendererBG = background,
            BoardGame = board,
            ScoreManager = controller.Add(new ScoreManager()),
            GameDesignManager = controller.Add(new GameDesignManager { BoardConfigDataSO = Tuning.Boards() }),
            FxManager = controller.Add(new FxManager { ObjDic = { [FxName.Explosion] = Effects.Explosion() } }),
            resourceGameHolder = controller.Add(new ResourceGameHolder { IconDataHolder = IconTable.Build() }),
            guiGameplayManager = controller.Add(new GUIGameplayManager { CanvasOverlay = screens }),
        });

        return [camera, background, board, screens, controller];
    }
}
