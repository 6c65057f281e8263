namespace Updrop.Engine;

/// <summary>A node, or a component standing in for its node. Templates nest and place either kind alike.</summary>
public interface ISceneItem
{
    Node Node { get; }
    bool IsDestroyed { get; }
}
