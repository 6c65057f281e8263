namespace Updrop.Content;

/// <summary>Lets a label follow its parent only as far as the whole text stays inside an area of the world.</summary>
sealed class KeepInView(Label label, Rect area) : Component
{
    const float Margin = 0.15f;

    protected override void OnLateUpdate()
    {
        Vector2 half = label.TextSize / 2 + new Vector2(Margin);
        Node.Position = Vector2.Clamp(Node.Parent!.Position.XY(), area.Min + half, area.Max - half).WithZ();
    }
}
