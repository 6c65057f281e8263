namespace Updrop.Engine;

/// <summary>The portrait surface that everything is laid out on. The host scales it to the window.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
}
