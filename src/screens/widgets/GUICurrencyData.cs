/*
 * Carries a currency's icon to its counter; disposing it drops the sprite reference.
 */
namespace Updrop.Screens;

public sealed class GUICurrencyData : IData
{
    public Sprite? SpriteCurrency;

    public void Dispose() => SpriteCurrency = null;
}
