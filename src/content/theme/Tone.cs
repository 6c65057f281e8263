namespace Updrop.Content;

/// <summary>What a button's colour says about it.</summary>
public enum Tone
{
    Plain,
    Primary,
    Reward,
    Danger,
    Special,
}
