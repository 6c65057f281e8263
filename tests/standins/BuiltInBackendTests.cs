/*
 * Talks to the built-in back end over HTTP, then checks both its replies and the accounts it
 * holds. LogIn keeps the token that Send puts on later requests, so a test logs in before it uses
 * the other paths. Restart opens a new back end on the same folder and calendar, with a new secret
 * but the same accounts. Rewards and offers are reported by calling the back end directly, in the
 * role of the ad network. Time stands still until a test moves the calendar, which makes lifetimes
 * and cooldowns exact.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Updrop.StandIns;

namespace Updrop.Tests.StandIns;

public sealed class BuiltInBackendTests : IDisposable
{
    /// <summary>
    /// The four numbers differ so that swapped fields show, and tests use Replace on them to spoil
    /// one field at a time; a changed digit here can break those. "YWJj" is base64 for "abc".
    /// </summary>
    const string Record = """{"coin":7,"exp":8,"levelMapCurrent":9,"highRecord":30,"gameData":"YWJj"}""";

    readonly TempFolder folder = new();
    readonly SteppedCalendar calendar = new();
    /// <summary>
    /// Requests to the local address must not go through a proxy set up on the machine.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    BuiltInBackend backend;
    /// <summary>
    /// Set by LogIn and sent by Send as the bearer token. Tests overwrite it to send a bad one, and
    /// Restart leaves it alone.
    /// </summary>
    string token = "";

    public BuiltInBackendTests() => backend = new(folder.Path, calendar);

    /// <summary>
    /// Looked up anew each time, so it shows the state after the latest request. There is no
    /// account until "phone" has logged in or been given one by ChangeAccount.
    /// </summary>
    Account Account => backend.FindAccount("phone")!;

    /// <summary>
    /// The back end goes before the folder, because it works on files in there.
    /// </summary>
    public void Dispose()
    {
        http.Dispose();
        backend.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task Each_device_has_its_own_account_which_survives_a_restart()
    {
        await LogIn();
        await Send("PUT", "", Record);
        // A save with a lower high record must not reduce it: 30 stays, not 12.
        await Send("PUT", "", Record.Replace("30", "12"));
        foreach (var (path, body) in new[]
        {
            ("/coin", """{"coin":-2}"""), ("/exp", """{"exp":2}"""), ("/level-map-current", """{"levelMapCurrent":2}"""),
            ("/high-record", """{"highRecord":-5}"""), ("/money", """{"money":4}"""), ("/win-lose", """{"result":false}"""),
            ("/tapjoy-click", ""), ("/fyber-click", ""),
        })
            Assert.True(await Succeeds("PUT", path, body));

        Restart();
        var user = (await Send("GET", "/info")).Json["data"]!;
        string[] members = ["coin", "exp", "levelMapCurrent", "highRecord", "money", "win", "lose", "gameData"];
        // Traced from Record: coin 7 - 2 = 5, exp 8 + 2 = 10, level 9 + 2 = 11. The high record
        // stays at 30 despite the 12 and the -5, money is 0 + 4, and there is one loss and no win.
        Assert.Equal("5 10 11 30 4 0 1 YWJj", string.Join(' ', members.Select(member => user[member])));

        // This replaces the phone's token, so the money read next is the tablet's: 0, and not the
        // phone's 4.
        var stranger = await LogIn("tablet");
        Assert.NotEqual(Account.Id, (string?)stranger["id"]);
        Assert.Equal(0, (int)(await Send("GET", "/money")).Json["data"]!);
    }

    [Fact]
    public async Task A_missing_forged_or_expired_token_gets_401()
    {
        await LogIn("tablet");
        string[] other = token.Split('.');
        await LogIn();
        string good = token;
        string[] own = good.Split('.');
        // Segments of a JWT carry no `=` padding. This header declares that the token has no
        // signature.
        string unsigned = Convert.ToBase64String("""{"alg":"none"}"""u8).TrimEnd('=');

        // The third token puts the tablet's payload between the phone's header and signature, so
        // only a check of the signature can reject it. The fourth asks to be accepted without one.
        foreach (string bad in new[] { "", "nonsense", $"{own[0]}.{other[1]}.{own[2]}", $"{unsigned}.{own[1]}." })
        {
            token = bad;
            Assert.Equal(HttpStatusCode.Unauthorized, (await Send("PUT", "", Record)).Status);
        }

        token = good;
        // The limit lies one full second after the lifetime: 0.9 seconds past it the token still
        // works, and at 1.0 it is refused.
        calendar.Now += backend.Options.TokenLifetime + TimeSpan.FromSeconds(0.9);
        Assert.True(await Succeeds("GET", "/info"));
        calendar.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send("GET", "/info")).Status);
        // Still 0 and not the 7 of Record, so none of the refused saves was stored.
        Assert.Equal(0, Account.Coin);
    }

    [Fact]
    public async Task A_request_without_the_secret_of_this_launch_gets_401_and_changes_nothing()
    {
        await LogIn();
        string earlier = backend.Secret;
        Restart();
        await LogIn();
        string secret = backend.Secret;
        // In turn: no header, a blank one, the secret from before the restart, the right one in
        // capitals, one character short, one too long, and the right one sent twice.
        string[][] wrong = [[], [""], [earlier], [secret.ToUpperInvariant()], [secret[..^1]], [secret + "0"], [secret, secret]];
        foreach (string[] given in wrong)
        {
            foreach (var (method, path, body) in new[]
                { ("POST", "/login", LoginBody("stranger")), ("PUT", "", Record), ("PUT", "/coin", """{"coin":5}"""), ("GET", "/info", "") })
            {
                var (status, json) = await Send(method, path, body, given);
                // The inputs stand on both sides so that a failure message names the case; they
                // cannot cause a mismatch themselves. Later tests do the same.
                Assert.Equal((given.Length, path, HttpStatusCode.Unauthorized, false), (given.Length, path, status, (bool)json["isSuccess"]!));
            }

            // The bare address, which has no API path, must ask for the secret too.
            using var probe = new HttpRequestMessage(HttpMethod.Get, backend.Address);
            if (given is not [])
                probe.Headers.TryAddWithoutValidation(BuiltInBackend.SecretHeader, given);
            Assert.Equal(HttpStatusCode.Unauthorized, (await http.SendAsync(probe)).StatusCode);
        }

        // Another user of the machine who invents devices gets no account for any of them.
        string[] invented = [.. Enumerable.Range(0, 200).Select(device => $"invented-{device}")];
        foreach (string device in invented)
            Assert.Equal(HttpStatusCode.Unauthorized, (await Send("POST", "/login", LoginBody(device), secret: [])).Status);

        Assert.All(invented.Append("stranger"), device => Assert.Null(backend.FindAccount(device)));
        Assert.Equal((0, ""), (Account.Coin, Account.GameData));
        // After more than 200 refusals a request with the right secret still goes through, so
        // refusals do not lock the game out.
        Assert.True(await Succeeds("PUT", "", Record));
    }

    [Fact]
    public async Task A_bad_request_gets_an_error_and_changes_nothing()
    {
        // Starting values chosen for the limits: with money 3 a change of -4 is one too many, with
        // coin 1 adding 2,147,483,647 overflows, and with int.MaxValue losses one more does.
        backend.ChangeAccount("phone", account => account with { Money = 3, Coin = 1, Lose = int.MaxValue });
        await LogIn();
        // A well-formed request that cannot be granted, such as spending 4 of 3 or naming an
        // unknown reward, gets 200 with isSuccess false. Wrong types, missing members and results
        // out of range get 400, and an unknown path or method gets 404.
        foreach (var (method, path, body, status) in new[]
        {
            ("PUT", "", "", 400), ("PUT", "", "[]", 400), ("PUT", "", Record[..30], 400), ("PUT", "", """{"coin":7}""", 400),
            ("PUT", "", Record.Replace("8", "\"8\""), 400), ("PUT", "", Record.Replace("YWJj", "?"), 400),
            ("PUT", "/coin", """{"coin":2147483647}""", 400), ("PUT", "/money", """{"money":1.5}""", 400),
            ("PUT", "/money", """{"money":-4}""", 200), ("PUT", "/win-lose", """{"result":1}""", 400),
            ("PUT", "/type-ads", """{"typeAds":4}""", 400), ("POST", "/ads/cl-tr", "{}", 400),
            ("POST", "/login", """{"deviceId":"phone","adsId":"new","gamePackageId":5,"platform":0}""", 400),
            ("POST", "/login", """{"deviceId":"\ud800"}""", 400), ("POST", "/reward/received", """{"rewardId":"x"}""", 200),
            ("PUT", "/sync", "{}", 404), ("DELETE", "", "", 404),
            ("PUT", "", Record.Replace(":7", ":-7"), 400), ("PUT", "", Record.Replace(":8", ":-8"), 400),
            ("PUT", "", Record.Replace(":9", ":-9"), 400), ("PUT", "", Record.Replace(":30", ":-30"), 400),
            ("PUT", "/coin", """{"coin":-500}""", 400), ("PUT", "/exp", """{"exp":-1}""", 400),
            ("PUT", "/level-map-current", """{"levelMapCurrent":-1}""", 400), ("PUT", "/high-record", """{"highRecord":-1}""", 400),
            ("PUT", "/win-lose", """{"result":false}""", 400),
        })
        {
            var answer = await Send(method, path, body);
            Assert.Equal((path, body, status, false), (path, body, (int)answer.Status, (bool)answer.Json["isSuccess"]!));
        }

        // The malformed login named "new" as its advertising id, yet "phone-ads" must remain: a
        // request is checked as a whole before any of it is stored.
        Assert.Equal((1, 3, 0, 0, "phone-ads"), (Account.Coin, Account.Money, Account.Exp, Account.Win, Account.AdsId));
        Assert.Equal((0, 0, int.MaxValue, ""), (Account.LevelMapCurrent, Account.HighRecord, Account.Lose, Account.GameData));
        // The refused `/type-ads` request must not leave an ad announced, or a later report could
        // pay for it.
        Assert.Null(Account.Announced);
    }

    [Fact]
    public async Task Only_the_game_gets_an_answer_and_no_page_in_a_browser()
    {
        await LogIn();
        string port = new Uri(backend.Address).Port.ToString(CultureInfo.InvariantCulture);
        foreach (var (host, origin, status) in new[]
        {
            ($"localhost:{port}", null, 400), ($"attacker.example:{port}", null, 400), ("127.0.0.1", null, 400),
            ($"127.0.0.1:{int.Parse(port, CultureInfo.InvariantCulture) ^ 1}", null, 400), ($"127.0.0.1:{port}", "http://attacker.example", 403),
            ($"127.0.0.1:{port}", "null", 403), ($"attacker.example:{port}", "http://attacker.example", 403),
            ($"127.0.0.1:{port}", null, 200),
        })
        {
            foreach (var (method, path, body) in new[] { ("PUT", "/coin", """{"coin":5}"""), ("POST", "/login", LoginBody("tablet")) })
            {
                using var request = new HttpRequestMessage(new(method), $"{backend.Address}/api/v1/user{path}");
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
                request.Headers.Host = host;
                // Token and secret are right in every row, so only the host or the origin can be
                // the reason for a refusal.
                request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
                request.Headers.Add(BuiltInBackend.SecretHeader, backend.Secret);
                if (origin is not null)
                    request.Headers.Add("Origin", origin);
                using var response = await http.SendAsync(request);
                Assert.Equal((host, origin, path, status), (host, origin, path, (int)response.StatusCode));
            }

            // Checked after each row against the running state, so the one accepted row has to be
            // the last: its 5 coins and the tablet's account would remain for any row after it.
            Assert.Equal((status == 200 ? 5 : 0, status == 200), (Account.Coin, backend.FindAccount("tablet") is not null));
        }
    }

    /// <summary>
    /// The last two numbers are the balances after the first and the second round. Type 1 pays 5
    /// each time; type 3 pays 20 once and nothing the second time, though the second report and
    /// receipt still succeed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 5, 10)]
    [InlineData(2, 3, 6)]
    [InlineData(3, 20, 20)]
    public async Task A_reward_is_paid_and_confirmed_once_after_the_network_reports_it(int type, int afterOne, int afterTwo)
    {
        await LogIn();
        // No ad has been announced yet, so there is nothing to report.
        Assert.False(backend.ReportReward("phone-ads"));
        foreach (int balance in new[] { afterOne, afterTwo })
        {
            // A round goes in this order: announce the ad, report it, fetch the reward, confirm
            // it. Report, fetch and confirm each work once per round and are refused when
            // repeated, and a report for another advertising id is refused without using up the
            // right one.
            await Send("PUT", "/type-ads", $$"""{"typeAds":{{type}}}""");
            Assert.False(await Succeeds("GET", "/reward"));
            Assert.False(backend.ReportReward("somebody else"));
            Assert.True(backend.ReportReward("phone-ads"));
            Assert.False(backend.ReportReward("phone-ads"));

            string receipt = $$"""{"rewardId":"{{(await Send("GET", "/reward")).Json["data"]!["id"]}}"}""";
            Assert.False(await Succeeds("GET", "/reward"));
            Assert.True(await Succeeds("POST", "/reward/received", receipt));
            Assert.False(await Succeeds("POST", "/reward/received", receipt));
            Assert.Equal(balance, Account.Money);
        }
    }

    [Fact]
    public async Task A_cooldown_runs_on_across_a_restart_and_an_unfetched_reward_confirms_no_later_ad()
    {
        await LogIn();
        await Send("PUT", "/type-ads", """{"typeAds":1,"typeAdsCountdown":"gem_app"}""");
        backend.ReportReward("phone-ads");
        // A second ad is announced while the first one's reward is still unfetched. The fetch must
        // then fail, or the earlier reward would pass for this ad's. No cooldown is listed for
        // "_app" below.
        await Send("PUT", "/type-ads", """{"typeAds":0,"typeAdsCountdown":"_app"}""");
        Assert.False(await Succeeds("GET", "/reward"));

        Restart();
        // The half second tests the rounding, as the time left is given in whole seconds. An hour
        // later the entry is still listed, with 0 and not a negative number.
        calendar.Now += TimeSpan.FromSeconds(20.5);
        Assert.Equal("""{"gem_app":40}""", (await LogIn())["adsCountdown"]!.ToJsonString());
        calendar.Now += TimeSpan.FromHours(1);
        Assert.Equal("""{"gem_app":0}""", (await LogIn())["adsCountdown"]!.ToJsonString());
    }

    [Fact]
    public async Task Each_wall_pays_once_a_day()
    {
        await LogIn();
        Assert.True(backend.ReportOffer("phone-ads", "first"));
        Assert.False(backend.IsOfferOpen("phone-ads", "first"));
        Assert.False(backend.ReportOffer("phone-ads", "first"));
        Assert.True(backend.ReportOffer("phone-ads", "second"));

        calendar.Now += TimeSpan.FromDays(1);
        Assert.True(backend.IsOfferOpen("phone-ads", "first"));
        Assert.True(backend.ReportOffer("phone-ads", "first"));
        // Three reports succeeded, two on the first day and one on the next, at 10 each; the
        // refused repeat adds nothing.
        Assert.Equal(30, Account.Money);
    }

    [Theory]
    [InlineData("random", false)]
    [InlineData("cut off", false)]
    [InlineData("write version", false)]
    [InlineData("\"Coin\"", false)]
    [InlineData("phone-ads", false)]
    [InlineData("ads_id", false)]
    [InlineData("random", true)]
    [InlineData("ads_id", true)]
    public async Task A_damaged_database_is_kept_aside_and_comes_back_from_its_copy(string damage, bool copyToo)
    {
        var reported = new List<string>();
        await LogIn();
        Assert.True(await Succeeds("PUT", "", Record));
        // Closed first, so that the test can rewrite the files and they hold the saved record.
        backend.Dispose();
        string path = folder[BuiltInBackend.FileName];
        byte[] bytes = Damage(path, damage);
        if (copyToo)
            Damage(folder["backend.copy.db"], damage);

        backend = new(folder.Path, calendar, report: reported.Add);
        // Uses the token from before the damage. If the copy is good, the token still works and
        // the coin is 7. If both files are damaged the accounts are gone, so it gets 401, and a
        // new login must then work.
        var (status, json) = await Send("GET", "/info");
        // The damaged file must be kept byte for byte, not merely deleted or replaced.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
        Assert.Equal(copyToo ? 2 : 1, reported.Count);
        if (copyToo)
        {
            Assert.Equal(HttpStatusCode.Unauthorized, status);
            await LogIn();
            Assert.True(await Succeeds("PUT", "", Record));
        }
        else
        {
            Assert.Equal((HttpStatusCode.OK, 7), (status, (int)json["data"]!["coin"]!));
            Assert.Contains("restored from its copy", Assert.Single(reported));
        }
    }

    [Theory]
    [InlineData("backend.db")]
    [InlineData("backend.copy.db")]
    public async Task Either_file_alone_keeps_every_account(string lost)
    {
        var reported = new List<string>();
        await LogIn();
        Assert.True(await Succeeds("PUT", "", Record));
        backend.Dispose();
        File.Delete(folder[lost]);

        backend = new(folder.Path, calendar, report: reported.Add);
        // Whichever file is lost, the old token and the 7 coins survive, the one message names the
        // lost file, and the file is written again.
        Assert.Equal(7, (int)(await Send("GET", "/info")).Json["data"]!["coin"]!);
        Assert.Contains($"'{folder[lost]}' was missing", Assert.Single(reported));
        Assert.True(File.Exists(folder[lost]));
    }

    /// <summary>
    /// Returns the bytes as written, for comparison with the file kept aside. The seed makes
    /// "random" the same in each run. A name that is no special case is searched for in the file
    /// and its first byte overwritten, so "phone-ads" becomes "xhone-ads" with the length
    /// unchanged. A name not found gives index -1 and throws, so no case runs on an undamaged file.
    /// </summary>
    static byte[] Damage(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (damage == "random")
            new Random(1).NextBytes(bytes);
        else if (damage == "cut off")
            bytes = bytes[..(bytes.Length / 2)];
        else if (damage == "write version")
            bytes[18] = 3;
        else
            bytes[bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(damage))] = (byte)'x';
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    [Fact]
    public async Task Without_a_usable_folder_it_answers_probes_but_fails_logins()
    {
        backend.Dispose();
        // This folder is never created. The back end must still start and answer a probe; the
        // failure shows only when an account is needed.
        backend = new(folder["missing"], calendar);

        Assert.True((await http.SendAsync(FromTheGame(HttpMethod.Head, ""))).IsSuccessStatusCode);
        using var login = FromTheGame(HttpMethod.Post, "/api/v1/user/login");
        login.Content = new StringContent(LoginBody("phone"));
        Assert.Equal(HttpStatusCode.InternalServerError, (await http.SendAsync(login)).StatusCode);
        Assert.False(backend.ReportReward("phone-ads"));
    }

    /// <summary>
    /// The old back end is disposed of before the new one opens the same files. The calendar is
    /// shared, so time does not jump, and the token is kept to show whether it outlives the
    /// restart.
    /// </summary>
    void Restart()
    {
        backend.Dispose();
        backend = new(folder.Path, calendar);
    }

    /// <summary>
    /// The advertising id follows from the device: "phone" gets "phone-ads", the id that the
    /// reports of rewards and offers use.
    /// </summary>
    static string LoginBody(string device) =>
        $$"""{"adsId":"{{device}}-ads","gamePackageId":"app","deviceId":"{{device}}","platform":0}""";

    /// <summary>
    /// Later requests act for the device that logged in last, because its token replaces the one
    /// before.
    /// </summary>
    async Task<JsonNode> LogIn(string device = "phone")
    {
        var user = (await Send("POST", "/login", LoginBody(device))).Json["data"]!;
        token = (string)user["accessToken"]!;
        return user;
    }

    /// <summary>
    /// Looks only at the body's isSuccess, so a refusal sent with status 200 counts as a failure
    /// too.
    /// </summary>
    async Task<bool> Succeeds(string method, string path, string body = "") =>
        (bool)(await Send(method, path, body)).Json["isSuccess"]!;

    /// <param name="secret">The values of the secret's header, none for no header; by default this launch's, as the game sends it.</param>
    async Task<(HttpStatusCode Status, JsonNode Json)> Send(string method, string path, string body = "", string[]? secret = null)
    {
        using var request = new HttpRequestMessage(new(method), $"{backend.Address}/api/v1/user{path}");
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        // Added without validation so that malformed tokens go out exactly as the test wrote them.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        // Null does not match the empty list pattern, so it gets through here and is replaced by
        // the current secret; only an empty array leaves the header out.
        if (secret is not [])
            request.Headers.TryAddWithoutValidation(BuiltInBackend.SecretHeader, secret ?? [backend.Secret]);
        using var response = await http.SendAsync(request);
        // Error replies are parsed as well, so an answer whose body is not JSON makes the test
        // fail here.
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    /// <summary>
    /// Carries the secret but no token, and takes the path from the root, so the caller writes out
    /// the API prefix that Send adds by itself.
    /// </summary>
    HttpRequestMessage FromTheGame(HttpMethod method, string path)
    {
        var request = new HttpRequestMessage(method, backend.Address + path);
        request.Headers.Add(BuiltInBackend.SecretHeader, backend.Secret);
        return request;
    }

    sealed class SteppedCalendar : TimeProvider
    {
        /// <summary>
        /// Starts at noon, so a test can add an hour without reaching the next day.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2030, 5, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void The_cooldowns_are_listed_in_the_same_order_in_every_process()
    {
        using var app = TestApp.Wired();
        string[] keys = ["a", "b", "c", "d", "e", "f", "g", "h"];
        // An immutable dictionary enumerates by hash code, and .NET seeds string hashes anew in
        // each process. The back end therefore has to sort the keys itself; eight of them would
        // come out in order by chance only once in 40,320 orders.
        var cooldowns = keys.ToImmutableDictionary(key => key, _ => DateTimeOffset.MaxValue);
        app.ChangeAccount(account => account with { Cooldowns = cooldowns });
        app.LogIn();

        // Sends the recorded login once more to get the text of the reply, where the order of the
        // members can be seen.
        HttpReply reply = app.Await(app.Network.Forward(app.Network.Calls.First(call => call.Url.EndsWith("/login", StringComparison.Ordinal))));

        Assert.Equal(keys, JsonNode.Parse(reply.Text)!["data"]!["adsCountdown"]!.AsObject().Select(cooldown => cooldown.Key));
    }
}
