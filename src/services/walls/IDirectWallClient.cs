namespace Updrop.ServiceContracts;

/// <summary>The client of an offer wall that is started once, then shown with one call. Events carry the placement id.</summary>
public interface IDirectWallClient
{
    event Action<string?>? Shown;
    event Action<string?>? Closed;

    /// <summary>The second argument is the error.</summary>
    event Action<string?, string>? FailedToShow;

    /// <summary>The id under which the service reports completed offers to the back end.</summary>
    string? UserId { get; set; }

    void Start(string? appId, string? token = null, bool disableAdvertisingId = false);
    void Show(WallShowOptions options, string? placementId = null);
}

public sealed record WallShowOptions(bool CloseOnRedirect, IReadOnlyDictionary<string, string?> CustomParameters);
