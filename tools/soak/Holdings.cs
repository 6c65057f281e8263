namespace Updrop.Tools;

/// <summary>What a player has achieved.</summary>
/// <param name="Skins">One digit for each skin, in rising order.</param>
readonly record struct Holdings(int Gold, string Skins, int BestScore)
{
    public static Holdings OfNewPlayer => new(Gold: 0, Skins: "0", BestScore: 0);

    public static Holdings Of(int gold, IEnumerable<int> skins, int bestScore) =>
        new(gold, string.Concat(skins.Order()), bestScore);

    public Holdings WithSkin(char skin) => this with { Skins = string.Concat((Skins + skin).Order()) };
}
