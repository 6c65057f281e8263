/*
 * Builds the page of an offer wall and lets the player complete its one offer. Open puts an empty
 * box on the page and ShowOffer fills it, either with a notice or with the offer and its button. A
 * tap on the button reports to the back end, and the outcome takes the offer's place in the same
 * box.
 */
using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>The page of a demo offer wall: one offer, which the built-in back end pays for once a day.</summary>
/// <param name="title">Also the name under which the back end remembers when this wall last paid.</param>
sealed class DemoWall(string title, DemoProduct product, DemoAdNetwork network, BuiltInBackend? backend)
{
    const string SmallPrint = "This offer is made up.\nNo real offer wall is connected.";

    public void Open(string? userId, Action closed)
    {
        Box offer = new Box().At(0, -465);
        ShowOffer(offer, userId);

        Box headline = new Box().Holding(
            Heading(title, 88, Ink, 960).At(0, 36),
            Note("Complete an offer to earn diamonds", 42, 960).At(0, -58));
        DemoPage page = DemoPage.Create("Demo offers", "Close wall", product.Ground, headline, SmallPrint,
            Picture(product.Poster, 840, 700).At(0, 200),
            Heading($"Say hello to {product.Name}", 56, Ink, 880).At(0, -230),
            offer);
        // Subscribed before the page is handed to the network, so a close cannot be missed.
        page.Closed += closed;
        network.OpenOutside(page);
    }

    static Box Outcome(string heading, string note, Color color, string art) => new Box().Holding(
        Picture(art, 130).At(0, 70),
        Heading(heading, 56, color, 860).At(0, -62),
        Note(note, 38, 860).At(0, -140));

    void ShowOffer(Box place, string? userId)
    {
        // This test comes first because the next one needs both a back end and a user id.
        if (backend is null || userId is null)
            place.Holding(Outcome("No offers here", "Only the built-in back end pays for demos", SoftInk, "demo/info"));
        else if (!backend.IsOfferOpen(userId, title))
            place.Holding(Outcome("Done for today", "Come back tomorrow for more", Done, "demo/tick"));
        else
            place.Holding(OpenOffer(backend.Options.WallOfferDiamonds, () => backend.ReportOffer(userId, title)));
    }

    Box OpenOffer(int diamonds, Func<bool> complete)
    {
        // Made ahead of its children, because the button's handler needs it to find the parent and
        // to remove the offer.
        var box = new Box();
        return box.Holding(
            Pill(product.Ground, 300, 120).At(0, 80).Holding(
                Picture("items/gem", 84).At(-70, 0),
                Heading($"+{diamonds}", 60, Ink, 150).At(45, 0)),
            Action("Complete offer", product.Accent, 860, 150).OnTap("Complete offer", Complete).At(0, -135));

        void Complete()
        {
            // The answer to this report decides the text, not the check made when the page was
            // built, so an offer that looked open can still end in the failure notice. The outcome
            // goes into the parent, as this box is about to go.
            box.Parent!.Holding(complete()
                ? Outcome($"You earned {diamonds} diamonds!", "Close this page to collect them", Done, "demo/tick")
                : Outcome("That did not work", "Please try again later", SoftInk, "demo/info"));
            // Takes the button away with the offer, so one page cannot report it twice.
            box.DestroyNow();
        }
    }
}
