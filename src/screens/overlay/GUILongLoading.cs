namespace Updrop.Screens;

/// <summary>The screen in front of a scene load. Its bar follows the function that it was given.</summary>
public sealed class GUILongLoading : ProgressScreen
{
    Func<float>? getPercent;

    public bool available => getPercent is not null;

    public override void AssignData(IData? _data) => getPercent = (_data as GUILongLoadingData)?.getPercentFunc;

    public override void Hide()
    {
        base.Hide();
        getPercent = null;
    }

    protected override void OnUpdate()
    {
        if (getPercent is not null)
            progressBar.Value = getPercent();
    }
}
