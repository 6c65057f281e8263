namespace Updrop.Content;

/// <summary>What is drawn in front of what in the world. All of it lies behind the screens.</summary>
static class WorldOrder
{
    public const int Background = 0;
    public const int Furniture = 1;
    public const int Cells = 2;
    public const int Highlight = 3;
    public const int Blocks = 4;
    public const int HeldBlock = 5;
    public const int Effects = 6;
    public const int ComboText = 7;
}
