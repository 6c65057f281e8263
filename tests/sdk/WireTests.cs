/*
 * Puts the SDK client in front of a RawServer that returns one canned reply to whatever it is
 * sent, and compares requests, results and log with literals. Each test sets `server.Response`,
 * points a TestApp at the server's address and logs in; it may then swap the response to choose
 * what later calls get. Requests wait in the server's queue until a test takes them out. The
 * token, the configuration and Prefs are static, so tests read or replace them without going
 * through the app.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.RawServer;

namespace Updrop.Tests.Sdk;

/// <summary>The client against a bare socket: what it really sends, and what it makes of broken answers.</summary>
public sealed class WireTests
{
    /// <summary>
    /// In a JWT `exp` counts seconds since 1970, so 99,999,999,999 falls in the year 5138 and the
    /// token cannot run out during a test.
    /// </summary>
    static readonly string Token = JwtUtility.EncodeJwt(new JsonObject { ["exp"] = 99_999_999_999 }, "secret");

    /// <summary>
    /// Serves login, save and reward alike. Coin 7, money 9 and highRecord 3 differ so that a
    /// mix-up shows, and `exp` is left out on purpose of the checks on absent fields. The spaces
    /// between the closing braces are needed: in a `$$` string two adjacent braces end an
    /// interpolation.
    /// </summary>
    static readonly string Accepted = Http(200, $$"""
        {"isSuccess":true,"data":{"accessToken":"{{Token}}","id":"a1","coin":7,"money":9,"highRecord":3,"adsCountdown":{ } } }
        """);

    /// <summary>
    /// Requests are taken in the order sent, so each call is awaited before its Expect, and an
    /// extra request in between would surface as a mismatch at the next one.
    /// </summary>
    [Fact]
    public void Each_exchange_has_its_method_path_headers_and_exact_body()
    {
        using var server = new RawServer { Response = Accepted };
        using var app = TestApp.Wired(new() { Backend = server.Address });
        app.Device.HasAdvertisingId = false;

        VelnorUser user = app.LogIn();
        Expect("POST /api/v1/user/login", $$"""
            {
              "adsId": null,
              "gamePackageId": "com.updrop.game",
              "deviceId": "{{app.Device.DeviceId}}",
              "platform": 0,
              "version": "1.0.0",
              "adMode": true
            }
            """, token: "");
        // The login is followed by a save of the record just received: 7 and 3 come from Accepted,
        // and the fields it lacks go out as 0. Money is not in this body; it has a path of its
        // own.
        const string firstSave = """
            {
              "coin": 7,
              "exp": 0,
              "levelMapCurrent": 0,
              "highRecord": 3,
              "gameData": ""
            }
            """;
        Expect("PUT /api/v1/user", firstSave);

        user.GameData = "đủ>>>";
        app.Await(user.SaveAllAsync());
        Expect("PUT /api/v1/user", firstSave.Replace("\"\"", "\"xJHhu6c+Pj4=\""));
        app.Await(VelnorSupport.RefreshUserAsync());
        Expect("GET /api/v1/user/info", "");
        app.Await(user.UseMoneyAsync(5));
        Expect("PUT /api/v1/user/money", "{\n  \"money\": -5\n}");
        app.Await(user.SetWinLoseAsync(true));
        Expect("PUT /api/v1/user/win-lose", "{\n  \"result\": true\n}");
        // The body carries the amount added, 2, and not the new total; the path spells the field's
        // name with hyphens.
        foreach (var (field, segment) in new[]
            { ("coin", "coin"), ("exp", "exp"), ("levelMapCurrent", "level-map-current"), ("highRecord", "high-record") })
        {
            app.Await(user.AddCurrency(field, 2));
            Expect($"PUT /api/v1/user/{segment}", $"{{\n  \"{field}\": 2\n}}");
        }

        var reward = new VelnorReward(new JsonObject { ["id"] = "r1" });
        var receipt = app.Await(reward.ReceivedAsync());
        Expect("POST /api/v1/user/reward/received", "{\n  \"rewardId\": \"r1\"\n}");
        // Coin 7 is read from the reply, while the missing `exp` becomes -1, which keeps "not
        // given" apart from a true 0.
        Assert.Equal((7, -1, true), (receipt.coin, receipt.exp, reward.isReceived));

        server.Response = Http(200, """{"isSuccess":true,"data":12}""");
        app.Await(user.GetMoneyAsync());
        Expect("GET /api/v1/user/money", "");
        Assert.Equal(12, user.Money);

        // Takes the oldest request without waiting, so it fails at once if none has arrived. The
        // login passes its own token because the client holds none yet.
        void Expect(string line, string body, string? token = null)
        {
            Assert.True(server.Requests.TryDequeue(out var request));
            Assert.Equal(($"{line} HTTP/1.1", body), (request.Head[0], request.Body));
            Assert.Contains($"Authorization: Bearer {token ?? Token}", request.Head);
            Assert.Contains("Content-Type: application/json", request.Head);

            // Nothing more: a back end named on the command line is never sent what is meant for the built-in one.
            Assert.Equal(["Host", "Authorization", "Content-Type", "Content-Length"], request.Head[1..].Select(line => line.Split(':')[0]));
        }
    }

    [Theory]
    [InlineData("time-out")]
    [InlineData("refused")]
    [InlineData("500")]
    [InlineData("web page")]
    [InlineData("cut off")]
    [InlineData("wrong envelope")]
    [InlineData("not carried out")]
    public void A_broken_answer_fails_every_operation_and_damages_nothing(string fault)
    {
        using var server = new RawServer { Response = Accepted };
        using var app = TestApp.Wired(new() { Backend = server.Address });
        VelnorUser user = app.LogIn();
        // Replaces the 7 from the login and so leaves a change not yet sent. The snapshot has to
        // come after it, to show later that no broken answer touched the stored copy.
        user.Coin = 8;
        string stored = Stored();

        // The 500 has a body that claims success, so the status alone must make it fail; "not
        // carried out" is the reverse, a 200 whose body says no.
        server.Response = fault switch
        {
            "500" => Http(500, """{"isSuccess":true,"data":0}"""),
            "web page" => Http(200, "<html>Please sign in to this network</html>"),
            "cut off" => Http(200, """{"isSuccess":true,"data":0}""", missingBytes: 10),
            "wrong envelope" => Http(200, """{"isSuccess":"yes","data":0,"success":5}"""),
            "not carried out" => Http(200, """{"isSuccess":false,"data":0}"""),
            _ => null,
        };
        if (fault == "refused")
            server.Dispose();
        if (fault == "time-out")
            app.Network.Patience = TimeSpan.Zero;

        // Started together and not awaited one by one, so that unanswered calls all run out after
        // the same 20 seconds.
        Task<VelnorResultRequest>[] operations =
        [
            VelnorSupport.LoginAsync(), VelnorSupport.RefreshUserAsync(), user.SaveAllAsync(), user.GetMoneyAsync(),
            user.UseMoneyAsync(1), user.SetWinLoseAsync(true), new VelnorReward([]).ReceivedAsync(),
        ];
        // The focus changes while the calls are pending, so whatever that sets off falls under the
        // checks below as well.
        app.App.SetWindowFocus(false);
        app.App.SetWindowFocus(true);
        double seconds = app.RunUntil(() => operations.All(operation => operation.IsCompleted), limit: 21);

        // A failure may take two forms: a task faulted by a JsonException, or a result whose
        // isSuccess is false. Any other exception fails the test.
        Assert.All(operations, operation =>
            Assert.True(operation.IsFaulted ? operation.Exception.InnerException is JsonException : !operation.Result.isSuccess));
        Assert.Equal((8, 9, true, stored), (user.Coin, user.Money, user.HasUnsentChanges, Stored()));
        if (fault == "time-out")
        {
            Assert.Equal(20, seconds, 0.1);
            Assert.Contains("Error: Request timeout", app.LogLines);
        }

        static string Stored() => DataSave.Decrypt(Prefs.GetString("_____DataSave"), VelnorConfig.Instance.storeKey);
    }

    [Fact]
    public void Debug_mode_logs_answers_but_never_a_token()
    {
        // With a token made only of `t`, any piece of five characters or more is found by the
        // search for "ttttt" at the end.
        using var server = new RawServer { Response = Accepted.Replace(Token, new string('t', Token.Length)) };
        using var app = TestApp.Wired(new() { Backend = server.Address, Debug = true });
        VelnorUser user = app.LogIn();
        server.Response = Http(200, $$"""{"isSuccess":false,"success":{"message":"{{VelnorHttpSupport.Token}} is no good"} }""");
        app.Await(user.GetMoneyAsync());
        // The reply breaks off 30 characters into the real token: it is no longer valid JSON, but
        // holds more than the 20 characters searched for below.
        server.Response = Accepted[..(Accepted.IndexOf(Token, StringComparison.Ordinal) + 30)];
        app.Await(VelnorSupport.LoginAsync());

        // The parser's complaint about a broken literal quotes the text that follows it.
        server.Response = Accepted.Replace("true", "tru ");
        VelnorHttpSupport.Token = JwtUtility.EncodeJwt(new JsonObject { ["exp"] = 1 }, "secret");
        app.Await(VelnorHttpSupport.RefreshToken());

        // These two lines prove that answers were logged at all; without them the search for
        // tokens would also pass on an empty log.
        Assert.Contains(app.LogLines, line => line.Contains("\"coin\":7"));
        Assert.Contains(app.LogLines, line => line.Contains("is no good"));
        Assert.DoesNotContain(
            app.LogLines.Concat(app.AnalyticsEvents).Concat(app.Texts), line => line.Contains("ttttt") || line.Contains(Token[..20]));
    }

    /// <summary>
    /// Plain int addition would wrap: 2,147,483,647 + 5 gives -2,147,483,644. The calls must still
    /// succeed, with each balance left at int.MaxValue.
    /// </summary>
    [Fact]
    public void An_addition_to_a_balance_at_the_top_of_its_range_stays_there()
    {
        using var server = new RawServer
        {
            Response = Http(200, $$"""
                {"isSuccess":true,"data":{"accessToken":"{{Token}}","coin":{{int.MaxValue}},"money":{{int.MaxValue}},"exp":{{int.MaxValue}} } }
                """),
        };
        using var app = TestApp.Wired(new() { Backend = server.Address });
        VelnorUser user = app.LogIn();

        Assert.All(
            [app.Await(user.AddMoneyAsync(5)), app.Await(user.AddCoinAsync(5)), app.Await(user.AddExpAsync(5))],
            result => Assert.True(result.isSuccess));
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (user.Money, user.Coin, user.Exp));
    }
}
