using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>
/// Draws frames into memory with the window's drawing code and SDL's software renderer, so it needs no display. Each thread
/// may have instances of its own. A picture that cannot be read makes <see cref="Paint"/> throw.
/// </summary>
public sealed unsafe class OffscreenPainter : IDisposable
{
    // SDL keeps its renderers in one list, which it does not guard.
    static readonly Lock RendererList = new();

    readonly SKBitmap bitmap;
    readonly SDL_Surface* surface;
    readonly SDL_Renderer* renderer;
    readonly Painter painter;
    bool disposed;

    public OffscreenPainter(int width, int height)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        lock (RendererList)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;
            surface = Sdl.Require(SDL_CreateSurfaceFrom(width, height, format, bitmap.GetPixels(), bitmap.RowBytes), "a surface");
            renderer = Sdl.Require(SDL_CreateSoftwareRenderer(surface), "a renderer");
        }

        painter = new Painter(renderer, ExceptionDispatchInfo.Throw);
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>The memory that cached textures hold.</summary>
    public long TextureBytes => painter.Textures.Bytes;

    /// <inheritdoc cref="TextureCache.Made"/>
    public long TexturesMade => painter.Textures.Made;

    /// <inheritdoc cref="Painter.Quads"/>
    internal ReadOnlySpan<Quad> Quads => painter.Quads;

    /// <inheritdoc cref="Painter.Drawn"/>
    internal ReadOnlySpan<(int First, PixelRect Area)> Drawn => painter.Drawn;

    /// <summary>The software renderer that it draws with, and to which its textures belong.</summary>
    internal SDL_Renderer* Renderer => renderer;

    ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <returns>Whether anything was drawn: not if the frame equals the last one.</returns>
    public bool Paint(ReadOnlySpan<DrawCommand> commands)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        bool drawn = painter.Paint(commands);
        SDL_FlushRenderer(renderer);
        return drawn;
    }

    /// <summary>What the last frame drawn may have changed, and a window would send to the display.</summary>
    public ReadOnlySpan<PixelRect> Changed => painter.Changed;

    /// <summary>Makes the next frame be drawn whole, not only where it differs from the last.</summary>
    public void Invalidate() => painter.Invalidate();

    /// <summary>The colour as <c>0xRRGGBB</c>, counting from the top left.</summary>
    public uint PixelAt(int x, int y) => Pixels.Slice(y * Width, Width)[x] & 0xFFFFFF;

    /// <summary>Every colour as <c>0xRRGGBB</c>, row by row from the top left.</summary>
    public uint[] ReadPixels() => Array.ConvertAll(Pixels.ToArray(), pixel => pixel & 0xFFFFFF);

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        if (!bitmap.Encode(file, SKEncodedImageFormat.Png, 100))
            throw new IOException($"Cannot write the picture {path}.");
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        painter.Dispose();
        lock (RendererList)
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }

        bitmap.Dispose();
    }
}
