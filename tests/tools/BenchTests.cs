using Updrop.Desktop;
using Updrop.Headless;
using Updrop.Tools;

namespace Updrop.Tests.Tools;

/// <summary>The bench's targets, and the yardstick that draws the painter's own frame with plain SDL.</summary>
public sealed class BenchTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("repaint_ratio", 1.5, true)]
    [InlineData("repaint_ratio", 1.5004, true)] // printed as 1.5
    [InlineData("repaint_ratio", 1.5006, false)] // printed as 1.501
    [InlineData("repaint_bare_ratio", 9, true)] // beside the target, with none of its own
    [InlineData("cascade_p99_ratio", double.NaN, false)]
    [InlineData("gen1_collections", 0, true)]
    [InlineData("gen1_collections", 1, false)]
    [InlineData("gen1_collections_live", 1, false)]
    [InlineData("headless_speedup", 200, true)]
    [InlineData("headless_speedup", 199.4, false)]
    [InlineData("startup_overhead_ms", 600.4, true)] // printed as 600
    [InlineData("startup_overhead_ms", 601, false)]
    public void A_figure_misses_its_target_as_it_is_printed(string name, double value, bool meets)
    {
        string[] misses = Targets.Misses([("copy_floor_ms", 5), (name, value)]);
        Assert.Equal(meets ? [] : [name], misses.Select(miss => miss.Split('=')[0]));
    }

    [Fact]
    public void A_miss_says_what_the_figure_came_to_and_its_target()
    {
        Assert.Equal(["headless_speedup=150 misses its target, ≥ 200", "tile_tap_growth=5.25 misses its target, ≤ 4.5"],
            Targets.Misses([("headless_speedup", 150), ("alloc_p99_bytes", 1024), ("tile_tap_growth", 5.25)]));
    }

    [Fact]
    public void The_replay_draws_the_painters_frame_pixel_for_pixel_where_neither_scales()
    {
        var picture = Svg("""<rect width="100" height="100" fill="#2a6"/><circle cx="50" cy="50" r="30" fill="#fc0"/>""");
        var clear = Svg("""<circle cx="50" cy="50" r="40" fill="#36c" fill-opacity="0.6"/>""");
        DrawCommand[] frame =
        [
            Fill(Screen.Size, Matrix3x2.Identity, Color.Hex(0x112233)),
            Picture(picture, new(400, 400), Matrix3x2.CreateTranslation(100, 200), Color.White),
            Picture(clear, new(300, 300), Matrix3x2.CreateTranslation(300, 300), Color.White),
            // Tinted, which the painter draws from a tinted copy once the tint has stayed.
            Picture(clear, new(300, 300), Matrix3x2.CreateTranslation(500, 900), Color.Hex(0xFF8040)),
            Fill(new(600, 300), Matrix3x2.CreateTranslation(200, 1200), Color.White.WithAlpha(0.5f)),
        ];

        using var painter = new OffscreenPainter(108, 192);
        using var replay = new QuadReplay(painter);
        for (int i = 0; i < 3; i++)
        {
            painter.Invalidate();
            painter.Paint(frame);
        }

        replay.Draw();
        Assert.Equal(6, replay.Quads);
        Assert.Equal(painter.ReadPixels(), replay.ReadPixels());

        // The painter's pixels are its own: the next frame draws only what changed, over them.
        painter.Paint([.. frame[..^1]]);
        using var whole = new OffscreenPainter(108, 192);
        whole.Paint([.. frame[..^1]]);
        Assert.Equal(whole.ReadPixels(), painter.ReadPixels());
    }

    [Fact]
    public void The_replay_of_a_changed_frame_draws_only_what_the_painter_drew_again_and_there_only()
    {
        var opaque = Svg("""<rect width="100" height="100" fill="#2a6"/>""");
        var clear = Svg("""<circle cx="50" cy="50" r="40" fill="#36c" fill-opacity="0.6"/>""");
        DrawCommand[] Frame(float circleX) =>
        [
            Fill(Screen.Size, Matrix3x2.Identity, Color.Hex(0x112233)),
            // The parts that change lie inside it, so the painter draws them from it up.
            Picture(opaque, new(400, 400), Matrix3x2.CreateTranslation(100, 200), Color.White),
            Picture(clear, new(100, 100), Matrix3x2.CreateTranslation(circleX, circleX + 100), Color.White),
            // Reaches past the changed parts: blended again outside them, it would come out lighter there.
            Fill(new(600, 200), Matrix3x2.CreateTranslation(0, 300), Color.White.WithAlpha(0.5f)),
        ];

        using var painter = new OffscreenPainter(108, 192);
        using var replay = new QuadReplay(painter);
        painter.Paint(Frame(150));
        replay.Draw();

        painter.Paint(Frame(250));
        replay.DrawChanged();
        // Where the circle was, the picture and the fill over it; where it is, the circle between them.
        Assert.Equal(5, replay.Quads);
        Assert.Equal(painter.ReadPixels(), replay.ReadPixels());

        painter.Paint(Frame(250));
        replay.DrawChanged();
        Assert.Equal(0, replay.Quads);
        Assert.Equal(painter.ReadPixels(), replay.ReadPixels());
    }

    [Fact]
    public void The_count_of_a_drawing_takes_what_the_painter_drew_and_only_turned_pictures_as_resampled()
    {
        var picture = Svg("""<rect width="100" height="100" fill="#2a6"/>""");
        DrawCommand[] frame =
        [
            // Opaque over the whole output, so the fill of the bars under it is not drawn.
            Fill(Screen.Size, Matrix3x2.Identity, Color.Hex(0x112233)),
            Picture(picture, new(400, 400), Matrix3x2.CreateTranslation(100, 200), Color.White),
            Picture(picture, new(400, 400), Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(500, 1000), Color.White),
        ];

        using var painter = new OffscreenPainter(108, 192);
        painter.Paint(frame);
        var quads = painter.Quads.ToArray();
        long copied = quads[2].Bounds.Area, turned = quads[3].Bounds.Area;
        Assert.Equal(new Drawing(3, 108 * 192 + copied + turned, turned), Drawing.Of(painter));
        Assert.Equal(quads.Sum(quad => quad.Bounds.Area), Drawing.Whole(painter));

        // The same frame again is not drawn at all.
        painter.Paint(frame);
        Assert.Equal(default, Drawing.Of(painter));
    }

    Sprite Svg(string shapes)
    {
        string name = $"{Guid.NewGuid():N}.svg";
        File.WriteAllText(
            folder[name],
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">{shapes}</svg>""");
        return new Sprite { Name = name, Size = new(100, 100), SvgPath = folder[name] };
    }

    static DrawCommand Fill(Vector2 size, Matrix3x2 placement, Color color) => new(null, null, size, 1, placement, color);

    static DrawCommand Picture(Sprite sprite, Vector2 size, Matrix3x2 placement, Color tint) =>
        new(sprite, null, size, 1, placement, tint);
}
