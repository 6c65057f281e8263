namespace Updrop.Sdk;

/// <summary>
/// A popup that offers a rewarded ad. The application supplies its look, as a <see cref="Template{T}"/> among the resources
/// named after the class. Each class has its own static members, and one copy that lasts for the run.
/// </summary>
public abstract class RewardPopup<TSelf> : Component where TSelf : RewardPopup<TSelf>
{
    const string _open = "Open";
    const string _close = "Close";

    static readonly PerRun<Shared> shared = new(() => new());

    /// <summary>Of several templates, the one with the lowest value is used.</summary>
    public int _priority = 999;

    public Button _closeButton = null!;
    public Button _getButton = null!;
    public Animator _animator = null!;

    Canvas? _raycaster;

    public static event Action? OnGetReward
    {
        add => shared.Value.OnGetReward += value;
        remove => shared.Value.OnGetReward -= value;
    }

    public static event Action? OnClose { add => shared.Value.OnClose += value; remove => shared.Value.OnClose -= value; }
    public static event Action? OnOpen { add => shared.Value.OnOpen += value; remove => shared.Value.OnOpen -= value; }

    // Only the popups themselves say whether they show and open themselves: through the base, the type to open would be unclear.
    private protected static bool IsShowingNow { get => shared.Value.IsShowing; private set => shared.Value.IsShowing = value; }

    public Canvas Raycaster => _raycaster ??= Node.Get<Canvas>() ?? throw new InvalidOperationException($"{this} has no canvas.");

    protected bool _isOpen { get; private set; }

    static TSelf? _instance { get => shared.Value.Instance; set => shared.Value.Instance = value; }

    private protected static void OpenOne()
    {
        if (IsShowingNow)
            return;

        if (!_instance.Exists())
            _instance = Create();

        _instance?.Show();
    }

    public virtual void Show()
    {
        SetOpen(true);
        Node.Active = true;
        _animator.Trigger(_open);
        shared.Value.OnOpen?.Invoke();
    }

    public void Close()
    {
        SetOpen(false);
        _animator.Trigger(_close);
        Node.Active = false;
        shared.Value.OnClose?.Invoke();
    }

    public void GetButtonClicked()
    {
        Close();
        RaiseGetReward();
    }

    protected static void RaiseGetReward() => shared.Value.OnGetReward?.Invoke();

    protected sealed override void OnCreate()
    {
        if (_instance.Exists() && _instance != this)
        {
            Node.Destroy();
            return;
        }

        // A template that starts switched off is only created by its first Show, which must still count.
        IsShowingNow = _isOpen;
        Node.KeepAcrossScenes();
        BindButtons();
    }

    protected virtual void BindButtons()
    {
        _closeButton.Clicked += Close;
        _getButton.Clicked += GetButtonClicked;
    }

    static TSelf? Create()
    {
        string name = typeof(TSelf).Name;
        IEnumerable<TSelf> copies = Assets.Resources<Template<TSelf>>(name).Select(template => template.Build());
        if (copies.MinBy(popup => popup._priority) is { } chosen)
            return Scene.Add(chosen);

        Log.Error($"There is no popup resource named {name}.");
        return null;
    }

    void SetOpen(bool isOpen) => Raycaster.TakesPointer = IsShowingNow = _isOpen = isOpen;

    sealed class Shared
    {
        public TSelf? Instance;
        public bool IsShowing;
        public Action? OnGetReward, OnClose, OnOpen;
    }
}
