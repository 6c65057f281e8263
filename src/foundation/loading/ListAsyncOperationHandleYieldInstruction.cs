namespace Updrop.Foundation;

/// <summary>A routine yields this to wait until several loads are done.</summary>
public sealed class ListAsyncOperationHandleYieldInstruction(List<AssetHandle>? handles)
{
    readonly List<AssetHandle>? _Handles = handles;

    public bool IsWaiting => _Handles is not null && _Handles.Exists(static handle => !handle.IsDone);

    public static implicit operator Wait(ListAsyncOperationHandleYieldInstruction loads) => Wait.Until(() => !loads.IsWaiting);
}
