using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The service through which the game takes objects from the engine's pool and gives them back.</summary>
public sealed class PoolManager : Component, ISingleton
{
    public int initPriority;

    public int InitPriority => initPriority;

    public async Task InitializeAsync() => await Async.NextFrame();

    public string GetKey() => nameof(PoolManager);

    /// <param name="parent">Null is the top of the scene.</param>
    public Node Spawn(Template template, Vector3 position, Quaternion rotation, Node? parent) =>
        Pool.Take(template, position, rotation, parent);

    public Node Spawn(Template template) => Spawn(template, Vector3.Zero, Quaternion.Identity, null);

    public T Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, Node? parent) where T : Component =>
        Pool.Take(template, position, rotation, parent).Get<T>()!;

    public T Spawn<T>(Template<T> template) where T : Component => Spawn(template, Vector3.Zero, Quaternion.Identity, null);

    public void Despawn(ISceneItem item, float delay) => Pool.Return(item.Node, delay);
}
