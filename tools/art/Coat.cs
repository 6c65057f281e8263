namespace Updrop.Tools;

enum Gaze { Open, Happy, Wink, Wide, Cross }

/// <summary>
/// The colours and marking of one block type. Every marking has its own shape and a strong contrast of light and dark,
/// so that nobody needs to see colour to play.
/// </summary>
/// <param name="Marking">SVG that is clipped to the pet, given the species that wears it.</param>
sealed record Coat(string Light, string Main, string Dark, Gaze Gaze, Func<Species, string> Marking)
{
    public static readonly Coat Heart = new("#FF6B72", "#EE3350", "#BC2148", Gaze.Open, _ => """
        <path d="M50 43C40 27 17 34 18 54C19 69 37 80 50 89C63 80 81 69 82 54C83 34 60 27 50 43Z" fill="#FFF4F0"/>
        """);

    public static readonly Coat Spots = new("#FFF07A", "#FFD226", "#EDA514", Gaze.Open, pet => $"""
        <g fill="#A85A1C">
          <circle cx="54" cy="{pet.Brow + 11}" r="8.5"/>
          <circle cx="84" cy="38" r="10"/>
          <circle cx="14" cy="40" r="8"/>
          <circle cx="22" cy="84" r="10"/>
          <circle cx="51" cy="88" r="6"/>
          <circle cx="79" cy="82" r="8.5"/>
        </g>
        """);

    public static readonly Coat Zigzag = new("#7FE04F", "#2FAE3E", "#23863C", Gaze.Happy, _ => """
        <path d="M0 76 12 63 25 77 37 68 50 80 63 68 75 77 88 63 100 76V100H0Z" fill="#FBFFE3"/>
        """);

    public static readonly Coat Star = new("#45A9FF", "#2273EB", "#1C54BD", Gaze.Open, _ => """
        <path d="M50 25 61 43 82 47 69 64 71 85 50 77 29 85 31 64 18 47 39 43Z" fill="#EAF8FF" stroke="#EAF8FF" stroke-width="4"/>
        """);

    public static readonly Coat Mask = new("#D9B5FF", "#B583FF", "#8A55E0", Gaze.Wide, pet => $"""
        <path transform="translate(0 {pet.Eye.Y})" d="M0 -11Q28 -19 50 -11Q72 -19 100 -11V10Q70 20 50 5Q30 20 0 10Z" fill="#54309E"/>
        """);

    public static readonly Coat Tiger = new("#FFB648", "#FF8A1F", "#DB6414", Gaze.Open, pet => $"""
        <g fill="#8A3414">
          <path transform="translate(0 {pet.Brow})" d="M44 -20H56V0L50 24 44 0ZM29 -1H40L38 17ZM60 -1H71L62 17Z"/>
          <path d="M0 35 26 44 0 50ZM0 53 23 59 0 66ZM0 71 32 75 0 88ZM100 35 74 44 100 50ZM100 53 77 59 100 66ZM100 71 68 75 100 88Z"/>
        </g>
        """);

    public static readonly Coat Dots = new("#FFA1D2", "#FF6FB5", "#DB4796", Gaze.Wink, pet => $"""
        <g fill="none" stroke="#FFF" stroke-width="10" stroke-dasharray="0 17">
          <path d="M-1 {pet.Brow + 9}H100M16 83H100"/>
          <path d="M16 48V68M84 48V68"/>
        </g>
        """);

    public static readonly Coat Checks = new("#8CF7E6", "#4BE0D0", "#1BA5A8", Gaze.Open, pet => $"""
        <g fill="none" stroke="#0F7F8F" stroke-width="12" stroke-dasharray="12" stroke-linecap="butt">
          <path d="M-4 {pet.Brow - 12}H110M8 {pet.Brow}H110M-4 {pet.Brow + 12}H110M8 80H110M-4 92H110"/>
        </g>
        """);

    public static readonly Coat Half = new("#FFFFFF", "#F3ECE6", "#8F5F43", Gaze.Wide, _ => """
        <path d="M50 0H100V100H50Z" fill="#96603F"/>
        """);

    public static readonly Coat Bomb = new("#6A6488", "#1E1930", "#39324F", Gaze.Cross, _ => "");

    /// <summary>In the order of the type ids. A game starts with the first five, so those are the furthest apart.</summary>
    public static readonly IReadOnlyList<Coat> All = [Heart, Spots, Zigzag, Star, Mask, Tiger, Dots, Checks, Half];
}
