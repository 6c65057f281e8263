using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>Reads and writes the local save file, which is the bare wire form of one <see cref="UserData"/>.</summary>
public static class SaveGameHelper
{
    public const string FileName = "data.dat";
    public const string JsonFileName = "data.json";
    public const string FolderName = "saveData";

    static readonly PerRun<string> saveFolder =
        new(() => Utils.CreateStrings(App.Current.Host.DataDirectory, "/", FolderName, "/"));

    public static string SaveFolder => saveFolder.Value;

    public static string FilePath => SaveFolder + FileName;

    /// <summary>Replaces the file in one step. A failure is logged and passed on.</summary>
    public static void Save(UserData? data)
    {
        if (data is null)
            return;

        try
        {
            OwnerOnly.CreateFolder(SaveFolder);
            AtomicFile.Write(FilePath, data.ToByteArray());
        }
        catch (Exception error)
        {
            Log.Error(error);
            throw;
        }
    }

    /// <summary>False only when there is no file. One that cannot be read or parsed is an exception.</summary>
    public static bool Load([NotNullWhen(true)] ref UserData? data)
    {
        if (!File.Exists(FilePath))
        {
            Log.Error("Directory not found");
            return false;
        }

        data = UserData.Parser.ParseFrom(RegularFile.ReadAllBytes(FilePath));
        return true;
    }

    public static UserData? ParseUserDataFromJson(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : UserData.Parser.ParseJson(json);
        }
        catch (Exception error) when (error is InvalidJsonException or InvalidProtocolBufferException)
        {
            Console.WriteLine(error);
            return null;
        }
    }
}
