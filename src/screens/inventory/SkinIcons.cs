namespace Updrop.Screens;

/// <summary>The ids under which the icon table holds the pictures of a skin.</summary>
public static class SkinIcons
{
    public static string Portrait(int skin) => $"SKIN_{skin}";

    public static string Frame(bool isEquipped) => isEquipped ? "FRAME_EQUIPPED" : "FRAME_NONE";
}
