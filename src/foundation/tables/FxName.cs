namespace Updrop.Foundation;

/// <summary>The keys in the effect table.</summary>
public static class FxName
{
    public const string Explosion = "Explosion";
}
