namespace Updrop.Foundation;

/// <summary>Loads assets by address, once for any number of requesters, and keeps them until they are released.</summary>
public sealed class LoadAddressableHelper
{
    const int FramesToWaitForAnotherLoad = 10;

    readonly Dictionary<string, AssetHandle> dicAsyncOperation = [];
    readonly Dictionary<string, List<Action<(bool Success, object? Asset)>?>> dicCallback = [];
    readonly Dictionary<string, LoadState> dicProcessAsync = [];

    enum LoadState
    {
        Idle,
        Loading,
    }

    /// <summary>
    /// Answers at once for a cached or an unknown address, in a later frame for any other, and never for an empty one.
    /// </summary>
    public void LoadAddressableCallBack<T>(string? _assetAddress, Action<(bool Success, object? Asset)>? _callback)
    {
        if (string.IsNullOrEmpty(_assetAddress))
            return;

        try
        {
            if (dicAsyncOperation.TryGetValue(_assetAddress, out AssetHandle? cached))
                _callback?.Invoke((true, cached.Result));
            else if (dicCallback.TryGetValue(_assetAddress, out var waiting))
                waiting.Add(_callback);
            else
                StartLoad<T>(_assetAddress, _callback);
        }
        catch (Exception error)
        {
            Log.Error($"[Dev Log Error]LoadAddressable : {error}");
        }
    }

    /// <summary>Shares the cache with the callback form, but not its loads in progress.</summary>
    public async Task<(bool Success, object? Asset)> LoadAddressableAsync<T>(string? _assetAddress)
    {
        if (string.IsNullOrEmpty(_assetAddress))
        {
            Log.Error($"[Dev Log Error]LoadAddressableAsync assetName IS NULL : {_assetAddress}");
            return (false, null);
        }

        try
        {
            if (dicProcessAsync.GetValueOrDefault(_assetAddress) == LoadState.Loading)
                await WaitForOtherLoad(_assetAddress);

            if (dicAsyncOperation.TryGetValue(_assetAddress, out AssetHandle? cached))
                return (true, cached.Result);

            dicProcessAsync[_assetAddress] = LoadState.Loading;
            var result = await Finish(_assetAddress, Assets.Load<T>(_assetAddress));
            if (result.Success)
                dicProcessAsync[_assetAddress] = LoadState.Idle;

            return result;
        }
        catch (Exception error)
        {
            Log.Error($"[Dev Log Error]LoadAddressableAsync : {error}");
            return (false, null);
        }
    }

    /// <summary>Requesters that are still waiting are never answered.</summary>
    public void ReleaseAddressable()
    {
        foreach (AssetHandle handle in dicAsyncOperation.Values)
            handle.Release();

        dicProcessAsync.Clear();
        dicAsyncOperation.Clear();
        dicCallback.Clear();
    }

    public void ReleaseAddressableByKey(string? _assetAddress)
    {
        if (string.IsNullOrEmpty(_assetAddress) || !dicAsyncOperation.Remove(_assetAddress, out AssetHandle? handle))
            return;

        handle.Release();
        Log.Info($"ReleaseAddressableByKey : {_assetAddress}");
    }

    void StartLoad<T>(string address, Action<(bool, object?)>? callback)
    {
        AssetHandle handle = Assets.Load<T>(address);
        if (handle.Status == AssetStatus.Failed)
        {
            callback?.Invoke((false, null));
            return;
        }

        dicCallback[address] = [callback];
        AnswerWhenDone(address, handle).Forget();
    }

    async Task AnswerWhenDone(string address, AssetHandle handle)
    {
        var result = await Finish(address, handle);

        // The list goes first, so that a requester who asks again from its callback starts a new load instead of being lost.
        if (!dicCallback.Remove(address, out var waiting))
            return;

        foreach (var callback in waiting)
            Guard.Run(() => callback?.Invoke(result));
    }

    /// <summary>Caches a successful load. If another load got there first, its asset stays, so that everybody shares one.</summary>
    async Task<(bool Success, object? Asset)> Finish(string address, AssetHandle handle)
    {
        await handle.Completion;
        if (handle.Status != AssetStatus.Succeeded)
            return (false, null);

        if (!dicAsyncOperation.TryAdd(address, handle))
            handle.Release();

        return (true, dicAsyncOperation[address].Result);
    }

    async Task WaitForOtherLoad(string address)
    {
        for (int waits = 0; waits < FramesToWaitForAnotherLoad && !dicAsyncOperation.ContainsKey(address); waits++)
            await Async.NextFrame();

        dicProcessAsync[address] = LoadState.Idle;
    }
}
