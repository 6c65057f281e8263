/*
 * Shows an object's options as a window of cards, one for each category, with a button or a number
 * field for each option. Register only adds a startup hook; the panel is built when that hook
 * runs. From there Panel groups the options, Card stacks a group's rows, and Control picks the
 * look of a row by the option's kind.
 */
using System.Diagnostics.CodeAnalysis;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The debug options panel: a corner button that opens a list of an object's options, by category.</summary>
public static class OptionsLook
{
    /// <summary>
    /// Lower than the log console's order, so an open log covers this panel.
    /// </summary>
    const int SortingOrder = 8000;
    const float RowWidth = 740;
    const float RowHeight = 96;
    const float HeadingHeight = 64;
    const float Spacing = 12;

    /// <summary>The panel appears with the first scene and stays for the whole run.</summary>
    public static void Register<[DynamicallyAccessedMembers(Option.Listed)] T>(T options) where T : notnull =>
        Catalog.AddStartupHook(() => Scene.Add(Panel(options)).KeepAcrossScenes());

    static Box Panel<[DynamicallyAccessedMembers(Option.Listed)] T>(T options) where T : notnull
    {
        Box[] cards = [.. Option.AllOf(options).GroupBy(option => option.Category).Select(Card)];
        Button close = WindowCloseButton().Named("Close options");
        Button corner = IconButton("icons/bug", Tone.Special, 84).Named("Debug options").At(Anchor.BottomRight, -52, 56);
        // The window's height follows from its cards, each with a gap, plus 180 for the rest of
        // the window. Nothing here scrolls or limits it, so every added option makes it taller.
        Node sheet = Veil(Palette.Dim).Inactive().Holding(
            Window("Debug", cards.Sum(card => card.Size.Y + Gap) + 180, cards).Holding(close).With(new PopIn())).Node;

        // The corner button comes after the sheet in the group, so it stays on top and can also
        // close what it opened.
        corner.Clicked += () => sheet.Active = !sheet.Active;
        close.Clicked += () => sheet.Active = false;
        return Group(sheet, corner).Named("Options panel").Filling().With(new Canvas { SortingOrder = SortingOrder });
    }

    static Box Card(IGrouping<string, Option> category)
    {
        Label heading = Text(category.Key, TypeScale.Note with { Weight = FontWeight.ExtraBold }, RowWidth, HeadingHeight - Spacing);
        // The heading and the spacing below it take 64 together. Three options give 64 + 3 * (96 +
        // 12) + 2 * 12 = 412.
        return Plate("ui/inset", RowWidth, HeadingHeight + category.Count() * (RowHeight + Spacing) + 2 * Spacing)
            .Holding(Column(Spacing, [heading, .. category.Select(Control)])).Box;
    }

    /// <summary>
    /// A new kind of option needs a case here, or building the whole panel fails.
    /// </summary>
    static ISceneItem Control(Option option) => option switch
    {
        Option.Number number => Field(number),
        Option.Command command => CommandButton(command),
        _ => throw new NotSupportedException($"{option} has no look."),
    };

    static Button CommandButton(Option.Command command)
    {
        Button button = Button(Tone.Plain, RowWidth - 120, RowHeight, Text(command.Name, TypeScale.Caption)).Named(command.Name);
        button.Clicked += command.Run;
        return button;
    }

    static Image Field(Option.Number number)
    {
        // The label is right-aligned and ends 42 from the plate's edge, just left of the caret at
        // 34. It starts empty because the NumberField below is given the label along with the
        // option's getter and setter.
        Label value = Text("", new TextStyle(44) { Alignment = Anchor.Right }, 340, 70).At(Anchor.Right, -212, 6);
        Node caret = Veil(Palette.SoftInk).At(Anchor.Right, -34, 6).Sized(5, 50).Node;
        Image plate = Plate("ui/card", RowWidth - 120, RowHeight).Named(number.Name).Blocking().Holding(
            Text(number.Name, TypeScale.Note with { Alignment = Anchor.Left }, 200, 70).Tinted(Palette.SoftInk)
                .At(Anchor.Left, 130, 6),
            value,
            caret);
        plate.SliceScale = 0.7f;
        return plate.With(new NumberField(value, caret, number.Get, number.Set));
    }
}
