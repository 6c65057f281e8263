/*
 * Plays sound through SDL's disk driver, which writes the samples to a file instead of a device,
 * and checks what was written. Open sets the hints and makes the Speakers, PlayUntil updates them
 * until the recording meets a condition, and Heard reads that recording back. The folder and the
 * list of errors belong to one test, as xUnit makes a new instance for each.
 */
using System.Runtime.InteropServices;
using SDL;
using Updrop.Desktop;
using static SDL.SDL3;

namespace Updrop.Tests.Desktop;

/// <summary>SDL's choice of driver holds for the whole process, so every test of sound output belongs in this class.</summary>
public sealed class SpeakersTests : IDisposable
{
    const short Level = 8000;
    const int ClipFrames = 3000;

    readonly TempFolder folder = new();
    readonly List<Exception> errors = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_loop_has_no_gap_and_follows_its_volume()
    {
        using (var speakers = Open("disk"))
        {
            var voice = speakers.Play(SteadyClip(), volume: 1, loop: true);
            // 15000 samples are 7500 stereo frames, or two and a half passes through the clip, so
            // the recording crosses the seam of the loop at least twice.
            PlayUntil(speakers, heard => heard.Count(Level) > 5 * ClipFrames);
            voice.SetVolume(0.5f);
            PlayUntil(speakers, heard => heard.Count((short)(Level / 2)) > 5 * ClipFrames);
        }

        // Silence before and after is trimmed, so a zero left inside would show up as a third
        // level.
        Assert.Equal([Level, Level / 2], Heard().AsSpan().Trim((short)0).ToArray().Distinct());
    }

    [Fact]
    public void An_effect_plays_once_to_its_end_and_a_broken_one_is_reported_once()
    {
        using (var speakers = Open("disk"))
        {
            var broken = new AudioClip("broken", folder["broken.wav"], 1);
            speakers.Play(broken, 1, loop: false);
            speakers.Play(broken, 1, loop: true);
            var voice = speakers.Play(SteadyClip(), 1, loop: false);
            // Contains is tested first, so that an empty recording is never indexed; a last sample
            // of zero then means that the clip has ended.
            PlayUntil(speakers, heard => heard.Contains(Level) && heard[^1] == 0);
            speakers.Update();
            voice.SetVolume(0);
            voice.Stop();
        }

        // Each mono frame goes to both channels, hence 2 * 3000 = 6000 samples.
        Assert.Equal(2 * ClipFrames, Heard().Count(sample => sample == Level));
        Assert.Contains("broken.wav", Assert.Single(errors).Message);
    }

    [Fact]
    public void Without_a_device_the_game_runs_silently()
    {
        using var speakers = Open("none");
        speakers.Play(SteadyClip(), 1, loop: true).SetVolume(0.5f);
        speakers.IsPaused = true;
        speakers.Update();

        Assert.Empty(errors);
    }

    Speakers Open(string driver)
    {
        // SDL reads the driver when its audio starts, so the hints are set before Speakers is
        // made; the override priority beats environment variables.
        Hint(SDL_HINT_AUDIO_DRIVER, driver);
        Hint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder["heard.raw"]);
        Hint(SDL_HINT_AUDIO_FORMAT, "S16");
        Hint(SDL_HINT_AUDIO_CHANNELS, "2");
        Hint(SDL_HINT_AUDIO_FREQUENCY, "44100");
        Hint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return new Speakers(errors.Add);

        static void Hint(Utf8String name, string value) =>
            SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
    }

    void PlayUntil(Speakers speakers, Func<ReadOnlySpan<short>, bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        speakers.Update();
        return condition(Heard());
    }, TimeSpan.FromSeconds(30)));

    short[] Heard()
    {
        // SDL may still have the file open for writing, so that must stay shared.
        using var file = File.Open(folder["heard.raw"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = new short[file.Length / sizeof(short)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    /// <summary>A mono WAV file that holds one level throughout, so that any gap shows.</summary>
    AudioClip SteadyClip()
    {
        // Two 16-bit fields share an int, the first in the low half: PCM with one channel, and at
        // the end 2 bytes a frame with 16 bits a sample.
        int[] format = [16, 1 | 1 << 16, 44100, 2 * 44100, 2 | 16 << 16];
        byte[] samples = [.. Enumerable.Repeat(Level, ClipFrames).SelectMany(BitConverter.GetBytes)];
        byte[] data = [.. "data"u8, .. BitConverter.GetBytes(samples.Length), .. samples];
        byte[] wave = [.. "WAVEfmt "u8, .. format.SelectMany(BitConverter.GetBytes), .. data];
        File.WriteAllBytes(folder["steady.wav"], [.. "RIFF"u8, .. BitConverter.GetBytes(wave.Length), .. wave]);
        return new("steady", folder["steady.wav"], ClipFrames / 44100f);
    }
}
