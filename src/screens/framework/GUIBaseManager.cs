using Updrop.Foundation;

namespace Updrop.Screens;

/// <summary>A scene's screen registry: it makes each screen once, on demand, and hands it over. It never shows one.</summary>
public class GUIBaseManager : Component
{
    /// <summary>The screens by id. A scene may list screens that it already holds.</summary>
    public GuiBaseDataDic dicGuiBase = new();

    LoadAddressableHelper loadAddressableHelper = new();
    int pendingRequests;

    /// <summary>A screen has been asked for, and has not been handed over yet.</summary>
    public bool IsLoading => pendingRequests > 0;

    public virtual async Task InitAsync()
    {
        loadAddressableHelper = new();
        await Async.NextFrame();
    }

    public virtual void SetData(IData? _data)
    {
    }

    /// <summary>Answers at once for a screen that exists, and otherwise when the template at that address has loaded.</summary>
    public void RequestShowGUI(string _guiID, Action<bool, GUIBase?>? _action)
    {
        if (dicGuiBase.TryGetValue(_guiID, out GUIBase? known))
        {
            _action?.Invoke(true, known);
            return;
        }

        pendingRequests++;
        loadAddressableHelper.LoadAddressableCallBack<Template>(_guiID, answer =>
        {
            pendingRequests--;
            if (answer is (true, Template template))
            {
                // An earlier request that waited for the same load has made the screen already.
                GUIBase screen = dicGuiBase.TryGetValue(_guiID, out GUIBase? made) ? made : Create(_guiID, template);
                _action?.Invoke(true, screen);
                Log.Info("[Dev Log Error]LoadAddressableGUI Key : " + _guiID);
            }
            else
            {
                Log.Error("[Dev Log Error]LoadAddressableGUI Error : " + _guiID);
                _action?.Invoke(false, null);
            }
        });
    }

    /// <summary>Releases the templates and forgets the screens, which go with their scene.</summary>
    public void Dispose()
    {
        loadAddressableHelper.ReleaseAddressable();
        dicGuiBase.Clear();
    }

    protected override void OnDestroy() => Dispose();

    GUIBase Create(string id, Template template)
    {
        GUIBase screen = template.Create().Get<GUIBase>() ?? throw new AssetException(id, "the template holds no screen");
        screen.Initialize();
        return dicGuiBase[id] = screen;
    }
}
