namespace Updrop.Engine;

/// <summary>One press of the pointer, from down to up, and the components that follow it.</summary>
sealed class Press(Node? hit)
{
    readonly Component[] handlers = [.. Upwards(hit).SelectMany(node => node.Components).Where(item => item is IPointerHandler)];
    readonly Node? clickable = ClickableAt(hit);
    bool hasLeft;

    public void Begin(Vector2 position) => Tell(static (handler, at) => handler.OnPointerDown(at), position);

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

        foreach (Component component in clickable!.Components.ToArray())
        {
            if (component is IClickHandler handler && component.IsRunning)
                Guard.Run(handler.OnClick);
        }
    }

    static IEnumerable<Node> Upwards(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    static Node? ClickableAt(Node? hit) => Upwards(hit).FirstOrDefault(node => node.Get<IClickHandler>() is not null);

    void Tell(Action<IPointerHandler, Vector2> call, Vector2 position)
    {
        foreach (Component handler in handlers)
        {
            if (handler.IsRunning)
                Guard.Run(static job => job.call((IPointerHandler)job.handler, job.position), (call, handler, position));
        }
    }
}
