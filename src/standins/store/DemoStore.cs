/*
 * Answers the two steps of a review request and opens the store page. Both review calls first wait
 * a frame, so no answer arrives during the call that asked, and the launch ends only when the
 * player closes the dialog. The two flags make either step fail.
 */
using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>Stands in for a store: its review is a small dialog that sends nothing, and its page is a setting.</summary>
public sealed class DemoStore(StoreSettings settings) : IStoreClient
{
    public bool FailsRequest { get; set; }
    public bool FailsLaunch { get; set; }

    public async Task<(ReviewErrorCode Error, ReviewInfo? Info)> RequestReviewFlowAsync()
    {
        await Async.NextFrame();
        return FailsRequest ? (ReviewErrorCode.RequestFailed, null) : (ReviewErrorCode.NoError, new ReviewInfo());
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        await Async.NextFrame();
        if (FailsLaunch)
            return ReviewErrorCode.LaunchFailed;

        // Close raises Closed once per opening, so SetResult, which throws on a second call, is
        // safe as the handler. It is attached before the page opens, so no close is missed.
        var left = new TaskCompletionSource();
        DemoPage dialog = Dialog();
        dialog.Closed += left.SetResult;
        dialog.Open();
        await left.Task;
        return ReviewErrorCode.NoError;
    }

    public void OpenAppPage(string applicationId)
    {
        // The identifier is escaped, so "a b" becomes "a%20b". Only an absolute http or https
        // address reaches the host; others are logged as errors.
        string? address = settings.PageAddress?.Replace("{id}", Uri.EscapeDataString(applicationId));
        if (string.IsNullOrEmpty(address))
            Log.Info($"The store page of {applicationId} would open now, but no address is set for it.");
        else if (Uri.TryCreate(address, UriKind.Absolute, out Uri? page) && page.Scheme is "https" or "http")
            App.Current.Host.OpenWebPage(page);
        else
            Log.Error($"The store page's address is not a web address: {address}");
    }

    static DemoPage Dialog() => DemoPage.CreateBare("Demo review", Ink.WithAlpha(0.7f), page =>
    [
        Rounded(Color.White, 880, 800, 56).Holding(
            Tag("Demo store", 300, 72).At(0, 318),
            Picture("app_icon", 210).At(0, 145),
            Heading("Thank you!", 64, Ink, 780).At(0, -30),
            Note("A real store would ask for your review here.\nThis demo sends nothing.", 34, 800, lines: 2).At(0, -130),
            Action("Done", Done, 760, 120).OnTap("Close review", page.Close).At(0, -285)),
    ]);
}
