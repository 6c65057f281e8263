using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>What several walks do alike.</summary>
static class Steps
{
    /// <summary>Long enough for any transition to end.</summary>
    const double SettleSeconds = 0.5;

    /// <summary>Waits for a screen and its transition, and stops there.</summary>
    public static T At<T>(this Stop stop, TestApp app, string name) where T : class
    {
        app.RunUntil(() => Scene.Find<T>() is not null, description: typeof(T).Name);
        stop.Settled(app, name);
        return Scene.Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} did not stay.");
    }

    public static void Settled(this Stop stop, TestApp app, string name)
    {
        app.Run(SettleSeconds);
        stop(app, name);
    }

    /// <summary>Waits for a full-screen ad, stops at it and watches it to its end.</summary>
    public static void AtAd(this Stop stop, TestApp app, AdFormat expected, string name)
    {
        if (app.WaitForAd() is var format && format != expected)
            throw new InvalidOperationException($"The ad is of the kind {format}, not {expected}.");

        stop.Settled(app, name);
        app.WatchAd();
    }

    /// <summary>Stops at the reward popup once it has revealed everything, and answers its close button.</summary>
    public static Button AtReward(this Stop stop, TestApp app, string name)
    {
        app.RunUntil(() => Scene.Find<GUIReward>() is { } popup && app.CanTap(popup.btnClose));
        return stop.At<GUIReward>(app, name).btnClose;
    }

    public static void GrantGold(this TestApp app, int gold) =>
        app.Await(ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, gold)]));
}
