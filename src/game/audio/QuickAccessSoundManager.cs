/*
 * Forwards static calls to the audio service that SetSoundManager supplies along with the save
 * data. Bound is null unless both are present, which turns the calls into no-ops. The switches are
 * read only when a sound or track is requested, so switching one off does not silence what already
 * plays.
 */
namespace Updrop.Game;

/// <summary>Reaches the audio service from anywhere and applies the player's two switches. Silent until bound.</summary>
public static class QuickAccessSoundManager
{
    static readonly PerRun<SoundManagerSingleton?> soundManager = new();
    static readonly PerRun<SaveGameManager?> saveGameManager = new();

    public static bool isHaveData => soundManager.Value is not null && saveGameManager.Value is not null;

    static SoundManagerSingleton? Bound => isHaveData ? soundManager.Value : null;

    public static void SetSoundManager(SoundManagerSingleton? manager, SaveGameManager? saveManger)
    {
        soundManager.Value = manager;
        saveGameManager.Value = saveManger;
    }

    public static void PlaySound(string? name, float stopAfter = 0)
    {
        if (saveGameManager.Value is { IsTurnOnSoundEffect: true } && !string.IsNullOrEmpty(name))
            Bound?.PlaySound(name, stopAfter);
    }

    public static void PlayMusic(string name, bool hasEffect)
    {
        // A refused track is not remembered; it needs another call once music is on.
        if (saveGameManager.Value is { IsTurnOnMusic: true })
            Bound?.PlayMusic(name, hasEffect);
    }

    public static void StopSoundLoop(string? name)
    {
        // The effects switch is not checked, so a loop started earlier can still be ended.
        if (!string.IsNullOrEmpty(name))
            Bound?.StopSoundLoop(name);
    }

    public static void PauseSound() => Bound?.PauseSound();

    public static void ResumeSound() => Bound?.ResumeSound();

    public static void StopAllSound() => Bound?.StopAllSound();

    public static void StopMusic() => Bound?.StopMusic();

    public static void Clear() => soundManager.Value = null;
}
