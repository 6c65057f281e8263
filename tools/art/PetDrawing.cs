/*
 * Builds SVG elements, without a root, for a block, a bomb and a shop portrait from a species'
 * shape and a coat's colours. All three go through Pet, which stacks limbs, outline, coat, clipped
 * marking, shine, cheeks, features and eyes in that order, since later elements cover earlier
 * ones. The id given to Pet names its shape, clip and gradient, so pets in one document need
 * different ids, as the portrait's three have. No state is kept between calls.
 */
using static Updrop.Tools.Species;

namespace Updrop.Tools;

/// <summary>Puts a species and a coat together as SVG elements.</summary>
static class PetDrawing
{
    /// <summary>
    /// A circle of radius 41 around (50, 56), drawn as two half arcs because one SVG arc cannot end
    /// where it starts.
    /// </summary>
    const string BombBody = "M9 56a41 41 0 1 1 82 0a41 41 0 1 1 -82 0Z";

    /// <summary>
    /// The shadow comes first, so the pet covers whatever part of it they share.
    /// </summary>
    public static string Block(Species pet, Coat coat) => $"""
        <rect x="11" y="66" width="78" height="34" rx="18" fill="#1E1440" opacity=".3"/>
        {Pet(pet, coat, "pet")}
        """;

    /// <summary>Round, black and on a blast where every other block is square and bright; it keeps only its ears and mouth.</summary>
    public static string Bomb(Species pet) => $"""
        <path d="{Blast(48, 41)}" fill="#FF5A36" stroke="{Ink}" stroke-width="3"/>
        <path d="{Blast(44, 37)}" fill="#FFD93D"/>
        <g transform="translate(12.5 10) scale(.75)">
          <path d="M51 18Q52 -8 80 2" fill="none" stroke="{Ink}" stroke-width="11"/>
          <path d="M51 18Q52 -8 80 2" fill="none" stroke="#FFE9C2" stroke-width="5"/>
        {Indent(Pet(pet with { Body = BombBody, Limbs = "", Eye = new(34, 47), Brow = 22 }, Coat.Bomb, "bomb"))}
          <rect x="41" y="8" width="20" height="12" rx="3" fill="#C9C5DE" stroke="{Ink}" stroke-width="3.5"/>
        </g>
        <path d="M79 2 83 9 92 6 89 14 97 19 88 22 88 31 80 25 73 30 73 21 65 17 73 13 71 5Z"
              fill="#FFE23D" stroke="{Ink}" stroke-width="2.6"/>
        <circle cx="81" cy="17" r="4.5" fill="#FFF"/>
        """;

    /// <summary>The species' own coat, with two friends to show that a skin is a whole set.</summary>
    public static string Portrait(Species pet) => $"""
        <ellipse cx="200" cy="372" rx="186" ry="18" fill="{Ink}" opacity=".18"/>
        {Placed("translate(42 48) scale(3.16)", Pet(pet, pet.Portrait, "big"))}
        {Placed("translate(3 262) rotate(-8) scale(1.4)", Pet(pet, Coat.Heart, "left"))}
        {Placed("translate(258 243) rotate(8) scale(1.4)", Pet(pet, Coat.Mask, "right"))}
        <g fill="#FFD93D" stroke="{Ink}" stroke-width="4">
          <path d="M30 30q4 20 24 24q-20 4 -24 24q-4 -20 -24 -24q20 -4 24 -24Z"/>
          <path d="M376 44q3 15 18 18q-15 3 -18 18q-3 -15 -18 -18q15 -3 18 -18Z"/>
        </g>
        """;

