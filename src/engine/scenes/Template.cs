namespace Updrop.Engine;

/// <summary>A recipe for an object tree: a function that builds and wires it.</summary>
public class Template(Func<ISceneItem> build)
{
    /// <summary>An inert copy, on which no callback has run.</summary>
    public Node Build() => build().Node;

    /// <summary>A live copy under a parent, or at the top of the scene.</summary>
    public Node Create(Node? parent = null)
    {
        Node node = Build();
        (parent ?? Scene.Root).Adopt([node]);
        return node;
    }
}

/// <summary>A template whose copies are known by a component on their top node.</summary>
public sealed class Template<T>(Func<T> build) : Template(build) where T : Component
{
    public new T Build() => base.Build().Get<T>()!;

    public new T Create(Node? parent = null) => base.Create(parent).Get<T>()!;
}
