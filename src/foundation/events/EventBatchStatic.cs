using System.Runtime.CompilerServices;

namespace Updrop.Foundation;

/// <summary>
/// One listener of <see cref="EventSystemServiceStatic"/>: a handler and its owner, which is compared by identity.
/// </summary>
public sealed class EventBatchStatic(Delegate? del, object? target)
{
    public readonly object? target = target;
    public readonly Delegate? _delegate = del;

    public override bool Equals(object? obj) =>
        obj is EventBatchStatic other && ReferenceEquals(target, other.target) && Equals(_delegate, other._delegate);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(target), _delegate);
}
