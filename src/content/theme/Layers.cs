namespace Updrop.Content;

/// <summary>Sorting orders of the game's canvases. Ads and the debug tools lie above all of them.</summary>
public static class Layers
{
    public const int InGame = 10;
    public const int Menu = 20;
    public const int GameOver = 30;
    public const int Page = 40;
    public const int Shop = 50;
    public const int Popup = 100;
    public const int Dialog = 110;
    public const int GiftOffer = 500;
    public const int Overlay = 1000;

    /// <summary>It starts an ad unless the player declines, so nothing of the game's may hide it or take its presses.</summary>
    public const int IdleOffer = 2000;

    /// <summary>Just above the banner, which is drawn over every screen as a phone's would be: for a veil that must dim it.</summary>
    public const int OverBanner = 5001;
}
