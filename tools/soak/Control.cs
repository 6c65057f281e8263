using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>A button that a press would reach now.</summary>
/// <param name="Screen">The nearest screen above it, if there is one.</param>
sealed record Control(Button Button, GUIBase? Screen)
{
    public Vector2 Point => TestApp.ScreenPoint(Button);

    /// <summary>What its page calls it, which for most buttons is the text on them.</summary>
    public string Name => Button.Node.Name;

    /// <summary>It is there on every screen, also over one that is blocked.</summary>
    public bool IsBanner => Name == "Banner ad";

    public string ScreenName => Screen?.GetType().Name ?? "";

    public static List<Control> All(TestApp app) =>
        [.. Scene.FindAll<Button>().Where(app.CanTap).Select(button => new Control(button, button.Node.FindAbove<GUIBase>()))];

    /// <summary>Picks out the button that a screen of its kind holds in <paramref name="pick"/>.</summary>
    public static Func<Control, bool> Held<TScreen>(Func<TScreen, Button?> pick) where TScreen : GUIBase =>
        control => control.Screen is TScreen screen && pick(screen) == control.Button;

    /// <summary>Picks out a button of a page that no screen of the game holds, such as a demo ad's.</summary>
    public static Func<Control, bool> Named(string name) => control => control.Name == name;

    /// <summary>The buttons that close whichever screen holds them.</summary>
    public static Func<Control, bool> CloseButtons { get; } = AnyOf(
        Held<GUIReward>(screen => screen.btnClose), Held<ResultPopup>(screen => screen.btnClose),
        Held<GUIUpRank>(screen => screen.btnClose), Held<GUIReceiveReward>(screen => screen.btnClose),
        Held<GUIInventory>(screen => screen.btnClose), Held<GUIMissingResource>(screen => screen.btnClose),
        Held<GUIShop>(screen => screen.btnClose));

    public static Func<Control, bool> OkButtons { get; } = AnyOf(
        Held<GUINotification>(screen => screen.btnOk), Held<GUILostConnection>(screen => screen.btnOk),
        Held<GUIMissingResource>(screen => screen.btnOk));

    public static Func<Control, bool> AnyOf(params Func<Control, bool>[] kinds) => control => kinds.Any(kind => kind(control));

    public override string ToString() => Screen is null ? Name : $"{ScreenName}.{Name}";
}
