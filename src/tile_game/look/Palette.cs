/*
 * Names the colours the screens share; the accents are read from the tiles' table at each use, so
 * changing a tile colour also recolours buttons and badges.
 */
namespace Updrop.TileGame;

/// <summary>Slate and white, with the tiles' own colours as the only accents.</summary>
static class Palette
{
    public static Color Page => Color.Hex(0x232B3E);
    public static Color Well => Color.Hex(0x151A28);
    public static Color Panel => Color.Hex(0x2D374F);
    public static Color Raised => Color.Hex(0x44516F);
    public static Color Scrim => Color.Hex(0x121724, 0.84f);
    public static Color Muted => Color.Hex(0xA4B0CC);

    /// <summary>
    /// The table needs at least four entries, in this order.
    /// </summary>
    public static Color Blue => TileColor.Table[0];
    public static Color Green => TileColor.Table[1];
    public static Color Red => TileColor.Table[2];
    public static Color Amber => TileColor.Table[3];
}
