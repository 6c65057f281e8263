namespace Updrop.Engine;

/// <summary>Places the active boxes below it, in tree order and at their own sizes, whenever a frame ends.</summary>
public abstract class Layout : Component
{
    readonly List<Box> items = [];

    protected internal sealed override void OnLateUpdate()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is Box { Active: true } box)
                items.Add(box);
        }

        if (items.Count > 0)
            Arrange(items);
    }

    private protected abstract void Arrange(List<Box> boxes);

    private protected static void Centre(Box box, Vector2 anchor, Vector2 centre) =>
        box.At(anchor, 0, 0).AnchoredPosition = centre - box.Rect.Centre;
}
