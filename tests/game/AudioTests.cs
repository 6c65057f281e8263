using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class AudioTests
{
    readonly SaveGameManager save = new();

    [Fact]
    public void Effects_keep_to_their_limits_and_to_the_switch()
    {
        using var app = Start();
        Play("single", "single", "unknown", "many", "many", "many");
        app.Run(1.1);
        Play("single", "many");
        app.Run(1);
        Play("single");
        save.IsTurnOnSoundEffect = false;
        Play("many");

        Assert.Equal("single many many many single", Started(app));
        Assert.Contains("NOT Exist : unknown", Assert.Single(app.LogLines));
    }

    [Fact]
    public void A_pause_holds_time_and_loops_until_its_last_holder_leaves()
    {
        using var app = Start();
        Clock.Scale = 0.5f;
        Play("loop");
        PauseGameHandler.Pause("A");
        PauseGameHandler.Pause("B");
        Play("many");
        PauseGameHandler.Unpause("A", false);
        PauseGameHandler.Unpause("stranger", true);
        Assert.Equal((0, true), (Clock.Scale, app.Audio.Voices[0].WasStopped));

        PauseGameHandler.Unpause("B", false);
        Assert.Equal((0.5f, "loop many loop"), (Clock.Scale, Started(app)));

        QuickAccessSoundManager.StopSoundLoop("loop");
        Assert.True(app.Audio.Voices[^1].WasStopped);
    }

    [Fact]
    public void A_fade_switches_at_silence_and_gives_way_to_a_new_fade_or_a_stop()
    {
        using var app = Start();
        QuickAccessSoundManager.PlayMusic("music", true);
        app.Run(0.5);
        QuickAccessSoundManager.PlayMusic("music", true);
        Assert.Equal(0.75, app.RunUntil(() => Started(app) != ""), tolerance: 0.02);
        Assert.Equal(1.25, app.RunUntil(() => app.Audio.Voices[0].Volume == 0.5f), tolerance: 0.02);

        QuickAccessSoundManager.PlayMusic("music", true);
        QuickAccessSoundManager.StopMusic();
        app.Run(3);
        Assert.True(Assert.Single(app.Audio.Voices).WasStopped);
    }

    static void Play(params string[] names) => Array.ForEach(names, name => QuickAccessSoundManager.PlaySound(name, 0));

    static string Started(TestApp app) => string.Join(' ', app.Audio.Voices.Select(voice => voice.Clip.Name));

    TestApp Start()
    {
        var app = TestApp.Empty();
        var node = new Node();
        var table = new DicAudioProfile
        {
            ["single"] = new(new("single", "", Length: 2), 1),
            ["many"] = new(new("many", "", Length: 1), 1) { LimitPool = 9 },
            ["loop"] = new(new("loop", "", Length: 1), 1) { Loop = true },
            ["music"] = new(new("music", "", Length: 30), 0.5f) { Loop = true },
        };
        SoundManagerSingleton sounds = Scene.Add(node.Add(new SoundManagerSingleton
        {
            musicSource = node.Add(new AudioSource()),
            soundObject = node,
            ConfigData = new() { DicAudioProfileData = table },
            maxSoundEffectCount = 3,
        }));
        QuickAccessSoundManager.SetSoundManager(sounds, save);
        return app;
    }
}
