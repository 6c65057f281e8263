/*
 * Holds sound names as constants whose values repeat their identifiers; a changed value needs the
 * same change in the audio table's entry.
 */
namespace Updrop.Foundation;

/// <summary>The names in the audio table.</summary>
public static class SoundDefine
{
    public const string SFX_CLICK = "SFX_CLICK";
    public const string SFX_TOGGLE = "SFX_TOGGLE";
    public const string BGM_GAME = "BGM_GAME";
    public const string SFX_JUMP = "SFX_JUMP";
    public const string SFX_REWARD = "SFX_REWARD";
    public const string SFX_LOSE = "SFX_LOSE";
    public const string SFX_SCORE = "SFX_SCORE";
    public const string SFX_MATCH = "SFX_MATCH";
}
