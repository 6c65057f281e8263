using SDL;

namespace Updrop.Desktop;

/// <summary>The textures made for one size of output. Over its budget it drops those that were drawn longest ago.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, Action<Exception> reportError) : IDisposable
{
    // The budget follows the output, since every texture does.
    const int BudgetInScreens = 12;

    // Charged on top of the pixels, which also bounds the number of tiny textures.
    const int OverheadBytes = 1024;

    readonly Dictionary<Key, LinkedListNode<Entry>> entries = [];
    readonly LinkedList<Entry> oldestFirst = [];
    float scale;
    long budget;
    long frame;

    public long Bytes { get; private set; }

    public void Reset(Viewport viewport)
    {
        Dispose();
        scale = viewport.Scale.X;
        budget = BudgetInScreens * (long)viewport.Area.Width * viewport.Area.Height * sizeof(uint);
    }

    public Texture Get(Sprite sprite, int width, int height, float sliceScale) =>
        Get(new Key(sprite, null, width, height, sprite.IsSliced ? sliceScale : 0));

    public Texture Get(TextRun text) => Get(new Key(null, text, 0, 0, 0));

    /// <summary>Trims to the budget, but spares what this frame drew: the next one would only make it again.</summary>
    public void EndFrame()
    {
        while (Bytes > budget && oldestFirst.First!.Value.LastFrame != frame)
            DropOldest();
        frame++;
    }

    public void Dispose()
    {
        while (oldestFirst.Count > 0)
            DropOldest();
    }

    Texture Get(Key key)
    {
        if (entries.TryGetValue(key, out var node))
        {
            oldestFirst.Remove(node);
        }
        else
        {
            using var raster = Rasterise(key);
            entries[key] = node = new(new Entry(key, new Texture(renderer, raster, Sdl.IsSoftware(renderer))));
            Bytes += node.Value.Texture.Bytes + OverheadBytes;
        }

        oldestFirst.AddLast(node);
        node.ValueRef.LastFrame = frame;
        return node.ValueRef.Texture;
    }

    Raster Rasterise(Key key)
    {
        try
        {
            return key.Sprite is null
                ? TextRasteriser.Rasterise(key.Text!, scale)
                : SpriteRasteriser.Rasterise(key.Sprite, key.Width, key.Height, key.SliceScale * scale);
        }
        catch (AssetException error)
        {
            // A blank takes the broken picture's place, so that it is not reported again in every frame.
            reportError(error);
            return new Raster(key.Width, key.Height);
        }
    }

    void DropOldest()
    {
        var entry = oldestFirst.First!.Value;
        oldestFirst.RemoveFirst();
        entries.Remove(entry.Key);
        Bytes -= entry.Texture.Bytes + OverheadBytes;
        entry.Texture.Dispose();
    }

    readonly record struct Key(Sprite? Sprite, TextRun? Text, int Width, int Height, float SliceScale);

    record struct Entry(Key Key, Texture Texture, long LastFrame = 0);
}
