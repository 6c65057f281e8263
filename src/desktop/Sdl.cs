using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

static unsafe class Sdl
{
    public static bool IsSoftware(SDL_Renderer* renderer) => SDL_GetRendererName(renderer) == "software";

    /// <summary>SDL reports a failure with a null pointer and leaves the reason to be asked for.</summary>
    public static T* Require<T>(T* created, string what) where T : unmanaged =>
        created != null ? created : throw new InvalidOperationException($"Cannot create {what}: {SDL_GetError()}");
}
