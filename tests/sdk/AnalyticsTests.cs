/*
 * Follows one app from a launch where Firebase is unavailable until it is ready, and checks what
 * reaches AnalyticsEvents at each stage. Status and HasApp are raised one after the other, so
 * ordinary events must wait for both.
 */
using Updrop.Sdk;

namespace Updrop.Tests.Sdk;

public sealed class AnalyticsTests
{
    [Fact]
    public void Early_events_wait_for_readiness_and_then_all_go_out_oldest_first()
    {
        using var app = TestApp.Wired(
            configure: app => (app.Analytics.Status, app.Analytics.HasApp) = (AnalyticsStatus.Unavailable, false));
        var analytics = VelnorSupport.Analytics;
        analytics.LogEvent("a", "int", 1);
        analytics.LogEvent("b", "long", 1L << 40);
        analytics.LogEvent("c", "double", 0.5);
        analytics.LogEvent("d", "text", "đủ");
        analytics.LogEvent("e");
        // The amount is in millionths, so 1,500,000 comes out as value=1.5, and it does not wait
        // for HasApp.
        analytics.LogEventAdRevenue(1_500_000, "USD", "native_ad");
        const string revenue = "ad_revenue value=1.5 currency=USD ad_platform=AdMob ad_type=native_ad";

        app.Run(4);
        Assert.Equal(2, app.LogLines.Count(line => line == "Firebase initialization failed: Unavailable"));
        app.Analytics.Status = AnalyticsStatus.Available;
        app.Run(3);
        Assert.Equal([revenue], app.AnalyticsEvents);

        app.Analytics.HasApp = true;
        app.Run(3);
        // A repeated initialization must neither send the queue again nor add a second component.
        VelnorFireBaseInit.InitializeOnLoad();
        analytics.LogEvent("f");
        Assert.Equal([revenue, "a int=1", "b long=1099511627776", "c double=0.5", "d text=đủ", "e", "f"], app.AnalyticsEvents);
        Assert.Single(Scene.FindAll<VelnorFireBaseInit>());
    }
}
