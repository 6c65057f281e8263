namespace Updrop.Foundation;

/// <summary>The ids of the two currencies.</summary>
public static class ResourceId
{
    public const string GOLD = "GOLD";
    public const string DIAMOND = "DIAMOND";
}
