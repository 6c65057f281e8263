/*
 * Covers the extension methods and utilities that search, move, empty and decorate scene nodes.
 * All tests share one small tree: a root with three children, the first of which holds a node of
 * its own and the last of which is inactive. That shape separates depth-first from breadth-first
 * order and shows which helpers pass over inactive nodes. Node destruction is partly deferred, so
 * some tests step the app by a frame before they look again.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class SceneHelperTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();
    readonly Node root = Scene.Add(new Node("root").Holding(
        new Node("first").Holding(new Node("twin") { Tag = "deep" }),
        new Node("twin"),
        new Node("asleep").Inactive()));

    public void Dispose() => app.Dispose();

    [Fact]
    public void Searches_begin_at_the_root_go_depth_first_and_skip_what_is_switched_off()
    {
        Assert.Same(root, root.FindChildTransformByName("root"));
        Assert.Null(root.FindChildTransformByName("asleep"));
        // The tagged twin lies deeper but comes first, because the walk finishes the branch of
        // "first" before it goes on to the sibling.
        Assert.Equal(["deep", ""], root.FindChildrenTransformByName("twin").Select(node => node.Tag));
        // The order of the names given does not matter: "first" is met before either twin and so
        // is returned.
        Assert.Same(root.Children[0], root.FindChildTransformByGroupName("twin", "first"));
        // A name that is not found gives null, but a layer without a node throws.
        Assert.Throws<InvalidOperationException>(() => root.FindChildTransformByLayer(3));
    }

    [Fact]
    public void Layers_are_set_by_name_and_tested_against_masks()
    {
        const int mask = 1 << 3 | 1 << 5;
        Catalog.AddLayer("Pets", 5);

        root.SetAllLayer("Pets");

        // The inactive node, last in the walk, keeps layer 0.
        Assert.Equal([5, 5, 5, 5, 0], root.SelfAndDescendants(includeInactive: true).Select(node => node.Layer));
        Assert.Throws<AssetException>(() => root.SetAllLayer("Unknown"));
        // All the layers must be in the mask. C# takes int shifts modulo 32, so 35 tests the same
        // bit as 3.
        Assert.True(SceneObjectExtension.Contains(mask, [3, 5, 35]));
        Assert.False(SceneObjectExtension.Contains(mask, [3, 4]));
    }

    [Fact]
    public void World_setters_allow_for_the_parent_and_keep_the_other_axes()
    {
        Node child = root.Children[0];
        (root.Position, root.LocalScale, root.LocalEuler) = (new(1, 2, 3), new(2), new(0, 0, 90));

        child.SetPositionX(7);
        child.SetEulerZ(120);
        child.SetGlobalScale(new(1, 4, 2));

        // The child starts at the root's position, so only its x changes to 7. The parent's turn
        // leaves 120 - 90 = 30 degrees for the local angle, and its scale of 2 halves the
        // requested (1, 4, 2).
        Near.Equal([new(7, 2, 3), new(0, 0, 30), new(0.5f, 2, 1)], [child.Position, child.LocalEuler, child.LocalScale]);
    }

    [Fact]
    public void Surplus_children_leave_at_once_without_waking_and_die_with_the_frame()
    {
        root.Active = false;
        // The copy is needed because the live list shrinks while the test still asks about the
        // nodes removed.
        Node[] children = [.. root.Children];

        root.DestroyAllChildFrom(1);
        Assert.Equal([children[0]], root.Children);
        // Once detached, the node has no inactive parent to hold it back, yet it must not become
        // active in the time before it is destroyed.
        Assert.Equal((false, true), (children[1].IsActive, Utils.CheckNotNull(children[1])));

        app.Step();
        Assert.Equal([true, false, false], children.Select(Utils.CheckNotNull));

        root.DestroyImmediateAllChildFrom(0);
        Assert.True(children[0].IsDestroyed);
    }

    [Fact]
    public void A_component_is_added_only_once_and_a_node_can_be_emptied()
    {
        CanvasGroup group = root.GetOrAddComponent<CanvasGroup>();
        Assert.Same(group, group.GetOrAddComponent<CanvasGroup>());

        root.DestroyAllComponents();
        root.ClearChild();
        // The destroyed components and children may linger until the frame ends, so the counts are
        // read after a step.
        app.Step();

        Assert.Equal((0, 0, false), (root.Components.Count, root.Children.Count, root.IsDestroyed));
    }

    [Fact]
    public void A_component_takes_the_settings_of_its_own_kind_and_stays_where_it_is()
    {
        Canvas source = root.Add(new Canvas { SortingOrder = 7 }), target = root.Children[0].Add(new Canvas());

        // A component of another kind is refused with null; a matching one hands over its
        // settings, while the target stays on its own node.
        Assert.Null(Utils.GetCopyOfComponent(target, new CanvasGroup()));
        Assert.Same(target, Utils.GetCopyOfComponent(target, source));
        Assert.Equal((7, "first"), (target.SortingOrder, target.Node.Name));
    }

    [Fact]
    public void An_effect_is_all_the_active_emitters_of_its_tree()
    {
        ParticleEmitter[] emitters =
            [.. root.Children.Select((node, i) => node.Add(new ParticleEmitter(new() { Burst = 3, Duration = i + 1 })))];

        ComponentUtils.PlayEffect(root);
        ComponentUtils.StopEffect(root, StopBehaviour.LetParticlesFinish);
        // The two active emitters burst 3 particles each, and the gentle stop ends emission but
        // leaves those particles alive. The inactive one never plays.
        Assert.Equal([(3, false), (3, false), (0, false)], emitters.Select(emitter => (emitter.ParticleCount, emitter.IsEmitting)));
        ComponentUtils.StopEffect(root, StopBehaviour.ClearParticles);
        Assert.Equal(0, emitters.Sum(emitter => emitter.ParticleCount));
        // The duration is the longest among active emitters: 2, not the 3 of the inactive one. A
        // tree without emitters gives 0.
        Assert.Equal([2, 0], [ComponentUtils.GetEffectDuration(root), ComponentUtils.GetEffectDuration(new Node())]);

        ComponentUtils.PlayEffect(null);
        ComponentUtils.StopEffect(null, StopBehaviour.ClearParticles);
        Assert.Equal(["Play null effect", "<>===### Play NULL EFFECT"], app.LogLines);
    }

    [Fact]
    public void A_material_takes_floats_and_colours_and_nothing_else()
    {
        var renderer = new SpriteRenderer();

        renderer.SetMaterialProperty("amount", 0.5f);
        renderer.SetMaterialProperty("tint", Color.Red);
        // The int 1 is not converted to a float: it is only logged, and the amount stays 0.5.
        renderer.SetMaterialProperty("amount", 1);

        Assert.Equal((0.5f, Color.Red), (renderer.Material.GetFloat("amount"), renderer.Material.GetColor("tint")));
        Assert.Equal(["Function is not implement yet!"], app.LogLines);
    }
}
