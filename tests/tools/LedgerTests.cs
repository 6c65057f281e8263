using Updrop.Tools;

namespace Updrop.Tests.Tools;

/// <summary>The soak run's ledger around a game's doubled gold, which its popup announces.</summary>
public sealed class LedgerTests
{
    static readonly Holdings Before = Holdings.OfNewPlayer with { Gold = 100 };
    static readonly Holdings Finished = Before with { Gold = 140 };
    static readonly Holdings Doubled = Before with { Gold = 180 };

    readonly Journal journal = new(trace: null);
    readonly Ledger ledger;

    public LedgerTests()
    {
        ledger = new(journal);
        ledger.Enter("gold videos", Before);
        journal.Now += 60;
        ledger.EnterGame(40);
        journal.Now += 30;
    }

    /// <param name="firstLook">The gold that the next start shows before its popup, if it shows any first.</param>
    /// <param name="popup">Whether the next start shows the doubling's popup before it shows 180 gold.</param>
    /// <param name="isRight">Only a doubling that the kill lost may be paid again, and only once.</param>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(140, true, true)]
    [InlineData(140, false, true)]
    [InlineData(180, false, true)]
    [InlineData(180, true, false)]
    public void A_doubling_that_a_kill_lost_may_be_paid_at_the_next_start(int? firstLook, bool popup, bool isRight)
    {
        ledger.EnterDoubling(80);
        journal.Now += 0.5;
        ledger.NoteKill();

        void NextStart()
        {
            if (firstLook is { } gold)
                ledger.Verify(Before with { Gold = gold });
            if (popup)
                ledger.EnterDoubling(80);
            ledger.Verify(Doubled);
        }

        if (isRight)
            NextStart();
        else
            Assert.Throws<SoakFailure>(NextStart);
    }

    [Fact]
    public void A_doubling_paid_before_its_popup_counts_once()
    {
        ledger.Verify(Finished);
        ledger.Verify(Doubled);
        ledger.EnterDoubling(80);
        ledger.Verify(Doubled);
        Assert.Throws<SoakFailure>(() => ledger.EnterDoubling(80));
        Assert.Throws<SoakFailure>(() => ledger.Verify(Doubled with { Gold = 220 }));
    }
}
