using Google.Protobuf;
using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tests.GameCore;

static class GameFixtures
{
    /// <summary>Logged in, with no server to start and no ads in the way.</summary>
    public static readonly LaunchOptions Simulated = new() { FakeServer = true };

    /// <summary>The built-in back end, with no ads in the way.</summary>
    public static readonly LaunchOptions NoAds =
        new() { BuiltInBackend = new() { HasAds = false, GameConfig = """{"delayLoading":-1}""" } };

    /// <summary>Reaches the main menu past the notices that the start brings, such as a save file found without preferences.</summary>
    public static TestApp AtMainMenuPastNotices(LaunchOptions options, Action<TestApp> configure, int notices = 1)
    {
        var app = TestApp.Start(options, configure);
        for (int notice = 0; notice < notices; notice++)
            app.DismissNotice();
        app.ReachMainMenu();
        return app;
    }

    extension(TestApp app)
    {
        public string SavePath => app.Data["saveData/data.dat"];

        public UserData SavedRecord => UserData.Parser.ParseFrom(File.ReadAllBytes(app.SavePath));

        /// <summary>The rows that hold blocks, from the top: <c>01./2..</c>. A bomb is <c>B</c>.</summary>
        public string Picture => string.Join('/', Enumerable.Range(0, app.Board.Row + 1)
            .Select(row => string.Concat(Enumerable.Range(0, app.Board.Collumn).Select(column =>
                app.Board.InBoardBlocks.GetValueOrDefault(new(column, row))?.Type switch
                {
                    null => ".",
                    GameConstants.BLOCK_SPECIAL => "B",
                    var type => $"{type}",
                })))
            .Reverse().SkipWhile(row => row.All(cell => cell == '.')).Reverse());

        public void WriteSave(byte[] bytes)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(app.SavePath)!);
            File.WriteAllBytes(app.SavePath, bytes);
        }

        public void WriteSave(UserData record) => app.WriteSave(record.ToByteArray());

        /// <summary>Rebuilds the running game's board from a <c>Picture</c>, four rows high and with its strip stopped.</summary>
        public void Arrange(string picture)
        {
            string[] rows = picture.Split('/');
            var config = new BoardConfigDataSO
            {
                ConfigData = new(Row: 4, Column: rows[0].Length),
                BoardData = [.. rows.Select(row => new RowData([.. row.Select(cell => cell == '.' ? -1 : cell - '0')]))],
            };
            app.Board.ClearBoard();
            app.Board.Init(config, app.Game.GameDesignManager.BoardConfigDataSO[0].LevelConfigDataSos[0], app.Game.ScoreManager, 0);
        }

        public Block PutOnStrip(int type) => app.Board.CreateBlock(new(-1, app.Board.Row), type, BlockState.Outside);

        /// <summary>Drops a block of a chosen type and lets it land.</summary>
        public void Place(int type, int column)
        {
            app.Drop(app.PutOnStrip(type), column);
            app.Run(0.25);
        }

        public void Earn(int gold) => app.Await(ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, gold)]));

        public bool Spend(params int[] gold) => app.Await(
            ResourceInGameHelper.SpendMultiResource([.. gold.Select(amount => new ResourceData(ResourceId.GOLD, amount))]));

        /// <summary>Answers every login with this, and lets all other calls through.</summary>
        public void AnswerLogins(Func<Task<HttpReply>> reply) =>
            app.Network.Intercept = call => call.Url.EndsWith(VelnorConstants.Http.Login, StringComparison.Ordinal) ? reply() : null;

        public void AnswerLogins(string text) => app.AnswerLogins(() => Task.FromResult(HttpReply.WithStatus(200, text)));

        public void GoOnline()
        {
            app.Network.IsReachable = true;
            app.Network.Intercept = null;
            app.RunUntil(() => app.Save.HasLoginState);
            app.ReachMainMenu();
        }

        /// <summary>Waits for the message popup, closes it and answers what it said.</summary>
        public string DismissNotice()
        {
            GUINotification popup = GUIOverlayController.instance!.guiNotification;
            app.RunUntil(() => app.CanTap(popup.btnOk));
            string text = popup.txtContent.Text ?? "";
            app.Tap(popup.btnOk);
            app.RunUntil(() => !popup.Node.Active);
            return text;
        }

        /// <summary>Starts again and answers the notice that the start brings.</summary>
        public string RelaunchWithNotice(bool online)
        {
            if (app.IsRunning)
                app.Quit();
            app.Network.IsReachable = online;
            app.Launch();
            string notice = app.DismissNotice();
            app.ReachMainMenu();
            return notice;
        }

        public void Relaunch(bool online)
        {
            if (app.IsRunning)
                app.Quit();
            app.Network.IsReachable = online;
            app.Launch();
            app.ReachMainMenu();
        }
    }
}
