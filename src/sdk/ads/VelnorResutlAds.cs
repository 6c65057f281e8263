namespace Updrop.Sdk;

/// <summary>The result of a rewarded ad.</summary>
public sealed class VelnorResutlAds
{
    /// <summary>The reward was earned and, where the back end is asked, confirmed.</summary>
    public bool isSuccess;

    /// <summary>No ad flow fills this.</summary>
    public VelnorReward? reward;

    public static VelnorResutlAds CreateResultSuccess() => new() { isSuccess = true };

    public static VelnorResutlAds CreateResultFail() => new();

    public override string ToString() => $"AdResult {{ isSuccess = {isSuccess}, rewards = [{reward?.ToString() ?? "null"}] }}";
}
