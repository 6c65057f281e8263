namespace Updrop.Sdk;

/// <summary>The result of a rewarded ad.</summary>
public sealed class VelnorResutlAds
{
    /// <summary>The reward was earned and, where the back end is asked, confirmed.</summary>
    public bool isSuccess;

    /// <summary>The back end's record of the confirmed reward, which can be acknowledged once; empty until confirmed.</summary>
    public VelnorReward? reward;

    public static VelnorResutlAds CreateResultSuccess() => new() { isSuccess = true };

    public static VelnorResutlAds CreateResultFail() => new();

    public override string ToString() => $"AdResult {{ isSuccess = {isSuccess}, rewards = [{reward?.ToString() ?? "null"}] }}";
}
