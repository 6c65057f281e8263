/*
 * Hands a page's absolute address to SDL and logs a refusal instead of throwing.
 */
using static SDL.SDL3;

namespace Updrop.Desktop;

static class SystemBrowser
{
    public static void Open(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Error($"No browser opened {page}: {SDL_GetError()}");
    }
}
