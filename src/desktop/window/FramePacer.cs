using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>Holds the loop to a frame rate by sleeping, and times the frames.</summary>
public sealed class FramePacer
{
    const double NanosecondsPerSecond = 1e9;

    ulong frameStart = SDL_GetTicksNS();
    ulong due = SDL_GetTicksNS();

    /// <summary>Starts a frame and returns the seconds since the last one started.</summary>
    public float BeginFrame()
    {
        ulong previous = frameStart;
        frameStart = SDL_GetTicksNS();
        return (float)((frameStart - previous) / NanosecondsPerSecond);
    }

    public void SleepUntilNextFrame(float framesPerSecond)
    {
        // Counting from when the frame was due makes up for oversleeping, but a late frame earns no burst of quick ones.
        ulong now = SDL_GetTicksNS();
        due = Math.Max(now, due + (ulong)(NanosecondsPerSecond / framesPerSecond));
        if (due > now)
            SDL_DelayNS(due - now);
    }
}
