/*
 * Checks that the ids held in the code lead to something real: icons by lookup, sound names
 * against the sound table, screens and backgrounds by loading them. Each test keeps a TestApp
 * alive while it looks things up. Sound names and screen ids are gathered by reflection, so a new
 * constant is covered without a change here.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Tests.Content;

/// <summary>What the code asks for by id. A missing entry is only logged, and the game's log is off.</summary>
public sealed class CatalogTests
{
    [Fact]
    public void Every_icon_has_a_picture_of_its_own()
    {
        using var app = TestApp.AtMainMenu();
        int[] types = [.. Enumerable.Range(0, GameConstants.TotalType), GameConstants.BLOCK_SPECIAL];
        string[] ids =
        [
            ResourceId.GOLD, ResourceId.DIAMOND, GameConstants.SpriteGoldPack, GameConstants.SpriteDiamondPack,
            "FRAME_SKIN", SkinIcons.Frame(true), SkinIcons.Frame(false),
            .. GameConstants.SKIN_LIST.Select(SkinIcons.Portrait),
            .. GameConstants.SKIN_LIST.SelectMany(skin => types.Select(type => $"ITEM_{skin}_{type}")),
        ];

        Assert.All(ids, id => Assert.NotNull(QuickAccessResourceHolder.GetIcon(id)));
        // Two ids that share one picture pass the check above and fail only here.
        Assert.Distinct(ids.Select(QuickAccessResourceHolder.GetIcon));
    }

    [Fact]
    public void Every_sound_name_is_in_the_table()
    {
        using var app = TestApp.AtMainMenu();
        Assert.Equal(Constants(typeof(SoundDefine)), Scene.Find<SoundManagerSingleton>()!.ConfigData.DicAudioProfileData.Keys.Order());
    }

    [Fact]
    public void Every_screen_id_and_background_can_be_loaded()
    {
        using var app = TestApp.Wired();

        // The credits have an id, but no screen and no caller.
        foreach (string id in Constants(typeof(GameUID)).Except([GameUID.GUICreditMenu]))
            Assert.IsAssignableFrom<Template>(Load<Template>(id));
        for (int number = 1; number <= GameConstants.TOTAL_BG; number++)
            Assert.IsType<Sprite>(Load<Sprite>($"bg{number}"));

        object? Load<T>(string address)
        {
            // A load may finish some frames later, so the app is run until the handle is done.
            AssetHandle handle = Assets.Load<T>(address);
            app.RunUntil(() => handle.IsDone);
            return handle.Result;
        }
    }

    /// <summary>
    /// Every public field must be a constant string, or reading it throws. Sorting is needed
    /// because reflection promises no order and the caller compares sequences.
    /// </summary>
    static IEnumerable<string> Constants(Type type) => type.GetFields().Select(field => (string)field.GetRawConstantValue()!).Order();
}
