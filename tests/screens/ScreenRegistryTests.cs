/*
 * Checks how GUIBaseManager loads and shares screens by id, and how a GUIBase screen handles
 * state, transitions and button listeners. Registry tests put a template into the Catalog with
 * AddTemplate, ask through Request, and let frames run so that the load can finish; the callbacks
 * land in answers. The other tests place a CountingScreen straight into the scene and need no
 * registry.
 */
using Updrop.Content;
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public sealed class ScreenRegistryTests
{
    const string Id = "Counting";

    /// <summary>
    /// Kept in the order the callbacks arrive, so comparing the list also checks who was answered
    /// first.
    /// </summary>
    readonly List<(string Who, bool Success, GUIBase? Screen)> answers = [];

    /// <summary>
    /// Created on first use, because the scene it is added to exists only after TestApp.Empty.
    /// </summary>
    GUIBaseManager Registry => field ??= Scene.Add(new Node()).Add(new GUIBaseManager());

    [Fact]
    public void Requests_during_a_load_and_after_it_all_get_the_one_screen()
    {
        using var app = TestApp.Empty();
        AddTemplate();
        // This request starts the load without a callback; the next two join the load in progress
        // and must wait for a frame to run.
        Registry.RequestShowGUI(Id, null);
        Request("first");
        Request("second");
        Assert.Empty(answers);

        app.Run(0.1);
        Request("later");

        CountingScreen screen = Assert.Single(Scene.FindAll<CountingScreen>(includeInactive: true));
        Assert.Equal([("first", true, screen), ("second", true, screen), ("later", true, screen)], answers);
        // One initialisation for four requests shows that the later ones got the finished screen
        // and did not set it up again.
        Assert.Equal((1, UiState.Created), (screen.Initialisations, screen.State));
    }

    [Fact]
    public void A_missing_template_is_reported_and_tried_again_by_the_next_request()
    {
        using var app = TestApp.Empty();
        // Nothing is registered under the id yet, so this fails; the expected false, then true
        // shows that the failure is not remembered.
        Request("too early");
        AddTemplate();
        Request("again");
        app.Run(0.1);

        Assert.Equal([false, true], answers.Select(answer => answer.Success));
        Assert.Contains("[Dev Log Error]LoadAddressableGUI Error : Counting", app.LogLines);
    }

    [Fact]
    public void A_screens_state_follows_its_transitions_and_the_last_call_decides_how_it_looks()
    {
        using var app = TestApp.Empty();
        CountingScreen screen = Scene.Add(NewScreen());
        // Transitions have to play during a pause, so game time stands still for the whole test.
        Clock.Scale = 0;

        screen.Hide();
        app.Run(0.1);
        // Show comes while the hide is still playing and must win. The state stays Created until
        // the show has finished.
        screen.Show();
        Assert.Equal(UiState.Created, screen.State);
        app.Run(0.5);
        Assert.Equal((UiState.Show, true), (screen.State, screen.Node.Active));
        Assert.All(screen.Node.FindAll<CanvasGroup>(),
            group => Assert.Equal((1, Vector3.One), (group.Alpha, group.Node.LocalScale)));

        screen.Hide();
        // The node stays active while the hide plays and is switched off only at its end.
        Assert.True(screen.Node.Active);
        app.Run(0.5);
        Assert.Equal((UiState.Hide, false), (screen.State, screen.Node.Active));
    }

    [Fact]
    public void A_missing_id_or_button_is_logged_and_a_button_keeps_only_its_last_listener()
    {
        using var app = TestApp.Empty();
        CountingScreen screen = Scene.Add(NewScreen());
        string pressed = "";

        screen.OnButtonPressed(null, () => pressed += "none");
        // The second registration replaces the first; if both were kept, the tap would give
        // "firstsecond".
        screen.OnButtonPressed(screen.Button, () => pressed += "first");
        screen.OnButtonPressed(screen.Button, () => pressed += "second");
        app.Tap(screen.Button);

        Assert.Equal(("second", ""), (pressed, screen.Uiid));
        Assert.Equal(
        [
            "There is a 'Button' that is not attached to the 'CountingScreen' script,  but a script is trying to access it.",
            "EMPTY ID: CountingScreen",
        ], app.LogLines);
    }

    static CountingScreen NewScreen() =>
        Theme.Popup<CountingScreen>("Title", 500, screen => [screen.Button = Theme.Button("OK", null)]);

    /// <summary>
    /// Registers a factory instead of a screen, so a second load would build a second
    /// CountingScreen and be noticed.
    /// </summary>
    static void AddTemplate() => Catalog.AddAddress(Id, () => new Template(NewScreen));

    void Request(string who) => Registry.RequestShowGUI(Id, (success, screen) => answers.Add((who, success, screen)));

    sealed class CountingScreen : GUIBase
    {
        public Button Button = null!;

        public int Initialisations { get; private set; }

        public override void Initialize() => Initialisations++;
    }
}
