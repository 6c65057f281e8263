/*
 * Puts together the first scene from three roots: a node of services, the overlay and the start
 * screen. The services are components on child nodes beneath the SingletonManager, and the sound
 * node gets its configuration from SoundTable. The start screen borrows its splash from
 * ScreenTemplates, as the loading screens do.
 */
using Lumet;
using Updrop.Foundation;
using Updrop.Game;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The first scene: the start screen, and the services and the overlay that outlive it.</summary>
static class StartScene
{
    public static IEnumerable<ISceneItem> Build() => [Services(), ScreenTemplates.Overlay(), StartScreen()];

    static Node Services() => new Node("Services").With(new SingletonManager()).Holding(
        new Node("Save").With(new SaveGameManager { initPriority = 30 }),
        Sound(priority: 20),
        new Node("Pool").With(new PoolManager { initPriority = 10 }),
        new Node("Scenes").With(new SceneStateManager()),
        new Node("Review").With(new GoogleReviewManager()));

    static Node Sound(int priority)
    {
        // Made ahead of the manager, which needs it twice: as the owner of the music source and as
        // soundObject.
        var node = new Node("Sound");
        return node.With(new SoundManagerSingleton
        {
            initPriority = priority,
            musicSource = node.Add(new AudioSource { Volume = 0 }),
            soundObject = node,
            ConfigData = SoundTable.Build(),
        });
    }

    static Box StartScreen()
    {
        // One label serves as the controller's txtLogin and as the splash's status line, so it
        // exists before either.
        Label status = Text("", TypeScale.Heading, 900, 100);
        return new Box("StartScreen").Filling().With(new Canvas(), new GameInitController { txtLogin = status }).Holding(
            Backdrop("backgrounds/menu"),
            ScreenTemplates.Splash(status));
    }
}
