using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>One clip on a stream of its own. SDL converts the streams and mixes them.</summary>
sealed unsafe class Voice : IVoice
{
    // A loop is queued this far ahead, so its seam waits neither for a frame nor for the garbage collector.
    const int LoopSecondsAhead = 5;

    readonly Samples? looped;
    SDL_AudioStream* stream;

    /// <summary>A voice that has ended already.</summary>
    public Voice()
    {
    }

    public Voice(SDL_AudioDeviceID device, Samples samples, float volume, bool loop)
    {
        var format = samples.Format;
        stream = Sdl.Require(SDL_CreateAudioStream(&format, &format), "a sound stream");
        looped = loop ? samples : null;
        SetVolume(volume);
        samples.AppendTo(stream);

        // Otherwise the resampler holds the last samples back, waiting for what follows them.
        if (!loop)
            SDL_FlushAudioStream(stream);

        Update();
        if (!HasEnded && !SDL_BindAudioStream(device, stream))
            Stop();
    }

    public bool HasEnded => stream == null;

    public void SetVolume(float volume)
    {
        if (!HasEnded)
            SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0, 1));
    }

    public void Stop()
    {
        if (!HasEnded)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>Tops a loop up, and ends any other voice that has played out.</summary>
    public void Update()
    {
        if (HasEnded)
            return;

        while (looped is not null && SDL_GetAudioStreamQueued(stream) < LoopSecondsAhead * looped.BytesPerSecond)
        {
            if (!looped.AppendTo(stream))
                break;
        }

        if (SDL_GetAudioStreamQueued(stream) <= 0)
            Stop();
    }
}
