using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>Reads each reward that the reward popup presents, also one that the next replaces within the same frame.</summary>
sealed class RewardReader
{
    readonly List<Reward> unread = [];
    readonly GUIReward popup;
    GUIRewardItem? filling;

    public RewardReader(GUIReward popup)
    {
        this.popup = popup;
        Template<GUIRewardItem> cell = popup.templateReward;
        popup.templateReward = new(() => cell.Build().With(new CellProbe(this)));
    }

    /// <summary>The rewards since the last call.</summary>
    public Reward[] Take()
    {
        ReadCell();
        Reward[] rewards = [.. unread];
        unread.Clear();
        return rewards;
    }

    void ReadCell()
    {
        if (filling is null)
            return;

        int amount = filling.TxtAmount.Text is ['x', .. var digits] ? int.Parse(digits) : 0;
        unread.Add(new(popup.txtTitle.Text, filling.ImgItem.Sprite!.Name, amount));
        filling = null;
    }

    public sealed record Reward(string? Title, string Picture, int Amount);

    /// <summary>A cell is switched on for each reward, and off before the next.</summary>
    sealed class CellProbe(RewardReader reader) : Component
    {
        protected override void OnEnable() => reader.filling = Node.Get<GUIRewardItem>();

        protected override void OnDisable() => reader.ReadCell();
    }
}
