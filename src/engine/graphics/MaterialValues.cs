namespace Updrop.Engine;

/// <summary>
/// Named values for one visual's material. There is one material, and it heeds two of them: <see cref="TintName"/> multiplies
/// the colour, and <see cref="DissolveName"/> takes the visual from whole (0) to gone (1).
/// </summary>
public sealed class MaterialValues
{
    public const string TintName = "_Color";
    public const string DissolveName = "_DissolveAmount";

    readonly Dictionary<string, Vector4> values = [];

    internal Color Tint =>
        (values.ContainsKey(TintName) ? GetColor(TintName) : Color.White) * Color.White.WithAlpha(1 - GetFloat(DissolveName));

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public Color GetColor(string name)
    {
        Vector4 value = GetVector(name);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void Set(string name, float value) => values[name] = new(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => values[name] = value;

    public void Set(string name, Color value) => values[name] = new(value.R, value.G, value.B, value.A);
}
