using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>Tells a screen when the account's diamond balance rises.</summary>
public sealed class DiamondWatch(Action onGain) : IDisposable
{
    VelnorUser? followed;
    int curDiamond;

    /// <summary>Follows the user record. After a refused login there is none, so call it again after the next login.</summary>
    public void Follow()
    {
        Dispose();
        followed = VelnorSupport.GetUser();
        if (followed is null)
            return;

        followed.onChangeMoney += onEventGemChange;
        curDiamond = followed.Money;
    }

    public void Dispose()
    {
        if (followed is not null)
            followed.onChangeMoney -= onEventGemChange;
    }

    void onEventGemChange(int value)
    {
        if (value > curDiamond)
            onGain();

        curDiamond = value;
    }
}
