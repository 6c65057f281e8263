/*
 * Projects a box's corners to the screen and counts those inside it; both visibility tests only
 * compare that count.
 */
namespace Updrop.Foundation;

/// <summary>How much of a box is on the screen, judged by its corners.</summary>
public static class RendererExtensions
{
    public static bool WorldSpaceOverlaps(Box overlaping, Box overlaped) => overlaping.WorldSpaceOverlaps(overlaped);

    /// <summary>
    /// A box under a Canvas already has screen coordinates, so the camera affects only boxes in the
    /// world.
    /// </summary>
    public static int CountCornersVisibleFrom(this Box rectTransform, Camera camera) =>
        rectTransform.WorldCorners().Count(corner => ScreenSpace.Shows(ScreenSpace.Project(rectTransform, corner, camera)));

    public static bool IsFullyVisibleFrom(this Box rectTransform, Camera camera) =>
        rectTransform.CountCornersVisibleFrom(camera) == 4;

    public static bool IsVisibleFrom(this Box rectTransform, Camera camera) => rectTransform.CountCornersVisibleFrom(camera) > 0;
}
