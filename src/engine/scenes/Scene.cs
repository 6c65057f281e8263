namespace Updrop.Engine;

/// <summary>The tree of everything that exists now. Searches go through it in tree order and answer with a snapshot.</summary>
public static class Scene
{
    static readonly PerRun<Node> root = new(Node.NewSceneRoot);
    static readonly PerRun<string> name = new(() => "");

    public static string Name => name.Value;

    internal static Node Root => root.Value;

    /// <summary>Puts a tree at the top of the scene, which brings it to life.</summary>
    public static T Add<T>(T item) where T : ISceneItem
    {
        Root.Adopt([item]);
        return item;
    }

    /// <summary>
    /// In the next frame, replaces everything that is not kept across scenes. If building fails, the old scene stays.
    /// </summary>
    public static async Task Load(string sceneName)
    {
        await Async.NextFrame();
        Replace(sceneName);
    }

    public static Node[] Nodes(bool includeInactive = false) => [.. Walk(includeInactive)];

    public static Node? FindNamed(string nodeName) => Walk().FirstOrDefault(node => node.Name == nodeName);

    public static Node[] FindTagged(string tag) => [.. Walk().Where(node => node.Tag == tag)];

    /// <summary>The same snapshot in a list of the caller's, which a search in every frame can reuse.</summary>
    public static void FindTagged(string tag, List<Node> into)
    {
        into.Clear();
        List<Node> nodes = SpareLists<Node>.Take();
        Root.AddSubtree(nodes);
        for (int i = 1; i < nodes.Count; i++)
        {
            if (nodes[i].Tag == tag)
                into.Add(nodes[i]);
        }

        SpareLists<Node>.Give(nodes);
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class => [.. Root.FindAll<T>(includeInactive)];

    internal static void Replace(string sceneName)
    {
        ISceneItem[] next = [.. Catalog.SceneBuilder(sceneName)()];
        foreach (Node node in Root.Children.Where(node => !node.IsKeptAcrossScenes).ToArray())
            node.DestroyNow();

        name.Value = sceneName;
        Clock.MarkSceneStart();
        Root.Adopt(next);
    }

    static IEnumerable<Node> Walk(bool includeInactive = false) => Root.SelfAndDescendants(includeInactive).Skip(1);
}
