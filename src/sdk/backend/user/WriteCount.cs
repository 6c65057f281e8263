namespace Updrop.Sdk;

/// <summary>
/// Counts the accepted saves and the finished changes of money of one record. That dates an answer: one that was asked for at a
/// lower count may lack what they carried.
/// </summary>
sealed class WriteCount
{
    public int Value { get; private set; }

    /// <summary>Counts one more write and gives its number.</summary>
    public int Next() => ++Value;
}
