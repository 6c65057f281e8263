using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Updrop.Desktop;

/// <summary>SVG files, parsed once for the whole process into pictures that any thread can replay at any size.</summary>
sealed class SvgPictures
{
    // Leaves cores to the main thread and to the back end, which start up meanwhile.
    static readonly int WarmUpThreads = Math.Max(1, Environment.ProcessorCount / 2);

    readonly ConcurrentDictionary<string, Lazy<SKPicture>> pictures = new();

    // By the path as asked for, so that a picture made again after a tap costs no full path.
    readonly ConcurrentDictionary<string, Lazy<SKPicture>> asAsked = new();

    public static SvgPictures Shared { get; } = new();

    /// <exception cref="AssetException">The file is missing or malformed.</exception>
    public SKPicture this[string path] =>
        (asAsked.TryGetValue(path, out var picture) ? picture : asAsked[path] = ByFullPath(path)).Value;

    Lazy<SKPicture> ByFullPath(string path) => pictures.GetOrAdd(Path.GetFullPath(path), file => new(() => Parse(file)));

    /// <summary>
    /// Parses a folder's files on other threads: the first one takes 200 ms, and any other could cost a frame. The first file
    /// sets the parser up alone; the rest go in parallel, so that they are ready before the first screens ask for them.
    /// </summary>
    public Task WarmUp(string folder) => Task.Run(() =>
    {
        if (!Directory.Exists(folder))
            return;

        string[] files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        if (files.Length == 0)
            return;

        Prepare(files[0]);
        Parallel.ForEach(files.Skip(1), new ParallelOptions { MaxDegreeOfParallelism = WarmUpThreads }, Prepare);
    });

    void Prepare(string path)
    {
        try
        {
            _ = this[path];
        }
        catch (AssetException)
        {
            // Kept with the entry, and reported when the picture is first drawn.
        }
    }

    static SKPicture Parse(string path)
    {
        try
        {
            using var svg = new SKSvg();
            var parsed = svg.Load(path) ?? throw new FormatException("It holds no picture.");

            // A picture of our own outlives the parser, whose document tree is many times its size.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception error)
        {
            throw new AssetException(path, error.Message, error);
        }
    }
}
