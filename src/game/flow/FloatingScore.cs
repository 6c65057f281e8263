using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The pooled combo text. It rises, fades and then returns to the pool.</summary>
public sealed class FloatingScore : Component
{
    const float Rise = 2;
    const float RiseSeconds = 2;
    const float SecondsBeforeFade = 1;
    const float FadeSeconds = 0.3f;

    public Label _textMeshScore = null!;

    public void Show(Vector3 pos, string txt)
    {
        _textMeshScore.SetTextSprite($"<ts>{txt}</ts>");
        Node.TweenPosition(Node.Position with { Y = pos.Y + Rise }, RiseSeconds);
        _textMeshScore.Color = Color.White;
        _textMeshScore.TweenAlpha(0, FadeSeconds).After(SecondsBeforeFade).OnComplete(ReturnToPool);
    }

    void ReturnToPool()
    {
        // The rise outlasts the fade, and would carry on into this object's next use.
        Tweens.Kill(Node);
        SingletonManager.Singleton<PoolManager>()!.Despawn(Node, 0);
    }
}
