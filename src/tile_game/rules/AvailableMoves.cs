namespace Updrop.TileGame;

/// <summary>The end check: play goes on, the game is over, or the next level begins.</summary>
public sealed class AvailableMoves : Component
{
    const float GameOverSoundDelay = 0.5f;
    const float GameOverMenuDelay = 1;

    public Node GameOverMenu = null!;

    readonly List<Node> tiles = [];
    Routine? ending;

    public bool hasAvailableMove { get; private set; }

    public void Moves()
    {
        Board.Tiles(tiles);
        hasAvailableMove = false;
        foreach (Node tile in tiles)
        {
            if (Board.HasPartner(tile))
            {
                hasAvailableMove = true;
                break;
            }
        }

        if (tiles.Count == 0)
            StartNextLevel();
        else if (!hasAvailableMove)
            BeginGameOver();
    }

    public void ShowGameOverMenu() => Node.Get<Menus>()!.EndTheGame(GameOverMenu);

    void BeginGameOver()
    {
        // The board takes taps until the menu shows, and each of them leads here again.
        if (ending is { IsRunning: true })
            return;

        CallAfter(GameOverSoundDelay, SceneObjects.Get<AudioSource>(Names.GameOverSound).Play);
        ending = CallAfter(GameOverMenuDelay, ShowGameOverMenu);
    }

    void StartNextLevel()
    {
        Vars.level++;
        Vars.color = Vars.level switch
        {
            5 => 4,
            10 => 5,
            _ => Vars.color,
        };
        Vars.canDestoryTiles = true;

        // The last tap's points and sparks belong to the board that it emptied. The camera pulls back for the next one, under
        // which they would stray over its tiles.
        Board.DestroyTagged(Names.ScorePopupTag);
        Board.DestroyTagged(Names.ExplosionTag);
        Board.DestroyBordersAndFloor();
        Node.Get<CreateTiles>()!.Init(Vars.level + Vars.BaseRows, Vars.level + Vars.BaseColumns);
        SceneObjects.Get<AudioSource>(Names.LevelClearSound).Play();
    }
}
