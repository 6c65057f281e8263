/*
 * Exercises single widgets without the rest of the game: buttons, the confirm dialog, the switch,
 * pop-up numbers, the bottom tab bar, and currency counters and cells. Each test starts an empty
 * TestApp, builds its widget with Theme helpers, puts it on a canvas through Add or into a pool,
 * then taps or runs time. Tests that need to know what a widget reported collect it in heard, in
 * order.
 */
using Updrop.Content;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Tests.Screens;

public sealed class WidgetTests
{
    readonly List<string> heard = [];

    static Sprite On => Assets.Sprite("ui/switch_on");
    static Sprite Off => Assets.Sprite("ui/switch_off");

    [Fact]
    public void A_held_button_shrinks_even_in_a_pause_and_recovers_however_the_press_ends()
    {
        using var app = TestApp.Empty();
        Button button = Add(Button("OK", null));
        // Taken once, while the button has its full size, and used for all the presses that
        // follow.
        Vector2 middle = TestApp.ScreenPoint(button);
        Clock.Scale = 0;

        // Ordered with care: the last ending leaves the button not interactable, which the final
        // press after the loop relies on.
        Action[] endings =
        [
            () => app.Release(middle),
            () => app.DragTo(Vector2.Zero),
            () => button.Node.Active = false,
            () =>
            {
                button.Interactable = false;
                app.Release(middle);
            },
        ];
        foreach (Action end in endings)
        {
            // The third ending switches the button off, so the next round has to switch it on
            // again.
            button.Node.Active = true;
            app.Press(middle);
            app.Run(0.1);
            Assert.Equal(new(0.95f), button.Node.LocalScale);

            end();
            app.Run(0.1);
            Assert.Equal(Vector3.One, button.Node.LocalScale);
        }

        // The button is still disabled from the last ending, and such a button must not shrink at
        // all.
        app.Press(middle);
        app.Run(0.1);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_dialog_takes_one_answer_for_each_showing_and_keeps_its_actions()
    {
        using var app = TestApp.Empty();
        GUIConfirmPopUp dialog = Add(ConfirmDialog("Sure?", Picture("items/gift", 220)));
        // Assigned once, before three showings, with no action for cancel. Two confirms and one
        // cancel must give exactly two "yes".
        dialog.AssignEvent(() => heard.Add("yes"), null);

        foreach (Button first in new[] { dialog.btnConfirm, dialog.btnCancel, dialog.btnConfirm })
        {
            dialog.Show();
            app.Run(0.5);
            app.Tap(first);
            // Aims at a screen position instead of the button, so the press happens even though
            // the dialog is already answered and closing. Were it accepted, "yes" would be heard
            // too often.
            app.Tap(TestApp.ScreenPoint(dialog.btnConfirm));
            app.Run(0.5);
            Assert.False(dialog.Node.Active);
        }

        Assert.Equal(["yes", "yes"], heard);
    }

    [Fact]
    public void A_switch_slides_its_handle_to_the_mirrored_place_and_can_be_set_at_once()
    {
        using var app = TestApp.Empty();
        // The handle starts at the off place, -45, while the toggle is on. The first slide
        // therefore takes it to the mirrored place, 45.
        Box handle = Picture("ui/switch_knob").At(-45, 0).Box;
        Image bar = Picture("ui/switch_off").Blocking().Holding(handle).With(new Toggle { IsOn = true });
        var toggle = new SwitchToggle
        {
            uiHandleRectTransform = handle,
            imgBar = bar,
            backgroundActiveSprite = On,
            backgroundDisactiveSprite = Off,
            isAnim = true,
        };
        Add(bar.With(toggle));
        // The initial slide must not be reported, so the list checked below begins with the
        // "False" of the tap.
        toggle.AsssignEvent(on => heard.Add($"{on}"));
        app.Run(0.4);
        Assert.Equal((On, 45), (bar.Sprite, handle.AnchoredPosition.X));

        app.Tap(bar);
        app.Run(0.4);
        Assert.Equal((Off, -45), (bar.Sprite, handle.AnchoredPosition.X));

        // No time runs between this call and the check, so the handle must jump; the change is
        // still reported.
        toggle.SetToggle(on: true, isAnim: false);
        Assert.Equal((On, 45), (bar.Sprite, handle.AnchoredPosition.X));
        Assert.Equal(["False", "True"], heard);
    }

    [Fact]
    public void A_pop_up_number_zooms_fades_and_goes_back_to_the_pool()
    {
        using var app = TestApp.Empty();
        var pool = new PoolManager();
        Scene.Add(new Node().With(new SingletonManager(), pool));
        // The managers must be in the scene before initialisation, and initialisation must be
        // complete before the pool is asked for a number.
        app.Await(SingletonManager.Initialize());
        var template = new Template<GuiDamageText>(() =>
        {
            Label label = Text("", TypeScale.Title);
            return Group(label).Add(new GuiDamageText { TxtDmg = label, MaxZoom = 2 });
        });

        GuiDamageText number = pool.Spawn(template);
        number.Initialize();
        number.SetDamage("12", Color.Red);
        // At 0.3 seconds the number is at its full zoom of 2, and by 0.6 it has gone from the
        // screen.
        app.Run(0.3);
        Assert.Equal(["12"], app.Texts);
        Assert.Equal((Color.Red, 2), (number.TxtDmg.Color, number.TxtDmg.Node.LocalScale.X));

        app.Run(0.3);
        Assert.Empty(app.Texts);
        // Getting the same object back shows that the number was returned to the pool and not
        // destroyed.
        Assert.Same(number, pool.Spawn(template));
    }

    [Fact]
    public void A_tab_bar_reports_only_a_change_to_an_unlocked_tab_and_an_unknown_key_blocks_it()
    {
        using var app = TestApp.Empty();
        GuiBottomMenuItem[] tabs = [Tab("home"), Tab("shop"), Tab("locked", isLocked: true)];
        Box panel = Row(0, tabs);
        var bar = new GuiMainMenuBottomBar { CurrentKey = "home", listButtonItem = [.. tabs], pnlBottom = panel };
        Add(panel.With(bar));
        GUIMainMenuManager manager = panel.Add(new GUIMainMenuManager { GuiBottomBar = bar });
        manager.AssignEvent(heard.Add);
        bar.Init();
        app.Step();

        // Home is already current and the third tab is locked, so of these taps only shop is
        // reported. Clicking shop again by key is no change either.
        foreach (GuiBottomMenuItem tab in tabs)
            app.Tap(TestApp.ScreenPoint(tab));
        manager.ClickTab("shop");
        Assert.Equal(["shop"], heard);
        Assert.Equal([Off, On, Off], tabs.Select(tab => tab.bgImage.Sprite));
        Assert.Equal(new(180, 90, 0), bar.cacheSizeActiveTab);

        bar.ShowNoti("home", true);
        app.Run(0.3);
        Assert.Equal(1.25, tabs[0].iconNotiTransform!.LocalScale.X, 2);

        manager.OnChangeBanner(true);
        Assert.Equal(92.16, panel.AnchoredPosition.Y, 2);
        Assert.Equal((90, 138), (GUIMainMenuManager.BannerLift(1080), GUIMainMenuManager.BannerLift(3200)));

        // A key without a tab is reported as a change, but afterwards the bar takes no taps: the
        // one on home adds nothing to the list.
        manager.ClickTab("nowhere");
        app.Tap(tabs[0]);
        Assert.Equal(["shop", "nowhere"], heard);
    }

    [Fact]
    public void A_counter_and_a_cell_take_their_pictures()
    {
        using var app = TestApp.Empty();
        Add(Counters(out GUICurrencyItem counter, out _));
        var cell = new GUIBaseItem { imgItem = Picture("items/coin") };

        counter.SetData(new GUICurrencyData { SpriteCurrency = On });
        // Data of a kind that brings no currency picture must leave the earlier one in place.
        counter.SetData(new GUIFakeLoadingData());
        cell.AssignData(Off);

        // The cell's box also takes on the size of the new sprite.
        Assert.Equal((On, Off, Off.Size), (counter.imageCurrency.Sprite, cell.imgItem.Sprite, cell.imgItem.Box.Size));
    }

    /// <summary>
    /// The plate serves as both background and press area. The badge starts inactive, so it is seen
    /// only after ShowNoti.
    /// </summary>
    static GuiBottomMenuItem Tab(string key, bool isLocked = false)
    {
        Image plate = Picture("ui/switch_off");
        Image badge = Picture("ui/badge").Inactive();
        Box icon = Group();
        return plate.Holding(icon, badge).Node.Add(new GuiBottomMenuItem
        {
            Key = key,
            IsLock = isLocked,
            bgImage = plate,
            activeBGImageSprite = On,
            disactiveBGImageSprite = Off,
            btnItem = Pressable(plate),
            iconTransaction = icon.Add(new UITransactions()),
            iconNotiTransform = badge.Node,
        });
    }

    /// <summary>
    /// Gives the item a full-size parent with a canvas of its own, and returns the item so that it
    /// can be built and kept in one expression.
    /// </summary>
    static T Add<T>(T item) where T : ISceneItem
    {
        Scene.Add(new Box().Filling().With(new Canvas()).Holding(item));
        return item;
    }
}
