/*
 * Carries a single time value as an IData record, with nothing to release.
 */
namespace Updrop.Screens;

public sealed class GUIFakeLoadingData : IData
{
    public float Time;

    public void Dispose()
    {
    }
}
