using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The audio service: effects from a small pool of sources, and one music track.</summary>
public sealed class SoundManagerSingleton : Component, ISingleton
{
    const float FadeOutSeconds = 0.75f;
    const float FadeInSeconds = 1.25f;

    public int initPriority;
    public AudioSource musicSource = null!;

    /// <summary>Receives the effect sources as they are needed.</summary>
    public Node soundObject = null!;

    public AudioConfigDataSO ConfigData = null!;
    public int maxSoundEffectCount = 10;

    readonly Dictionary<string, int> dicCountSound = [];
    readonly List<AudioSource> soundEffectPool = [];
    readonly List<AudioSource> pauseSoundList = [];
    readonly Dictionary<string, AudioSource> audioSourceLoopDic = [];
    Tween? musicFade;

    public int InitPriority => initPriority;

    public async Task InitializeAsync() => await Async.NextFrame();

    public string GetKey() => nameof(SoundManagerSingleton);

    /// <param name="stopAfter">Seconds after which a looping sound stops; 0 leaves that to <see cref="StopSoundLoop"/>.</param>
    public void PlaySound(string name, float stopAfter)
    {
        if (dicCountSound.Values.Sum() >= maxSoundEffectCount || !TryFindProfile(name, out AudioProfile profile))
            return;

        int count = dicCountSound.GetValueOrDefault(name);
        if (profile.LimitPool < count || TakeSource() is not { } source)
            return;

        source.Volume = profile.Volume;
        Start(source, profile);
        dicCountSound[name] = count + 1;

        if (!profile.Loop)
            CallAfter(profile.AudioSource.Length, () => Release(name, loop: null));
        else if (stopAfter != 0)
            CallAfter(stopAfter, () => Release(name, source));
        else
            audioSourceLoopDic[name] = source;
    }

    public void StopSoundLoop(string name)
    {
        if (audioSourceLoopDic.TryGetValue(name, out AudioSource? source))
            StopForGood(source);
        Release(name, loop: null);
    }

    /// <summary>Silences the looping effects. They resume from their beginning, so there is no position to keep.</summary>
    public void PauseSound()
    {
        pauseSoundList.Clear();
        pauseSoundList.AddRange(soundEffectPool.Where(source => source.IsPlaying && source.Loop));
        pauseSoundList.ForEach(source => source.Stop());
    }

    public void ResumeSound()
    {
        pauseSoundList.ForEach(source => source.Play());
        pauseSoundList.Clear();
    }

    public void StopAllSound() => soundEffectPool.ForEach(source => source.Stop());

    /// <param name="hasEffect">Fade the old track out and the new one in.</param>
    public void PlayMusic(string name, bool hasEffect)
    {
        if (!TryFindProfile(name, out AudioProfile profile))
        {
            Log.Error("[Dev Log Error]PlayMusic Error Not Found");
            return;
        }

        musicFade?.Kill();
        if (hasEffect)
        {
            musicFade = new Sequence(this)
                .Then(FadeMusic(0, FadeOutSeconds).OnComplete(() => Start(musicSource, profile)))
                .Then(FadeMusic(profile.Volume, FadeInSeconds));
        }
        else
        {
            musicSource.Volume = profile.Volume;
            Start(musicSource, profile);
        }
    }

    public void StopMusic()
    {
        // A fade that ran on would start the music again.
        musicFade?.Kill();
        musicSource.Stop();
    }

    static void Start(AudioSource source, AudioProfile profile)
    {
        source.Clip = profile.AudioSource;
        source.Loop = profile.Loop;
        source.Play();
    }

    Tween FadeMusic(float volume, float seconds) =>
        Tweens.Value(this, () => musicSource.Volume, value => musicSource.Volume = value, volume, seconds).Eased(Ease.Linear);

    bool TryFindProfile(string name, out AudioProfile profile)
    {
        if (ConfigData.DicAudioProfileData.TryGetValue(name, out profile))
            return true;

        Log.Info($"<color=#FF0000>[Dev Log Error] getAudioClip is NOT Exist : {name}</color>");
        return false;
    }

    // A paused loop keeps its source, or a click made during the pause would be resumed in its place.
    AudioSource? TakeSource()
    {
        AudioSource? source = soundEffectPool.Find(pooled => !pooled.IsPlaying && !pauseSoundList.Contains(pooled));
        if (source is null && soundEffectPool.Count < maxSoundEffectCount)
            soundEffectPool.Add(source = soundObject.Add(new AudioSource()));
        return source;
    }

    void Release(string name, AudioSource? loop)
    {
        if (!dicCountSound.Remove(name, out int count))
            return;

        if (count > 1)
            dicCountSound[name] = count - 1;
        if (loop is not null)
            StopForGood(loop);
    }

    void StopForGood(AudioSource source)
    {
        source.Stop();
        pauseSoundList.Remove(source);
    }
}
