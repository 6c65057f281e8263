namespace Updrop.TileGame;

/// <summary>Marks the music's object. It survives scene loads, so the copy that a reloaded scene brings removes itself.</summary>
public sealed class Sound : Component
{
    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();

        // At once, or the copy's music would be heard for a frame.
        if (Scene.FindAll<Sound>().Length > 1)
            Node.DestroyNow();
    }
}
