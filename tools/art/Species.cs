namespace Updrop.Tools;

/// <summary>The shape of one skin's pets, as SVG in a box of 100 by 100. Colours come from a <see cref="Coat"/>.</summary>
/// <param name="Body">Path of the rounded square.</param>
/// <param name="Ears">Path that joins the body under one outline and wears its marking.</param>
/// <param name="Limbs">Drawn behind the body; inherits the coat's dark colour and the outline.</param>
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
            <path d="M41 67Q45 73 50 65Q55 73 59 67M3 60 15 62M3 70 15 68M97 60 85 62M97 70 85 68" {Line}/>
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
        Eye: new(34, 52), Brow: 17, Portrait: Coat.Spots);

    static readonly Species Frog = new(
        Body: "M32 22H68Q93 22 93 48V70Q93 91 70 91H30Q7 91 7 70V48Q7 22 32 22Z",
        Ears: "M11 23a18 18 0 1 1 36 0a18 18 0 1 1 -36 0ZM53 23a18 18 0 1 1 36 0a18 18 0 1 1 -36 0Z",
        Limbs: """<path d="M14 78Q2 84 5 92Q7 98 14 95Q20 99 25 95Q34 98 34 88ZM86 78Q98 84 95 92Q93 98 86 95Q80 99 75 95Q66 98 66 88Z"/>""",
        Features: $"""
            <path d="M17 24a12 12 0 1 1 24 0a12 12 0 1 1 -24 0ZM59 24a12 12 0 1 1 24 0a12 12 0 1 1 -24 0Z" fill="#FFF"/>
            <path d="M35 54Q50 59 65 54Q62 69 50 69T35 54Z" fill="{Ink}" {Edge}/>
            <path d="M42 65Q50 58 58 65Q50 71 42 65Z" fill="#FF7FA3"/>
            <path d="M46 48v1M54 48v1" {Line}/>
            """,
        Eye: new(30, 24), Brow: 22, Portrait: Coat.Zigzag);

    static readonly Species Fish = new(
        Body: "M42 19H58Q87 19 87 50V64Q87 93 58 93H42Q13 93 13 64V50Q13 19 42 19Z",
        Ears: "",
        Limbs: """
            <path d="M32 24Q36 2 66 3Q61 9 68 12Q64 17 70 24Z"/>
            <path d="M20 60Q12 46 3 46Q1 55 5 60Q0 65 5 70Q2 76 5 82Q14 81 20 70Z"/>
            <path d="M80 60Q88 46 97 46Q99 55 95 60Q100 65 95 70Q98 76 95 82Q86 81 80 70Z"/>
            <path d="M45 18Q47 12 53 9M56 18 58 14" fill="none" stroke="#FFF" stroke-width="2" opacity=".6"/>
            <circle cx="88" cy="17" r="6" fill="#DDF6FF" stroke-width="2.4"/>
            <circle cx="79" cy="7" r="3.4" fill="#DDF6FF" stroke-width="2"/>
            """,
        Features: $"""
            <ellipse cx="50" cy="68" rx="9" ry="7" fill="#FF9DB8" {Edge}/>
            <ellipse cx="50" cy="68" rx="3.6" ry="2.6" fill="{Ink}"/>
            """,
        Eye: new(35, 53), Brow: 19, Portrait: Coat.Star);

    /// <summary>In the order of the skin ids.</summary>
    public static readonly IReadOnlyList<Species> All = [Cat, Bunny, Chick, Frog, Fish];
}
