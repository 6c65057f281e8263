namespace Updrop.Sdk;

/// <summary>Hides its node once the user record shows that the account has no advertising keys.</summary>
public sealed class ShowHideAds : Component
{
    protected override void OnEnable() => StartRoutine(Decide());

    IEnumerable<Wait> Decide()
    {
        yield return Wait.Until(static () => VelnorSupport.GetUser() is not null);
        Node.Active = VelnorSupport.IsHasAds;
    }
}
