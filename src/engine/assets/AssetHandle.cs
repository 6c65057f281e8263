namespace Updrop.Engine;

public enum AssetStatus
{
    InProgress,
    Succeeded,
    Failed,
}

/// <summary>One load of an asset by its address.</summary>
public sealed class AssetHandle
{
    readonly TaskCompletionSource done = new();

    public AssetStatus Status { get; private set; }
    public bool IsDone => Status != AssetStatus.InProgress;

    /// <summary>Null until the load has succeeded, and again after its release.</summary>
    public object? Result { get; private set; }

    /// <summary>Completes, and never fails, when the load is done.</summary>
    public Task Completion => done.Task;

    public void Release() => Result = null;

    internal void Finish(object? asset)
    {
        (Result, Status) = (asset, asset is null ? AssetStatus.Failed : AssetStatus.Succeeded);
        done.SetResult();
    }
}
