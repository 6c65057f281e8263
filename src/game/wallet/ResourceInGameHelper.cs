using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Game;

/// <summary>The wallet: the amounts that the screens show, and the place where the game adds and spends them.</summary>
public static class ResourceInGameHelper
{
    static readonly PerRun<Dictionary<string, Action<int>?>> changeEvents = new(() => []);
    static readonly PerRun<Dictionary<string, int>> amounts = new(() => []);
    static readonly PerRun<SaveGameManager?> saveManager = new();

    static Dictionary<string, Action<int>?> dicEventChangeResource => changeEvents.Value;

    static Dictionary<string, int> dicResource => amounts.Value;

    static SaveGameManager saveGameDataHandle =>
        saveManager.Value ?? throw new InvalidOperationException("The wallet has not been initialised.");

    /// <summary>Fills the wallet, once in a run.</summary>
    public static void Initialize(SaveGameManager saveGameManager)
    {
        saveManager.Value = saveGameManager;
        dicResource.Add(ResourceId.GOLD, saveGameManager.Gold);
        dicResource.Add(ResourceId.DIAMOND, saveGameManager.Diamond);
    }

    public static int GetResource(string id) => dicResource.GetValueOrDefault(id);

    public static bool CheckResourceMissing(string id, int needed) =>
        !dicResource.TryGetValue(id, out int amount) || amount < needed;

    public static void AssignEventChangeResource(string id, Action<int> handler) =>
        dicEventChangeResource[id] = dicEventChangeResource.GetValueOrDefault(id) + handler;

    public static void UnAssignEventChangeResource(string id, Action<int> handler)
    {
        if (dicEventChangeResource.ContainsKey(id))
            dicEventChangeResource[id] -= handler;
    }

    /// <summary>Reloads both currencies from the save manager and tells their listeners.</summary>
    public static void RefreshUIResource()
    {
        if (saveManager.Value is null)
            return;

        refeshResource();
        RaiseChange(ResourceId.GOLD);
        RefreshDiamond();
    }

    /// <summary>Only gold is stored; any other id changes in the wallet alone.</summary>
    public static async Task AddMultiResource(IReadOnlyList<ResourceData> listResource, Action<bool>? callBack = null)
    {
        bool isSaved;
        try
        {
            // Asked for first: an add that comes before the wallet is filled must fail without leaving an entry behind.
            SaveGameManager save = saveGameDataHandle;
            foreach (ResourceData item in listResource)
                dicResource[item.ID] = int.CreateSaturating((long)GetResource(item.ID) + item.Value);
            refeshSaveResource();

            isSaved = await save.SaveGameData();
            if (isSaved)
                RaiseChanges(listResource);
        }
        catch (Exception error)
        {
            callBack?.Invoke(false);
            Log.Error(error);
            throw;
        }

        callBack?.Invoke(isSaved);
    }

    /// <summary>Spends all of the list or nothing, without asking the back end.</summary>
    public static async Task<bool> SpendMultiResource(IReadOnlyList<ResourceData> listResource)
    {
        bool isSpent = await WithTouchBlocked(async () => TrySpend(listResource));
        if (isSpent)
            RaiseChanges(listResource);
        return isSpent;
    }

    /// <summary>Spends through the back end, which has the last word on the balance.</summary>
    public static async Task<bool> SpendDiamond(int diamond)
    {
        bool isSpent = await WithTouchBlocked(async () => diamond > 0 && await saveGameDataHandle.SpendDiamond(diamond));
        if (isSpent)
            RefreshDiamond();
        return isSpent;
    }

    static bool TrySpend(IReadOnlyList<ResourceData> items)
    {
        var totals = items.AggregateBy(item => item.ID, 0L, (total, item) => total + item.Value);
        if (totals.Any(total => !dicResource.TryGetValue(total.Key, out int amount) || amount < total.Value))
        {
            refeshResource();
            return false;
        }

        foreach (ResourceData item in items)
            dicResource[item.ID] -= item.Value;
        refeshSaveResource();
        return true;
    }

    static async Task<bool> WithTouchBlocked(Func<Task<bool>> spend)
    {
        GUIOverlayController.BlockTouch(true);
        try
        {
            return await spend();
        }
        finally
        {
            GUIOverlayController.BlockTouch(false);
        }
    }

    static void refeshSaveResource() => saveGameDataHandle.Gold = GetResource(ResourceId.GOLD);

    static void refeshResource() => dicResource[ResourceId.GOLD] = saveGameDataHandle.Gold;

    static void RefreshDiamond()
    {
        dicResource[ResourceId.DIAMOND] = saveGameDataHandle.Diamond;
        RaiseChange(ResourceId.DIAMOND);
    }

    static void RaiseChanges(IReadOnlyList<ResourceData> items)
    {
        foreach (ResourceData item in items)
            RaiseChange(item.ID);
    }

    static void RaiseChange(string id) => dicEventChangeResource.GetValueOrDefault(id)?.Invoke(GetResource(id));
}
