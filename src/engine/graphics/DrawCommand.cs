namespace Updrop.Engine;

/// <summary>
/// One thing for the host to draw: a sprite, a text run or, with neither, a flat rectangle. A frame is a list of these, back
/// to front. Unlike the rest of the engine they count from the top left of the screen, with y growing downwards.
/// </summary>
/// <param name="Size">
/// The size at rest in screen units, which is the size to rasterise at. Scaling that is only animation goes into
/// <paramref name="Placement"/>, so it never makes a new texture. Unused for text.
/// </param>
/// <param name="SliceScale">Screen units for each of the sprite's own units in its sliced margins.</param>
/// <param name="Placement">
/// Maps the rectangle from (0, 0) to <paramref name="Size"/> onto the screen. For text, (0, 0) is the baseline's left end.
/// </param>
public readonly record struct DrawCommand(
    Sprite? Sprite, TextRun? Text, Vector2 Size, float SliceScale, Matrix3x2 Placement, Color Tint);
