using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>A button that a press would reach now.</summary>
/// <param name="Name">The field in which its screen holds it, or else its node's name.</param>
sealed record Control(Button Button, string Screen, string Name)
{
    public Vector2 Point => TestApp.ScreenPoint(Button);

    /// <summary>It is there on every screen, also over one that is blocked.</summary>
    public bool IsBanner => Name == "Banner ad";

    public static List<Control> All(TestApp app) => [.. Scene.FindAll<Button>().Where(app.CanTap).Select(Describe)];

    public bool Is(string name) => name == Name || name == ToString();

    public override string ToString() => Screen == "" ? Name : $"{Screen}.{Name}";

    static Control Describe(Button button)
    {
        Component? screen = button.Node.FindAbove<GUIBase>();
        string? field = screen?.GetType().GetFields().FirstOrDefault(field => field.GetValue(screen) == button)?.Name;
        return new(button, screen?.GetType().Name ?? "", field ?? button.Node.Name);
    }
}
