using System.Collections.Immutable;

namespace Updrop.StandIns;

/// <summary>Something made up for the demos to advertise.</summary>
/// <param name="Art">The start of its pictures' names.</param>
/// <param name="Accent">Dark enough to carry white text.</param>
/// <param name="Ground">Light enough to carry dark text.</param>
sealed record DemoProduct(string Name, string Slogan, string Art, Color Accent, Color Ground, double Stars)
{
    public const string CallToAction = "Learn more";

    public static ImmutableArray<DemoProduct> All { get; } =
    [
        new("Balloon Post", "Letters that take the scenic route", "demo/balloon", Color.Hex(0xE0503C), Color.Hex(0xE9F6FF), 4.7),
        new("Windowsill Jungle", "Grow a little green every day", "demo/plant", Color.Hex(0x1E8F5E), Color.Hex(0xF0FAE8), 4.8),
        new("Moonlight Tea", "A warm cup for sleepy evenings", "demo/tea", Color.Hex(0x6553D6), Color.Hex(0xF1EEFF), 4.6),
    ];

    public Sprite Icon => Assets.Sprite($"{Art}_icon");
    public Sprite Poster => Assets.Sprite($"{Art}_poster");
}
