using SDL;

namespace Updrop.Desktop;

/// <summary>The textures made for one size of output. Over its budget it drops those that were drawn longest ago.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, Action<Exception> reportError) : IDisposable
{
    // The budget follows the output, since every texture does.
    const int BudgetInScreens = 16;

    // Charged on top of the pixels, which also bounds the number of tiny textures.
    const int OverheadBytes = 1024;

    // Room for many screens' textures from the start, so that the table does not grow in a frame of play.
    const int ExpectedTextures = 1024;

    readonly Dictionary<TextureKey, LinkedListNode<Entry>> entries = new(ExpectedTextures);
    readonly LinkedList<Entry> oldestFirst = [];
    readonly HashSet<TextureKey> missing = [];
    readonly List<TextureKey> making = [];
    readonly RasterScratch scratch = new();

    // Asked once: SDL names its renderer in a new string each time.
    readonly bool isSoftware = Sdl.IsSoftware(renderer);
    Action<long>? chargeCopy;
    float scale;
    long budget;
    long frame;

    public long Bytes { get; private set; }

    /// <summary>How many textures have been made, since a frame that makes one costs more than any other.</summary>
    public long Made { get; private set; }

    /// <summary>Counts the frames drawn, so that textures can tell what repeats from one frame to the next.</summary>
    public long Frame => frame;

    public Texture this[TextureKey key] => entries[key].ValueRef.Texture;

    public void Reset(Viewport viewport)
    {
        DropAll();
        scale = viewport.Scale.X;
        budget = BudgetInScreens * (long)viewport.Area.Width * viewport.Area.Height * sizeof(uint);
    }

    /// <summary>Marks a texture as drawn in this frame. One that is missing is made by <see cref="MakeMissing"/>.</summary>
    /// <returns>The texture, or null if it is still to be made.</returns>
    public Texture? Request(TextureKey key)
    {
        if (!entries.TryGetValue(key, out var node))
        {
            missing.Add(key);
            return null;
        }

        // Asked for again in the same frame, it is as new as it can be already.
        if (node.ValueRef.LastFrame != frame)
        {
            oldestFirst.Remove(node);
            oldestFirst.AddLast(node);
            node.ValueRef.LastFrame = frame;
        }

        return node.ValueRef.Texture;
    }

    /// <summary>Rasterises on all cores, since a screen that opens asks for dozens of pictures and texts in one frame.</summary>
    public void MakeMissing()
    {
        if (missing.Count == 0)
            return;

        chargeCopy ??= bytes => Bytes += bytes;
        making.AddRange(missing);
        missing.Clear();
        try
        {
            // A lone texture, which is what a frame in play mostly asks for, is made here, without the cost of a parallel loop.
            if (making.Count == 1)
                Keep(Rasterise(making[0], scale, scratch));
            else
                foreach (var outcome in RasteriseAll(making, scale))
                    Keep(outcome);
        }
        finally
        {
            making.Clear();
        }
    }

    /// <summary>Trims to the budget, but spares what this frame drew: the next one would only make it again.</summary>
    public void EndFrame()
    {
        while (Bytes > budget && oldestFirst.First!.Value.LastFrame != frame)
            DropOldest();
        frame++;
    }

    public void Dispose()
    {
        DropAll();
        scratch.Dispose();
    }

    void DropAll()
    {
        while (oldestFirst.Count > 0)
            DropOldest();
    }

    static Outcome[] RasteriseAll(List<TextureKey> keys, float scale)
    {
        var outcomes = new Outcome[keys.Count];
        Parallel.For(0, keys.Count, i => outcomes[i] = Rasterise(keys[i], scale));
        return outcomes;
    }

    void Keep(Outcome outcome)
    {
        var (key, raster, error) = outcome;
        using (raster)
        {
            if (error is not null)
                reportError(error);

            var texture = new Texture(renderer, raster, isSoftware, scratch, chargeCopy);
            entries[key] = oldestFirst.AddLast(new Entry(key, texture, frame));
            Bytes += texture.Bytes + OverheadBytes;
            Made++;
        }
    }

    /// <param name="scratch">For a raster that is made into a texture before the next is rasterised.</param>
    static Outcome Rasterise(TextureKey key, float scale, RasterScratch? scratch = null)
    {
        try
        {
            return new(key, key.Sprite is null
                ? TextRasteriser.Rasterise(key.Text!, scale, scratch)
                : SpriteRasteriser.Rasterise(key.Sprite, key.Width, key.Height, key.SliceScale * scale));
        }
        catch (AssetException error)
        {
            // A blank takes the broken picture's place, so that it is not reported again in every frame.
            return new(key, new Raster(key.Width, key.Height), error);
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

    readonly record struct Outcome(TextureKey Key, Raster Raster, AssetException? Error = null);

    record struct Entry(TextureKey Key, Texture Texture, long LastFrame);
}
