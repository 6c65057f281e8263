/*
 * Turns the engine's callbacks into words passed to the report delegate, so that a test can
 * collect them in a list and compare their order. Tests match these words literally, so a word
 * changed here must change there too.
 */
namespace Updrop.Tests.Engine;

/// <summary>Reports every call that the engine makes on it.</summary>
sealed class Probe(Action<string> report) : Component, IPointerHandler
{
    public void OnPointerDown(Vector2 position) => report("down");

    public void OnPointerDrag(Vector2 position) => report("drag");

    public void OnPointerExit(Vector2 position) => report("exit");

    public void OnPointerUp(Vector2 position) => report("up");

    protected override void OnCreate() => report("create");

    protected override void OnEnable() => report("enable");

    protected override void OnFirstFrame() => report("first");

    protected override void OnUpdate() => report("update");

    protected override void OnLateUpdate() => report("late");

    protected override void OnDisable() => report("disable");

    protected override void OnDestroy() => report("destroy");

    /// <summary>
    /// The bool is spelt True or False, so a loss of focus reads "focus False".
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus) => report($"focus {hasFocus}");
}
