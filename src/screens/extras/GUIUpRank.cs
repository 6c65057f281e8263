/*
 * Fills in the rank's picture, at its natural size, and its name; the close button hides the
 * screen and reports to nobody.
 */
namespace Updrop.Screens;

/// <summary>Announces a new rank.</summary>
public sealed class GUIUpRank : GUIBase
{
    public Button btnClose = null!;
    public Image imgRank = null!;
    public Label txtRank = null!;

    public void AssignData(Sprite? rankSprite, string rankName)
    {
        imgRank.Sprite = rankSprite;
        imgRank.UseNaturalSize();
        txtRank.Text = rankName;
    }

    protected override void OnCreate() => OnButtonPressed(btnClose, Hide);
}
