namespace Updrop.Screens;

/// <summary>What one cell of the inventory shows.</summary>
public sealed class GUISkinItemParam
{
    public int SkinID;
    public Sprite? FrameSprite;
    public Sprite? SkinSprite;
    public bool HasEquipped;
    public string? Name;
}
