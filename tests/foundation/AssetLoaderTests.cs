/*
 * Checks how LoadAddressableHelper shares, caches, retries and releases loads, both through
 * callbacks and through tasks. The constructor registers one address whose factory counts its runs
 * and puts the number into the asset, so an answer such as "load 2" tells which load it came from.
 * Ask notes each answer under the requester's name, and the order of that list is the order in
 * which requesters were served. A load needs a step of the app to finish, while a cached asset is
 * answered within the call.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class AssetLoaderTests : IDisposable
{
    const string Address = "bg1";

    /// <summary>
    /// Field initialisers run before the constructor's body, so the app exists when the address is
    /// registered.
    /// </summary>
    readonly TestApp app = TestApp.Empty();
    readonly LoadAddressableHelper loader = new();
    readonly List<string> answers = [];
    int loads;
    /// <summary>
    /// How many of the first loads go wrong: with 1, the first run gives a plain object, which is
    /// no string, and the second gives "load 2".
    /// </summary>
    int failures;

    // An asset of the wrong type fails in a later frame, unlike an unknown address.
    public AssetLoaderTests() => Catalog.AddAddress(Address, () => ++loads <= failures ? new object() : $"load {loads}");

    public void Dispose() => app.Dispose();

    [Fact]
    public void Several_requesters_share_one_load_and_later_ones_are_answered_at_once()
    {
        Ask("a");
        // A request without a callback joins the load and must not disturb the others.
        loader.LoadAddressableCallBack<string>(Address, null);
        Ask("b");
        Assert.Empty(answers);

        app.Step();
        Ask("c");

        Assert.Equal(["a: load 1", "b: load 1", "c: load 1"], answers);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_failure_reaches_everybody_and_a_request_made_in_its_callback_loads_again()
    {
        failures = 1;
        Ask("a");
        // Asks again while the failure is still being handed out. The new request must start load
        // 2 and not join the failed one, and b is still answered before it.
        loader.LoadAddressableCallBack<string>(Address, _ => Ask("retry"));
        Ask("b");

        app.Run(0.1);

        Assert.Equal(["a: failed", "b: failed", "retry: load 2"], answers);
    }

    [Fact]
    public void An_unknown_address_fails_at_once_until_it_exists_and_an_empty_one_is_ignored()
    {
        // An empty address gets no answer at all, not even a failure.
        Ask("empty", "");
        Ask("a", "late");
        Assert.Equal(["a: failed"], answers);

        // The failure was not remembered, so the same address works as soon as it is registered.
        Catalog.AddAddress("late", () => "here");
        Ask("b", "late");
        app.Step();

        Assert.Equal(["a: failed", "b: here"], answers);
        Assert.Empty(app.Log);
    }

    [Fact]
    public void A_callback_that_throws_harms_neither_the_caller_nor_the_other_requesters()
    {
        app.ToleratesErrors = true;
        loader.LoadAddressableCallBack<string>(Address, _ => throw new IOException("waiting"));
        Ask("a");
        app.Step();
        // The asset is cached now, so this callback runs inside the caller's own call. The helper
        // catches and logs its exception, while the one thrown during the step went to the app's
        // errors.
        loader.LoadAddressableCallBack<string>(Address, _ => throw new IOException("cached"));

        Assert.Equal(["a: load 1"], answers);
        Assert.Equal("waiting", Assert.Single(app.Errors).Message);
        Assert.StartsWith("[Dev Log Error]LoadAddressable : System.IO.IOException: cached", Assert.Single(app.LogLines));
    }

    [Fact]
    public void Releasing_drops_the_waiting_requesters_and_makes_cached_assets_load_again()
    {
        Ask("dropped");
        loader.ReleaseAddressable();
        app.Step();
        // Answered at once with load 1: the release dropped the first requester, but its load
        // still finished in the step and was cached.
        Ask("a");

        loader.ReleaseAddressable();
        loader.ReleaseAddressableByKey(Address);
        Ask("b");
        app.Step();

        loader.ReleaseAddressableByKey(Address);
        Ask("c");
        app.Step();

        Assert.Equal(["a: load 1", "b: load 2", "c: load 3"], answers);
        // Releasing by key was called twice, first with nothing cached and then with load 2
        // cached, but only one line is logged.
        Assert.Equal(["ReleaseAddressableByKey : bg1"], app.LogLines);
    }

    [Fact]
    public void The_task_form_shares_a_load_and_tries_again_after_a_failure()
    {
        failures = 1;
        // A failure comes back as a result, not as an exception, and is not cached: the next call
        // loads anew.
        Assert.Equal((false, null), app.Await(loader.LoadAddressableAsync<string>(Address)));
        Assert.Equal((true, "load 2"), app.Await(loader.LoadAddressableAsync<string>(Address)));

        loader.ReleaseAddressable();
        var both = Task.WhenAll(loader.LoadAddressableAsync<string>(Address), loader.LoadAddressableAsync<string>(Address));
        Assert.Equal([(true, "load 3"), (true, "load 3")], app.Await(both));
        Assert.Equal(3, loads);

        // Unlike the callback form, the task form has to answer an empty address, and it logs the
        // mistake too.
        Assert.Equal((false, null), app.Await(loader.LoadAddressableAsync<string>("")));
        Assert.Equal(["[Dev Log Error]LoadAddressableAsync assetName IS NULL : "], app.LogLines);
    }

    [Fact]
    public void A_routine_can_wait_for_loads()
    {
        // The first handle never completes, and the second has failed already.
        AssetHandle one = new(), unknown = Assets.Load<string>("unknown");
        Routine forOne = Routine.Start([new AsyncOperationHandleYieldInstruction(unknown)]);
        Routine forBoth = Routine.Start([new ListAsyncOperationHandleYieldInstruction([unknown, one])]);
        Routine forNone = Routine.Start([new ListAsyncOperationHandleYieldInstruction(null)]);

        app.Run(0.1);

        // A failed handle ends the wait and a null list is no wait at all, but a list goes on
        // waiting while one of its handles is open.
        Assert.Equal((false, true, false), (forOne.IsRunning, forBoth.IsRunning, forNone.IsRunning));
    }

    void Ask(string who, string address = Address) =>
        loader.LoadAddressableCallBack<string>(address, result => answers.Add(
            $"{who}: {(result.Success ? result.Asset : "failed")}"));
}
