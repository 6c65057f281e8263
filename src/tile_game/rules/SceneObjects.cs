namespace Updrop.TileGame;

/// <summary>The scene's fixed objects by name. Each is searched for once, since every tile of a board asks for them.</summary>
static class SceneObjects
{
    static readonly PerRun<Dictionary<string, Node>> known = new(() => []);

    /// <summary>A component of the object of that name, whether that is switched on or not.</summary>
    public static T Get<T>(string name) where T : Component
    {
        if (!known.Value.TryGetValue(name, out Node? node) || node.IsDestroyed)
            known.Value[name] = node = Search(name);

        return node.Get<T>()!;
    }

    // Apart, since the search's closure would otherwise be made at every call, and every destroyed tile asks.
    static Node Search(string name) => Scene.Nodes(includeInactive: true).First(candidate => candidate.Name == name);

    public static T Manager<T>() where T : Component => Get<T>(Names.GameManager);
}
