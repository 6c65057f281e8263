using System.Text.RegularExpressions;

namespace Updrop.Foundation;

/// <summary>
/// Draws words as pictures: between <c>&lt;ts&gt;</c> and <c>&lt;/ts&gt;</c>, a sprite's name stands for the sprite.
/// </summary>
public static partial class TextUtils
{
    public const string PATTERN = "<ts>.*?</ts>";

    public static void SetTextSprite(this Label textMesh, string text) => textMesh.Text = ConvertTextSprite(text, textMesh);

    public static string ConvertTextSprite(string text, Label textMesh) => textMesh.Sprites is { } sprites && Spans().IsMatch(text)
        ? Spans().Replace(text, span => InsertTags(WithoutMarkers(span.Value), sprites, 0))
        : WithoutMarkers(text);

    // A later name is looked for only in what the earlier ones left over, never inside a tag that was put in for them.
    static string InsertTags(string text, IReadOnlyList<(string Name, Sprite Sprite)> sprites, int index)
    {
        if (index == sprites.Count || text.Length == 0)
            return text;

        string name = sprites[index].Name;
        return string.Join($"<sprite name=\"{name}\">", text.Split(name).Select(piece => InsertTags(piece, sprites, index + 1)));
    }

    static string WithoutMarkers(string text) => text.Replace("<ts>", "").Replace("</ts>", "");

    [GeneratedRegex(PATTERN)]
    private static partial Regex Spans();
}
