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
        (SavePath, bytes => UserData.Parser.ParseFrom(bytes)),
        (Prefs.FileName, ReadJson),
        (DeviceIdentity.FileName, ReadJson),
    ];

    const string SavePath = $"{SaveGameHelper.FolderName}/{SaveGameHelper.FileName}";

    /// <summary>Each file that has a copy, and whether losing both makes a new account.</summary>
    static readonly (string File, bool IsNewAccount)[] Pairs =
        [(Prefs.FileName, false), (BuiltInBackend.FileName, true), (DeviceIdentity.FileName, true)];

    public enum Fault { Deleted, Emptied, CutShort, Random, PairLost, Foreign }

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

    /// <summary>
    /// Deletes, empties, cuts short or scrambles one file of the folder, as a disk or a player might between launches; or loses a
    /// file together with its copy; or puts back a save file that this folder did not write.
    /// </summary>
    /// <param name="saves">Save files that earlier launches of the run left, in this folder or another.</param>
    /// <returns>Null for a folder that is still empty, as after a first launch of the tile game.</returns>
    public static FileFault? Damage(TempFolder folder, Random dice, IReadOnlyList<byte[]> saves)
    {
        string[] files = [.. Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        if (files.Length == 0)
            return null;

        var fault = dice.Pick(Enum.GetValues<Fault>());
        if (fault == Fault.PairLost)
            return LosePair(folder, dice);
        if (fault == Fault.Foreign)
            return PutBackForeign(folder, dice, saves);

        string path = dice.Pick(files);
        byte[] bytes = File.ReadAllBytes(path);

        // Scrambling takes one draw, whatever the length: a file's length is not the seed's to decide. The preferences hold
        // text encrypted with a fresh IV, and the JSON writer escapes each '+' of its base64, so it differs from run to run.
        if (fault == Fault.Deleted)
            File.Delete(path);
        else if (fault == Fault.Random)
            new Random(dice.Next()).NextBytes(bytes);
        if (fault != Fault.Deleted)
            File.WriteAllBytes(path, fault switch { Fault.Emptied => [], Fault.CutShort => bytes[..dice.Next(bytes.Length)], _ => bytes });
        return new($"{fault} {Path.GetRelativePath(folder.Path, path)}");
    }

    /// <summary>The save file as the game left it, to be put back later as one that it did not write.</summary>
    public static byte[]? Save(TempFolder folder) => File.Exists(folder[SavePath]) ? File.ReadAllBytes(folder[SavePath]) : null;

    /// <summary>
    /// The preferences only while the save file is there, since only that brings their balances back. A lost database or device
    /// identity makes a new account.
    /// </summary>
    static FileFault? LosePair(TempFolder folder, Random dice)
    {
        (string File, bool IsNewAccount)[] pairs =
        [
            .. Pairs.Where(pair => File.Exists(folder[pair.File]) || File.Exists(folder[MirroredFile.CopyOf(pair.File)]))
                .Where(pair => pair.File != Prefs.FileName || File.Exists(folder[SavePath])),
        ];
        if (pairs.Length == 0)
            return null;

        (string name, bool isNewAccount) = dice.Pick(pairs);
        foreach (string path in new[] { name, MirroredFile.CopyOf(name) }.Select(file => folder[file]).Where(File.Exists))
            File.Delete(path);
        return new($"{Fault.PairLost} {name}", IsNewAccount: isNewAccount);
    }

    static FileFault? PutBackForeign(TempFolder folder, Random dice, IReadOnlyList<byte[]> saves)
    {
        byte[] current = Save(folder) ?? [];
        byte[][] others = [.. saves.Where(save => !save.AsSpan().SequenceEqual(current))];
        if (others.Length == 0)
            return null;

        byte[] foreign = dice.Pick(others);
        Directory.CreateDirectory(Path.GetDirectoryName(folder[SavePath])!);
        File.WriteAllBytes(folder[SavePath], foreign);
        return new($"{Fault.Foreign} {SavePath}", Foreign: UserData.Parser.ParseFrom(foreign));
    }

    static void ReadJson(byte[] bytes) => JsonElement.Parse(bytes);
}

/// <summary>What a fault did to the data folder, and what the next launch that opens the files must make of it.</summary>
/// <param name="IsNewAccount">The next login gets a new account, which the device's progress carries over to.</param>
/// <param name="Foreign">A save file that the game did not write, which it merges.</param>
sealed record FileFault(string Name, bool IsNewAccount = false, UserData? Foreign = null);
