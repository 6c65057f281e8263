using System.Globalization;

namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>Joins the texts; a null one adds nothing.</summary>
    public static string CreateStrings(params string?[] strs) => string.Concat(strs);

    /// <summary>As "1,234,567". Debts are not grouped.</summary>
    public static string GetCurrency1kFormat(long money) =>
        money.ToString(money < 1000 ? "0" : "0,0", CultureInfo.InvariantCulture);

    /// <summary>From 10,000 on, the three leading digits and a letter: "12.3K", "999K", "2.5B".</summary>
    public static string FormatNumber(long num)
    {
        if (num <= 9999)
            return num.ToString(CultureInfo.InvariantCulture);

        long step = 1;
        while (num / step >= 1000)
            step *= 10;

        decimal leading = num / step * step;
        return leading switch
        {
            >= 1e9m => $"{leading / 1e9m:0.##}B",
            >= 1e6m => $"{leading / 1e6m:0.##}M",
            _ => $"{leading / 1e3m:0.##}K",
        };
    }

    public static string GetDecimalFormat(string input) => input.Contains('.') ? "N2" : "N0";

    /// <summary>Grouped, with two decimals if the amount stores any (as 12.0 does) and with none otherwise.</summary>
    public static string FormatDecimalString(decimal money) =>
        money.ToString(GetDecimalFormat(money.ToString(CultureInfo.InvariantCulture)), CultureInfo.CurrentCulture);

    /// <summary>As "RRGGBB".</summary>
    public static string ColorToHex(Color color)
    {
        return Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B)]);

        static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
    }

    public static string CreateRichTextColorString(string? text, Color color) => CreateRichTextColorString(text, ColorToHex(color));

    public static string CreateRichTextColorString(string? text, string hexColor) =>
        CreateStrings("<color=#", hexColor, ">", text, "</color>");

    public static void LogFormat(string? text, Color color) => Log.Info(CreateRichTextColorString(text, color));

    public static float ParseToFloat(string? value, float defaultValue) => ParseFloat(value) ?? defaultValue;

    /// <summary>Also reads percentages: "50%" is 0.5. A text that is no number is logged and gives 0.</summary>
    public static float ParseToFloat(string value)
    {
        bool isPercent = value.EndsWith('%');
        string digits = isPercent ? value.Replace("%", "") : value;
        if (ParseFloat(digits) is { } number)
            return isPercent ? ConvertPercentToUnit(number) : number;

        Log.Error($"ERROR : PARSE {digits}TO FLOAT");
        return 0;
    }

    static float? ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out float number) ? number : null;
}
