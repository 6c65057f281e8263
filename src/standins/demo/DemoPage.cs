using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>A page that fills the screen, as on a phone: the game beneath stands still and takes no input.</summary>
sealed class DemoPage : Component
{
    const int SortingOrder = 6000;
    const float FadeSeconds = 0.15f;
    const float CardTop = 276;
    const float CardHeight = 1460;

    /// <summary>
    /// Below the banner and the game's top row of buttons, where no screen has anything that the second half of a double click
    /// could press.
    /// </summary>
    const float CloseRow = 366;

    bool isOpen;

    /// <summary>The player has closed the page, but it still covers the game.</summary>
    public event Action? Closing;

    public event Action? Closed;

    /// <summary>
    /// A page with a headline, a card and small print. The card's top row holds the mark and the close button, and the content
    /// is placed from the card's centre. The page is not on screen until it is opened.
    /// </summary>
    public static DemoPage Create(
        string tag, string closeName, Color ground, Node headline, string smallPrint, params ISceneItem[] content) =>
        CreateBare(tag, ground, page =>
        [
            headline.At(Anchor.Top, 0, -150),
            Rounded(Color.White, 960, CardHeight, 56).At(Anchor.Top, 0, -CardTop - CardHeight / 2).Holding(
            [
                .. content,
                Tag(tag, 360, 84).At(Anchor.TopLeft, 220, CardTop - CloseRow),
                Pill(Ink, 270, 104).OnTap(closeName, page.Close).At(Anchor.TopRight, -175, CardTop - CloseRow).Holding(
                    Heading("Close", 44, Color.White, 150).At(-26, 0),
                    Picture("demo/close", 40).At(78, 0)),
            ]),
            Note(smallPrint, 32, 900, lines: 2).At(Anchor.Bottom, 0, 95),
        ]);

    /// <summary>A page whose content must itself carry the mark and close it.</summary>
    public static DemoPage CreateBare(string name, Color ground, Func<DemoPage, ISceneItem[]> content)
    {
        var page = new DemoPage();
        Image backdrop = Flat(ground);
        backdrop.BlocksPointer = true;

        return new Box(name).Filling().With(new Canvas { SortingOrder = SortingOrder }, new CanvasGroup())
            .Holding([backdrop, .. content(page)]).Add(page);
    }

    public void Open()
    {
        isOpen = true;
        Scene.Add(this).Node.KeepAcrossScenes();
        App.Current.Cover();

        CanvasGroup group = Node.Get<CanvasGroup>()!;
        group.Alpha = 0;
        group.TweenAlpha(1, FadeSeconds).InRealTime();
    }

    public void Close()
    {
        if (!isOpen)
            return;

        isOpen = false;
        Node.Active = false;
        Node.Destroy();
        Guard.Run(() => Closing?.Invoke());
        App.Current.Uncover();
        Closed?.Invoke();
    }
}
