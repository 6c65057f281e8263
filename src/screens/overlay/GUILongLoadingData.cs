namespace Updrop.Screens;

public sealed class GUILongLoadingData : IData
{
    /// <summary>The progress of the load, from 0 to 1.</summary>
    public Func<float>? getPercentFunc;

    public void Dispose()
    {
    }
}
