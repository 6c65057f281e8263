using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Sdk;

namespace Updrop.Tools;

/// <summary>
/// Whole frames (update, draw list and painting in software) of a logged-in game with its ads running, on the largest board.
/// Each timed frame is followed by turns of the <see cref="BareLoop"/>, and each whole repaint and each frame of a cascade by
/// a <see cref="QuadReplay"/> of what it drew, so that they meet the same load on the machine.
/// </summary>
sealed class FrameBench
{
    public const string ChildOption = "--frames";

    const int Width = 540, Height = 960;
    const int Columns = 6, Rows = 8;
    const int Rounds = 3, BombsInARound = 9;

    // Ends before the first block reaches the end of the strip, where it would overflow a full board.
    const int SlidingFrames = 150;

    // Longer than any pause between two clears of one cascade.
    const int QuietFrames = 40;

    // Three seconds, and then ten.
    const int MenuSettlingFrames = 180, MenuFrames = 600;

    readonly TestApp app;
    readonly OffscreenPainter painter;
    readonly Random random = new(1);

    readonly int rounds;

    FrameBench(TestApp app, OffscreenPainter painter, int rounds) => (this.app, this.painter, this.rounds) = (app, painter, rounds);

    public Series Bare { get; } = new();

    /// <summary>A plain copy of the whole output.</summary>
    public Series Copy { get; } = new();

    /// <summary>A full board, of which the painter redraws only what has changed.</summary>
    public Series FullBoard { get; } = new();

    /// <summary>The full board again, with the painter made to draw everything and not only what has changed.</summary>
    public Series Repainted { get; } = new();

    /// <summary>The quads of each frame of <see cref="Repainted"/>, drawn by plain SDL.</summary>
    public Series Replayed { get; } = new();

    /// <summary>How many quads a repainted frame has, the first of them the fill under everything.</summary>
    public int RepaintedQuads { get; private set; }

    /// <summary>What a whole repaint of <see cref="Repainted"/> drew.</summary>
    public Drawing RepaintedDrawing { get; private set; }

    /// <summary>The pixels of a whole replay of <see cref="Replayed"/>.</summary>
    public long ReplayedPixels { get; private set; }

    /// <summary>The main menu left alone, of which the painter redraws only what moves.</summary>
    public Series Menu { get; } = new();

    /// <summary>The pixels that the painter drew in each frame of <see cref="Menu"/>.</summary>
    public Series MenuPixels { get; } = new();

    /// <summary>The pixels of <see cref="MenuPixels"/> that the painter resampled.</summary>
    public Series MenuResampled { get; } = new();

    /// <summary>Every frame in which a burst shows.</summary>
    public Series Cascades { get; } = new();

    /// <summary>What the painter drew of each frame of <see cref="Cascades"/>, drawn by plain SDL.</summary>
    public Series CascadesReplayed { get; } = new();

    /// <summary>The frames of <see cref="Cascades"/> that made no texture, such as the text of a new score.</summary>
    public Series CascadesReusingTextures { get; } = new();

    /// <summary>The replays of <see cref="CascadesReusingTextures"/>.</summary>
    public Series CascadesReusingTexturesReplayed { get; } = new();

    /// <summary>The pixels that the painter resampled in each frame of <see cref="Cascades"/>.</summary>
    public Series CascadesResampled { get; } = new();

    /// <summary>The other frames of <see cref="Cascades"/>, which made a texture.</summary>
    public Series CascadesMakingTextures { get; } = new();

    /// <summary>The replays of <see cref="CascadesMakingTextures"/>, which find the textures made.</summary>
    public Series CascadesMakingTexturesReplayed { get; } = new();

    static bool IsBursting => Scene.FindAll<ParticleEmitter>().Any(emitter => emitter is { ParticleCount: > 0, Style.Loops: false });

