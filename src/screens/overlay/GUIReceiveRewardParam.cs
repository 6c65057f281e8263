namespace Updrop.Screens;

/// <summary>What the reward popup shows.</summary>
public sealed class GUIReceiveRewardParam
{
    public string? Title;
    public List<GUIRewardItemParam> RewardItems = [];
}
