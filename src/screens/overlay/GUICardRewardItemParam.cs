namespace Updrop.Screens;

/// <summary>A reward that is a card with a role.</summary>
public sealed class GUICardRewardItemParam : GUIRewardItemParam
{
    public Sprite? RoleSprite;
}
