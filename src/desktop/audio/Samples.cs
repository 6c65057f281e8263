using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>A WAV file's contents, in SDL's memory.</summary>
sealed unsafe class Samples : IDisposable
{
    readonly byte* data;

    Samples(SDL_AudioSpec format, byte* data, int bytes)
    {
        Format = format;
        this.data = data;
        Bytes = bytes;
    }

    public SDL_AudioSpec Format { get; }
    public int Bytes { get; }
    public int BytesPerSecond => SDL_AUDIO_FRAMESIZE(Format) * Format.freq;

    /// <returns>Null, with the reason in <c>SDL_GetError</c>, if the file cannot be read.</returns>
    public static Samples? Load(string path)
    {
        SDL_AudioSpec format;
        byte* data;
        uint bytes;
        return SDL_LoadWAV(path, &format, &data, &bytes) ? new Samples(format, data, (int)bytes) : null;
    }

    /// <summary>Queues the samples without copying them, so they must outlive the stream.</summary>
    public bool AppendTo(SDL_AudioStream* stream) => Bytes > 0 && SDL_PutAudioStreamDataNoCopy(stream, (nint)data, Bytes, null, 0);

    public void Dispose() => SDL_free(data);
}
