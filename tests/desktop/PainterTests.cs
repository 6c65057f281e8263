/*
 * Paints lists of draw commands into an offscreen output and checks the pixels that come back.
 * Small helpers build the commands, and pictures are written as SVG files into a temporary folder
 * that lasts as long as the test. The first half covers placement, colour, slicing and text. The
 * rest compares shortcuts, such as patching, skipping hidden parts and cached copies, with a plain
 * full drawing, and limits what they may cost in memory.
 */
using Updrop.Desktop;

namespace Updrop.Tests.Desktop;

/// <summary>The output is a tenth of the screen's size, so a pixel is ten units.</summary>
public sealed class PainterTests : IDisposable
{
    /// <summary>
    /// Colours are compared as 0xRRGGBB, the form in which PixelAt and ReadPixels return them,
    /// without alpha.
    /// </summary>
    const uint Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF, White = 0xFFFFFF, Black = 0;

    /// <summary>
    /// Comes first in nearly every frame, so that whatever the other commands leave uncovered is a
    /// known black.
    /// </summary>
    static readonly DrawCommand Backdrop = Fill(Screen.Size, Matrix3x2.Identity, Color.Black);

    readonly TempFolder folder = new();
    readonly OffscreenPainter painter = new(108, 192);

    public void Dispose()
    {
        // The painter goes first, while the files that its sprites name still exist.
        painter.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(300, 192, 96, 0)]
    [InlineData(108, 300, 0, 54)]
    public void The_screen_is_centred_and_nothing_drawn_spills_into_the_bars(int width, int height, int left, int top)
    {
        using var output = new OffscreenPainter(width, height);
        // The red fill is three screens wide and starts one screen to the left, so unclipped it
        // would run through both side bars. It is half a screen high, which makes 108 × 96 pixels;
        // one pixel in a bar would raise the count.
        output.Paint([Backdrop, Fill(Screen.Size * new Vector2(3, 0.5f), Matrix3x2.CreateTranslation(-Screen.Width, 0), Color.Red)]);

        Assert.Equal(108 * 96, output.ReadPixels().Count(pixel => pixel == Red));
        Assert.Equal(Red, output.PixelAt(left, top));
        Assert.Equal(Red, output.PixelAt(left + 107, top + 95));
    }

    [Fact]
    public void The_bars_carry_on_the_topmost_picture_that_covers_the_screen_and_follow_it_when_it_changes()
    {
        // The screen takes 108 of the 300 columns, which leaves bars of 96 on either side: columns
        // 0 to 95 and 204 to 299.
        using var output = new OffscreenPainter(300, 192);
        var (green, blue) = (Svg("""<rect width="100" height="100" fill="#0c0"/>"""), Svg("""<rect width="100" height="100" fill="#00f"/>"""));
        // Maps y to Screen.Height - y, so the mirrored picture still covers the screen exactly and
        // counts as covering it. The blue picture 1000 units wide does not, and the bars stay
        // green.
        var upsideDown = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        (DrawCommand[] Frame, Func<uint, bool> BarLooks)[] frames =
        [
            ([Backdrop, Picture(green, Screen.Size, Matrix3x2.Identity)], IsMostly(Green)),
            ([Backdrop, Picture(green, Screen.Size, Matrix3x2.Identity), Picture(blue, Screen.Size, upsideDown)], IsMostly(Blue)),
            ([Backdrop, Picture(green, Screen.Size, Matrix3x2.Identity), Picture(blue, new(1000, 1920), Matrix3x2.Identity)], IsMostly(Green)),
            ([Backdrop with { Tint = Color.Red }, Picture(blue, Screen.Size, Matrix3x2.Identity) with { Tint = Color.White.WithAlpha(0.5f) }], IsMostly(Red)),
            ([Backdrop, Picture(green, Screen.Size, Matrix3x2.Identity), Fill(Screen.Size, Matrix3x2.Identity, Color.Hex(0x0000FF))], IsMostly(Blue)),
            ([Backdrop, Picture(green, Screen.Size, Matrix3x2.Identity), Fill(Screen.Size, Matrix3x2.Identity, Color.Black.WithAlpha(0.6f))],
                pixel => Channels(pixel & Green).Max() is > 0x28 and < 0x50),
        ];

        foreach (var (frame, barLooks) in frames)
        {
            // One output paints all the frames in turn, so each must also replace what the frame
            // before left in the bars.
            output.Paint(frame);
            Assert.All(new[] { output.PixelAt(5, 5), output.PixelAt(294, 186), output.PixelAt(95, 100) }, pixel => Assert.True(barLooks(pixel), $"{pixel:X6}"));
        }
    }

