/*
 * Follows the account through login, token renewal, refusal, loss of the network and unreadable
 * answers, and checks the token format itself. VelnorSupport and VelnorUser make the calls, the
 * fixtures bend the back end's answers through Network.Intercept, and TakeRequests shows which
 * requests went out and clears the list. Many assertions therefore depend on where the list was
 * last emptied. A running theme is that a failed answer leaves the user record as it was.
 */
using System.Text.Json.Nodes;
using Updrop.Sdk;
using Updrop.StandIns;
using static Updrop.Tests.Sdk.BackendFixtures;

namespace Updrop.Tests.Sdk;

public sealed class LoginTests
{
    const string Login = "POST /login";

    [Fact]
    public void A_login_builds_the_record_and_the_device_keeps_its_account_without_its_preferences()
    {
        using var app = TestApp.Wired(new() { BuiltInBackend = BackendOptions.SelfTest });
        Assert.Equal("No Token", app.Await(VelnorSupport.RefreshUserAsync()).code);
        VelnorUser user = app.LogIn();

        Assert.Equal((app.Account.Id, app.Device.AdvertisingId, 10, 100), (user.Id, user.adsId, user.Money, user.HighRecord));
        Assert.True(VelnorSupport.IsLoggeds && VelnorSupport.IsHasAds && VelnorSupport.IsHasTapJoy && user.FirstRewardAdStatus);
        // A name missing from the configuration reads as 0 without fuss, whereas text asked for as
        // a number also gives 0 but logs an error, as checked below.
        Assert.Equal(
            (2.2, -9999999999, 0), (user.GetConfig<double>("number2"), user.GetConfig<long>("number4"), user.GetConfig<int>("?")));
        Assert.Equal(200, user.GetConfig<List<JsonArr>>("jsonArr")![1].hp);
        Assert.Equal(1, user.ParseGameConfigToObject<JsonItem2>()!.number1);
        Assert.Equal((0, LogLevel.Error), (user.GetConfig<int>("str1"), app.Log[^1].Level));
        Assert.Equal(
            [$"Network Success=Url: {app.Backend.Address}/api/v1/user/login", "Login Login Success=1"],
            app.AnalyticsEvents.Where(line => line.Contains("ogin")));

        // With the preferences gone, the same id can come back only by way of the device.
        Prefs.DeleteAll();
        app.Restart();
        Assert.Equal(user.Id, app.LogIn().Id);
    }

    [Fact]
    public void An_expired_token_and_a_401_each_recover_by_themselves()
    {
        using var app = Library(new() { BuiltInBackend = BackendOptions.SelfTest });
        VelnorUser user = app.LogIn();
        // Six seconds outlast a token of this back end.
        app.Run(6);
        app.TakeRequests();
        Assert.True(app.Await(user.UseMoneyAsync(1)).isSuccess);
        // The expired token is noticed before sending, so the login comes first and no request is
        // wasted.
        Assert.Equal([Login, "PUT /money"], app.TakeRequests());

        VelnorHttpSupport.Token = "not a token";
        Assert.True(app.Await(user.UseMoneyAsync(1)).isSuccess);
        // This token is refused only by the back end, so the request is sent, followed by a login
        // and one repeat. The refused attempt costs nothing: 10 less two payments is 8 on both
        // sides.
        Assert.Equal(["PUT /money", Login, "PUT /money"], app.TakeRequests());
        Assert.Equal((8, 8), (user.Money, app.Account.Money));

        app.Run(6);
        // A refresh does not log in by itself; it reports the expired token without sending
        // anything.
        Assert.Equal("Token Expired", app.Await(VelnorSupport.RefreshUserAsync()).code);
        Assert.Empty(app.TakeRequests());
    }

