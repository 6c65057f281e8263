using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Content;

/// <summary>How each sound is played. The volumes leave room for the music and three effects at once.</summary>
static class SoundTable
{
    public static AudioConfigDataSO Build()
    {
        var table = new DicAudioProfile { [SoundDefine.BGM_GAME] = new(Assets.Clip(SoundDefine.BGM_GAME), 0.5f) { Loop = true } };

        // Counts are not released during a pause, so the buttons of the pause popup need a generous limit.
        Effect(SoundDefine.SFX_CLICK, volume: 0.6f, atOnce: 8);
        Effect(SoundDefine.SFX_TOGGLE, volume: 0.6f, atOnce: 2);
        Effect(SoundDefine.SFX_JUMP, volume: 0.6f, atOnce: 2);
        Effect(SoundDefine.SFX_SCORE, volume: 0.6f, atOnce: 2);
        Effect(SoundDefine.SFX_MATCH, volume: 0.7f, atOnce: 3);
        Effect(SoundDefine.SFX_REWARD, volume: 0.7f, atOnce: 3);
        Effect(SoundDefine.SFX_LOSE, volume: 0.7f, atOnce: 1);
        return new() { DicAudioProfileData = table };

        void Effect(string name, float volume, int atOnce) =>
            table[name] = new(Assets.Clip(name), volume) { LimitPool = atOnce - 1 };
    }
}
