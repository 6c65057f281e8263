using System.Security.Cryptography;

namespace Updrop.Game;

/// <summary>
/// Tells the save file as this game wrote it from one that was cut short or changed since. A file cut between two fields still
/// parses, and would quietly take back a pet, a score or a setting that the account still holds. The sums live in the
/// preferences, which are written ahead of the file, so the file keeps its bare form and a build that knows nothing of them
/// reads it as before.
/// </summary>
sealed class SaveFileSums
{
    const string Key = "SAVE_FILE_SUMS";

    // The sum of the file as it lies on the disk, as far as this run knows; null when there is none.
    string? onDisk;

    /// <summary>
    /// Whether the content is the file last written, or the one that was on its way when a kill came between the two writes. A
    /// file from before the sums were kept, or one whose preferences were lost, is taken as it is.
    /// </summary>
    public bool Fits(byte[] content)
    {
        string sum = Sum(content);
        bool fits = !Prefs.Has(Key) || Prefs.GetString(Key).Split(' ').Contains(sum);
        onDisk = fits ? sum : null;
        return fits;
    }

    /// <summary>Comes before the write, and the preferences must reach the disk before the file does.</summary>
    public void Expect(byte[] content)
    {
        string sum = Sum(content);
        Prefs.SetString(Key, onDisk is null || onDisk == sum ? sum : $"{sum} {onDisk}");
    }

    /// <summary>Until a write succeeds, the file on the disk is still the older one, however many more are expected.</summary>
    public void Written(byte[] content) => onDisk = Sum(content);

    static string Sum(byte[] content) => Convert.ToHexString(SHA256.HashData(content), 0, 8);
}
