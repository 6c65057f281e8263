using Updrop.Foundation;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Tools;

namespace Updrop.Tests.Content;

public sealed class LookTests
{
    /// <summary>Nine pixels in the smallest window that is meant to be readable, 405 by 720.</summary>
    const float SmallestText = 24;

    /// <summary>Thirty pixels in that window, which a mouse hits without care.</summary>
    const float SmallestButton = 80;

    public static TheoryData<string> Walks => [.. Walk.All.Select(walk => walk.Name)];

    [Theory]
    [MemberData(nameof(Walks))]
    public void At_every_stop_of_the_tour_the_screen_can_be_read_and_used(string walk)
    {
        List<string> faults = [];
        Walk.All.Single(candidate => candidate.Name == walk).Take((app, stop) => faults.AddRange(
            UnderTheBanner().Concat(WithoutFeedback()).Concat(WithoutTransitions()).Concat(SeenThrough()).Concat(TooSmall(app)).Concat(TooSmallToHit())
                .Select(fault => $"{stop}: {fault}")));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Only the button directly beneath counts: one that a popup covers could not be pressed anyway.
    static IEnumerable<string> UnderTheBanner()
    {
        if (Scene.FindNamed("Banner ad") is not Box banner)
            return [];

        return from button in Scene.FindAll<Button>()
               where button.Node != banner && !IsWholeScreen(button) && button.Box.WorldRect.Overlaps(banner.WorldRect)
               let area = button.Box.WorldRect
               let shared = new Rect(Vector2.Max(area.Min, banner.WorldRect.Min), Vector2.Min(area.Max, banner.WorldRect.Max))
               where Input.InterfaceAt(shared.Centre) is [var front, var next, ..]
                   && front.Node == banner && next.Node.IsWithin(button.Node)
               select $"'{button.Node.Name}' lies under the banner";
    }

    static IEnumerable<string> WithoutFeedback() =>
        from button in Scene.FindAll<Button>()
        where !IsWholeScreen(button) && !button.Node.Components.Any(component => component is ButtonEffect or PressDip)
        select $"'{button.Node.Name}' gives no feedback";

    static IEnumerable<string> WithoutTransitions() =>
        from screen in Scene.FindAll<GUIBase>()
        where screen.UITransaction.GetShowTime() <= 0 || screen.UITransaction.GetHideTime() <= 0
        select $"{screen.GetType().Name} lacks a transition";

    // Halfway through a fade the screen behind would show through the landscape, and the two would overlap.
    static IEnumerable<string> SeenThrough() =>
        from screen in Scene.FindAll<GUIBase>()
        from step in screen.UITransaction.showTransactions ?? []
        where step.type == TransactionType.Fade && step.vBegin.X < 1
            && step.content.FindAll<Image>(includeInactive: true).Any(image => image.Sprite is not null && image.Box.Size == Screen.Size)
        select $"{screen.GetType().Name} fades its landscape in over what is behind it";

    // A label shrinks rather than outgrow its box, so a box that is too small shows as small text.
    static IEnumerable<string> TooSmall(TestApp app) =>
        from command in app.App.Draw().ToArray()
        where command.Text?.Size < SmallestText
        select $"'{command.Text!.Text}' has the size {command.Text.Size}";

    static bool IsWholeScreen(Button button) => button.Box.Size == Screen.Size;

    static IEnumerable<string> TooSmallToHit() =>
        from button in Scene.FindAll<Button>()
        where !IsWholeScreen(button) && TestApp.IsInReach(button)
        let side = Math.Min(button.Box.WorldRect.Size.X, button.Box.WorldRect.Size.Y)
        where side < SmallestButton
        select $"'{button.Node.Name}' is {side:0} units across";

    /// <summary>
    /// Above about 7 two colours read apart at a glance, while 1 or 2 is the least that can be seen at all. Grey keeps only
    /// lightness, in which nine colours cannot lie that far apart, so there the markings must tell the pets apart.
    /// </summary>
    [Theory]
    [InlineData(Vision.Colour, 7)]
    [InlineData(Vision.Protanopia, 7)]
    [InlineData(Vision.Deuteranopia, 7)]
    [InlineData(Vision.Tritanopia, 7)]
    [InlineData(Vision.Greyscale, 2)]
    public void Every_two_kinds_of_pet_look_apart_in_each_skin(Vision vision, double smallestDifference)
    {
        using var app = TestApp.Empty();
        foreach (int skin in GameConstants.SKIN_LIST)
        {
            var (first, second, difference) = PetColours.ClosestPair(skin, vision);
            Assert.True(difference >= smallestDifference, $"Skin {skin}: types {first} and {second} differ by {difference:0.0}.");
        }
    }

    /// <summary>The mean difference in lightness, pixel by pixel, out of 100: the closest pair lies near 6.</summary>
    [Fact]
    public void In_grey_every_two_kinds_of_pet_differ_in_their_markings()
    {
        using var app = TestApp.Empty();
        var pairs = from skin in GameConstants.SKIN_LIST
                    from first in Enumerable.Range(0, GameConstants.TotalType)
                    from second in Enumerable.Range(first + 1, GameConstants.TotalType - first - 1)
                    select (skin, first, second, distance: PetColours.GreyDistance(skin, first, second));
        var closest = pairs.MinBy(pair => pair.distance);
        Assert.True(closest.distance >= 4, $"{closest}");
    }
}
