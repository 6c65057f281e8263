using System.Text.Json;
using Google.Protobuf;
using Updrop.Game;
using Updrop.Headless;
using Updrop.StandIns;

namespace Updrop.Tools;

/// <summary>The data folder between two launches.</summary>
static class DataFiles
{
    static readonly (string Name, Action<byte[]> Read)[] Readers =
    [
        ($"saveData/{SaveGameHelper.FileName}", bytes => UserData.Parser.ParseFrom(bytes)),
        ("prefs.json", ReadJson),
        (DeviceIdentity.FileName, ReadJson),
    ];

    public enum Fault { Deleted, Emptied, CutShort, Random }

    /// <summary>
    /// Fails if a file cannot be read, or if the last launch found one that it could not, unless a fault explains that one.
    /// What it kept aside goes, so that the next launch is judged by itself.
    /// </summary>
    public static void Verify(TempFolder folder, bool wasFaulted)
    {
        string[] aside = [.. Directory.EnumerateFileSystemEntries(folder.Path, "*.damaged*", SearchOption.AllDirectories)];
        if (aside.Length > (wasFaulted ? 1 : 0))
            throw new SoakFailure($"Files were found damaged and kept as {string.Join(", ", aside.Select(Path.GetFileName))}.");
        foreach (string path in aside)
            File.Delete(path);

        foreach ((string name, Action<byte[]> read) in Readers.Where(file => File.Exists(folder[file.Name])))
        {
            try
            {
                read(File.ReadAllBytes(folder[name]));
            }
            catch (Exception error) when (error is JsonException or InvalidProtocolBufferException)
            {
                throw new SoakFailure($"{name} was left unreadable: {error.Message}");
            }
        }
    }

    /// <summary>The run kills between two frames. This adds what a kill in the middle of a write would leave behind.</summary>
    public static void LeaveHalfWritten(TempFolder folder)
    {
        foreach (string path in Readers.Select(file => folder[file.Name]).Where(File.Exists))
        {
            byte[] whole = File.ReadAllBytes(path);
            File.WriteAllBytes(path + ".tmp", whole[..(whole.Length / 2)]);
        }

        File.AppendAllText(folder[AnalyticsSink.FileName], """{"time":"20""");
    }

    /// <summary>Deletes, empties, cuts short or scrambles one file of the folder, as a disk or a player might between launches.</summary>
    /// <returns>What it did; null for a folder that is still empty, as after a first launch of the tile game.</returns>
    public static string? Damage(TempFolder folder, Random dice)
    {
        string[] files = [.. Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        if (files.Length == 0)
            return null;

        string path = dice.Pick(files);
        var fault = dice.Pick(Enum.GetValues<Fault>());
        byte[] bytes = File.ReadAllBytes(path);

        // Scrambling takes one draw, whatever the length: a file's length is not the seed's to decide. The preferences hold
        // text encrypted with a fresh IV, and the JSON writer escapes each '+' of its base64, so it differs from run to run.
        if (fault == Fault.Deleted)
            File.Delete(path);
        else if (fault == Fault.Random)
            new Random(dice.Next()).NextBytes(bytes);
        if (fault != Fault.Deleted)
            File.WriteAllBytes(path, fault switch { Fault.Emptied => [], Fault.CutShort => bytes[..dice.Next(bytes.Length)], _ => bytes });
        return $"{fault} {Path.GetRelativePath(folder.Path, path)}";
    }

    static void ReadJson(byte[] bytes) => JsonElement.Parse(bytes);
}
