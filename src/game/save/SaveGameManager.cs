using Google.Protobuf;
using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>
/// The save service. It holds the working copy of the settings and progress, and writes the local file in the frame after a
/// change. Its dealings with the account, and the currencies, are in <c>SaveGameManager.Account.cs</c>.
/// </summary>
public sealed partial class SaveGameManager : Component, ISingleton
{
    const float SecondsBeforeFirstWrite = 0.5f;
    const double SecondsBeforeRetry = 0.5;

    /// <summary>Tells a new player's record from one that was changed and changed back, which has the same bytes.</summary>
    const string SaveWasChangedKey = "SAVE_WAS_CHANGED";

    public int initPriority;

    readonly SaveFileSums sums = new();
    UserGameData userGameData = getDefaultUserGameData();
    UserData userLocalData = getUserDefaultData();
    bool isDirty;
    float curTimeRequest;
    bool haveDefaultDataStart;

    // The save file was not written here, so until the first merge the settings are the account's.
    bool isForeign;
    bool isLoaded;
    double? retryTime;

    public int InitPriority => initPriority;

    public bool IsTurnOnMusic { get => userGameData.TurnOnMusic; set => Edit().TurnOnMusic = value; }

    public bool IsTurnOnSoundEffect { get => userGameData.TurnOnSoundEffect; set => Edit().TurnOnSoundEffect = value; }

    public int BestScore { get => userGameData.BestScore; set => Achieve(data => data.BestScore = value); }

    public int LastScore { get => userGameData.LastScore; set => Edit().LastScore = value; }

    public int CurrentSkin { get => userGameData.CurrentSkin; set => Edit().CurrentSkin = value; }

    public bool HasRating { get => userGameData.HasRating; set => Achieve(data => data.HasRating = value); }

    /// <summary>The working copy's own list. Changing it in place does not mark the save pending; setting it does.</summary>
    public List<int> SkinList
    {
        get => userGameData.SkinList ??= [];
        set
        {
            Achieve(data => data.SkinList = value);
            SetAddSkinLocalSave(value);
        }
    }

    bool IsUntouched => userLocalData.Equals(getUserDefaultData()) && !Prefs.Has(SaveWasChangedKey);

    public Task InitializeAsync() => LoadSaveProcess();

    public string GetKey() => nameof(SaveGameManager);

    public async Task LoadSaveProcess()
    {
        await Async.Delay(1);

        UserData? loaded = ReadFile();
        haveDefaultDataStart = loaded is null;
        userLocalData = loaded ?? getUserDefaultData();
        if (haveDefaultDataStart && Prefs.Has(SaveWasChangedKey))
            Prefs.Delete(SaveWasChangedKey);
        if (loaded is not null)
            RestoreLostStore(loaded);

        // From here on a write, whenever it comes, cannot put a blank working copy over the player's progress.
        AssignSaveFromLocal();
        isDirty = false;
        isLoaded = true;
    }

    public void AssignSaveFromLocal() => userGameData = ToGameData(userLocalData);

    public void SaveAllDataLocal()
    {
        UpdateLocalRecord();
        MirrorCurrencies();
        if (!userLocalData.Equals(getUserDefaultData()) && !Prefs.Has(SaveWasChangedKey))
            Prefs.SetInt(SaveWasChangedKey, 1);

        // The preferences hold the balances' owner and the file's sum. If they lagged, a kill could keep a skin and refund its
        // price, or have the file taken for a damaged one.
        byte[] content = userLocalData.ToByteArray();
        sums.Expect(content);
        Prefs.Flush();
        SaveGameHelper.Save(userLocalData);
        sums.Written(content);
    }

    /// <summary>Grants a skin and marks the save pending.</summary>
    public void AddSkin(int skin) => SkinList = [.. SkinList.Union([skin])];

    public void SetAddSkinLocalSave(IEnumerable<int> list)
    {
        userLocalData.SkinList.Clear();
        userLocalData.SkinList.AddRange(list);
    }

    protected override void OnCreate() => VelnorUser.AccountReplaced += OnAccountReplaced;

    protected override void OnDestroy() => VelnorUser.AccountReplaced -= OnAccountReplaced;

    protected override void OnUpdate()
    {
        if (curTimeRequest < SecondsBeforeFirstWrite)
            curTimeRequest += Clock.Delta;
        else if (isDirty && Clock.RealTime >= (retryTime ?? 0))
            WritePending();
    }

