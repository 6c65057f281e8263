namespace Updrop.Screens;

/// <summary>A badge that is there, and glows, while its offer is available.</summary>
public sealed class CooldownBadge(RewardedOffer offer, Node badge, ParticleEmitter glow) : ICooldownDisplay
{
    bool isAdRewardAvailable;

    public void Update()
    {
        // The screen may have set the badge itself when it was shown, so the flag alone does not tell.
        bool isAvailable = offer.IsAvailable;
        if (isAvailable == isAdRewardAvailable && isAvailable == badge.Active)
            return;

        isAdRewardAvailable = badge.Active = isAvailable;
        if (isAvailable)
            glow.Play();
        else
            glow.Stop();
    }
}
