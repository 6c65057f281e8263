/*
 * Adds up real time on each frame in the foreground until the reward is due.
 */
namespace Updrop.StandIns;

/// <summary>Counts the seconds for which a rewarded ad has been watched, and shows how many are left.</summary>
sealed class RewardMeter(Label caption, Slider bar) : Component
{
    double watched;
    int shownSeconds;

    public event Action? Filled;

    protected override void OnFirstFrame() => ShowProgress();

    protected override void OnUpdate()
    {
        if (App.Current.IsInBackground)
            return;

        watched += Clock.RealDelta;
        ShowProgress();
        if (watched < DemoAdNetwork.RewardSeconds)
            return;

        // Switched off before the event, so that Filled is raised just once.
        Enabled = false;
        Filled?.Invoke();
    }

    void ShowProgress()
    {
        bar.Value = (float)watched / DemoAdNetwork.RewardSeconds;
        // Rounded up: after 0.5 of 3 seconds it still says 3, and 0 appears only when the time is
        // complete.
        int seconds = (int)Math.Max(0, Math.Ceiling(DemoAdNetwork.RewardSeconds - watched));
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        caption.Text = seconds > 0 ? $"Your reward in {seconds}" : "Reward earned. Close when you like!";
    }
}
