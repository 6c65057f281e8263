using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>The native window and the renderer that draws into it.</summary>
sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Updrop";

    const int IconSide = 128;
    const float AssumedRefreshRate = 60;

    static readonly Vector2 PreferredSize = Screen.Size / 2;

    // The smallest window in which the look tests hold every text readable and every button easy to hit. A desktop too small
    // for it gets the size that the window opened at.
    static readonly Vector2 SmallestSize = Screen.Size * 0.375f;

    // Enough for the damage of a busy frame, on the stack.
    const int MaxChangedRects = 256;

    readonly SDL_Window* window;
    readonly SDL_Renderer* renderer;
    readonly bool isSoftware;
    bool wantsVSync;

    /// <exception cref="LaunchException">The display gives us no window.</exception>
    public GameWindow(Display display, Action<Exception> reportError)
    {
        var size = PixelRect.Nearest(Vector2.Zero, display.Fit(PreferredSize));
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, size.Width, size.Height, flags);
        renderer = window == null ? null : RendererChoice.Create(window);
        if (renderer == null)
        {
            string? reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new LaunchException(ExitCode.NoDisplay, $"Cannot open a window: {reason}");
        }

        var smallest = PixelRect.Nearest(Vector2.Zero, Vector2.Min(SmallestSize, new(size.Width, size.Height)));
        SDL_SetWindowMinimumSize(window, smallest.Width, smallest.Height);
        Painter = new Painter(renderer, reportError);
        isSoftware = Sdl.IsSoftware(renderer);
    }

    public Painter Painter { get; }

    /// <summary>Whether presenting a frame waits for the display.</summary>
    public bool IsVSynced { get; private set; }

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : AssumedRefreshRate;
        }
    }

    public void SetVSync(bool on)
    {
        if (on == wantsVSync)
            return;

        // For the software renderer SDL only imitates it, partly by spinning.
        wantsVSync = on;
        IsVSynced = !Sdl.IsSoftware(renderer) && SDL_SetRenderVSync(renderer, on ? 1 : 0) && on;
    }

    public void SetTextInput(bool on)
    {
        if (on != SDL_TextInputActive(window))
            _ = on ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void SetIcon(Sprite icon)
    {
        using var raster = SpriteRasteriser.Rasterise(icon, IconSide, IconSide, marginScale: 1);
        using var bitmap = raster.WithStraightAlpha();
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>From window coordinates, which on a dense display are not pixels, to screen units from the top left.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return Viewport.Fit(width, height).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
    }

    public void Show(ReadOnlySpan<DrawCommand> frame)
    {
        if (!Painter.Paint(frame))
            return;

        if (!isSoftware)
        {
            SDL_RenderPresent(renderer);
            return;
        }

        // The software renderer draws into the window's surface, and presenting it would send the whole of it to the display,
        // as a graphics card's frame is. Sending only what changed spares the display server, and a compositor behind it.
        SDL_FlushRenderer(renderer);
        var changed = Painter.Changed;
        Span<SDL_Rect> rects = changed.Length <= MaxChangedRects ? stackalloc SDL_Rect[changed.Length] : new SDL_Rect[changed.Length];
        for (int i = 0; i < changed.Length; i++)
            rects[i] = changed[i].ToSdl();
        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
    }

    public void Dispose()
    {
        Painter.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
    }
}