    protected override void OnQuit()
    {
        // Before the file is read, the working copy is a new player's, and would be written over the player's progress.
        if (isLoaded && (isDirty || Owner.Money != userLocalData.Diamond || Owner.Coin != userLocalData.Gold))
            WritePending();
    }

    static UserData getUserDefaultData() => new() { TurnOnMusic = true, TurnOnSoundEffect = true, SkinList = { 0 } };

    static UserGameData getDefaultUserGameData() => ToGameData(getUserDefaultData());

    static UserGameData ToGameData(UserData record) => new()
    {
        TurnOnMusic = record.TurnOnMusic,
        TurnOnSoundEffect = record.TurnOnSoundEffect,
        BestScore = record.BestScore,
        SkinList = [.. record.SkinList],
        CurrentSkin = record.CurrentSkin,
        HasRating = record.HasRating,
        LastScore = record.LastScore,
    };

    UserData? ReadFile()
    {
        UserData? record = null;
        try
        {
            // Every player owns a skin, so a record without one was cut off between two fields, even with no sum to say so.
            if (SaveGameHelper.Load(ref record) && record.SkinList.Count > 0)
            {
                // A backup put back, a file of another build, or one cut short: what it holds is merged as a login merges.
                isForeign = !sums.Fits(RegularFile.ReadAllBytes(SaveGameHelper.FilePath));
                if (isForeign)
                {
                    App.Current.Host.ReportProblem(
                        $"'{SaveGameHelper.FilePath}' was changed outside the game; its pets and best score are merged with this "
                        + "device's progress, and its other fields are kept.");
                }

                return record;
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // That includes a file that does not parse.
            Log.Error($"[Dev Log Error]The save file is damaged and is kept aside: {error.Message}");
        }

        // Whatever lies there, or in the folder's place, would be in the way of the next write.
        string folder = Path.TrimEndingDirectorySeparator(SaveGameHelper.SaveFolder);
        string obstacle = File.Exists(folder) ? folder : SaveGameHelper.FilePath;
        if (Path.Exists(obstacle))
            Guard.Run(() => AtomicFile.KeepAside(obstacle, App.Current.Host.ReportProblem));
        return null;
    }

    // The client library's store, which owns the gold, went with both preferences files, but a save file of an earlier run
    // still shows the balances. A new player's file holds nothing to restore, and its zero would lower the account.
    void RestoreLostStore(UserData file)
    {
        if (VelnorUser.HasLocalStore || file.Equals(getUserDefaultData()))
            return;

        var (gold, diamonds) = (Math.Max(file.Gold, 0), Math.Max(file.Diamond, 0));
        VelnorUser.RestoreLocalStore(gold, diamonds);
        Notices.Tell(
            $"'{Path.Combine(App.Current.Host.DataDirectory, Prefs.FileName)}' and its copy were lost; {gold} gold came back from "
            + $"'{SaveGameHelper.FilePath}', and {diamonds} diamonds until the back end gives its own.",
            $"Some of the game's files were lost, but your save kept your progress: your {gold} gold, pets and best score are back.");
    }

    UserGameData Edit()
    {
        isDirty = true;
        return userGameData;
    }

    // What was achieved goes to the owner's store at once as well, so that losing the save file alone takes none of it away.
    void Achieve(Action<UserGameData> change)
    {
        change(Edit());
        SaveGameData().Forget();
    }

    void UpdateLocalRecord()
    {
        userLocalData.TurnOnMusic = IsTurnOnMusic;
        userLocalData.TurnOnSoundEffect = IsTurnOnSoundEffect;
        userLocalData.BestScore = BestScore;
        userLocalData.CurrentSkin = CurrentSkin;
        userLocalData.HasRating = HasRating;
        userLocalData.LastScore = LastScore;
        SetAddSkinLocalSave(SkinList);
    }

    /// <summary>
    /// Writes the file now. One that fails stays pending and is tried again and again, and the player hears of it once.
    /// </summary>
    internal void WritePending()
    {
        isDirty = true;
        try
        {
            SaveAllDataLocal();
            isDirty = false;
            Notices.WriteSucceeded(SaveGameHelper.FilePath);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Notices.WriteFailed(SaveGameHelper.FilePath, error);
        }

        retryTime = isDirty ? Clock.RealTime + SecondsBeforeRetry : null;
    }
}
