/*
 * Stands in for the audio output by keeping a Voice for each Play call, in order, so that a test
 * can check them later.
 */
namespace Updrop.Headless;

/// <summary>Makes no sound, but remembers what it was asked to play.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    public int CountOf(string clipName) => Voices.Count(voice => voice.Clip.Name == clipName);

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        Voices.Add(new Voice(clip, volume, loop));
        // The caller gets the very object in the list, so a later SetVolume or Stop shows there.
        // Stopped voices stay listed and counted.
        return Voices[^1];
    }

    public sealed class Voice(AudioClip clip, float volume, bool loops) : IVoice
    {
        public AudioClip Clip => clip;
        public bool Loops => loops;
        public float Volume { get; private set; } = volume;
        public bool WasStopped { get; private set; }

        public void SetVolume(float volume) => Volume = volume;

        public void Stop() => WasStopped = true;
    }
}
