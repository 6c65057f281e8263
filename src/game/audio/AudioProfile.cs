namespace Updrop.Game;

/// <summary>How one named sound is played.</summary>
public readonly record struct AudioProfile(AudioClip AudioSource, float Volume)
{
    public float TimeEnd { get; init; }

    /// <summary>A play is refused while more than this many of the same name are counted, so 1 allows two at once.</summary>
    public float LimitPool { get; init; }

    public bool Loop { get; init; }
}