    /// <summary>
    /// Measures in a fresh process of the tools that is held to the instructions of the player's program, and so to the width
    /// of its vectors, and returns the figures by name. Where the player's program takes four pixels at a time on a processor
    /// that could take eight, it measures again in a second fresh process with the runtime left as it is, which shows what the
    /// narrower vectors cost; else that second set is null.
    /// </summary>
    public static (Dictionary<string, double> Player, Dictionary<string, double>? EightLanes) MeasureAsPlayersProgram()
    {
        var player = Measure(PlayerBuild.JitEnvironment, PlayerBuild.SamplerLanes);
        return (player, PlayerBuild.HasEightLaneProcessor ? Measure(new Dictionary<string, string>(), 8) : null);

        static Dictionary<string, double> Measure(IReadOnlyDictionary<string, string> environment, int? expectedLanes)
        {
            var figures = ChildFigures.Run(ChildOption, environment).ToDictionary();
            return expectedLanes is not { } lanes || figures["sampler_lanes"] == lanes
                ? figures
                : throw new InvalidOperationException(
                    $"The painter was timed with {figures["sampler_lanes"]} pixels a vector, where it was to have {lanes}.");
        }
    }

    /// <summary>The child's side of <see cref="MeasureAsPlayersProgram"/>.</summary>
    public static int WriteFigures()
    {
        var frames = Measure();
        foreach (var (name, value) in frames.Figures)
            ChildFigures.Write(name, value);
        return 0;
    }

    (string Name, double Value)[] Figures =>
    [
        ("sampler_lanes", Sampler.Lanes),
        ("copy_floor_ms", Copy.Median),
        ("bare_median_ms", Bare.Median),
        ("bare_p99_ms", Bare.Percentile(99)),
        ("bare_draws", BareDraws),
        ("bare_pixels", BarePixels),
        ("replay_median_ms", Replayed.Median),
        ("replay_quads", RepaintedQuads),
        ("replay_pixels", ReplayedPixels),
        ("frame_median_ms", FullBoard.Median),
        ("frame_repainted_whole_median_ms", Repainted.Median),
        ("repaint_draws", RepaintedDrawing.Draws),
        ("repaint_pixels", RepaintedDrawing.Pixels),
        ("menu_frame_median_ms", Menu.Median),
        ("menu_pixels_median", MenuPixels.Median),
        ("menu_resampled_pixels_median", MenuResampled.Median),
        ("cascade_frames", Cascades.Count),
        ("cascade_median_ms", Cascades.Median),
        ("cascade_p99_ms", Cascades.Percentile(99)),
        ("cascade_replay_median_ms", CascadesReplayed.Median),
        ("cascade_replay_p99_ms", CascadesReplayed.Percentile(99)),
        ("cascade_resampled_pixels_max", CascadesResampled.Percentile(100)),
        ("cascade_frames_making_textures", CascadesMakingTextures.Count),
        ("cascade_median_ms_making_textures", CascadesMakingTextures.Median),
        ("cascade_replay_median_ms_making_textures", CascadesMakingTexturesReplayed.Median),
        ("cascade_p99_ms_reusing_textures", CascadesReusingTextures.Percentile(99)),
        ("cascade_replay_p99_ms_reusing_textures", CascadesReusingTexturesReplayed.Percentile(99)),
    ];

    static FrameBench Measure()
    {
        // The program parses its pictures while it starts, long before the first cascade.
        SvgPictures.Shared.WarmUp(Path.Combine(Wiring.AssetDirectory, "art")).Wait();

        // The player's program comes compiled, while this process compiles as it goes. A round of its own, not kept, brings
        // the drawing code to where the player's starts, and leaves the measured painter to make its textures as a player's does.
        using (var warmUpApp = TestApp.AtMainMenu())
        using (var warmUpPainter = new OffscreenPainter(Width, Height))
            new FrameBench(warmUpApp, warmUpPainter, rounds: 1).Run();

        using var app = TestApp.AtMainMenu();
        using var painter = new OffscreenPainter(Width, Height);
        var bench = new FrameBench(app, painter, Rounds);
        bench.Run();
        return bench;
    }

    /// <summary>What a turn of the <see cref="BareLoop"/> draws.</summary>
    public int BareDraws { get; private set; }

    /// <inheritdoc cref="BareDraws"/>
    public long BarePixels { get; private set; }

