namespace Updrop.Engine;

/// <summary>Plays one clip at a time, in real time. It falls silent when it stops running.</summary>
public sealed class AudioSource : Component
{
    IVoice? voice;
    double endsAt;

    /// <summary>Takes effect at the next <see cref="Play"/>, as does <see cref="Loop"/>.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; init; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.SetVolume(field);
        }
    } = 1;

    /// <summary>Told by the clock and not by the device, so that it reads the same without one.</summary>
    public bool IsPlaying => voice is not null && Clock.RealTime < endsAt;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        voice = App.Current.Host.Audio.Play(Clip, Volume, Loop);
        endsAt = Loop ? double.PositiveInfinity : Clock.RealTime + Clip.Length;
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}
