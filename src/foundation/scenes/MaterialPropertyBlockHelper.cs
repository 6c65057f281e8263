namespace Updrop.Foundation;

/// <summary>Sets material values of one renderer, leaving its other values and all other renderers as they are.</summary>
public static class MaterialPropertyBlockHelper
{
    /// <summary>Takes a float or a colour.</summary>
    public static void SetMaterialProperty<T>(this Visual renderer, string name, T value)
    {
        if (value is float number)
            renderer.Material.Set(name, number);
        else if (value is Color color)
            renderer.Material.Set(name, color);
        else
            Log.Error("Function is not implement yet!");
    }

    /// <summary>Channels above 1 are kept.</summary>
    public static void SetMaterialHDRColorProperty(this Visual renderer, string name, Color color) =>
        renderer.Material.Set(name, new Vector4(color.R, color.G, color.B, color.A));
}
