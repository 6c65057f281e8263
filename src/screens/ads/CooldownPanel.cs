using Updrop.Foundation;

namespace Updrop.Screens;

/// <summary>While its offer cools down: a panel with the time left, the button switched off and the pack dimmed.</summary>
public sealed class CooldownPanel(RewardedOffer offer, Button button, Node panel, Label label, IReadOnlyList<Image> pack)
    : ICooldownDisplay
{
    bool? isCoolingDown;

    /// <summary>For a screen that is being shown: sets everything anew, since the last showing's state is stale.</summary>
    public void Refresh()
    {
        isCoolingDown = null;
        Update();
    }

    public void Update()
    {
        int secondsLeft = offer.SecondsLeft;
        bool coolsDown = secondsLeft > 0;
        if (coolsDown != isCoolingDown)
        {
            isCoolingDown = panel.Active = coolsDown;
            button.Interactable = !coolsDown;
            foreach (Image image in pack)
                image.Color = coolsDown ? new(0.5f, 0.5f, 0.5f) : Color.White;
        }

        if (coolsDown)
            label.Text = "Available in: \n " + Utils.GetTimeStringFromSecond(secondsLeft);
    }
}
