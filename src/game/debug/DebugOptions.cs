/*
 * Gives testers shortcuts for gold, skins, the save and the advertising id. The slow actions are
 * started and not awaited, so a button returns before its work is done.
 */
using Updrop.Foundation;
using Updrop.Sdk;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Updrop.Game;

/// <summary>What a tester can do from the debug options panel, which lists these members by their categories.</summary>
public sealed class DebugOptions
{
    const int ALotOfGold = 50000;

    /// <summary>
    /// Null when there is no save manager; the options that use it then do nothing.
    /// </summary>
    static SaveGameManager? Save => SingletonManager.Singleton<SaveGameManager>();

    /// <summary>
    /// The amount that AddGold grants, typed in on the panel.
    /// </summary>
    [Category("Add Gold ")]
    public int Gold { get; set; }

    [Category("Add Gold ")]
    public void AddGold() => Grant(Gold);

    [Category("Add Gold 50000")]
    public void AddGoldALot() => Grant(ALotOfGold);

    [Category("Reset Save")]
    public void ResetSave() => Save?.ResetSave();

    [Category("Full Skin")]
    public void FullSkin()
    {
        if (Save is not { } save)
            return;

        // Copied into a new list, so later changes to the save's list leave the constant one
        // alone.
        save.SkinList = [.. GameConstants.SKIN_LIST];
        save.SaveGameData().Forget();
    }

    [Category("GetAdID")]
    public void GetAdId() => CopyAdvertisingId().Forget();

    static void Grant(int gold) => ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, gold)]).Forget();

    static async Task CopyAdvertisingId()
    {
        // A missing reader and a null id both end in the logged error, and the clipboard keeps its
        // text.
        if (AdvertiseIdManager.Instance is { } reader && await reader.GetAdvertisingIdForAndroid() is { } id)
            App.Current.Host.Clipboard.Text = id;
        else
            Log.Error("This device gives no advertising id.");
    }
}
