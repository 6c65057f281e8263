using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>A page that fills the screen, as on a phone: the game beneath stands still and takes no input.</summary>
sealed class DemoPage : Component
{
    const int SortingOrder = 6000;
    const float FadeSeconds = 0.15f;

    bool isOpen;

    /// <summary>The player has closed the page, but it still covers the game.</summary>
    public event Action? Closing;

    public event Action? Closed;

    /// <summary>A page with its mark, its close button and its small print. It is not on screen until it is opened.</summary>
    public static DemoPage Create(string tag, string closeName, Color ground, string smallPrint, params ISceneItem[] content) =>
        CreateBare(tag, ground, page =>
        [
            .. content,
            Tag(tag, 350, 84).At(Anchor.TopLeft, 235, -105),
            Pill(Ink, 270, 110).OnTap(closeName, page.Close).At(Anchor.TopRight, -195, -105).Holding(
                Heading("Close", 44, Color.White, 150).At(-26, 0),
                Picture("demo/close", 40).At(78, 0)),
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
