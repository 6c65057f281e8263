namespace Updrop.ServiceContracts;

/// <summary>The client of the store that the application came from: its in-app review and its page.</summary>
public interface IStoreClient
{
    /// <summary>The info is there exactly when there is no error.</summary>
    Task<(ReviewErrorCode Error, ReviewInfo? Info)> RequestReviewFlowAsync();

    /// <summary>Completes when the player has left the store's dialog. The store never tells whether a review was given.</summary>
    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info);

    void OpenAppPage(string applicationId);
}

/// <summary>The store's permission to launch a review. Only the client that gave it knows what it holds.</summary>
public class ReviewInfo;

public enum ReviewErrorCode
{
    NoError,
    RequestFailed,
    LaunchFailed,
}
