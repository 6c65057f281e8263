namespace Updrop.ServiceContracts;

/// <summary>The client of an offer wall whose content is first requested for a named placement, and then shown.</summary>
public interface IPlacementWallClient
{
    event Action? ConnectSucceeded;

    /// <summary>With a code and a message, like <see cref="ConnectFailed"/>.</summary>
    event Action<int, string>? ConnectWarning;

    event Action<int, string>? ConnectFailed;

    /// <summary>The service has answered. <see cref="ContentReady"/> follows only if the placement has content.</summary>
    event Action<IWallPlacement>? RequestSucceeded;

    event Action<IWallPlacement, string>? RequestFailed;
    event Action<IWallPlacement>? ContentReady;
    event Action<IWallPlacement>? ContentShown;
    event Action<IWallPlacement>? ContentDismissed;

    bool IsConnected { get; }

    void Connect(string? key, IReadOnlyDictionary<string, string?> flags);
    void SetUserSegment(UserSegment segment);
    IWallPlacement CreatePlacement(string name);
}

public interface IWallPlacement
{
    string Name { get; }
    bool HasContent { get; }

    void RequestContent();
    void ShowContent();
}

public static class WallConnectFlags
{
    /// <summary>The id under which the service reports completed offers to the back end.</summary>
    public const string UserId = "TJC_OPTION_USER_ID";
}

public enum UserSegment
{
    Unknown,
    NonPayer,
    Payer,
    VIP,
}
