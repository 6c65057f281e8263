using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>The system's default sound device, or silence if there is none.</summary>
public sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    readonly Dictionary<string, Samples?> samplesByPath = [];
    readonly List<Voice> voices = [];
    readonly Action<Exception> reportError;
    readonly SDL_AudioDeviceID device;

    public Speakers(Action<Exception> reportError)
    {
        this.reportError = reportError;
        AlsaMessages.Mute();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
    }

    /// <summary>Holds every voice where it is. Effects started meanwhile are dropped, or they would pile up.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (value != field && HasDevice)
                _ = value ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);
            field = value;
        }
    }

    bool HasDevice => device != default;

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!HasDevice || (IsPaused && !loop) || SamplesOf(clip) is not { } samples)
            return new Voice();

        var voice = new Voice(device, samples, volume, loop);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Call once a frame: it keeps the loops going and frees the voices that have ended.</summary>
    public void Update()
    {
        foreach (var voice in voices)
            voice.Update();
        voices.RemoveAll(static voice => voice.HasEnded);
    }

    public void Dispose()
    {
        foreach (var voice in voices)
            voice.Stop();
        foreach (var samples in samplesByPath.Values)
            samples?.Dispose();
        samplesByPath.Clear();

        if (HasDevice)
            SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    Samples? SamplesOf(AudioClip clip)
    {
        if (samplesByPath.TryGetValue(clip.Path, out var samples))
            return samples;

        samples = samplesByPath[clip.Path] = Samples.Load(clip.Path);
        if (samples is null)
            reportError(new AssetException(clip.Path, SDL_GetError() ?? "it cannot be read"));
        return samples;
    }
}