    /// <summary>
    /// The limits are loose because the bars need not be as bright as the picture: the wanted
    /// channel must exceed 0x60 and the others stay below 0x40.
    /// </summary>
    static Func<uint, bool> IsMostly(uint channel) =>
        pixel => Channels(pixel & channel).Max() > 0x60 && Channels(pixel & ~channel).Max() < 0x40;

    /// <summary>
    /// The shift binds tighter than the mask, so each entry is one channel between 0 and 255.
    /// </summary>
    static IEnumerable<uint> Channels(uint pixel) => [pixel >> 16 & 0xFF, pixel >> 8 & 0xFF, pixel & 0xFF];

    [Fact]
    public void A_sprite_at_rest_between_pixels_stays_sharp()
    {
        // The corner falls on pixel 10.3, 10.7 and must snap to 10, 11. Then each quarter covers
        // exactly 10 × 10 pixels, while any blending between pixels would leave fewer than 100 of
        // the pure colours.
        painter.Paint([Backdrop, Picture(Quarters(), new(200, 200), Matrix3x2.CreateTranslation(103, 107))]);

        Assert.Equal([100, 100, 100, 100], new[] { Red, Green, Blue, White }.Select(Count));
        Assert.Equal(Red, painter.PixelAt(10, 11));
    }

    [Theory]
    [InlineData(1, 1, 0, Red, Green)]
    [InlineData(2, 2, 0, Red, Green)]
    [InlineData(-1, 1, 0, Green, Red)]
    [InlineData(1, -1, 0, Blue, White)]
    [InlineData(-1, -1, 0, White, Blue)]
    [InlineData(1, 1, 90, Blue, Red)]
    [InlineData(-2, 1, 90, White, Green)]
    public void The_placement_scales_flips_and_turns(float scaleX, float scaleY, float degrees, uint topLeft, uint topRight)
    {
        // The square is centred on pixel 50, 50, so 45 and 55 lie in different quarters. Scaling
        // comes before turning: with -2, 1 and 90 degrees the flip brings white to the bottom
        // left, and the turn carries it to the top left.
        painter.Paint([Backdrop, Picture(Quarters(), new(200, 200), About(new(500, 500), new(scaleX, scaleY), degrees))]);

        Assert.Equal((topLeft, topRight), (painter.PixelAt(45, 45), painter.PixelAt(55, 45)));
        // Everything that is not backdrop is counted. Unscaled the square has 20 × 20 = 400
        // pixels, and the tolerance of a tenth allows for its edges.
        Assert.InRange((108 * 192 - Count(Black)) / Math.Abs(400 * scaleX * scaleY), 0.9, 1.1);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(1, 30)]
    public void Tint_and_transparency_multiply_in_every_pose(float scale, float degrees)
    {
        var pose = About(new(500, 500), new(scale), degrees);
        var backdrop = Backdrop with { Tint = Color.Hex(Blue) };
        var halfRed = Color.Red.WithAlpha(0.5f);
        // Four routes to the same half-transparent red: a tinted white picture, a picture
        // transparent in itself, a tinted shape with soft edges, and a plain fill. Over blue each
        // must give about 128 of red and of blue.
        DrawCommand[] ways =
        [
            Picture(Svg("""<rect width="100" height="100" fill="#fff"/>"""), new(200, 200), pose) with { Tint = halfRed },
            Picture(Svg("""<rect width="100" height="100" fill="#f00" opacity="0.5"/>"""), new(200, 200), pose),
            Picture(Svg("""<circle cx="50" cy="50" r="40" fill="#fff"/>"""), new(200, 200), pose) with { Tint = halfRed },
            Fill(new(200, 200), pose, halfRed),
        ];

        foreach (var way in ways)
        {
            painter.Paint([backdrop, way]);
            uint pixel = painter.PixelAt(50, 50);
            // The lower 16 bits hold green and blue together, so the slightest green would add at
            // least 256 and fail the range.
            Assert.True(pixel >> 16 is >= 125 and <= 130 && (pixel & 0xFFFF) is >= 125 and <= 130, $"{pixel:X6} from {way}");
            // Whatever share of a pixel the shape covers, blue gives way to as much red, so the
            // two add up to about 255. A lower sum is a dark fringe, which appears when colours
            // are blended without regard to their alpha.
            Assert.DoesNotContain(painter.ReadPixels(), other => (other >> 16) + (other & 0xFF) < 240);
        }
    }

