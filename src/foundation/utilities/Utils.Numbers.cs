namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>Keeps some decimals, rounding down.</summary>
    public static float RoundToFloat(float value, int numberDecimal)
    {
        double factor = Math.Pow(10, numberDecimal);
        return (float)(Math.Floor(value * factor) / factor);
    }

    /// <summary>Keeps two decimals, rounding towards zero.</summary>
    public static float RoundFloatTo2Digit(float value) => MathF.Truncate(value * 100) / 100;

    /// <summary>Halves go to the even neighbour. Asking for no decimals leaves the value as it is.</summary>
    public static float Round(float value, int decimalDigits)
    {
        if (decimalDigits <= 0)
            return value;

        float factor = MathF.Pow(10, decimalDigits);
        return MathF.Round(value * factor) / factor;
    }

    public static float ConvertPixelToUnit(int pixelUnit) => ConvertPixelToUnit((float)pixelUnit);

    public static float ConvertPixelToUnit(float pixelUnit) => pixelUnit / Sprite.UnitsPerWorldUnit;

    public static float ConvertValueOnTimeToValueOnFrames(float value, float FPS) => value / FPS;

    public static float ConvertPercentToUnit(float percent) => percent / 100;

    /// <summary>Equal parts, then what is left over: 10 by 3 gives 3, 3, 3, 1.</summary>
    public static List<int> SplitDataToList(int totalValue, int minimumValue)
    {
        int count = minimumValue == 0 ? 0 : Math.Max(0, totalValue / minimumValue);
        List<int> parts = [.. Enumerable.Repeat(minimumValue, count)];
        int rest = totalValue - count * minimumValue;
        if (rest > 0)
            parts.Add(rest);

        return parts;
    }
}
