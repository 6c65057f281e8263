using Updrop.Game;

namespace Updrop.Screens;

/// <summary>What the reward popup shows.</summary>
public sealed class GUIReceiveRewardParam
{
    public string? Title;
    public List<GUIRewardItemParam> RewardItems = [];

    /// <summary>One framed icon with its amount, and no title.</summary>
    public static GUIReceiveRewardParam Framed(string iconId, int amount)
    {
        var cell = new GUIRewardItemParam
        {
            ItemSprite = QuickAccessResourceHolder.GetIcon(iconId),
            BGSprite = QuickAccessResourceHolder.GetIcon("FRAME_SKIN"),
            Amount = amount,
        };
        return new() { RewardItems = [cell] };
    }
}
