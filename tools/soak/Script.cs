namespace Updrop.Tools;

/// <summary>Something that acts between the frames: an iterator that yields the virtual seconds until its next step.</summary>
sealed class Script(Journal journal, IEnumerable<double> steps)
{
    readonly IEnumerator<double> steps = steps.GetEnumerator();
    double due;

    public void Tick()
    {
        if (journal.Now >= due && steps.MoveNext())
            due = journal.Now + steps.Current;
    }
}
