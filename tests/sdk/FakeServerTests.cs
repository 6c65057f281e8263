/*
 * Runs the client library against FakeServer, which answers in place of the back end and the
 * network. One test goes through the library's own calls and a restart; the other feeds paths and
 * bodies to GetFakeUrl and compares the JSON answers. The simulator's account carries over from
 * call to call, so the order of the steps matters.
 */
using System.Text.Json.Nodes;
using Updrop.Sdk;

namespace Updrop.Tests.Sdk;

public sealed class FakeServerTests
{
    [Fact]
    public void The_library_runs_on_the_simulator_without_any_network_and_keeps_its_account()
    {
        using var app = TestApp.Wired(new() { FakeServer = true });
        VelnorUser user = app.LogIn();
        (user.Coin, user.GameData) = (12, "đủ");
        app.Await(user.SaveAllAsync());
        app.Await(user.SetWinLoseAsync(false));
        Assert.True(app.Await(user.GetMoneyAsync()).isSuccess);
        Assert.True(app.Await(VelnorHttpSupport.Instance.CheckInternetConnection()));

        app.Restart();
        // Set after the restart and before the login, so that the login hands out the new
        // configuration.
        VelnorConfig.Instance.gameConfig = """{"delayLoading":4}""";
        user = app.LogIn();
        // A hundred years pass and the refresh must still succeed, so a login here does not run
        // out.
        app.Calendar.Advance(TimeSpan.FromDays(36500));
        Assert.Equal("Login success ", app.Await(VelnorSupport.RefreshUserAsync()).message);
        Assert.Equal((12, "đủ", 1, 4), (user.Coin, user.GameData, user.Lose, user.GetConfig<int>(GameConfigName.DelayLoading)));

        var unknown = app.Await(VelnorHttpSupport.SendRequest(VelnorConstants.Http.typeAds, "PUT", "{}", 20));
        // A path the simulator does not know still counts as answered, with result 1 and no text.
        Assert.Equal((1, null), (unknown.result, unknown.text));
        Assert.Empty(app.Network.Calls);
        Assert.DoesNotContain(app.AnalyticsEvents, line => line.StartsWith("Network", StringComparison.Ordinal));
        Assert.False(File.Exists(app.Data["backend.db"]));
    }

    [Fact]
    public void Each_path_answers_its_data_and_an_unreadable_body_changes_nothing()
    {
        using var app = TestApp.Wired(new() { FakeServer = true });
        // The rows build on each other. Coins are added up: 5, then two refused bodies, then 7
        // gives 12. Had the body with a numeric gameData been applied in part, its coin would show
        // in that sum.
        foreach (var (path, body, data) in new[]
        {
            ("/coin", """{"coin":5}""", """{"coin":5}"""), ("/coin", "[", null), ("", """{"coin":1,"gameData":2}""", null),
            ("/coin", """{"coin":7}""", """{"coin":12}"""), ("/exp", """{"exp":3}""", """{"exp":3}"""),
            ("/level-map-current", """{"levelMapCurrent":4}""", """{"levelMapCurrent":4}"""),
            ("/money", """{"money":9}""", """{"money":0}"""), ("/money", "", "0"), ("/sync", """{"gameData":"YQ=="}""", "{}"),
            ("/win-lose", """{"result":true}""", """{"win":1,"lose":0}"""), ("/reward/received", "", """{"coin":1,"money":701}"""),
        })
        {
            var answer = JsonNode.Parse(FakeServer.Instance.GetFakeUrl(VelnorConstants.Http.User + path, body)!)!;
            // The path is part of the compared tuple so that a failing row names itself.
            Assert.Equal((path, data, data is not null), (path, answer["data"]?.ToJsonString(), (bool)answer["isSuccess"]!));
        }
    }
}
