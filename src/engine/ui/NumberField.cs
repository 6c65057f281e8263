namespace Updrop.Engine;

/// <summary>A whole number, not negative, that takes typed digits from a click on it until a press anywhere else.</summary>
/// <param name="caret">Shown while digits are taken.</param>
public sealed class NumberField(Label label, Node caret, Func<int> get, Action<int> set) : Component, IClickHandler
{
    /// <summary>The largest number that has room for one more digit, whichever it is.</summary>
    const int RoomForADigit = 99_999_999;

    void IClickHandler.OnClick() => SetEditing(true);

    protected internal override void OnEnable()
    {
        SetEditing(false);
        ShowValue();
    }

    protected internal override void OnUpdate()
    {
        if (caret.Active && Input.IsPointerHeld && !Box.WorldRect.Contains(Input.PointerPosition))
            SetEditing(false);
    }

    protected internal override void OnDisable() => SetEditing(false);

    void SetEditing(bool isEditing)
    {
        caret.Active = isEditing;
        Input.Typed -= Take;
        if (isEditing)
            Input.Typed += Take;
    }

    void Take(char character)
    {
        int value = get();
        if (character == '\b')
            set(value / 10);
        else if (char.IsAsciiDigit(character) && value <= RoomForADigit)
            set(value * 10 + (character - '0'));

        ShowValue();
    }

    void ShowValue() => label.Text = $"{get()}";
}
