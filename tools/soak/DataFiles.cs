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

    /// <summary>Fails if a file cannot be read, or if the last launch found one that it could not.</summary>
    public static void Verify(TempFolder folder)
    {
        if (Directory.EnumerateFiles(folder.Path, "*.damaged*", SearchOption.AllDirectories).FirstOrDefault() is { } aside)
            throw new SoakFailure($"A file was found damaged and kept as {Path.GetFileName(aside)}.");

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

    static void ReadJson(byte[] bytes) => JsonElement.Parse(bytes);
}