    void Run()
    {
        if (!VelnorSupport.IsLoggeds || !VelnorSupport.IsBannerDisplay)
            throw new InvalidOperationException("The game is not logged in with its ads running.");

        // Settles first, as the idle menu is measured in the real window.
        Repeat(MenuSettlingFrames, Frame);
        Repeat(MenuFrames, () =>
        {
            Menu.Add(Cost.Milliseconds(Frame));
            var drawing = Drawing.Of(painter);
            MenuPixels.Add(drawing.Pixels);
            MenuResampled.Add(drawing.Resampled);
            app.TurnDownOffer();
        });

        app.StartGame();
        LayFullBoard();
        using var bare = new BareLoop(app.Game, Width, Height);
        (BareDraws, BarePixels) = (bare.Draws, bare.Pixels);
        using var replay = new QuadReplay(painter);
        Repeat(rounds, () =>
        {
            LayFullBoard();
            Repeat(SlidingFrames, () => FullBoard.Add(TimeFrame()));

            LayFullBoard();
            Repeat(SlidingFrames / 3, () =>
            {
                painter.Invalidate();
                Repainted.Add(TimeFrame());
                Replayed.Add(Cost.Milliseconds(replay.Draw));
                RepaintedQuads = replay.Quads;
                (RepaintedDrawing, ReplayedPixels) = (Drawing.Of(painter), Drawing.Whole(painter));
            });

            Repeat(BombsInARound, () => SetOffCascade(TimeFrame, replay));
        });

        double TimeFrame()
        {
            double milliseconds = Cost.Milliseconds(Frame);
            Bare.Add(Cost.Milliseconds(bare.Draw));
            Copy.Add(Cost.Milliseconds(bare.Copy));
            app.TurnDownOffer();
            return milliseconds;
        }
    }

    /// <summary>Drops a bomb deep into a board of only three types, where it takes seven blocks and sets off more clears.</summary>
    void SetOffCascade(Func<double> timeFrame, QuadReplay replay)
    {
        int shaft = random.Next(1, Columns - 1), depth = random.Next(2, 5);
        Lay(types: 3, cell => cell.X != shaft || cell.Y < depth, GameConstants.BLOCK_SPECIAL);
        app.Drop(shaft);
        app.Board.SpawnController.StopSpawn();

        // Whether a frame counts is known only afterwards, since the costliest is the one that starts a burst.
        for (int quiet = 0; quiet < QuietFrames; quiet++)
        {
            long made = painter.TexturesMade;
            double milliseconds = timeFrame();
            double replayed = Cost.Milliseconds(replay.DrawChanged);
            if (IsBursting)
            {
                Cascades.Add(milliseconds);
                CascadesResampled.Add(Drawing.Of(painter).Resampled);
                CascadesReplayed.Add(replayed);
                bool reused = painter.TexturesMade == made;
                (reused ? CascadesReusingTextures : CascadesMakingTextures).Add(milliseconds);
                (reused ? CascadesReusingTexturesReplayed : CascadesMakingTexturesReplayed).Add(replayed);
                quiet = 0;
            }

            if (app.App.IsCovered)
                throw new InvalidOperationException("An ad has interrupted the cascade.");
        }
    }

    void LayFullBoard() => Lay(GameConstants.TotalType, _ => true, stripType: 0);

    /// <summary>Starts the board anew with random blocks that hold no group, and waits until they have popped in.</summary>
    void Lay(int types, Func<Cell, bool> isFilled, int stripType)
    {
        var board = new BoardConfigDataSO { ConfigData = new(Rows, Columns) };
        for (int y = 0; y < Rows; y++)
        {
            int[] row = new int[Columns];
            for (int x = 0; x < Columns; x++)
            {
                int[] taken = [x > 0 ? row[x - 1] : -1, y > 0 ? board.BoardData[y - 1].row[x] : -1];
                int[] free = [.. Enumerable.Range(0, types).Except(taken)];
                row[x] = isFilled(new(x, y)) ? free[random.Next(free.Length)] : -1;
            }

            board.BoardData.Add(new(row));
        }

        var level = new LevelConfigDataSO();
        level.DesignData.Add(0, new(Score: 0, MoveDuration: 4.4f, [.. new int[stripType], 1], NextSpawnDuration: 2.2f));
        app.Board.ClearBoard();
        app.Board.Init(board, level, app.Game.ScoreManager, app.Save.CurrentSkin);
        app.Board.StartSpawn();
        Repeat(30, Frame);
    }

    void Frame()
    {
        app.Step();
        painter.Paint(app.App.Draw());
    }

    static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();
    }
}
