namespace Updrop.Engine;

/// <summary>
/// A component that follows a press which began on its node or below it. Positions are screen points. Once it has the press it
/// gets every drag and the release, wherever the pointer goes, as long as it is running.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 position) { }

    void OnPointerDrag(Vector2 position) { }

    /// <summary>The pressed pointer has left the node.</summary>
    void OnPointerExit(Vector2 position) { }

    void OnPointerUp(Vector2 position) { }
}

/// <summary>
/// A component that is told of a press and release on its node or below it. Only the nearest such node gets the click.
/// </summary>
public interface IClickHandler
{
    void OnClick();
}
