/*
 * Checks writes to the signed-in user's record, then the reading of the remote game configuration.
 * A write check passes its operation and a condition to CheckWrite, directly or through
 * CheckChange, which builds the condition from a number read beforehand. Saved adds the explicit
 * save for changes that need one. A login must come first, because User throws without a record,
 * and that exception leaves the check instead of being reported as a fail.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Updrop.Sdk;
using static Updrop.SelfTest.SignedIn;

namespace Updrop.SelfTest;

// The checks of the user record. Each write is judged by what a new login brings back.
public sealed partial class UnitTestAdsMob
{
    /// <summary>The test account's high record, which a lower score must not replace.</summary>
    const int AccountHighRecord = 100;

    public Task TestAddCoin() => CheckChange("TestAddCoin", () => User.Coin, by: 100, () => Saved(User.AddCoinAsync(100)));

    public Task TestAddExp() => CheckChange("TestAddExp", () => User.Exp, by: 100, () => Saved(User.AddExpAsync(100)));

    public Task TestAddMoney() => CheckChange("TestAddMoney", () => User.Money, by: -1, () => User.UseMoneyAsync(1));

    /// <summary>
    /// The 4 is expected on top of the old value, not in place of it: from 3 the check wants 7.
    /// </summary>
    public Task TestSetLevelMapCurrentAync() => CheckChange(
        "TestSetLevelMapCurrentAync", () => User.LevelMapCurrent, by: 4, () => Saved(User.SetLevelMapCurrentAsync(4)));

    /// <summary>
    /// Submitting 50 must be accepted and still leave 100, so a refused write fails this check too.
    /// </summary>
    public Task TestSetHighRecord() =>
        CheckWrite("TestSetHighRecord", () => Saved(User.SetHighRecordAsync(50)), () => User.HighRecord == AccountHighRecord);

    public Task TestSetWin() => CheckChange("TestSetWin", () => User.Win, by: 1, () => User.SetWinLoseAsync(true));

    public Task TestSetLose() => CheckChange("TestSetLose", () => User.Lose, by: 1, () => User.SetWinLoseAsync(false));

    public Task TestSetData() => CheckWrite(
        "TestSetData", () => Saved(User.SaveDataAsync("""{"data":"abc"}""")), () => DataMember(User.GetData()) == "abc");

    public void TestParseGameConfig() => Report("ParseGameConfigToObject", User.ParseGameConfigToObject(SelfTestJson.Default.Root) is not null);

    public void TestGameConfig()
    {
        CheckConfig(SelfTestJson.Default.Int32, "number1", value => value == 1);
        CheckConfig(SelfTestJson.Default.Double, "number2", value => value == 2.2);
        // This value is beyond the range of an int, hence the Int64 type.
        CheckConfig(SelfTestJson.Default.Int64, "number3", value => value == 999999999999);
        CheckConfig(SelfTestJson.Default.Int64, "number4", value => value == -9999999999);
        CheckConfig(SelfTestJson.Default.Double, "number5", value => value == -2.2);
        CheckConfig(SelfTestJson.Default.String, "str1", value => value == "abc");
        CheckConfig(SelfTestJson.Default.String, "str", value => value == "abc,abc,abc,abc,abc,abc,abc,abc,abc");
        CheckConfig(SelfTestJson.Default.Boolean, "isBool1", value => value);
        CheckConfig(SelfTestJson.Default.Boolean, "isBool2", value => !value);
        // Only the number of items is compared, so wrong contents would still pass.
        CheckConfig(SelfTestJson.Default.ListJsonArrItem, "jsonArr", value => value is { Count: 3 });
        CheckConfig(SelfTestJson.Default.ListInt32, "numberArr", value => value is { Count: 2 });
        CheckConfig(SelfTestJson.Default.ListString, "strArr", value => value is { Count: 3 });
        CheckConfig(SelfTestJson.Default.JsonItem, "jsonItem", value => value is { number1: 1 });
    }

    static async Task CheckChange(string check, Func<int> read, int by, Func<Task<VelnorResultRequest>> write)
    {
        // Read before the write, since the condition runs after it. The match is exact: with 250
        // coins and by 100, only 350 passes.
        int before = read();
        await CheckWrite(check, write, () => read() == before + by);
    }

    static async Task CheckWrite(string check, Func<Task<VelnorResultRequest>> write, Func<bool> wasKept)
    {
        bool accepted = (await write()).isSuccess;
        if (accepted)
            await VelnorLoginSupport.LoginAsync();

        // After a refused write, wasKept is not evaluated and the check fails.
        Report(check, accepted && wasKept());
    }

    /// <summary>An unsent change survives a login, so without the save it would say nothing about the back end.</summary>
    static async Task<VelnorResultRequest> Saved(Task<VelnorResultRequest> localChange)
    {
        // A refused change is returned as it is, with no save; otherwise the save's result
        // decides.
        VelnorResultRequest result = await localChange;
        return result.isSuccess ? await User.SaveAllAsync() : result;
    }

    /// <summary>Null for game data of any other form, such as the empty text of an account that did not keep the write.</summary>
    static string? DataMember(string gameData)
    {
        try
        {
            // An array fails the cast and a missing member gives null, both without an exception.
            // A number 5 would come back as the text "5".
            return (JsonNode.Parse(gameData) as JsonObject)?["data"]?.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// For a value type, T? is plain T here; for a class, isRight must cope with null.
    /// </summary>
    static void CheckConfig<T>(JsonTypeInfo<T> type, string key, Func<T?, bool> isRight) =>
        Report($"GameConfig {key}", isRight(User.GetConfig(key, type)));
}
