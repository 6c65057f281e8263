namespace Updrop.Desktop;

/// <summary>What a texture shows: a text, or a sprite at a size in pixels.</summary>
readonly record struct TextureKey(Sprite? Sprite, TextRun? Text, int Width = 0, int Height = 0, float SliceScale = 0);
