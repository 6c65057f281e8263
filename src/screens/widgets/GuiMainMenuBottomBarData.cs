/*
 * Carries the screen width to the bottom bar, along with an id.
 */
namespace Updrop.Screens;

public sealed class GuiMainMenuBottomBarData : IData
{
    public string UiId = "";
    public float ScreenWidth;

    public void Dispose()
    {
    }
}
