namespace Updrop.Engine;

/// <summary>Keeps used copies of templates, switched off, and hands them out again.</summary>
public static class Pool
{
    static readonly PerRun<Dictionary<Template, Stack<Node>>> spares = new(() => []);
    static readonly PerRun<Node> shelf = new(() =>
    {
        Node node = Scene.Add(new Node("Pool").Inactive());
        node.KeepAcrossScenes();
        return node;
    });

    /// <summary>A copy at a world position; it is placed before it is switched on.</summary>
    public static Node Take(Template template, Vector3 position, Quaternion rotation, Node? parent)
    {
        Node node = TakeSpare(template) ?? template.Build().With(new Ticket(template)).Inactive();
        node.Get<Ticket>()!.IsOut = true;
        node.SetParent(parent ?? Scene.Root);
        (node.Position, node.Rotation) = (position, rotation);
        node.Active = true;
        return node;
    }

    /// <summary>Takes a copy back after some seconds of game time, or at once. Any other node is destroyed.</summary>
    public static void Return(Node node, float delay = 0)
    {
        if (node.Get<Ticket>() is not { } ticket)
        {
            node.Destroy();
        }
        else if (delay > 0)
        {
            Routine.Start(ReturnLater(ticket, delay));
        }
        else if (ticket.IsOut && !node.IsDestroyed)
        {
            ticket.IsOut = false;
            ticket.Returns++;
            node.Active = false;
            node.SetParent(shelf.Value);
            SparesOf(ticket.Template).Push(node);
        }
    }

    // A free routine, since the copy may be switched off meanwhile. If it has come back by then, it may be in other hands.
    static IEnumerable<Wait> ReturnLater(Ticket ticket, float delay)
    {
        (bool wasOut, int returns) = (ticket.IsOut, ticket.Returns);
        yield return Wait.Seconds(delay);
        if (wasOut && ticket.Returns == returns)
            Return(ticket.Node);
    }

    static Node? TakeSpare(Template template)
    {
        while (SparesOf(template).TryPop(out Node? spare))
        {
            if (!spare.IsDestroyed)
                return spare;
        }

        return null;
    }

    static Stack<Node> SparesOf(Template template) =>
        spares.Value.TryGetValue(template, out Stack<Node>? stack) ? stack : spares.Value[template] = [];

    sealed class Ticket(Template template) : Component
    {
        public Template Template => template;
        public bool IsOut { get; set; }
        public int Returns { get; set; }
    }
}
