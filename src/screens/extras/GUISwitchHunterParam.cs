namespace Updrop.Screens;

/// <summary>The two characters of a switch.</summary>
public sealed class GUISwitchHunterParam
{
    public Sprite? OldHeroSprite;
    public Sprite? NewHeroSprite;
    public Sprite? OldRoleSprite;
    public Sprite? NewRoleSprite;
    public int OldLevel;
    public int NewLevel;
}
