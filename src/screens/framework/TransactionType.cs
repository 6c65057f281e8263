namespace Updrop.Screens;

/// <summary>The property that a transition step animates.</summary>
public enum TransactionType
{
    Fade,
    Move,
    Rotate,
    Scale,
}
