/*
 * Builds small scenes in an empty TestApp and checks what the engine makes of them: callbacks,
 * loading, pooling, placement, overlap queries and draw order. Each test opens its own app before
 * it touches Scene, Pool or Physics, changes nodes directly, and moves time on with Step, Run or
 * RunUntil. Where callbacks matter, a Probe passes their names to a list, and the order of that
 * list is compared. An assertion with no step before it checks that the change counts at once.
 */
namespace Updrop.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_component_is_created_when_it_first_becomes_active_and_called_in_order()
    {
        using var app = TestApp.Empty();
        List<string> calls = [];
        // The child is active itself; only its parent holds back its creation.
        Node parent = Scene.Add(new Node().Inactive().Holding(new Node().With(new Probe(calls.Add))));
        app.Step();
        Assert.Empty(calls);

        parent.Active = true;
        app.Step();
        parent.Active = false;
        parent.Active = true;
        // Destroy waits until a frame has run, so the probe gets one more update and late before
        // the last disable and destroy. Switching off and on above is not merged away, though no
        // frame lies between, and it repeats neither create nor first.
        parent.Destroy();
        app.Run(seconds: 1);

        Assert.Equal("create enable first update late disable enable update late disable destroy", string.Join(' ', calls));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("first")]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Any_callback_may_change_the_scene_and_throw_without_stopping_the_frame(string callback)
    {
        using var app = TestApp.Empty();
        app.ToleratesErrors = true;
        List<string> doomed = [], hidden = [], born = [], bystander = [];
        Node toDestroy = Scene.Add(new Node().With(new Probe(doomed.Add)));
        Node toHide = Scene.Add(new Node().With(new Probe(hidden.Add)));
        Node meddler = Scene.Add(new Node().With(new Probe(call =>
        {
            // Acts once only: update, for one, comes in both steps, and a second throw would break
            // the single error expected below.
            if (call != callback || toDestroy.IsDestroyed)
                return;

            toDestroy.DestroyNow();
            toHide.Active = false;
            Scene.Add(new Node().With(new Probe(born.Add)));
            throw new InvalidOperationException();
        })));
        Scene.Add(new Node().With(new Probe(bystander.Add)));

        // The meddler lives through one more frame before it goes, so disable and destroy also
        // come up within the two steps.
        meddler.Destroy();
        app.Step();
        app.Step();

        Assert.Single(app.Errors);
        Assert.Equal(["disable", "destroy"], doomed[^2..]);
        Assert.Equal("disable", hidden[^1]);
        Assert.Equal(["create", "enable", "first"], born[..3]);
        // One late for each step: the throw cost the bystander neither frame.
        Assert.Equal(2, bystander.Count(call => call == "late"));
    }

    [Fact]
    public void A_load_replaces_all_but_what_is_kept_and_a_failed_one_changes_nothing()
    {
        using var app = TestApp.Empty(_ => Catalog.AddScene("Next", () => [new Node("new")]));
        Scene.Add(new Node("old"));
        // Only the child asks to be kept, yet its parent stays too, as the names expected after
        // the load show.
        Scene.Add(new Node("kept").Holding(new Node("child"))).Children[0].KeepAcrossScenes();

        Assert.Throws<AssetException>(() => app.Await(Scene.Load("Nowhere")));
        Assert.NotNull(Scene.FindNamed("old"));

        app.Await(Scene.Load("Next"));
        Assert.Equal(["kept", "child", "new"], Scene.Nodes().Select(node => node.Name));
    }

    [Fact]
    public void The_pool_hands_a_copy_out_again_but_never_twice_at_once()
    {
        using var app = TestApp.Empty();
        var template = new Template(() => new Node());
        Node Take() => Pool.Take(template, Vector3.One, Quaternion.Identity, null);

        Node first = Take();
        // Still pending when the copy is returned at once and handed out again. It must lapse with
        // that earlier use, or it would take the copy from its new user a second later.
        Pool.Return(first, delay: 1);
        Pool.Return(first);
        // A repeated return must not list the copy twice, or both calls of Take below would get
        // the same node.
        Pool.Return(first);
        Assert.Same(first, Take());
        Assert.NotSame(first, Take());

        app.Run(seconds: 2);
        Assert.True(first.IsActive, "A timed return from its earlier life took it back.");
    }

    [Fact]
    public void A_timed_return_survives_a_hidden_parent_and_a_destroyed_spare_is_not_handed_out()
    {
        using var app = TestApp.Empty();
        var template = new Template(() => new Node());
        Node parent = Scene.Add(new Node());
        Node copy = Pool.Take(template, Vector3.One, Quaternion.Identity, parent);

        Pool.Return(copy, delay: 1);
        parent.Active = false;
        // RunUntil gives the seconds that passed. A returned copy leaves its parent, so no
        // children after 1 s means that the timer ran on under the hidden parent.
        Assert.Equal(1, app.RunUntil(() => parent.Children.Count == 0, limit: 2), 1e-6);

        // The copy is a spare in the pool by now, and Take has to pass over it once it is
        // destroyed.
        copy.DestroyNow();
        Assert.True(Pool.Take(template, Vector3.One, Quaternion.Identity, null).IsActive);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_can_be_set_through_it()
    {
        using var app = TestApp.Empty();
        var child = new Node().At(1, 0);
        Scene.Add(new Node { LocalEuler = new(0, 0, 90), LocalScale = new(2, 2, 0) }.At(10, 0).Holding(child));
        // The local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by the
        // parent's (10, 0) to (10, 2).
        Assert.Equal(0, Vector3.Distance(new(10, 2, 0), child.Position), 1e-4);

        child.Position = new(4, 0, 0);
        child.WorldEuler = new(20, 30, 40);
        // The way back: (4, 0) less (10, 0) is (-6, 0), turned back (0, 6), halved (0, 3). The
        // parent's z scale is 0 and cannot be divided by, yet the local z must come out as 0.
        Assert.Equal(0, Vector3.Distance(new(0, 3, 0), child.LocalPosition), 1e-4);
        Assert.Equal(0, Vector3.Distance(new(20, 30, 40), child.WorldEuler), 1e-2);
    }

    [Fact]
    public void Overlap_queries_follow_moves_layers_and_switches_at_once()
    {
        using var app = TestApp.Empty();
        Collider collider = new Node().Add(new Collider());
        Node parent = Scene.Add(new Node().Holding(collider));
        Assert.Same(collider, Physics.OverlapCircle(new(0.7f, 0), 0.3f));

        // Moves the parent, not the collider's own node, and no step follows before the queries.
        parent.At(5, -3);
        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 0.3f));
        // A radius of 0 asks about a single point. The mask is a set of bits: 1 takes in the
        // collider's layer, 2 does not.
        Assert.Same(collider, Physics.OverlapCircle(new(5, -3), 0, layerMask: 1));
        Assert.Null(Physics.OverlapCircle(new(5, -3), 0, layerMask: 2));

        collider.Enabled = false;
        Assert.Null(Physics.OverlapCircle(new(5, -3), 0));
    }

    [Fact]
    public void A_collider_that_roams_the_world_takes_no_more_memory()
    {
        using var app = TestApp.Empty();
        Collider collider = Scene.Add(new Node()).Add(new Collider());
        // A first round lets one-time allocations happen before the measuring starts.
        Roam(from: 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Roam(from: 1000);

        // The limit leaves 10 bytes for each of the 1000 new positions, less than the smallest
        // object takes, so anything kept or created for each position would break it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000);

        void Roam(int from)
        {
            for (int x = from; x < from + 1000; x++)
            {
                collider.Node.Position = new(x, 0, 0);
                Physics.OverlapCircle(new(x, 0), 0);
            }
        }
    }

    /// <summary>Each piece is told apart by the red of its colour, a tenth for each number. Each step keeps what the last did.</summary>
    [Fact]
    public void The_world_is_drawn_by_order_under_the_interface_whose_canvases_go_by_sorting_order_and_ties_by_tree_order()
    {
        using var app = TestApp.Empty();
        Scene.Add(new Node().With(new Camera()));
        SpriteRenderer one = Piece(new Node(), new SpriteRenderer { IsFlat = true }, 1);
        SpriteRenderer two = Piece(new Node(), new SpriteRenderer { IsFlat = true }, 2);
        Canvas three = Piece(new Box().Sized(10, 10), new Image { IsFlat = true }, 3).Node.Add(new Canvas());
        Image four = Piece(new Box().Sized(10, 10), new Image { IsFlat = true }, 4);
        four.Node.Add(new Canvas());
        // Pieces 3, 4 and 5 each get a canvas of their own. The variables hold whichever component
        // the steps below change: a canvas, an image or a group.
        CanvasGroup five = Piece(new Box().Sized(10, 10), new Image { IsFlat = true }, 5).Node.Add(new Canvas()).Node.Add(new CanvasGroup());

        (Action Change, string Drawn)[] steps =
        [
            (() => { }, "1 2 3 4 5"),
            (() => one.Order = 1, "2 1 3 4 5"),
            (() => three.SortingOrder = 1, "2 1 4 5 3"),
            (() => (one.Order, three.SortingOrder) = (0, 0), "1 2 3 4 5"),
            (() => two.Node.Active = false, "1 3 4 5"),
            (() => (two.Node.Active, four.Enabled) = (true, false), "1 2 3 5"),
            (() => (four.Enabled, five.Alpha) = (true, 0), "1 2 3 4"),
            (() => five.Alpha = 1, "1 2 3 4 5"),
            (() => three.Node.MoveLast(), "1 2 4 5 3"),
            (() => three.Enabled = false, "1 2 4 5"),
            (() => Piece(new Node(), new SpriteRenderer { IsFlat = true }, 6), "1 2 6 4 5"),
            (() => { one.Node.Destroy(); app.Step(); }, "2 6 4 5"),
            (() => four.Node.SetParent(five.Node), "2 6 5 4"),
            (() => five.Node.Add(new Image { IsFlat = true, Color = new(0.7f, 0, 0) }), "2 6 5 7 4"),
            (() => five.Node.Get<Image>()!.RemoveFromNode(), "2 6 7 4"),
        ];
        // For example, order 1 puts piece 1 after piece 2 but still under canvas 3, since the
        // interface comes on top. Later, canvas 4 moves under node 5 and is drawn after it; a
        // second image on node 5, piece 7, then comes between the two.
        foreach (var (change, drawn) in steps)
        {
            change();
            app.Step();
            // The first command is no piece and is left out. Rounding turns a red of 0.3, which a
            // float cannot hold exactly, back into 3.
            Assert.Equal(drawn, string.Join(' ', app.App.Draw()[1..].ToArray().Select(command => MathF.Round(command.Tint.R * 10))));
        }

        // Adds the node at once, so the order of the calls is the tree order that settles ties.
        static T Piece<T>(Node node, T visual, int number) where T : Visual
        {
            visual.Color = new(number / 10f, 0, 0);
            Scene.Add(node.With(visual));
            return visual;
        }
    }
}
