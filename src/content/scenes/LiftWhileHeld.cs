namespace Updrop.Content;

/// <summary>Draws a held pet a little larger, and in front of those that slide past it.</summary>
sealed class LiftWhileHeld(SpriteRenderer pet) : Component, IPointerHandler
{
    const float HeldScale = 1.18f;
    const float Seconds = 0.08f;

    public void OnPointerDown(Vector2 position) => Show(HeldScale, WorldOrder.HeldBlock);

    public void OnPointerUp(Vector2 position) => Show(1, WorldOrder.Blocks);

    protected override void OnDisable() => pet.Order = WorldOrder.Blocks;

    void Show(float scale, int order)
    {
        pet.Order = order;
        Tweens.Kill(pet.Node);
        pet.Node.TweenScale(new(scale), Seconds);
    }
}
