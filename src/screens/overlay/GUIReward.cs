/*
 * Fills a popup with reward cells and reveals them through a timed routine. AssignData has to come
 * before Show: it fills the cells, sets the count that the routine walks and hides the close
 * button, which the routine brings back at its end.
 */
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>The reward popup. It reveals its cells one by one and only then offers its close button.</summary>
public sealed class GUIReward : GUIBase
{
    const double SecondsPerCell = 0.2;
    const double SecondsToAdmire = 1;

    public Label txtTitle = null!;
    public Box itemContainer = null!;
    public Button btnClose = null!;
    public ParticleEmitter glowParticle = null!;
    public Template<GUIRewardItem> templateReward = null!;

    /// <summary>
    /// Grows to the longest reward list so far and is reused, so it may hold more cells than
    /// numReward; the surplus stays inactive.
    /// </summary>
    readonly List<GUIRewardItem> itemList = [];
    int numReward;
    Routine? reveal;

    public void AssignData(GUIReceiveRewardParam param)
    {
        itemList.ForEach(cell => cell.Node.Active = false);
        txtTitle.Text = param.Title;
        numReward = param.RewardItems.Count;
        for (int i = 0; i < numReward; i++)
        {
            if (i == itemList.Count)
                itemList.Add(templateReward.Create(itemContainer));

            itemList[i].Node.Active = true;
            itemList[i].AssignData(param.RewardItems[i]);
        }

        btnClose.Node.Active = false;
    }

    public override void Show()
    {
        base.Show();
        glowParticle.Play();
        // Without this, a second Show would leave two routines playing the same cells.
        reveal?.Stop();
        reveal = StartRoutine(Revealing());
    }

    public override void Hide()
    {
        base.Hide();
        glowParticle.Stop();
    }

    IEnumerable<Wait> Revealing()
    {
        yield return Wait.Frame;
        for (int i = 0; i < numReward; i++)
        {
            itemList[i].PlayEffect();
            QuickAccessSoundManager.PlaySound(SoundDefine.SFX_REWARD, 0);
            yield return Wait.RealSeconds(SecondsPerCell);
        }

        // With three cells the button comes about 3 * 0.2 + 1 = 1.6 seconds after the first
        // reveal.
        yield return Wait.RealSeconds(SecondsToAdmire);
        btnClose.Node.Active = true;
    }
}
