namespace Updrop.Sdk;

/// <summary>What the wrappers of the two offer walls do alike.</summary>
static class OfferWalls
{
    const int LoginCheckMilliseconds = 910;

    /// <summary>Completes at once when the device is already logged in.</summary>
    public static async Task<VelnorUser?> UserAfterLogin(CancellationToken cancellation)
    {
        while (!VelnorSupport.IsLoggeds)
            await Async.Delay(LoginCheckMilliseconds, cancellation);

        return VelnorSupport.GetUser();
    }

    /// <summary>Tells the back end of a visit, without waiting for its answer.</summary>
    public static void ReportClick(string path) => BackendApi.SendAsync("PUT", path).InBackground();
}
