using System.Text.Json;
using System.Text.Json.Nodes;
using static Updrop.Sdk.VelnorConstants;

namespace Updrop.Sdk;

/// <summary>Logs the device in, by its identifiers alone, and holds the one current user record.</summary>
public static class VelnorLoginSupport
{
    static readonly PerRun<AdMode> mode = new();
    static readonly PerRun<bool> loggedIn = new();
    static readonly PerRun<VelnorUser?> user = new();

    public static AdMode adMode { get => mode.Value; set => mode.Value = value; }

    /// <summary>True after an accepted login or refresh; false again after a login that did not reach the back end.</summary>
    public static bool IsLoggeds { get => loggedIn.Value; set => loggedIn.Value = value; }

    /// <summary>Null until a login is accepted or fails to reach the back end; the latter gives a local-only record.</summary>
    public static VelnorUser? User { get => user.Value; private set => user.Value = value; }

    /// <summary><see cref="LoginUser"/>, with its outcome reported to analytics.</summary>
    public static async Task<VelnorResultRequest> LoginAsync()
    {
        var result = await LoginUser();
        VelnorSupport.Analytics.LogEvent("Login", result.isSuccess ? "Login Success" : "Login Fail", 1);
        return result;
    }

    /// <summary>The login exchange. An answer that is not an envelope, a web page for example, fails the task.</summary>
    public static async Task<VelnorResultRequest> LoginUser()
    {
        string? adsId = await GetAdsID();
        adMode = AdMode.Admob;
        int writesBefore = User?.Writes ?? 0;
        var answer = await BackendApi.AskAsync("POST", Http.Login, new JsonObject
        {
            ["adsId"] = adsId,
            ["gamePackageId"] = App.Current.Host.ApplicationId,
            ["deviceId"] = Services.Get<IDeviceIdentity>().DeviceId,
            ["platform"] = (int)Platform.Android,
            ["version"] = VelnorConfig.Instance.version,
            [nameof(adMode)] = true,
        });

        if (answer.Request.IsError)
        {
            User ??= new VelnorUser();
            IsLoggeds = false;
        }

        var result = TakeUser(answer, writesBefore, isLogin: true);
        if (result.isSuccess)
            VelnorSupport.Init();
        return result;
    }

    /// <summary>Re-reads the user record. It needs a token that is still good, and does not log in to get one.</summary>
    public static async Task<VelnorResultRequest> LoadUser()
    {
        if (string.IsNullOrEmpty(VelnorHttpSupport.Token))
            return VelnorResultRequest.CreateResultFail("No Token");

        if (JwtUtility.IsTokenExpired(VelnorHttpSupport.Token))
        {
            VelnorHttpSupport.Token = null;
            return VelnorResultRequest.CreateResultFail("Token Expired");
        }

        int writesBefore = User?.Writes ?? 0;
        return TakeUser(await BackendApi.AskAsync("GET", Http.Info), writesBefore, isLogin: false);
    }

    public static async Task<string?> GetAdsID() => await
        (AdvertiseIdManager.Instance ?? throw new InvalidOperationException("The client library's plug-in object does not exist."))
        .GetAdvertisingIdForAndroid();

    static VelnorResultRequest TakeUser(BackendAnswer answer, int writesBefore, bool isLogin)
    {
        if (!answer.IsSuccess)
            return answer.Result;

        UserObject loaded;
        try
        {
            var data = answer.Data ?? throw new JsonException("The answer holds no user object.");
            loaded = new(data);
            if (isLogin)
                VelnorHttpSupport.Token = data.Member<string>("accessToken");
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
            return VelnorResultRequest.CreateResultFail(error.Message);
        }

        bool isNew = User is null;
        User?.Load(loaded, writesBefore);
        User ??= new VelnorUser(loaded);
        IsLoggeds = true;
        if (isNew || (isLogin && User.HasUnsentChanges))
            User.SaveSoon();
        return answer.Result;
    }
}
