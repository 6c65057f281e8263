namespace Updrop.Screens;

/// <summary>What the shop screen shows.</summary>
public sealed class GUIShopParam
{
    public bool IsSupportTapJoy;
    public bool IsSupportFyber;
    public bool IsMissingGemResourceChest;
    public bool IsMissingGoldResourceChest;
    public bool HasLogin;
    public string GemCost = "";
    public string GoldCost = "";
    public bool IsFullSkin;

    /// <summary>The skins that the player has, which the collection shows apart from those still to be found.</summary>
    public IReadOnlyCollection<int> OwnedSkins = [];
}
