/*
 * Compares labels that are changed over many rounds with labels made new from the same text, style
 * and width. Each round changes the old labels at random, draws them, replaces the fresh ones and
 * draws everything, after which the first half of the commands must equal the second. The seed is
 * fixed, so a failure repeats.
 */
namespace Updrop.Tests.Engine;

public class RelayoutTests
{
    static readonly string[] texts =
    [
        "one two three four five six seven eight nine ten eleven twelve",
        "a <color=#FF0000>red</color> <b>",
        "abcdefghijklmnopqrstuvwxyzabcdefghijklmnop",
        "x",
        "Available in: \n 00:59",
        "",
        "<color=#00FF00>one two</color> three <color=#FF0000>four five six seven</color>",
        "9999999999999999",
    ];

    /// <summary>
    /// A label lays its text out again in the lists of its last layout, and every label shares the lists a layout works in: so
    /// labels whose text, style and room change in turn must draw just as new labels given the same would.
    /// </summary>
    [Fact]
    public void Relaid_labels_draw_as_fresh_ones()
    {
        using var app = TestApp.Empty();
        var rng = new Random(3);
        var styles = new[] { new TextStyle(40) { Wraps = true }, new TextStyle(80), new TextStyle(30) { Wraps = true, ShrinksToFit = false } };
        var labels = new List<Label>();
        List<Box> boxes = [];
        // Entry i is the current width of box i, kept in step so that the fresh label gets the
        // same room.
        float[] widths = [150, 250, 350, 450];
        for (int i = 0; i < 4; i++)
        {
            Label label = new(styles[i % styles.Length], texts[i]);
            labels.Add(label);
            boxes.Add(Scene.Add(new Box().Sized(widths[i], 200).With(new Canvas(), label)));
        }

        List<Node> freshBoxes = [];
        for (int round = 0; round < 80; round++)
        {
            labels[rng.Next(labels.Count)].Text = texts[rng.Next(texts.Length)];
            if (rng.Next(4) == 0)
                labels[rng.Next(labels.Count)].Style = styles[rng.Next(styles.Length)];
            if (rng.Next(3) == 0)
            {
                int which = rng.Next(boxes.Count);
                widths[which] = 40 + rng.Next(500);
                boxes[which].Sized(widths[which], 200);
            }

            // The changed labels are drawn before the new ones are made, so that the fresh layouts
            // use the shared lists in between the two draws.
            app.App.Draw();

            foreach (Node box in freshBoxes)
                box.DestroyNow();
            freshBoxes.Clear();
            for (int i = 0; i < labels.Count; i++)
            {
                Box box = Scene.Add(new Box().Sized(widths[i], 200).With(new Canvas(), new Label(labels[i].Style, labels[i].Text)));
                freshBoxes.Add(box);
            }

            string[] all = Drawn(app);
            // The old boxes were added first and so are drawn first. A command too many or too few
            // shifts the halves or makes their lengths differ, which fails as well.
            Assert.Equal(all[(all.Length / 2)..], all[..(all.Length / 2)]);
        }
    }

    /// <summary>
    /// Strings compare by value, and the first command belongs to no label.
    /// </summary>
    static string[] Drawn(TestApp app) =>
        [.. app.App.Draw()[1..].ToArray().Select(c => $"{c.Text?.Text}|{c.Text?.Size}|{c.Sprite?.Name}|{c.Size}|{c.Placement}|{c.Tint}")];
}
