using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>Called wherever a walk has something to show, with a name for it.</summary>
public delegate void Stop(TestApp app, string name);

/// <summary>A way through a fresh application by the pointer. It throws if a step does not lead where it should.</summary>
public sealed record Walk(string Name, Action<Stop> Take)
{
    /// <summary>Between them they pass everything that can be on screen.</summary>
    public static readonly IReadOnlyList<Walk> All =
    [
        new("start", MenuWalks.Start),
        new("play", PlayWalks.Game),
        new("skins", PlayWalks.Skins),
        new("shop", ShopWalks.Shop),
        new("notices", MenuWalks.Notices),
        new("records", PlayWalks.Records),
        new("ads", AdWalks.Ads),
        new("banners", AdWalks.Banners),
        new("extras", MenuWalks.Extras),
        new("debug", DeveloperWalks.Debug),
        new("selftest", DeveloperWalks.SelfTest),
        new("panels", DeveloperWalks.TestPanels),
        new("tiles", TileWalks.Game),
    ];
}
