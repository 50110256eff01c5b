/*
 * Tests the lists of drawables and canvases that a scene keeps for its renderer. Membership
 * follows enabling, activation, DrawnElsewhere and render mode as soon as they change, while order
 * is settled by PrepareFrame: by SortOrder first, then by creation. Tests therefore build a scene
 * through StartHost, change objects, and call PrepareFrame before comparing order. One test
 * replays random changes against a simple model, and another checks that toggling pooled objects
 * allocates nothing.
 */
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderRegistryTests
{
    /// <summary>
    /// The build action runs inside Start, so objects captured by the caller's lambda are ready
    /// when this returns.
    /// </summary>
    private static HeadlessHost StartHost(Action build)
    {
        var host = new HeadlessHost(_ => build());
        host.Start();
        return host;
    }

    [Fact]
    public void Drawables_are_listed_exactly_while_enabled_and_active()
    {
        SpriteRenderer sprite = null!, hidden = null!;
        var host = StartHost(() =>
        {
            sprite = new GameObject("Enemy").AddComponent<SpriteRenderer>();
            var off = new GameObject("Pooled");
            hidden = off.AddComponent<SpriteRenderer>();
            off.SetActive(false);
        });
        var world = host.Scene.Rendering.World;
        Assert.Equal([sprite], world.AsSpan().ToArray());

        sprite.Enabled = false;
        hidden.GameObject.SetActive(true);
        Assert.Equal([hidden], world.AsSpan().ToArray());

        Component.Destroy(hidden.GameObject);
        // A frame runs before the count is read, so the test doesn't demand that Destroy takes
        // effect immediately.
        host.RunFrames(1);
        Assert.Equal(0, world.Count);
    }

    [Fact]
    public void A_drawable_drawn_elsewhere_stays_out_of_the_lists_and_comes_back_when_it_is_no_longer()
    {
        SpriteRenderer body = null!;
        Canvas bar = null!;
        var host = StartHost(() =>
        {
            var enemy = new GameObject("Enemy");
            body = enemy.AddComponent<SpriteRenderer>();
            body.DrawnElsewhere = true;
            bar = Ui.WorldCanvas(enemy.Transform, "Bar", new(100, 14), 0.01f, new(0, 0.5f, 0));
            bar.DrawnElsewhere = true;
        });
        var rendering = host.Scene.Rendering;
        Assert.Equal(0, rendering.World.Count);
        Assert.Equal(0, rendering.WorldCanvases.Count);

        // Hidden and shown again, it stays out; once drawn on its own again, it is listed while visible.
        body.GameObject.SetActive(false);
        body.GameObject.SetActive(true);
        Assert.Equal(0, rendering.World.Count);
        body.DrawnElsewhere = false;
        bar.DrawnElsewhere = false;
        Assert.Equal([body], rendering.World.AsSpan().ToArray());
        Assert.Equal([bar], rendering.WorldCanvases.AsSpan().ToArray());

        body.DrawnElsewhere = true;
        body.GameObject.SetActive(false);
        // Clearing the flag on an inactive object must not list it; visibility still decides.
        body.DrawnElsewhere = false;
        Assert.Equal(0, rendering.World.Count);
    }

    [Fact]
    public void A_host_drawn_crowd_sorts_among_the_world_drawables_by_its_order()
    {
        var host = StartHost(() =>
        {
            Sprite("under", 5);
            new GameObject("crowd").AddComponent<Crowd>().SortOrder = 10;
            Sprite("same order, made after", 10);
            Sprite("over", 11);
        });

        host.Scene.Rendering.PrepareFrame();

        // The crowd and the third sprite tie at 10, and the crowd goes first because it was
        // created first.
        Assert.Equal(["under", "crowd", "same order, made after", "over"], Names(host.Scene.Rendering.World));
    }

    private static void Sprite(string name, int sortOrder) => new GameObject(name).AddComponent<SpriteRenderer>().SortOrder = sortOrder;

    /// <summary>
    /// Empty on purpose: the test needs only the list membership and SortOrder it inherits.
    /// </summary>
    private sealed class Crowd : HostDrawn
    {
    }

    [Fact]
    public void Sorting_orders_by_sort_order_then_creation_and_keeps_removal_working()
    {
        var drawables = new List<Drawable>();
        var host = StartHost(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                var go = new GameObject($"d{i}");
                // Alternates two renderer types to show that they share one list and one order.
                Drawable d = i % 2 == 0 ? go.AddComponent<SpriteRenderer>() : go.AddComponent<LineRenderer>();
                // Gives orders 0, 1, 2, 0, 1, 2, so d0 and d3 tie, as do d1 with d4 and d2 with
                // d5.
                d.SortOrder = i % 3;
                drawables.Add(d);
            }
        });
        var world = host.Scene.Rendering.World;

        host.Scene.Rendering.PrepareFrame();
        Assert.Equal(["d0", "d3", "d1", "d4", "d2", "d5"], Names(world));

        drawables[1].GameObject.SetActive(false);
        drawables[3].SortOrder = 9;
        host.Scene.Rendering.PrepareFrame();
        Assert.Equal(["d0", "d4", "d2", "d5", "d3"], Names(world));

        drawables[1].GameObject.SetActive(true);
        host.Scene.Rendering.PrepareFrame();
        // d1 was listed again after d4 but ties with it at order 1, so its earlier creation puts
        // it back in front.
        Assert.Equal(["d0", "d1", "d4", "d2", "d5", "d3"], Names(world));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Any_mix_of_hiding_showing_reordering_and_spawning_draws_by_sort_order_then_creation(int seed)
    {
        // Ties are frequent (four orders for many drawables), so a merge that broke creation order would show.
        var random = new Random(seed);
        // Holds each sprite in creation order, so an index in this list serves as the expected
        // tie-breaker.
        var created = new List<SpriteRenderer>();
        // Used both while the scene is built and in the loop below, where new sprites join the
        // running scene.
        SpriteRenderer Spawn()
        {
            var sprite = new GameObject($"s{created.Count}").AddComponent<SpriteRenderer>();
            sprite.SortOrder = random.Next(4);
            created.Add(sprite);
            return sprite;
        }
        var host = StartHost(() =>
        {
            for (int i = 0; i < 40; i++) Spawn();
        });
        var rendering = host.Scene.Rendering;
        for (int step = 0; step < 400; step++)
        {
            var target = created[random.Next(created.Count)];
            switch (random.Next(4))
            {
                case 0: target.GameObject.SetActive(!target.GameObject.ActiveSelf); break;
                case 1: target.SortOrder = random.Next(4); break;
                case 2: target.Enabled = !target.Enabled; break;
                default: Spawn(); break;
            }
            var visible = created.FindAll(s => s.GameObject.ActiveInHierarchy && s.Enabled);
            // Both sides are sorted by name because between frames only membership is promised,
            // not order.
            Assert.Equal(visible.Select(s => s.Name).Order(), Names(rendering.World).Order());
            // Skips the sort in about four of five steps, so several changes pile up before one
            // PrepareFrame has to settle them together.
            if (random.Next(5) > 0) continue;

            rendering.PrepareFrame();
            var expected = visible.OrderBy(s => s.SortOrder).ThenBy(created.IndexOf).Select(s => s.Name);
            Assert.Equal(expected, Names(rendering.World));
        }
    }

    [Fact]
    public void Canvases_are_listed_by_render_mode_and_move_when_it_changes()
    {
        Canvas canvas = null!;
        var host = StartHost(() => canvas = Ui.ScreenCanvas());
        var rendering = host.Scene.Rendering;
        Assert.Equal(1, rendering.ScreenCanvases.Count);

        // The canvas must leave one list and enter the other at once, as no frame runs before the
        // counts are read.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;

        Assert.Equal(0, rendering.ScreenCanvases.Count);
        Assert.Equal(1, rendering.WorldCanvases.Count);
    }

    [Fact]
    public void Toggling_pooled_objects_allocates_nothing_once_warm()
    {
        var pooled = new List<GameObject>();
        var host = StartHost(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                var go = new GameObject("Enemy");
                go.AddComponent<SpriteRenderer>();
                pooled.Add(go);
            }
        });
        // Hides in creation order and shows in reverse, so the sprites are listed again backwards
        // and PrepareFrame has real sorting to do. All share one SortOrder, which leaves creation
        // order to decide.
        void Cycle()
        {
            for (int i = 0; i < pooled.Count; i++) pooled[i].SetActive(false);
            for (int i = pooled.Count - 1; i >= 0; i--) pooled[i].SetActive(true);
            host.Scene.Rendering.PrepareFrame();
        }
        // One round outside the measurement lets lists and buffers grow to their full size.
        Cycle();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++) Cycle();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, host.Scene.Rendering.World.Count);
    }

    /// <summary>
    /// Reads the list in its present order, so before PrepareFrame the result tells who is listed
    /// but not how they will be drawn.
    /// </summary>
    private static string[] Names(RenderList<Drawable> list)
    {
        var names = new string[list.Count];
        for (int i = 0; i < names.Length; i++) names[i] = list[i].Name;
        return names;
    }
}
