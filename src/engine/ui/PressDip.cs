/*
 * Scales the face down on press and restores it on release, exit or disabling.
 */
namespace Updrop.Engine;

/// <summary>Shrinks a button's face a little while it is held.</summary>
public sealed class PressDip(Node face) : Component, IPointerHandler
{
    const float HeldShare = 0.94f;

    /// <summary>
    /// Read once, at construction; a scale set later is overwritten by the next press or rest.
    /// </summary>
    readonly Vector3 restScale = face.LocalScale;

    public void OnPointerDown(Vector2 position) => face.LocalScale = restScale * HeldShare;

    public void OnPointerExit(Vector2 position) => Rest();

    public void OnPointerUp(Vector2 position) => Rest();

    protected internal override void OnDisable() => Rest();

    void Rest() => face.LocalScale = restScale;
}
