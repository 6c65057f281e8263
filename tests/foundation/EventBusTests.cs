/*
 * Exercises the static event bus: who counts as a listener, when changes take effect and how
 * errors travel. Handlers append to the shared list, so its content shows both how often and in
 * which order they ran. The bus is static, so each test gets its own app, which xUnit disposes
 * with the test instance.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class EventBusTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();
    readonly List<int> heard = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_listener_is_its_handler_and_the_identity_of_its_owner()
    {
        // The two versions are equal but separate objects, so the bus must compare owners by
        // reference to keep them apart.
        object ann = new Version(1, 0), equalTwin = new Version(1, 0);
        foreach (object? owner in new[] { ann, ann, equalTwin, null })
            EventSystemServiceStatic.AddListener(owner, "hit", heard.Add);

        // Adding ann twice counts once, which leaves three listeners and three 1s. The dispatch to
        // ann is heard twice, so it reaches one listener besides her own. Event names are
        // case-sensitive: removing under "HIT" leaves the twin listening to "hit", and 4 is never
        // heard.
        EventSystemServiceStatic.DispatchAll("hit", 1);
        EventSystemServiceStatic.Dispatch(ann, "hit", 2);
        EventSystemServiceStatic.RemoveListener(null, "hit", heard.Add);
        EventSystemServiceStatic.RemoveListener(ann, "hit", heard.Add);
        EventSystemServiceStatic.RemoveListener(equalTwin, "HIT", heard.Add);
        EventSystemServiceStatic.DispatchAll("hit", 3);
        EventSystemServiceStatic.DispatchAll("HIT", 4);

        Assert.Equal([1, 1, 1, 2, 2, 3], heard);
    }

    [Fact]
    public void Changes_made_by_a_handler_count_from_the_next_dispatch()
    {
        EventSystemServiceStatic.AddListener(this, "hit", HandOver);

        EventSystemServiceStatic.DispatchAll("hit", 1);
        EventSystemServiceStatic.DispatchAll("hit", 2);

        Assert.Equal([-1, 2], heard);
    }

    [Fact]
    public void An_error_ends_the_dispatch_and_reaches_the_caller_as_it_was_thrown()
    {
        EventSystemServiceStatic.AddListener(null, "hit", null);
        EventSystemServiceStatic.AddListener(null, "hit", void (int _) => throw new IOException());
        EventSystemServiceStatic.AddListener(null, "hit", heard.Add);

        // The null handler does not disturb the dispatch. Assert.Throws wants the exact type, so
        // an IOException wrapped by a reflective call would fail here.
        Assert.Throws<IOException>(() => EventSystemServiceStatic.DispatchAll("hit", 1));
        Assert.Throws<ArgumentException>(() => EventSystemServiceStatic.DispatchAll("hit", "no number"));
        Assert.Empty(heard);
    }

    void HandOver(int number)
    {
        // The swap happens while "hit" is being dispatched, yet the added handler must not receive
        // the current number: 1 is heard only as -1, and 2 arrives unchanged.
        EventSystemServiceStatic.RemoveListener(this, "hit", HandOver);
        EventSystemServiceStatic.AddListener(this, "hit", heard.Add);
        heard.Add(-number);
    }
}
