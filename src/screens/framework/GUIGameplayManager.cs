using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>The game scene's screen registry.</summary>
public sealed class GUIGameplayManager : GUIBaseManager
{
    public Node? CanvasWorldSpace;

    /// <summary>Where the scene's controller puts every screen that it is handed.</summary>
    public Node CanvasOverlay = null!;

    /// <summary>The in-game screen, once the scene's controller has been handed it.</summary>
    public GUIGameplayMenu? GUIGameplayMenu;

    public PoolManager? poolManager { get; private set; }

    public override async Task InitAsync()
    {
        await base.InitAsync();
        poolManager = SingletonManager.Singleton<PoolManager>();
    }
}