    [Fact]
    public void Endless_401s_end_in_a_failure()
    {
        using var app = Library();
        VelnorUser user = app.LogIn();
        app.TakeRequests();

        // Each accepted login finds an unsent change and wants to save it, which must not feed back.
        app.AnswerWith(Save, 401);
        user.Coin = 5;
        Assert.False(app.Await(user.SaveAllAsync()).isSuccess);
        // Half a minute gives a loop of logins and saves time to show itself.
        app.Run(30);
        Assert.Equal([Save, Login, Save], app.TakeRequests());

        app.Network.Intercept = _ => Task.FromResult(HttpReply.WithStatus(401));
        Assert.Contains("401", app.Await(user.GetMoneyAsync()).message);
        Assert.False(app.Await(VelnorSupport.LoginAsync()).isSuccess);
        // The first three belong to GetMoneyAsync, which tries once more even though its login
        // failed; a login that gets a 401 is not repeated.
        Assert.Equal(["GET /money", Login, "GET /money", Login], app.TakeRequests());
    }

    [Fact]
    public void The_game_alone_is_served_by_the_built_in_back_end_that_it_started()
    {
        using var app = Library();
        VelnorUser user = app.LogIn();
        user.Coin = 40;
        Assert.True(app.Await(user.SaveAllAsync()).isSuccess);
        Assert.True(app.Await(VelnorHttpSupport.Instance.CheckInternetConnection()));
        Assert.Equal(40, app.Account.Coin);
        Assert.All(app.Network.Calls, call => Assert.Contains((BuiltInBackend.SecretHeader, app.Backend.Secret), call.Headers));

        // Another process that copied a request of the game, token and all, still lacks the secret of this launch.
        HttpCall save = app.Network.Calls.Last(call => call.Line() == Save);
        HttpCall copy = save with
        {
            Headers = [.. save.Headers.Where(header => header.Name != BuiltInBackend.SecretHeader)],
            Body = save.Body!.Replace("40", "9999", StringComparison.Ordinal),
        };
        // Forward sends the copy without the library's retry. Its body asks for 9999 coins, so had
        // it been accepted, the account would no longer hold 40.
        Assert.Equal(401, app.Await(app.Network.Forward(copy)).Status);
        Assert.Equal(40, app.Account.Coin);
    }

    [Fact]
    public void A_refused_login_leaves_no_record_and_an_unreachable_back_end_a_local_one()
    {
        using var app = Library();
        app.AnswerWith(Login, 200, """{"isSuccess":false,"success":{"code":"BANNED","message":"No."}}""");
        // Code and message come from the answer's "success" object; figures it does not give read
        // as -1.
        Assert.Equal(
            "ResultRequest { isSuccess = False, code = BANNED, message = No., coin = -1, exp = -1 }",
            app.Await(VelnorSupport.LoginAsync()).ToString());
        Assert.Null(VelnorSupport.GetUser());
        Assert.False(VelnorSupport.IsLoggeds || VelnorSupport.IsHasAds || VelnorSupport.IsHasTapJoy || VelnorSupport.IsHasFyber);
        Assert.Contains("Login Login Fail=1", app.AnalyticsEvents);

        app.Network.Intercept = null;
        VelnorUser local = app.GoOffline();
        Assert.Equal((true, 0, "", 0), (local.isLocalData, local.Coin, local.GameData, local.GetConfig<int>("delayLoading")));
        // The local record is filled in place, so references that the game already holds stay
        // valid after reconnecting, and going offline again keeps it too.
        Assert.Same(local, app.Reconnect());
        Assert.Same(local, app.GoOffline());
        Assert.False(VelnorSupport.IsLoggeds);
    }

