/*
 * Holds the request paths, each starting with a slash because VelnorHttpSupport appends it
 * directly to a domain that has no trailing one.
 */
namespace Updrop.Sdk;

public static class VelnorConstants
{
    /// <summary>The back end's paths, below its base address.</summary>
    public static class Http
    {
        public const string User = "/api/v1/user";
        /// <summary>
        /// TransferAsync's caller compares against this path: a 401 answer to it must not trigger
        /// another login, which would send the same request again.
        /// </summary>
        public const string Login = User + "/login";
        public const string Info = User + "/info";
        public const string SaveData = User + "/sync";
        public const string Coin = User + "/coin";
        public const string Money = User + "/money";
        public const string Exp = User + "/exp";
        public const string LevelMapCurrent = User + "/level-map-current";
        public const string HighRecord = User + "/high-record";
        public const string WinLose = User + "/win-lose";
        public const string Reward = User + "/reward";
        public const string Received = User + "/reward/received";
        public const string typeAds = User + "/type-ads";
        public const string adTracking = User + "/ads/cl-tr";
        public const string tapjoyClick = User + "/tapjoy-click";
        public const string fyberClick = User + "/fyber-click";
    }
}
