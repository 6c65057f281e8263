namespace Updrop.Desktop;

/// <summary>Where the portrait screen lies in an output of any shape: centred, as large as fits, on whole pixels.</summary>
readonly record struct Viewport(PixelRect Output, PixelRect Area)
{
    /// <summary>Pixels for each screen unit. The axes differ by a rounding, so that the screen fills its area exactly.</summary>
    public Vector2 Scale => new Vector2(Area.Width, Area.Height) / Screen.Size;

    Vector2 Origin => new(Area.Left, Area.Top);

    public static Viewport Fit(int outputWidth, int outputHeight)
    {
        float scale = Math.Min(outputWidth / Screen.Width, outputHeight / Screen.Height);
        int width = Math.Max(1, PixelRect.Round(Screen.Width * scale));
        int height = Math.Max(1, PixelRect.Round(Screen.Height * scale));
        int left = (outputWidth - width) / 2;
        int top = (outputHeight - height) / 2;
        return new(new(0, 0, outputWidth, outputHeight), new(left, top, left + width, top + height));
    }

    public Vector2 ToPixels(Vector2 screenPoint) => Origin + screenPoint * Scale;

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Origin) / Scale;
}
