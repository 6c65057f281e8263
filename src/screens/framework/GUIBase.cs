namespace Updrop.Screens;

/// <summary>The base of every screen and popup. It sits on the top node of the screen's template.</summary>
public class GUIBase : Component
{
    public UITransactions UITransaction = null!;
    public Canvas? canvas;
    public string uiid = "";

    public UiState State { get; set; }

    /// <summary>The id under which the registry loads and keeps the screen.</summary>
    public string Uiid
    {
        get
        {
            if (string.IsNullOrEmpty(uiid))
                Log.Error("EMPTY ID: " + GetType().Name);

            return uiid;
        }
        set => uiid = value;
    }

    /// <summary>The hide listeners. Raising them is up to the screen.</summary>
    protected Action? onHideAction { get; private set; }

    public UiState GetUIState() => State;

    public int GetCanvasSortingOrder() => canvas?.SortingOrder ?? 0;

    public virtual bool HasInit() => true;

    /// <summary>The one-time set-up, which the registry runs right after creating the screen.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void AssignData(IData? _data)
    {
    }

    public virtual void Show()
    {
        Node.Active = true;
        UITransaction.Show(() => State = UiState.Show);
    }

    /// <summary>Plays the hide transition, then switches the screen off.</summary>
    public virtual void Hide() => UITransaction.Hide(() =>
    {
        State = UiState.Hide;
        Node.Active = false;
    });

    /// <summary>Switches the screen off at once.</summary>
    public virtual void DisActive() => Node.Active = false;

    public virtual void AssignEventHideAction(Action _onHide) => onHideAction += _onHide;

    public virtual void UnAssignEventHideAction(Action _onHide) => onHideAction -= _onHide;

    public virtual void Dispose() => onHideAction = null;

    /// <summary>Makes the listener the button's only one.</summary>
    public void OnButtonPressed(Button? button, Action buttonListener)
    {
        if (button.Exists())
        {
            button.SetListener(buttonListener);
            return;
        }

        Log.Warning(
            $"There is a 'Button' that is not attached to the '{Node.Name}' script,  but a script is trying to access it.");
    }
}
