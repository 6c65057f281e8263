namespace Updrop.Screens;

/// <summary>A cell that shows one picture at its natural size.</summary>
public class GUIBaseItem : Component
{
    public Image imgItem = null!;

    public void AssignData(Sprite? sprite)
    {
        imgItem.Sprite = sprite;
        imgItem.UseNaturalSize();
    }
}
