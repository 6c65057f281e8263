/*
 * Reads and writes the clipboard through SDL, turning null into empty text.
 */
using static SDL.SDL3;

namespace Updrop.Desktop;

sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
