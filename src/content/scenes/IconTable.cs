/*
 * Maps ids to sprites: fixed entries for currencies, packs and frames, then generated ones for
 * each skin and its blocks.
 */
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Content;

/// <summary>Every picture that the game and its screens ask for by id.</summary>
static class IconTable
{
    /// <summary>
    /// The ordinary types run from 0 to TotalType - 1, and the special block is appended.
    /// </summary>
    public static IEnumerable<int> BlockTypes => [.. Enumerable.Range(0, GameConstants.TotalType), GameConstants.BLOCK_SPECIAL];

    public static IconData Build()
    {
        var icons = new IconData
        {
            [ResourceId.GOLD] = Assets.Sprite("items/coin"),
            [ResourceId.DIAMOND] = Assets.Sprite("items/gem"),
            [GameConstants.SpriteGoldPack] = Assets.Sprite("items/gold_pack"),
            [GameConstants.SpriteDiamondPack] = Assets.Sprite("items/diamond_pack"),
            ["FRAME_SKIN"] = Assets.Sprite("frames/skin"),
            ["FRAME_EQUIPPED"] = Assets.Sprite("frames/equipped"),
            ["FRAME_NONE"] = Assets.Sprite("frames/none"),
        };

        foreach (int skin in GameConstants.SKIN_LIST)
        {
            icons[$"SKIN_{skin}"] = Assets.Sprite($"skins/{skin}");
            // Skin 2 and type 3 give the id ITEM_2_3 and the picture blocks/2_3, so a new skin
            // needs art for each type.
            foreach (int type in BlockTypes)
                icons[$"ITEM_{skin}_{type}"] = Assets.Sprite($"blocks/{skin}_{type}");
        }

        return icons;
    }
}