    [Fact]
    public void An_enlarged_sprite_is_blended_smoothly_up_to_its_edges_and_across_the_whole_output()
    {
        var ramp = Svg("""<rect width="50" height="100" fill="#000"/><rect x="50" width="50" height="100" fill="#00f"/>""");
        using var output = new OffscreenPainter(540, 960);
        // This output has half a pixel per unit, so the 4 units make two texels, one black and one
        // blue, and the scale of 256 stretches them over 512 pixels.
        output.Paint([Backdrop with { Tint = Color.Red }, Picture(ramp, new(4, 4), Matrix3x2.CreateScale(256))]);

        for (int x = 0; x < 512; x++)
        {
            // The texels' centres lie at pixels 128 and 384. Blue is 0 up to the first, climbs by
            // one per pixel, and stays at 255 from the second to the edge.
            int blue = Math.Clamp(x - 128, 0, 255);
            // Following the diagonal tests rows and columns together. Red from the backdrop would
            // put the value far out of range, so it also shows that the edges do not fade.
            Assert.InRange((int)output.PixelAt(x, x), blue - 1, blue + 1);
        }

        // These are the first pixels beyond the picture on either axis.
        Assert.Equal((Red, Red), (output.PixelAt(512, 0), output.PixelAt(0, 512)));
    }

    [Theory]
    [InlineData(800, 500, 1, 76 * 46)]
    [InlineData(800, 500, 2, 72 * 42)]
    [InlineData(800, 20, 1, 0)]
    public void A_sliced_sprite_keeps_its_margins_without_seams(float width, float height, float sliceScale, int middlePixels)
    {
        var framed = Svg(
            """<rect width="100" height="100" fill="#f00"/><rect x="20" y="20" width="60" height="60" fill="#0f0"/>""",
            new Insets(20, 20, 20, 20));
        // Margins of 20 units are 2 pixels, so 80 × 50 pixels leave a middle of 76 × 46. A slice
        // scale of 2 doubles the margins and leaves 72 × 42. At a height of 20 units the two
        // margins use up the height and no middle is left.
        painter.Paint([Backdrop, Picture(framed, new(width, height), Matrix3x2.Identity) with { SliceScale = sliceScale }]);

        Assert.Equal(middlePixels, Count(Green));
        // Red and green together must account for every pixel, so a single blended one along a
        // seam fails.
        Assert.Equal(width * height / 100 - middlePixels, Count(Red));
    }

    [Fact]
    public void A_pixel_sprite_starts_at_the_bottom_left()
    {
        var sprite = new Sprite { Name = "grid", Size = new(1, 2), Pixels = [Color.Red, Color.White] };
        // The first of the two pixels, red, belongs to the lower row, so white is on top.
        painter.Paint([Backdrop, Picture(sprite, new(200, 200), Matrix3x2.Identity)]);

        Assert.Equal((White, Red), (painter.PixelAt(10, 0), painter.PixelAt(10, 19)));
    }

