namespace Updrop.Foundation;

/// <summary>A value that announces its changes.</summary>
public class ObservableValue<T>(T initValue)
{
    T _value = initValue;

    public ObservableValue() : this(default!)
    {
    }

    public event Action<T>? OnValueChanged;

    /// <summary>Setting an equal value does nothing, except that null counts as equal to nothing.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (_value is null || !EqualityComparer<T>.Default.Equals(_value, value))
                ForceSet(value);
        }
    }

    public static implicit operator T(ObservableValue<T>? holder) => holder is null ? default! : holder._value;

    public void ForceSet(T value)
    {
        _value = value;
        OnValueChange();
    }

    public void SetWithoutNotify(T value) => _value = value;

    public void OnValueChange() => OnValueChanged?.Invoke(_value);
}
