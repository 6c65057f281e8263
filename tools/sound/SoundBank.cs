/*
 * Walks a table that pairs an output name with a render function. Each round renders the samples
 * in memory, makes the folder and passes both path and samples to WavFile. An exception ends the
 * run there: files already written stay, and later entries are not rendered.
 */
namespace Updrop.Tools;

/// <summary>The <c>sound [DIR]</c> command: synthesises all music and effects. Every run writes the same files.</summary>
static class SoundBank
{
    /// <summary>
    /// A slash in a name becomes a subfolder: "tiles/click" ends up as tiles/click.wav under the
    /// chosen folder.
    /// </summary>
    static readonly (string Name, Func<double[]> Render)[] Sounds =
    [
        ("BGM_GAME", GameMusic.Render),
        ("SFX_CLICK", GameEffects.Click),
        ("SFX_TOGGLE", GameEffects.Toggle),
        ("SFX_JUMP", GameEffects.Jump),
        ("SFX_REWARD", GameEffects.Reward),
        ("SFX_LOSE", GameEffects.Lose),
        ("SFX_SCORE", GameEffects.Score),
        ("SFX_MATCH", GameEffects.Match),
        ("tiles/music", TileMusic.Render),
        ("tiles/click", TileEffects.Click),
        ("tiles/explosion", TileEffects.Explosion),
        ("tiles/game_over", TileEffects.GameOver),
        ("tiles/level_clear", TileEffects.LevelClear),
    ];

    public static int Run(string[] args)
    {
        // Refuses two or more arguments, or a single one starting with '-', so "--help" prints the
        // usage.
        if (args is [_, _, ..] or [['-', ..]])
        {
            Console.Error.WriteLine("Usage: sound [DIR]   (default: assets/audio)");
            return 2;
        }

        var folder = args is [var given] ? given : Path.Combine("assets", "audio");
        foreach (var (name, render) in Sounds)
        {
            var path = Path.Combine(folder, name + ".wav");
            var sound = render();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WavFile.Write(path, sound);
            Console.WriteLine($"{(double)sound.Length / Signal.Rate,6:0.00} s  {path}");
        }
        return 0;
    }
}
