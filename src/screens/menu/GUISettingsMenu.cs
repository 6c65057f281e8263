/*
 * Shows two switches as tick images and applies each change to the save and the sound at once.
 * Show reads both states from the save manager into fields; a press flips the field, stores it and
 * redraws the tick. The back button only calls Hide, which also starts the save.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The music and sound switches. Each change is saved locally at once, and goes to the account at the hide.</summary>
public sealed class GUISettingsMenu : GUIBase
{
    public Button _backButton = null!;
    public Button _musicButton = null!;
    public Button _sfxButton = null!;
    public Image _tickMusicImg = null!;
    public Image _tickSfxImg = null!;
    public VelnorAdmobNativeAd nativeAdObject = null!;

    bool _musicState;
    bool _sfxState;

    /// <summary>
    /// Fetched on first use, so the screen needs no Initialize of its own.
    /// </summary>
    SaveGameManager saveGameManager => field ??= SingletonManager.Singleton<SaveGameManager>()!;

    public static void Check(Image image, bool on) => image.Enabled = on;

    public override void Show()
    {
        base.Show();
        AssignData();
    }

    public override void Hide()
    {
        base.Hide();
        // The save is not awaited, so it runs alongside the hide transition.
        saveGameManager.SaveGameData().Forget();
    }

    public void AssignData()
    {
        _sfxState = saveGameManager.IsTurnOnSoundEffect;
        _musicState = saveGameManager.IsTurnOnMusic;
        Check(_tickSfxImg, _sfxState);
        Check(_tickMusicImg, _musicState);
        nativeAdObject.RequestNativeAd(null, null);
    }

    public void MusicButtonPressed()
    {
        // One expression flips the field and stores the same value, so the two cannot drift apart
        // here.
        saveGameManager.IsTurnOnMusic = _musicState = !_musicState;
        if (_musicState)
            QuickAccessSoundManager.PlayMusic(SoundDefine.BGM_GAME, true);
        else
            QuickAccessSoundManager.StopMusic();

        Check(_tickMusicImg, _musicState);
    }

    public void SfxButtonPressed()
    {
        saveGameManager.IsTurnOnSoundEffect = _sfxState = !_sfxState;
        // Switching off silences what is already playing; switching on starts nothing.
        if (!_sfxState)
            QuickAccessSoundManager.StopAllSound();

        Check(_tickSfxImg, _sfxState);
    }

    public void BackButtonPressed() => Hide();

    protected override void OnFirstFrame()
    {
        OnButtonPressed(_musicButton, MusicButtonPressed);
        OnButtonPressed(_sfxButton, SfxButtonPressed);
        OnButtonPressed(_backButton, BackButtonPressed);
    }
}
