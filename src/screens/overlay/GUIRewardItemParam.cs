namespace Updrop.Screens;

/// <summary>What one cell of the reward popup shows.</summary>
public class GUIRewardItemParam
{
    public Sprite? ItemSprite;
    public Sprite? BGSprite;

    /// <summary>0 shows no amount.</summary>
    public int Amount;

    /// <summary>Multiplies the icon's natural size.</summary>
    public float ScaleImg = 1;
}
