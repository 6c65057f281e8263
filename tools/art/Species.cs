namespace Updrop.Tools;

/// <summary>The shape of one skin's pets, as SVG in a box of 100 by 100. Colours come from a <see cref="Coat"/>.</summary>
/// <param name="Body">Path of the rounded square.</param>
/// <param name="Ears">Path that joins the body under one outline and wears its marking.</param>
/// <param name="Limbs">Drawn behind the body; inherits the coat's limb colour and the outline.</param>
/// <param name="Features">Drawn over the marking: everything of the face but the eyes.</param>
/// <param name="Eye">Centre of the left eye; the right one mirrors it.</param>
/// <param name="Brow">Height of the body's top edge.</param>
/// <param name="Portrait">The coat that the species wears in the shop.</param>
sealed record Species(string Body, string Ears, string Limbs, string Features, Vector2 Eye, int Brow, Coat Portrait)
{
    public const string Ink = "#3B2A5A";

    const string Line = $"""fill="none" stroke="{Ink}" stroke-width="2.6" """;
    const string Edge = $"""stroke="{Ink}" stroke-width="2.4" """;

    static readonly Species Cat = new(
        Body: "M30 18H70Q93 18 93 42V70Q93 93 70 93H30Q7 93 7 70V42Q7 18 30 18Z",
        Ears: "M8 38Q7 18 12 7Q14 3 19 6Q31 11 40 22ZM60 22Q69 11 81 6Q86 3 88 7Q93 18 92 38Z",
        Limbs: "",
        Features: $"""
            <path d="M15 24Q15 17 17 13Q23 16 27 20Q20 20 15 24ZM85 24Q85 17 83 13Q77 16 73 20Q80 20 85 24Z" fill="#FFD3DF"/>
            <path d="M41 67Q45 73 50 65Q55 73 59 67" {Line}/>
            <path d="M8 61 17 63M8 70 17 68M92 61 83 63M92 70 83 68" stroke="{Ink}" stroke-width="2"/>
            <path d="M46 60H54L50 65Z" fill="#FF7FA3" {Edge}/>
            """,
        Eye: new(34, 54), Brow: 18, Portrait: Coat.Tiger);

    static readonly Species Bunny = new(
        Body: "M34 28H66Q91 28 93 54V71Q93 93 70 93H30Q7 93 7 71V54Q9 28 34 28Z",
        Ears: "M24 38C14 18 17 4 28 4S45 18 44 38ZM56 38C55 18 61 4 72 4S86 18 76 38Z",
        Limbs: "",
        Features: $"""
            <path d="M30 29C24 20 24 11 29 11S37 20 37 29ZM70 29C76 20 76 11 71 11S63 20 63 29Z" fill="#FFD3DF"/>
            <path d="M45 69V77H55V69L50 67Z" fill="#FFF" {Edge}/>
            <path d="M40 67Q45 73 50 65Q55 73 60 67" {Line}/>
            <ellipse cx="50" cy="62.5" rx="4" ry="3" fill="#FF7FA3" {Edge}/>
            """,
        Eye: new(34, 56), Brow: 28, Portrait: Coat.Dots);

    static readonly Species Chick = new(
        Body: "M42 17H58Q88 17 89 50V67Q89 90 65 90H35Q11 90 11 67V50Q12 17 42 17Z",
        Ears: "M43 22C30 16 33 5 44 12C43 1 57 1 56 12C67 5 70 16 57 22Z",
        Limbs: """
            <path d="M15 50Q2 56 3 74Q9 78 16 74ZM85 50Q98 56 97 74Q91 78 84 74Z"/>
            <path d="M28 88Q23 97 35 97T42 88ZM58 88Q53 97 65 97T72 88Z" fill="#FF9C24"/>
            """,
        Features: $"""
            <path d="M43 64Q50 80 57 64Z" fill="#F2682A" {Edge}/>
            <path d="M40 63Q50 51 60 63Q50 71 40 63Z" fill="#FFB52E" {Edge}/>
            """,
        Eye: new(34, 52), Brow: 17, Portrait: Coat.Sunny);

    static readonly Species Frog = new(
        Body: "M32 22H68Q93 22 93 48V70Q93 91 70 91H30Q7 91 7 70V48Q7 22 32 22Z",
        Ears: "M11 23a18 18 0 1 1 36 0a18 18 0 1 1 -36 0ZM53 23a18 18 0 1 1 36 0a18 18 0 1 1 -36 0Z",
        Limbs: """<path d="M14 78Q2 84 5 92Q7 98 14 95Q20 99 25 95Q34 98 34 88ZM86 78Q98 84 95 92Q93 98 86 95Q80 99 75 95Q66 98 66 88Z"/>""",
        Features: $"""
            <path d="M39 55Q50 58 61 55Q59 67 50 67T39 55Z" fill="{Ink}" {Edge}/>
            <path d="M44 64Q50 58 56 64Q50 69 44 64Z" fill="#FF7FA3"/>
            <path d="M34 53Q50 60 66 53" {Line}/>
            <path d="M46 49v1M54 49v1" {Line}/>
            """,
        Eye: new(30, 24), Brow: 22, Portrait: Coat.Zigzag);

    static readonly Species Fish = new(
        Body: "M42 20H52Q85 20 85 52V62Q85 93 52 93H42Q11 93 11 62V52Q11 20 42 20Z",
        Ears: "",
        Limbs: """
            <path d="M28 26Q38 2 68 3Q62 12 68 26Z"/>
            <path d="M74 62Q80 30 97 25Q100 44 92 58Q100 72 97 91Q80 86 74 62Z"/>
            <path d="M18 62Q4 64 2 82Q10 87 24 80Z"/>
            <path d="M43 20Q46 13 52 9M54 20Q55 15 58 12M86 50 92 39M86 67 92 78" fill="none" stroke-width="1.6"/>
            <circle cx="12" cy="15" r="5.5" fill="#DDF6FF" stroke-width="2.4"/>
            """,
        Features: $"""
            <path d="M43 63Q50 65 57 63Q56 72 50 72T43 63Z" fill="#FF7FA3" {Edge}/>
            """,
        Eye: new(35, 53), Brow: 19, Portrait: Coat.Star);

    public bool HasEyesOnTop => Eye.Y <= Brow + 10;

    /// <summary>In the order of the skin ids.</summary>
    public static readonly IReadOnlyList<Species> All = [Cat, Bunny, Chick, Frog, Fish];
}