    /// <summary>
    /// Empty lines are dropped, so an empty marking, such as the bomb's, adds nothing.
    /// </summary>
    public static string Indent(string markup) =>
        string.Join('\n', markup.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => "  " + line));

    static string Placed(string transform, string markup) => $"<g transform=\"{transform}\">\n{Indent(markup)}\n</g>";

    // The outline is stroked first and the coat filled over it, which hides the seam between body and ears.
    static string Pet(Species pet, Coat coat, string id) => $"""
        <defs>
          <path id="{id}" d="{pet.Body}{pet.Ears}"/>
          <clipPath id="{id}Clip"><use href="#{id}"/></clipPath>
          <linearGradient id="{id}Coat" x2="0" y2="1">
            <stop offset=".1" stop-color="{coat.Light}"/>
            <stop offset=".85" stop-color="{coat.Main}"/>
          </linearGradient>
        </defs>
        {Limbs(pet, coat)}
        <use href="#{id}" stroke="{Ink}" stroke-width="6.4"/>
        <use href="#{id}" fill="url(#{id}Coat)"/>
        <g clip-path="url(#{id}Clip)">
        {Indent(coat.Marking(pet))}
          <path d="M0 58Q6 86 34 86H66Q94 86 100 58V100H0Z" fill="{Ink}" opacity=".16"/>
        </g>
        {Shine(pet)}
        {(coat == Coat.Bomb ? "" : Cheeks(pet))}
        {pet.Features}
        {Eyes(pet, coat.Gaze)}
        """;

    /// <summary>
    /// Fill and stroke sit on the group, so a path in it can override them, as the chick's feet do
    /// with their own fill.
    /// </summary>
    static string Limbs(Species pet, Coat coat) =>
        pet.Limbs == "" ? "" : $"<g fill=\"{coat.Limb}\" stroke=\"{Ink}\" stroke-width=\"3\">\n{Indent(pet.Limbs)}\n</g>";

    // Eyes on top of the head take the corner where the shine would be, so it moves down the side.
    static string Shine(Species pet)
    {
        var path = pet.HasEyesOnTop ? "M13 52Q13 46 15 42" : $"M19 {pet.Brow + 17}q2 -8 11 -10";
        return $"""<path d="{path}" fill="none" stroke="#FFF" stroke-width="4" opacity=".7"/>""";
    }

    static string Cheeks(Species pet)
    {
        // Cheeks lie 12 below the eyes but no higher than 56: the cat's eyes at 54 give 66, while
        // the frog's at 24 would give 36 and are held at 56.
        var y = Math.Max(pet.Eye.Y + 12, 56);
        return $"""<path d="M24 {y}h4M72 {y}h4" stroke="#FF9DB5" stroke-width="6" opacity=".9"/>""";
    }

    static string Eyes(Species pet, Gaze gaze)
    {
        // A wink is split here into an open left eye and a happy right one, because Eye has no
        // case for it and would draw it open.
        var (left, right) = gaze == Gaze.Wink ? (Gaze.Open, Gaze.Happy) : (gaze, gaze);
        var (x, y) = (pet.Eye.X, pet.Eye.Y);
        // The whites sit one unit outside the pupils: for x = 30 they are at 29 and 71, the pupils
        // at 30 and 70.
        var whites = pet.HasEyesOnTop
            ? $"""<path d="M{x - 1} {y}h.1M{101 - x} {y}h.1" stroke="#FFF" stroke-width="21"/>"""
            : "";
        return string.Join('\n', whites, Eye(left, x, y, inward: 1), Eye(right, 100 - x, y, inward: -1));
    }

    /// <summary>
    /// The sign of inward points to the nose, 1 for the left eye and -1 for the right, and mirrors
    /// the wide and angry shapes. A wide eye is a white with the open eye drawn over it, one unit
    /// inward. The open eye's highlights ignore the sign, so both eyes catch the light on the same
    /// side.
    /// </summary>
    static string Eye(Gaze gaze, float x, float y, int inward) => gaze switch
    {
        Gaze.Happy => $"""<path d="M{x - 6} {y + 3}q6 -11 12 0" fill="none" stroke="{Ink}" stroke-width="4"/>""",
        Gaze.Wide => $"""
            <ellipse cx="{x}" cy="{y}" rx="8.5" ry="9" fill="#FFF"/>
            {Eye(Gaze.Open, x + inward, y, inward)}
            """,
        Gaze.Angry => $"""
            <path d="M{x - 10 * inward} {y - 9}l{20 * inward} 8c0 15 {-25 * inward} 15 {-20 * inward} -8Z" fill="#FFF"/>
            <circle cx="{x + 2 * inward}" cy="{y + 2}" r="4.4" fill="#E8391F"/>
            """,
        _ => $"""
            <ellipse cx="{x}" cy="{y}" rx="5.8" ry="7" fill="{Ink}"/>
            <circle cx="{x - 1.5f}" cy="{y - 2.5f}" r="2.4" fill="#FFF"/>
            <circle cx="{x + 2}" cy="{y + 3}" r="1.1" fill="#FFF" opacity=".7"/>
            """,
    };

    static string Blast(int tip, int notch)
    {
        // The count must be even, so that the last corner is a notch and the closing line leads
        // back to a tip.
        const int Corners = 24;
        var points = Enumerable.Range(0, Corners).Select(corner =>
        {
            // Angles run clockwise from the top, as y grows downwards: with a tip of 48, corner 0
            // is at (50, 2) and corner 6 at (98, 50).
            var (sin, cos) = Math.SinCos(Math.Tau * corner / Corners);
            var radius = corner % 2 == 0 ? tip : notch;
            return $"{50 + radius * sin:0.#},{50 - radius * cos:0.#}";
        });
        return $"M{string.Join(' ', points)}Z";
    }
}
