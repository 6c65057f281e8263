namespace Updrop.Desktop;

/// <summary>
/// The collector's counts over the whole run, written on standard output as the program ends, when the benchmark asks for
/// them by setting <see cref="Variable"/>. They are what it needs of the published program that it cannot see from outside.
/// </summary>
static class CollectionReport
{
    public const string Variable = "UPDROP_REPORT_COLLECTIONS";

    /// <summary>What the line starts with, followed by each generation's count, youngest first.</summary>
    public const string Prefix = "collections:";

    public static void WriteIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) == "1")
            Console.WriteLine($"{Prefix} {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}");
    }
}
