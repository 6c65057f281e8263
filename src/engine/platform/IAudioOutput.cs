namespace Updrop.Engine;

public interface IAudioOutput
{
    /// <summary>Starts a clip from its beginning. A voice that does not loop cleans up after itself.</summary>
    IVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One sounding clip. Both operations are harmless after it has ended.</summary>
public interface IVoice
{
    void SetVolume(float volume);
    void Stop();
}
