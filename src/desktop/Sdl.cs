using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>SDL reports a failure with a null pointer and leaves the reason to be asked for.</summary>
static unsafe class Sdl
{
    public static T* Require<T>(T* created, string what) where T : unmanaged =>
        created != null ? created : throw new InvalidOperationException($"Cannot create {what}: {SDL_GetError()}");
}
