using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>The connection to the desktop, which windows and the clipboard need.</summary>
sealed unsafe class Display : IDisposable
{
    // The rest of the desktop is left to the window's title bar and borders.
    const float ShareOfDesktop = 0.95f;

    /// <exception cref="LaunchException">There is none.</exception>
    public Display()
    {
        SDL_SetAppMetadata(GameWindow.Title, typeof(Display).Assembly.GetName().Version?.ToString(3), Wiring.ApplicationId);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Through XInput2 a quick click arrives twice under window managers that intercept clicks to move the focus.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoScreen())
            throw new LaunchException(ExitCode.NoDisplay, "Cannot open a window: no display is available.");

        // X11 shows pixels from memory by itself. Left alone, SDL would load OpenGL for that, even for the software renderer.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    /// <summary>A window size, enlarged by the desktop's scaling and then shrunk to what fits.</summary>
    public Vector2 Fit(Vector2 size)
    {
        var primary = SDL_GetPrimaryDisplay();
        size *= Math.Max(1, SDL_GetDisplayContentScale(primary));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(primary, &desktop))
            size *= Math.Min(1, ShareOfDesktop * Math.Min(desktop.w / size.X, desktop.h / size.Y));
        return size;
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

    /// <summary>Left to choose, SDL settles for a driver that shows nothing, and the game would run unseen for ever.</summary>
    static bool FellBackToNoScreen() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
        && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
}
