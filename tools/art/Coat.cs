namespace Updrop.Tools;

enum Gaze { Open, Happy, Wink, Wide, Angry }

/// <summary>
/// The colours and marking of one block type. Every marking has its own shape and a strong contrast of light and dark,
/// so that nobody needs to see colour to play. The main colours are spread so that the nine stay apart also to eyes that
/// lack one kind of cone, which is why the leopard is dark and the heart a coral: the <c>sight</c> command shows it.
/// </summary>
/// <param name="Marking">SVG that is clipped to the pet, given the species that wears it.</param>
sealed record Coat(string Light, string Main, string Limb, Gaze Gaze, Func<Species, string> Marking)
{
    public static readonly Coat Heart = new("#FFB2A7", "#FF8877", "#FFA092", Gaze.Open, _ => """
        <path d="M50 44C41 28 17 33 18 53C19 69 37 79 50 88C63 79 81 69 82 53C83 33 59 28 50 44Z" fill="#FFF4F0"/>
        """);

    public static readonly Coat Spots = new("#A79064", "#775511", "#927741", Gaze.Open, pet => $"""
        <g fill="#3A2205">
          <circle cx="54" cy="{pet.Brow + 11}" r="8.5"/>
          <circle cx="84" cy="38" r="10"/>
          <circle cx="14" cy="40" r="8"/>
          <circle cx="22" cy="84" r="10"/>
          <circle cx="51" cy="88" r="6"/>
          <circle cx="79" cy="82" r="8.5"/>
        </g>
        """);

    // The chick's own coat in the shop: yellow, as a chick is. Its kin on the board is dark, to stay apart from the tiger.
    public static readonly Coat Sunny = Spots with
    {
        Light = "#FFF07A",
        Main = "#FFD226",
        Limb = "#FFBA24",
        Marking = pet => Spots.Marking(pet).Replace("#3A2205", "#B5651D"),
    };

    public static readonly Coat Zigzag = new("#C8E959", "#AADD00", "#BBE433", Gaze.Happy, _ => """
        <path d="M0 72 13 59 25 75 36 66 50 80 64 66 75 75 87 59 100 72V100H0Z" fill="#FBFFE3"/>
        """);

    // A dark rim on a light coat, since the heart is just as white and lies in the same place.
    public static readonly Coat Star = new("#85C8FF", "#44AAFF", "#69BBFF", Gaze.Open, _ => """
        <path d="M50 16 65 37 93 43 77 65 79 92 50 83 21 92 23 65 7 43 35 37Z" fill="#F2FAFF" stroke="#1552D6" stroke-width="6.5"/>
        """);

    public static readonly Coat Mask = new("#9C6FBD", "#662299", "#854EAD", Gaze.Wide, pet => $"""
        <path transform="translate(0 {pet.Eye.Y})" d="M0 -11Q28 -19 50 -11Q72 -19 100 -11V10Q66 20 56 4H44Q34 20 0 10Z"
              fill="#2A0B5C"/>
        """);

    public static readonly Coat Tiger = new("#E9A77A", "#DD7833", "#E4935C", Gaze.Open, pet => $"""
        <g fill="#8A3414">
          <path transform="translate(0 {pet.Brow})" d="M44 -20H56V0L50 24 44 0ZM29 -1H40L38 17ZM60 -1H71L62 17Z"/>
          <path d="M0 35 26 44 0 50ZM0 53 23 59 0 66ZM0 71 32 75 0 88ZM100 35 74 44 100 50ZM100 53 77 59 100 66ZM100 71 68 75 100 88Z"/>
        </g>
        """);

    public static readonly Coat Dots = new("#D385C8", "#BB44AA", "#C969BB", Gaze.Wink, pet => $"""
        <g fill="none" stroke="#FFF" stroke-width="12" stroke-dasharray="0 22">
          <path d="M6 {pet.Brow + 8}H100M6 85H100M14 46V72M86 46V72"/>
        </g>
        """);

    public static readonly Coat Checks = new("#6FBDA7", "#229977", "#4EAD92", Gaze.Open, pet => $"""
        <g fill="none" stroke="#053E48" stroke-width="12" stroke-dasharray="12" stroke-linecap="butt">
          <path d="M-4 {pet.Brow - 12}H110M8 {pet.Brow}H110M-4 {pet.Brow + 12}H110M8 80H110M-4 92H110"/>
        </g>
        """);

    public static readonly Coat Half = new("#D3E9F4", "#BBDDEE", "#C9E4F1", Gaze.Wide, _ => """
        <path d="M50 0H100V100H50Z" fill="#96603F"/>
        """);

    public static readonly Coat Bomb = new("#6A6488", "#1E1930", "#57507A", Gaze.Angry, _ => "");

    /// <summary>In the order of the type ids. A game starts with the first five, so those are the furthest apart.</summary>
    public static readonly IReadOnlyList<Coat> All = [Heart, Spots, Zigzag, Star, Mask, Tiger, Dots, Checks, Half];
}
