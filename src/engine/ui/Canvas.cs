namespace Updrop.Engine;

/// <summary>Makes its node and all below it part of the interface, up to the next canvas. Disabling it hides all of that.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher canvases are in front, wherever they are in the tree; equal ones go by tree order.</summary>
    public int SortingOrder
    {
        get;
        set => Stacking.Change(ref field, value);
    }

    /// <summary>While this is off, the pointer passes through everything on the canvas.</summary>
    public bool TakesPointer { get; set; } = true;
}