    [Fact]
    public void Text_stands_on_its_baseline_inside_its_outline_and_above_its_shadow()
    {
        var run = new TextRun("I", 1000, FontWeight.ExtraBold, Color.White, Color.Red, OutlineWidth: 40, ShadowDrop: 60);
        // The second text is a lone space, which has nothing to draw but must still be accepted.
        painter.Paint([Backdrop, Text(run, new(200, 1000)), Text(Saying(run, " "), new(0, 0))]);

        // Measure gives the width at size one. At size 1000 and a tenth of scale that is 100
        // pixels, and half of it leads to the middle of the stem, which starts at column 20.
        int middle = 20 + (int)(Fonts.Shared.Measure("I", run.Weight) * 50);
        int[] rows = [23, 26, 30, 99, 100, 109, 110];
        // The baseline is at row 100, so 99 is the letter's last row. The outline reaches 4 pixels
        // further and its shadow drops by another 6, which makes 109 the last red row and 110
        // black again.
        Assert.Equal([Black, Red, White, White, Red, Red, Black], rows.Select(y => painter.PixelAt(middle, y)));
    }

    [Fact]
    public void Drawing_and_sending_only_what_changed_gives_the_pixels_of_a_whole_frame()
    {
        // The fixed seed makes a failing frame number repeatable.
        var random = new Random(1);
        // The null stands for a plain fill.
        Sprite?[] sprites = [null, Quarters(), Svg("""<circle cx="50" cy="50" r="45" fill="#f80" opacity="0.7"/>""")];
        DrawCommand Anything()
        {
            // The range goes past all sides of the screen, so some commands are cut off or wholly
            // outside.
            var at = new Vector2(random.Next(-100, 1200), random.Next(-100, 2000));
            var scale = random.Next(3) > 0 ? Vector2.One : new Vector2(random.NextSingle() * 4 - 2, random.NextSingle() * 2);
            // Three in four commands stay upright, so both upright and turned drawing occur often.
            var pose = About(at, scale, random.Next(4) > 0 ? 0 : random.Next(360));
            var tint = random.Next(2) > 0 ? Color.White : Color.Hex((uint)random.Next(), random.Next(1, 3) / 2f);
            return new(sprites[random.Next(3)], null, new(200, 200), 1, pose, tint);
        }

        // Wider than the screen, so that the bars are part of what is sent.
        using var patched = new OffscreenPainter(140, 192);
        using var whole = new OffscreenPainter(140, 192);
        var display = new uint[140 * 192];
        List<DrawCommand> frame = [Backdrop, .. Enumerable.Range(0, 30).Select(_ => Anything())];
        for (int i = 0; i < 300; i++)
        {
            // Index 0 is never taken or inserted at, which keeps the backdrop at the bottom. Half
            // of the time the same command returns at another depth, otherwise a new one takes its
            // place.
            int taken = random.Next(1, frame.Count);
            var command = random.Next(2) == 0 ? frame[taken] : Anything();
            frame.RemoveAt(taken);
            frame.Insert(random.Next(1, frame.Count), command);

            // When Paint returns false nothing was drawn, and the display must already be right
            // without a send.
            if (patched.Paint([.. frame]))
                Send(patched, display);
            // Without this the second painter would patch its last frame too, and both could be
            // wrong alike.
            whole.Invalidate();
            whole.Paint([.. frame]);
            uint[] expected = whole.ReadPixels();
            Assert.True(expected.AsSpan().SequenceEqual(patched.ReadPixels()), $"Frame {i} differs.");
            // The check above sees the painter's own pixels. This one sees only what was sent, so
            // it also catches a changed area that Changed leaves out.
            Assert.True(expected.AsSpan().SequenceEqual(display), $"Frame {i} is shown otherwise.");
        }
    }