    /// <summary>
    /// Each row spoils one member by null, sign, type or size; 99999999999, for instance, does not
    /// fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("money", "null")]
    [InlineData("money", "-50")]
    [InlineData("coin", "-100")]
    [InlineData("lose", "-1")]
    [InlineData("highRecord", "\"12\"")]
    [InlineData("exp", "99999999999")]
    [InlineData("gameData", "5")]
    [InlineData("gameConfig", "[]")]
    [InlineData("adMob", """{"minimumAdCountdown":"soon"}""")]
    [InlineData("adsCountdown", """{"a":5,"b":true}""")]
    public void A_user_object_that_cannot_be_read_whole_changes_nothing(string member, string json)
    {
        using var app = Library();
        app.ChangeAccount(account => account with { Coin = 500, Exp = 3, GameData = "progress" });
        app.EditUserObjects(data => data[member] = JsonNode.Parse(json));
        Assert.False(app.Await(VelnorSupport.LoginAsync()).isSuccess);
        app.Run(1);
        Assert.Equal((null, null, false), (VelnorSupport.GetUser(), VelnorHttpSupport.Token, VelnorSupport.IsLoggeds));
        // One login went out and nothing followed, so the unreadable answer set off neither a
        // retry nor a save.
        Assert.Equal([Login], app.TakeRequests());

        app.Network.Intercept = null;
        VelnorUser user = app.LogIn();
        user.onReLoadUser += () => Assert.Fail("The record was reloaded.");
        // The account now differs from the record, so a partly applied refresh would show up as a
        // Coin of 1.
        app.ChangeAccount(account => account with { Coin = 1 });
        app.EditUserObjects(data => data[member] = JsonNode.Parse(json));
        Assert.False(app.Await(VelnorSupport.RefreshUserAsync()).isSuccess);
        // The cooldown "a" was readable in the last row but must not be taken over when "b" beside
        // it is not, hence -1.
        Assert.Equal((500, 3, "progress", -1), (user.Coin, user.Exp, user.GameData, user.adCooldownHelper.GetCooldown("a")));
    }

    [Fact]
    public void Absent_members_read_as_defaults_but_key_records_stay()
    {
        using var app = TestApp.Wired();
        app.ChangeAccount(account => account with { Coin = 500, GameData = "progress" });
        VelnorUser user = app.LogIn();

        // Unlike a gameData of the wrong type, text that is not Base64 does not refuse the object;
        // it reads as empty. The absent coin becomes 0, while the ad settings from the login
        // remain.
        Assert.True(user.LoadUser(new JsonObject { ["id"] = user.Id, ["gameData"] = "not Base64!" }));
        Assert.Equal((0, "", "demo-banner"), (user.Coin, user.GameData, user.adMob!.bannerId));
        Assert.Contains("adsCountdown not found", app.LogLines);
    }

    [Fact]
    public void Tokens_are_encoded_in_the_standard_form_and_last_through_their_final_second()
    {
        using var app = TestApp.Empty();
        Assert.Equal(
            "eyJhbGciOiJIUzI1NiIsInR5cCI6IkpXVCJ9.eyJzdWIiOiIxMjM0NTY3ODkwIiwibmFtZSI6IkpvaG4gRG9lIiwiaWF0IjoxNTE2MjM5MDIyfQ"
            + ".SflKxwRJSMeKKF2QT4fwpMeJf36POk6yJV_adQssw5c",
            JwtUtility.EncodeJwt(new JsonObject { ["sub"] = "1234567890", ["name"] = "John Doe", ["iat"] = 1516239022 }, "your-256-bit-secret"));
        // The texts reach the characters that URL-safe Base64 replaces: "???" is Pz8/ in the plain
        // form and "??>?" begins with Pz8+. Their 8, 4 and 3 bytes also cover one, two and no
        // padding signs.
        Assert.All(["đủ>>>", "??>?", "???"], text =>
            Assert.Equal(text, JwtUtility.Base64UrlDecode(JwtUtility.Base64UrlEncode(System.Text.Encoding.UTF8.GetBytes(text)))));

        // The expiry is the current second, so the token still holds after 0.9 seconds and has
        // expired after 1.1.
        string token = JwtUtility.EncodeJwt(new JsonObject { ["exp"] = app.Calendar.GetUtcNow().ToUnixTimeSeconds() }, "key");
        app.Run(0.9);
        Assert.False(JwtUtility.IsTokenExpired(token));
        app.Run(0.2);
        Assert.True(JwtUtility.IsTokenExpired(token));
        Assert.Null(JwtUtility.DecodeJwt("two.parts"));
        // A token without an expiry throws instead of counting as valid or expired.
        Assert.ThrowsAny<Exception>(() => JwtUtility.IsTokenExpired(JwtUtility.EncodeJwt([], "key")));
    }
}
