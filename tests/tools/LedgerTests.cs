using Updrop.Tools;

namespace Updrop.Tests.Tools;

/// <summary>The soak run's ledger across a kill that falls just after a game's gold was doubled.</summary>
public sealed class LedgerTests
{
    static readonly Holdings Before = Holdings.OfNewPlayer with { Gold = 100 };
    static readonly Holdings Doubled = Before with { Gold = 180 };

    /// <param name="firstLook">What the next start shows before its popup, if it shows anything first.</param>
    /// <param name="paysAgain">Whether the next start pays the doubling, with its popup.</param>
    /// <param name="isRight">Only a doubling that the kill lost may be paid again, and only once.</param>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(140, true, true)]
    [InlineData(180, false, true)]
    [InlineData(180, true, false)]
    [InlineData(140, false, false)]
    public void A_doubling_that_a_kill_lost_may_be_paid_at_the_next_start(int? firstLook, bool paysAgain, bool isRight)
    {
        var journal = new Journal(trace: null);
        var ledger = new Ledger(journal);
        ledger.Enter("gold videos", Before);
        journal.Now += 60;
        ledger.EnterGame(40);
        journal.Now += 30;
        ledger.EnterDoubling(80);
        journal.Now += 0.5;
        ledger.NoteKill();

        void NextStart()
        {
            if (firstLook is { } gold)
                ledger.Verify(Before with { Gold = gold });
            if (paysAgain)
                ledger.EnterDoubling(80);
            ledger.Verify(Doubled);
        }

        if (isRight)
            NextStart();
        else
            Assert.Throws<SoakFailure>(NextStart);
    }
}
