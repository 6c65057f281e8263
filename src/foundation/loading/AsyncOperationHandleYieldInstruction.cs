namespace Updrop.Foundation;

/// <summary>A routine yields this to wait until a load is done.</summary>
public sealed class AsyncOperationHandleYieldInstruction(AssetHandle handle)
{
    readonly AssetHandle _Handle = handle;

    public bool IsWaiting => !_Handle.IsDone;

    public static implicit operator Wait(AsyncOperationHandleYieldInstruction load) => Wait.Until(() => !load.IsWaiting);
}
