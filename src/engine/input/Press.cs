namespace Updrop.Engine;

/// <summary>One press of the pointer, from down to up, and the components that follow it.</summary>
sealed class Press
{
    readonly List<Component> handlers = [];
    Node? clickable;
    bool hasLeft;

    /// <summary>
    /// Starts a press on what the pointer hit. A press that has ended is begun again by the next one, so that a tap allocates
    /// nothing.
    /// </summary>
    public void Begin(Node? hit, Vector2 position)
    {
        handlers.Clear();
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            IReadOnlyList<Component> components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler)
                    handlers.Add(components[i]);
            }
        }

        clickable = ClickableAt(hit);
        hasLeft = false;
        Tell(static (handler, at) => handler.OnPointerDown(at), position);
    }

    public void Drag(Vector2 position)
    {
        Tell(static (handler, at) => handler.OnPointerDrag(at), position);
        if (!hasLeft && handlers is [{ Node: Box box }, ..] && !box.Covers(box.Rect, position))
        {
            hasLeft = true;
            Tell(static (handler, at) => handler.OnPointerExit(at), position);
        }
    }

    public void End(Vector2 position, bool mayClick)
    {
        bool clicks = mayClick && clickable is not null && ClickableAt(Input.NodeAt(position)) == clickable;
        Tell(static (handler, at) => handler.OnPointerUp(at), position);
        if (!clicks)
            return;

        // A click may add or remove components; those of the moment of the click hear of it.
        List<Component> components = SpareLists<Component>.Take();
        components.AddRange(clickable!.Components);
        foreach (Component component in components)
        {
            if (component is IClickHandler handler && component.IsRunning)
                Guard.Run(static handler => handler.OnClick(), handler);
        }

        SpareLists<Component>.Give(components);
    }

    static Node? ClickableAt(Node? hit)
    {
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            if (node.Get<IClickHandler>() is not null)
                return node;
        }

        return null;
    }

    void Tell(Action<IPointerHandler, Vector2> call, Vector2 position)
    {
        foreach (Component handler in handlers)
        {
            if (handler.IsRunning)
                Guard.Run(static job => job.call((IPointerHandler)job.handler, job.position), (call, handler, position));
        }
    }
}
