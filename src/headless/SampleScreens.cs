/*
 * Puts single screens on show with fixed data, without the play that would lead to them. Each
 * public method hands a template and a fill action to the private Show, which does the work and
 * returns the screen in its own type, so a caller can go on using its members. All pairs these
 * methods with names, for callers that pick a screen by name or go through the whole list.
 */
using Updrop.Content;
using Updrop.Screens;

namespace Updrop.Headless;

/// <summary>The screens that no flow opens. Each function adds one to the scene, fills it with sample data and shows it.</summary>
public static class SampleScreens
{
    /// <summary>
    /// Reading this opens nothing; a screen is built when its function is called, and anew at each
    /// call. Methods with optional parameters need a lambda, because they do not convert to a Func
    /// without arguments.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<GUIBase> Show)> All =>
    [
        ("gameplay_bar", GameplayBar),
        ("tutorial", () => Tutorial()),
        ("tutorial_hand", () => Tutorial(withHand: true)),
        ("victory", () => Victory()),
        ("defeat", Defeat),
        ("switch_character", SwitchCharacter),
        ("rank_up", RankUp),
        ("chest_opening", ChestOpening),
    ];

    public static GUIGameplayMain GameplayBar() => Show(ScreenTemplates.GameplayBar(), bar => bar.txtRemain.Text = "01:30");

    public static GUIGameplayTutorial Tutorial(bool withHand = false) =>
        Show(ScreenTemplates.Tutorial(), tutorial => tutorial.AssignData(TutorialStep(withHand)));

    public static GUIVictory Victory(bool hasWatchedAd = false) => Show(
        ScreenTemplates.Victory(),
        popup => popup.AssignData(new GUIVictoryData { Point = 1200, Gold = 50, Rank = 3, hasWatchAd = hasWatchedAd }));

    public static GUILose Defeat() =>
        Show(ScreenTemplates.Defeat(), popup => popup.AssignData(new GUIVictoryData { Point = 340, Gold = 12, Rank = 18 }));

    public static GUISwitchHunter SwitchCharacter() => Show(ScreenTemplates.SwitchCharacter(), popup => popup.AssignData(new()
    {
        OldHeroSprite = Assets.Sprite("skins/1"),
        NewHeroSprite = Assets.Sprite("skins/3"),
        OldRoleSprite = Assets.Sprite("items/medal"),
        NewRoleSprite = Assets.Sprite("items/crown"),
        OldLevel = 2,
        NewLevel = 3,
    }));

    public static GUIUpRank RankUp() =>
        Show(ScreenTemplates.RankUp(), popup => popup.AssignData(Assets.Sprite("items/crown"), "Champion"));

    /// <summary>With three rewards, the close button comes after about 2.5 s.</summary>
    public static GUIReceiveReward ChestOpening() => Show(
        ScreenTemplates.ChestOpening(),
        popup => popup.AssignData(new GUIReceiveRewardParam { RewardItems = [new(), new(), new()] }));

    /// <summary>
    /// The step shows either the hand animation or the bonus image, not both. With the hand the
    /// main sprite is centred at x = 0; without it the sprite moves to -130, which leaves room for
    /// the bonus at 210.
    /// </summary>
    static GUIGameplayTutorialParam TutorialStep(bool withHand) => new()
    {
        TextTutorial = withHand ? "Tap your pet to say hello!" : "Match three pets of a kind to earn gold!",
        TxtTransformPos = new Box().At(0, 400),
        SpriteTutorial = Assets.Sprite("skins/0"),
        ImgTransformPos = new Box().At(withHand ? 0 : -130, -40),
        HaveShowBonusImage = !withHand,
        SpriteBonusTutorial = Assets.Sprite("items/gold_pack"),
        ImgBonusTransformPos = new Box().At(210, -100),
        HaveShowAnim = withHand,
    };

    static T Show<T>(T screen, Action<T> fill) where T : GUIBase
    {
        // The order matters: fill works on a screen that is already in the scene and initialized,
        // and Show comes last, when the data is in place.
        Scene.Add(screen).Initialize();
        fill(screen);
        screen.Show();
        return screen;
    }
}
