/*
 * Shows an amount that arrives as ready text and passes presses of its button to a single
 * callback. AssignEvent replaces that callback, while the button itself stays subscribed from
 * OnCreate to OnDestroy.
 */
namespace Updrop.Screens;

/// <summary>A counter of one currency, with a button for getting more.</summary>
public sealed class GUICurrencyItem : Component
{
    public Label textCurrency = null!;
    public Image imageCurrency = null!;
    public Button moreBtn = null!;

    Action? onClickMore;

    public void UpdateText(string _str) => textCurrency.Text = _str;

    /// <summary>
    /// Null or another kind of data leaves the icon as it was.
    /// </summary>
    public void SetData(IData? _currencyData)
    {
        if (_currencyData is GUICurrencyData data)
            imageCurrency.Sprite = data.SpriteCurrency;
    }

    public void AssignEvent(Action? action) => onClickMore = action;

    protected override void OnCreate() => moreBtn.Clicked += ClickMore;

    protected override void OnDestroy()
    {
        onClickMore = null;
        moreBtn.Clicked -= ClickMore;
    }

    void ClickMore() => onClickMore?.Invoke();
}
