/*
 * Copies a GUISkinItemParam into the cell's pictures, label and markers, and reports a press with
 * the id of the skin last assigned. The same cell can be assigned again and again, as the
 * inventory does on each redraw.
 */
namespace Updrop.Screens;

/// <summary>One cell of the inventory: an owned skin, with either its equip button or the "equipped" mark.</summary>
public sealed class GUISkinItem : Component
{
    public Image ImgFrame = null!;
    public Image ImgSkin = null!;
    public Label TxtName = null!;
    public Button BtnEquipped = null!;
    public Node EquippedLabelTranform = null!;
    public Node EquipButtonTranform = null!;

    Action<int>? onEquipped;

    public int skinID { get; private set; }

    public void AssignEvent(Action<int>? onEquipped) => this.onEquipped = onEquipped;

    public void AssignData(GUISkinItemParam param)
    {
        skinID = param.SkinID;
        ImgSkin.Sprite = param.SkinSprite;
        ImgFrame.Sprite = param.FrameSprite;
        TxtName.Text = param.Name;
        EquippedLabelTranform.Active = param.HasEquipped;
        EquipButtonTranform.Active = !param.HasEquipped;
    }

    /// <summary>
    /// The listener reads the action and the id only when pressed, so both may be assigned or
    /// changed afterwards.
    /// </summary>
    protected override void OnCreate() => BtnEquipped.SetListener(onEquippedSkin);

    void onEquippedSkin() => onEquipped?.Invoke(skinID);
}
