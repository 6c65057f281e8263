namespace Updrop.Engine;

public partial class Node
{
    /// <summary>This node's first component of a type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first such component on this node or below it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? Child(string childName)
    {
        foreach (Node child in children)
        {
            if (child.Name == childName)
                return child;
        }

        return null;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (parent is not null && parent.IsWithin(ancestor));

    /// <summary>
    /// This node, then those below it depth first. A descendant that is switched off is left out with its subtree.
    /// </summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].active)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>Adds this node and those below it to a list, in the order of <see cref="SelfAndDescendants"/>.</summary>
    public void AddSubtree(List<Node> into, bool includeInactive = false)
    {
        into.Add(this);
        foreach (Node child in children)
        {
            if (includeInactive || child.active)
                child.AddSubtree(into, includeInactive);
        }
    }
}