    [Fact]
    public void What_the_opaque_middle_of_a_picture_hides_is_left_undrawn_and_never_shows_through_its_edges()
    {
        // Big enough for the panel's middle to cut the damaged areas, with a block whose middle only hides what lies inside it.
        const int Width = 540, Height = 960;
        var panel = Svg("""<rect x="2" y="2" width="96" height="96" rx="14" fill="#48c"/><rect x="10" y="40" width="80" height="20" fill="#fff" opacity="0.5"/>""");
        var block = Svg("""<rect x="8" y="8" width="84" height="84" rx="30" fill="#e63"/>""");
        var ring = Svg("""<circle cx="50" cy="50" r="40" fill="none" stroke="#ff0" stroke-width="14" opacity="0.6"/>""");
        var checks = Quarters();
        using var patched = new OffscreenPainter(Width, Height);
        for (int i = 0; i < 24; i++)
        {
            // The panel shifts by one pixel from frame to frame, and down by one more after every
            // eight, so its edges keep uncovering what its middle hid. In frames 9 and 10 it is
            // see-through and may hide nothing.
            var panelAt = Matrix3x2.CreateTranslation(140 + i % 3 * 2, 400 + i / 8 * 2);
            DrawCommand[] frame =
            [
                Backdrop,
                Picture(checks, Screen.Size, Matrix3x2.Identity),
                Picture(panel, new(800, 1000), panelAt) with { Tint = i is 9 or 10 ? Color.White.WithAlpha(0.7f) : Color.White },
                Picture(block, new(160, 160), Matrix3x2.CreateTranslation(300 + i * 9, 700 + i * 13)),
                Picture(ring, new(400, 400), About(new(120 + i * 40, 900 + i * 25), Vector2.One, i * 7)),
            ];

            // A painter of its own draws the frame whole on nothing, where the patched one draws over the frame before.
            using var fresh = new OffscreenPainter(Width, Height);
            fresh.Paint(frame);
            patched.Paint(frame);
            Assert.True(fresh.ReadPixels().AsSpan().SequenceEqual(patched.ReadPixels()), $"Frame {i} differs.");
        }
    }

    [Theory]
    [InlineData(new[] { "....", "...." }, 0, 0, 0, 0)]
    [InlineData(new[] { "####", "####" }, 0, 0, 4, 2)]
    [InlineData(new[] { ".###.", "#####", "####.", ".###." }, 1, 0, 4, 4)]
    [InlineData(new[] { "##+##", "#####", "#####" }, 0, 1, 5, 3)]
    public void The_largest_rectangle_of_opaque_texels_is_found(string[] rows, int left, int top, int right, int bottom)
    {
        // Opaque, clear, and see-through texels.
        uint[] texels = [.. rows.SelectMany(row => row.Select(texel => texel switch { '#' => 0xFF336699u, '+' => 0xFE336699u, _ => 0u }))];
        // Right and bottom are exclusive. In the third case columns 1 to 3 over all four rows give
        // 12 texels, more than the full row of 5. In the fourth an alpha of 0xFE is not opaque, so
        // the two lower rows win with 10.
        Assert.Equal(new PixelRect(left, top, right, bottom), Texture.LargestOpaque(texels, rows[0].Length));
    }

    /// <summary>As the window presents a frame drawn in software: only the parts that it changed reach the display.</summary>
    static void Send(OffscreenPainter output, uint[] display)
    {
        uint[] pixels = output.ReadPixels();
        // Call this after a Paint that returned true and before the next one, since Changed
        // belongs to the latest drawing. Right and bottom are exclusive here as well.
        foreach (var rect in output.Changed)
        {
            for (int y = rect.Top; y < rect.Bottom; y++)
                pixels.AsSpan(y * output.Width + rect.Left, rect.Width).CopyTo(display.AsSpan(y * output.Width + rect.Left));
        }
    }

