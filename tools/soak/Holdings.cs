namespace Updrop.Tools;

/// <summary>What a player has achieved.</summary>
/// <param name="Skins">One digit for each skin, in rising order.</param>
readonly record struct Holdings(int Gold, string Skins, int BestScore)
{
    public static Holdings OfNewPlayer => new(Gold: 0, Skins: "0", BestScore: 0);

    public static Holdings Of(int gold, IEnumerable<int> skins, int bestScore) =>
        new(gold, string.Concat(skins.Order()), bestScore);

    public Holdings WithSkin(char skin) => this with { Skins = string.Concat((Skins + skin).Order()) };

    /// <summary>What a merge with another record of the player gives: every skin of both, and the better best score.</summary>
    public Holdings MergedWith(IEnumerable<int> skins, int bestScore) =>
        this with { Skins = string.Concat(Skins.Union(string.Concat(skins)).Order()), BestScore = Math.Max(BestScore, bestScore) };
}
