namespace Updrop.Sdk;

/// <summary>The Fyber offer wall as an operation that can be awaited.</summary>
public sealed class FyberOfferWall
{
    public bool isHas => VelnorSupport.GetUser()?.fyber is not null;

    /// <summary>True once the player has seen the wall and left it. The back end credits what was earned there.</summary>
    public Task<bool> ShowAsync()
    {
        VelnorFyberInit wall = VelnorFyberInit.Instance;
        if (!wall.IsPrepared)
        {
            Log.Warning("Fyber is not prepared, require login again");
            return Task.FromResult(false);
        }

        var visit = new TaskCompletionSource<bool>();
        bool isShowEvent = false;
        wall.OnOfwShownEvent = () =>
        {
            OfferWalls.ReportClick(VelnorConstants.Http.fyberClick);
            isShowEvent = true;
        };
        wall.OnOfwClosedEvent = () => visit.TrySetResult(isShowEvent);
        wall.OnOfwFailedToShowEvent = () => visit.TrySetResult(false);
        wall.Show();
        return visit.Task;
    }
}