    [Fact]
    public void A_tint_that_stays_is_drawn_from_a_tinted_copy_with_the_same_pixels()
    {
        var ring = Svg("""<circle cx="50" cy="50" r="40" fill="none" stroke="#fff" stroke-width="12" opacity="0.6"/>""");
        DrawCommand[] frame =
        [
            Backdrop,
            Picture(ring, new(200, 200), Matrix3x2.CreateTranslation(300, 300)) with { Tint = Color.Hex(0x40C0FF, 0.5f) },
            Text(Score(7), new(100, 900)) with { Tint = Color.Hex(0xFFD700, 0.5f) },
        ];
        painter.Paint(frame);
        uint[] resampled = painter.ReadPixels();
        long bytes = painter.TextureBytes;
        for (int i = 0; i < 3; i++)
        {
            // An equal frame would otherwise be skipped, and the tint would never be seen to stay.
            painter.Invalidate();
            painter.Paint(frame);
        }

        // Without this check the test would pass even if no tinted copy were ever made.
        Assert.True(painter.TextureBytes > bytes, "Nothing was copied tinted.");
        Assert.Equal(resampled, painter.ReadPixels());
    }

    [Fact]
    public void A_frame_equal_to_the_one_on_show_is_not_drawn_again()
    {
        DrawCommand[] still = [Backdrop, Picture(Quarters(), new(200, 200), Matrix3x2.CreateTranslation(300, 300))];
        DrawCommand[] moved = [Backdrop, Picture(Quarters(), new(200, 200), Matrix3x2.CreateTranslation(400, 300))];

        // The third frame is a new array with equal commands, so frames have to be compared by
        // content and not by reference.
        DrawCommand[][] frames = [still, still, [.. still], moved, moved];
        Assert.Equal([true, false, false, true, false], frames.Select(frame => painter.Paint(frame)));
        painter.Invalidate();
        Assert.True(painter.Paint(moved));
        // The moved picture starts at pixel 40, 30, so this lies in its red quarter.
        Assert.Equal(Red, painter.PixelAt(42, 32));
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        var sprite = Quarters();
        var run = Score(1);
        void Paint(int step) => painter.Paint(
        [
            Backdrop,
            Picture(sprite, new(200, 200), About(new(500, step * 10), new(1 + step / 50f), step)),
            Text(run, new(step * 10, 900)),
        ]);

        // The first two frames may allocate while the sprite and the text enter the cache. From
        // then on only the placements differ, and the list of commands itself must not reach the
        // heap either.
        Paint(0);
        Paint(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 2; step < 50; step++)
            Paint(step);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A lone new text, which is what a tap in play brings, is drawn in memory that the cache reuses, after larger texts have
    /// left their pixels there; several new texts at once are drawn on all cores, each in a raster of its own.
    /// </summary>
    [Fact]
    public void A_text_drawn_in_reused_memory_has_the_pixels_of_one_drawn_on_its_own_and_costs_a_few_small_objects()
    {
        TextRun[] runs =
        [
            Score(123456789),
            new("Ag", 200, FontWeight.SemiBold, Color.Hex(0x00FF00), default, 0, 0),
            new("+64", 260, FontWeight.ExtraBold, Color.White, Color.Hex(0x203040, 0.5f), 30, 0),
            Score(7),
            new("SCORE: 1", 120, FontWeight.ExtraBold, Color.Hex(0xFF8800, 0.7f), Color.Hex(0x0000FF), 0, 15),
        ];
        using var together = new OffscreenPainter(108, 192);
        foreach (var run in runs)
        {
            painter.Paint([Backdrop, Text(run, new(50, 900))]);
            // The second text is new as well, which makes this painter take the path for several
            // texts. It lies far off the screen, so it adds no pixels to the comparison.
            together.Paint([Backdrop, Text(run, new(50, 900)), Text(Saying(run, $"{run.Text}!"), new(-5000, -5000))]);
            Assert.True(together.ReadPixels().AsSpan().SequenceEqual(painter.ReadPixels()), $"{run.Text} differs.");
        }

        // The median, since SkiaSharp's table of its objects is shared with the tests that run beside this one, and whichever
        // thread adds the entry that outgrows it pays for the bigger table.
        List<long> costs = [];
        foreach (var score in Enumerable.Range(1000, 50).Select(Score))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            painter.Paint([Backdrop, Text(score, new(50, 900))]);
            costs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        costs.Sort();
        // The lower bound shows that the texts really were new: one found in the cache would cost
        // nothing.
        Assert.InRange(costs[costs.Count / 2], 1, 600);
    }

    [Fact]
    public void The_cache_stays_bounded_and_keeps_what_is_in_use()
    {
        var kept = Picture(Quarters(), new(200, 200), Matrix3x2.Identity);
        long textureBytes = 0;
        for (int score = 0; score < 600; score++)
        {
            // The picture is used in every frame while each score is used only once, so the scores
            // are what the cache should let go.
            painter.Paint([Backdrop, kept, Text(Score(score), new(100, 900))]);
            textureBytes = Math.Max(textureBytes, painter.TextureBytes);
        }

        // The peak is counted in whole outputs of four bytes per pixel, 82,944 bytes each. The
        // lower limit shows that the cache does fill up instead of dropping texts early.
        Assert.InRange(textureBytes / (108 * 192 * 4.0), 14, 17);

        long before = GC.GetAllocatedBytesForCurrentThread();
        painter.Paint([Backdrop, kept]);
        // Had the picture been dropped, drawing it again would allocate.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_malformed_picture_is_reported_by_its_name()
    {
        var sprite = Svg("<rect");

        // Making the sprite only writes the file; the unclosed tag comes to light when the painter
        // needs the picture.
        var error = Assert.Throws<AssetException>(() => painter.Paint([Picture(sprite, new(200, 200), Matrix3x2.Identity)]));
        Assert.Contains(sprite.Name, error.Message);
    }

    int Count(uint color) => painter.ReadPixels().Count(pixel => pixel == color);

    /// <summary>
    /// Each call writes a new file under a new name, so keep the result where a test needs the same
    /// sprite twice.
    /// </summary>
    Sprite Quarters() => Svg("""
        <rect width="50" height="50" fill="#f00"/><rect x="50" width="50" height="50" fill="#0f0"/>
        <rect y="50" width="50" height="50" fill="#00f"/><rect x="50" y="50" width="50" height="50" fill="#fff"/>
        """);

    Sprite Svg(string shapes, Insets slice = default)
    {
        // A name of its own keeps anything stored for one picture from serving another.
        string name = $"{Guid.NewGuid():N}.svg";
        File.WriteAllText(
            folder[name],
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">{shapes}</svg>""");
        return new Sprite { Name = name, Size = new(100, 100), SvgPath = folder[name], Slice = slice };
    }

    /// <summary>Poses a square of 200 units about its centre.</summary>
    static Matrix3x2 About(Vector2 centre, Vector2 scale, float degrees) =>
        Matrix3x2.CreateTranslation(-100, -100) * Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(centre);

    static TextRun Saying(TextRun run, string text) =>
        new(text, run.Size, run.Weight, run.Color, run.OutlineColor, run.OutlineWidth, run.ShadowDrop);

    static TextRun Score(int score) => new($"{score}", 300, FontWeight.ExtraBold, Color.White, Color.Red, 20, 20);

    /// <summary>
    /// With neither sprite nor text the command is a plain rectangle in the given colour.
    /// </summary>
    static DrawCommand Fill(Vector2 size, Matrix3x2 placement, Color color) => new(null, null, size, 1, placement, color);

    static DrawCommand Picture(Sprite sprite, Vector2 size, Matrix3x2 placement) =>
        new(sprite, null, size, 1, placement, Color.White);

    /// <summary>
    /// The point is where the baseline starts, not a corner of the text, and the size is left
    /// empty.
    /// </summary>
    static DrawCommand Text(TextRun run, Vector2 at) => new(null, run, default, 1, Matrix3x2.CreateTranslation(at), Color.White);
}
