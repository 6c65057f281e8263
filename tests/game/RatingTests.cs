/*
 * Covers when the rating prompt appears and what follows a rating. Prompts plays whole games and
 * notes after which of them the prompt came, leaving the answer to a callback; RestartTomorrow
 * moves the calendar before restarting, so that the new day is seen at launch. The other tests put
 * a DemoStore in place of the store and read the opened pages and the log.
 */
using Lumet;
using Updrop.Foundation;
using Updrop.Screens;
using Updrop.StandIns;
using Updrop.Tests.Screens;

namespace Updrop.Tests.GameCore;

public class RatingTests
{
    [Fact]
    public void The_prompt_comes_on_a_days_fifth_return_and_never_again_after_rating()
    {
        using var app = TestApp.AtMainMenu(Customer.Options());
        Assert.Equal([5], Prompts(app, games: 6, popup => app.Tap(popup._okBtn)));
        // A restart on the same day must not start the count again: five more games bring no
        // prompt.
        app.Restart();
        Assert.Empty(Prompts(app, games: 5, popup => app.Tap(popup._closeBtn)));

        RestartTomorrow(app);
        Assert.Equal([5], Prompts(app, games: 5, popup =>
        {
            Assert.Equal(5, LitStars(popup));
            app.Tap("Star 2");
            Assert.Equal(2, LitStars(popup));
            app.Tap(popup._rateBtn);
            app.Tap("Close review");
        }));

        // The rating given the day before must outlast both the restart and the new day, which
        // would otherwise bring the prompt at game five.
        RestartTomorrow(app);
        Assert.Empty(Prompts(app, games: 5, popup => app.Tap(popup._closeBtn)));
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "PlayReviewInfo is null")]
    [InlineData(false, true, "LaunchFailed")]
    public void Rating_ends_on_the_store_page_once_whatever_the_review_does(bool failsRequest, bool failsLaunch, string? error)
    {
        var store = new DemoStore(new("https://store.example/app?id={id}"))
        {
            FailsRequest = failsRequest,
            FailsLaunch = failsLaunch,
        };
        using var app = TestApp.AtMainMenu(Customer.Options(), _ => Services.Add<IStoreClient>(store));
        Log.Enabled = true;
        app.Log.Clear();
        app.Game.ShowGUI(GameUID.GUIRatingPopup);
        app.Tap<GUIRatingPopup>(rating => rating._rateBtn);
        // A second tap on the same spot straight after the first must not start a second rating;
        // the single page expected below would show it.
        app.Tap(Input.PointerPosition);
        if (error is null)
            app.Tap("Close review");

        app.ReachMainMenu();
        app.Run(1);
        // SingleOrDefault also throws when there is more than one error, and gives a null text
        // when there is none.
        Assert.Equal(error, app.Log.SingleOrDefault(entry => entry.Level == LogLevel.Error).Text);
        Assert.Equal([new Uri("https://store.example/app?id=com.updrop.game")], app.OpenedPages);
        Assert.True(app.Save.HasRating);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("file:///bin/sh")]
    public void A_store_page_without_a_web_address_is_only_logged(string? address)
    {
        using var app = TestApp.Empty();
        // Neither a missing address nor one that is not a web address may be opened; each leaves
        // one line in the log.
        new DemoStore(new(address)).OpenAppPage("game");
        Assert.Empty(app.OpenedPages);
        Assert.Single(app.Log);
    }

    /// <summary>Plays games and answers after which of them the prompt came.</summary>
    static List<int> Prompts(TestApp app, int games, Action<GUIRatingPopup> answer)
    {
        List<int> prompts = [];
        for (int game = 1; game <= games; game++)
        {
            app.StartGame();
            app.LeaveGame();
            app.Tap<GUIGameoverMenu>(over => over._homeButton);
            // An offer may cover the menus after a game. It is turned down inside the condition,
            // so the wait goes on until either the play or the rate button can be reached.
            app.RunUntil(() => !app.TurnDownOffer()
                && (app.CanTap<GUIMainMenu>(menu => menu._playButton) || app.CanTap<GUIRatingPopup>(rating => rating._rateBtn)));
            if (Scene.Find<GUIRatingPopup>() is { } popup)
            {
                prompts.Add(game);
                answer(popup);
            }
        }

        return prompts;
    }

    static void RestartTomorrow(TestApp app)
    {
        app.Calendar.Advance(TimeSpan.FromDays(1));
        app.Restart();
    }

    static int LitStars(GUIRatingPopup popup) => popup.starImgList.Count(star => star.Sprite == popup._fullStarSprite);
}
