namespace Updrop.Foundation;

public static partial class Utils
{
    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");

    public static Vector3 GetTopRightScreenPosition() => MainCamera.ViewportToWorld(new(1, 1, 0)) with { Z = 0 };

    public static Vector3 GetBottomLeftScreenPosition() => MainCamera.ViewportToWorld(Vector3.Zero) with { Z = 0 };

    /// <summary>A point behind the camera comes out mirrored.</summary>
    public static Vector2 GetScreenPoint(Vector3 worldPos, Camera? mainCamera = null)
    {
        Vector3 point = (mainCamera ?? MainCamera).WorldToScreen(worldPos);
        return point.Z < 0 ? -point.XY() : point.XY();
    }

    /// <summary>Whether a point is in front of the camera and in its view, widened on each side by shares of its size.</summary>
    public static bool CheckInScreen(Vector3 position, Camera? mainCamera = null, float horOffset = 0, float verOffset = 0)
    {
        Vector3 point = (mainCamera ?? MainCamera).WorldToViewport(position);
        return point.Z > 0 && point.X > -horOffset && point.X < 1 + horOffset && point.Y > -verOffset && point.Y < 1 + verOffset;
    }

    /// <summary>Whether the canvas shows all four corners of a box. Every canvas shows the whole screen, edges included.</summary>
    public static bool CheckRecTransformIntoScreen(Box rectTransform, Canvas mainCanvas) =>
        rectTransform.WorldCorners().All(corner => ScreenSpace.Area.Contains(corner.XY()));

    /// <summary>Despite its name, the number of direct children that are switched on.</summary>
    public static int GetRecTransformIntoScreen(Node rectTransform) => rectTransform.Children.Count(child => child.Active);

    /// <summary>Places a child of <paramref name="canvasRect"/> over a point of the world.</summary>
    public static void ConvertFromWorldToScreenSpaceGUI(
        Node convertObject, Box canvasRect, Vector3 worldPos, Camera? mainCamera = null)
    {
        Vector3 point = ScreenSpace.IsInterface(canvasRect) ? (mainCamera ?? MainCamera).WorldToScreen(worldPos) : worldPos;
        convertObject.LocalPosition = canvasRect.WorldToLocal(point) with { Z = 0 };
    }

    /// <summary>A pointer that only hovers is no touch.</summary>
    public static bool GetIsTouchOnGUI() => Input.IsPointerHeld && Input.InterfaceAt(Input.PointerPosition).Count > 0;

    public static bool GetIsTouchOnRaycastTargetGUI() =>
        Input.InterfaceAt(Input.PointerPosition).Exists(hit => hit.Node.Get<Image>() is { BlocksPointer: true });

    /// <summary>A 2 × 2 placeholder.</summary>
    public static Sprite CreateTextureNone() => new()
    {
        Name = "none",
        Size = new(2, 2),
        Pixels = [Color.White.WithAlpha(0.5f), Color.Clear, Color.White, Color.Black],
    };

    public static float GetRatioDevice() => Screen.Height / Screen.Width;

    /// <summary>Fails wherever there is no Android runtime.</summary>
    public static int GetAndroidSdkVersion()
    {
        using IAndroidClass version = Services.Get<IAndroidBridge>().OpenClass("android.os.Build$VERSION");
        return version.GetStatic<int>("SDK_INT");
    }
}
