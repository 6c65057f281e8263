/*
 * Empties SDL's queue at the start of each frame, before the application steps. Pointer and text
 * events are queued in Input, which that step dispatches, while quit, focus and background changes
 * reach the application at once. Lost or resized window contents are reported to the painter.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>Passes SDL's events on to the application, all of them and in order, so that no click is too quick.</summary>
sealed unsafe class WindowEvents(App app, GameWindow window)
{
    /// <summary>
    /// True from a left press to its release, so that motion without a press is dropped.
    /// </summary>
    bool isPressed;

    public void Dispatch()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                app.Quit();
                break;

            // SDL captures the mouse while a button is down, so these keep coming when a drag leaves the window.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isPressed = e.button.down;
                Point(isPressed ? PointerPhase.Down : PointerPhase.Up, e.button.x, e.button.y);
                break;
            case SDL_EVENT_MOUSE_MOTION when isPressed:
                Point(PointerPhase.Move, e.motion.x, e.motion.y);
                break;

            case SDL_EVENT_TEXT_INPUT:
                Input.QueueText(e.text.GetText() ?? "");
                break;
            // Backspace arrives as a key, not as text, so it is queued as a character to keep its
            // place among the typed ones.
            case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                Input.QueueText("\b");
                break;

            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetWindowFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Minimising enters the background; restoring or maximising leaves it, and the
            // application ignores a repeated state.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetBackground(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;

            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Painter.Invalidate();
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                window.Painter.Reset();
                break;
        }
    }

    void Point(PointerPhase phase, float x, float y)
    {
        var fromTop = window.ToScreen(x, y);
        // The window measures y from the top and Input from the bottom, so y 0 becomes
        // Screen.Height.
        Input.QueuePointer(phase, new(fromTop.X, Screen.Height - fromTop.Y));
    }
}
