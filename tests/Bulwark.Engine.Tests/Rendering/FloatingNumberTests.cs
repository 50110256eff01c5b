/*
 * Tests FloatingNumberSpawner, which shows short-lived rising numbers, and the text formatting of
 * its template. Start builds a scene with one spawner and a fixed step of 0.1 seconds, so tests
 * move time by running frames: the Hit template's 0.5 second lifetime is five frames. Spawn adds
 * or merges entries at once, while ageing and removal happen as frames run. Two tests also measure
 * allocations, since numbers appear during play in large amounts.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class FloatingNumberTests
{
    /// <summary>
    /// Zero spread removes the sideways scatter, so positions can be compared exactly.
    /// </summary>
    private static readonly FloatingNumberTemplate Hit = new() { Lifetime = 0.5f, RiseDistance = 1f, Spread = 0f };

    private static (HeadlessHost Host, FloatingNumberSpawner Spawner) Start()
    {
        FloatingNumberSpawner spawner = null!;
        var host = new HeadlessHost(_ => spawner = new GameObject("Numbers").AddComponent<FloatingNumberSpawner>(), 0.1f);
        host.Start();
        host.RunFrames(1);
        return (host, spawner);
    }

    [Fact]
    public void A_number_rises_fades_and_is_gone_after_its_lifetime()
    {
        var (host, spawner) = Start();
        spawner.Spawn(Hit, 42f, new Vector3(1, 2, 0));

        var number = spawner.Active[0];
        Assert.Equal(new Vector3(1, 2, 0), number.Position);
        Assert.Equal(1f, number.Alpha);
        host.RunFrames(4);
        // After 0.4 of 0.5 seconds a steady rise would have reached only 2.8, so the movement must
        // be faster at the start.
        Assert.True(number.Position.Y > 2.9f);
        Assert.True(number.Alpha < 0.5f);
        host.RunFrames(1);

        Assert.Equal(0, spawner.ActiveCount);
    }

    [Fact]
    public void Hits_on_one_source_merge_into_a_few_numbers_and_other_templates_and_sources_keep_their_own()
    {
        var (host, spawner) = Start();
        var crit = new FloatingNumberTemplate { Lifetime = 0.5f, Spread = 0f, FontSize = 0.6f };
        object enemy = new(), other = new();
        // The merge time lies between one frame (0.1) and two (0.2), so running two frames is
        // enough to leave it.
        spawner.MergeSeconds = 0.15f;
        spawner.MaxPerSource = 3;

        spawner.Spawn(Hit, 5f, Vector3.Zero, enemy);
        spawner.Spawn(Hit, 7f, Vector3.Zero, enemy);    // within the merge time: one number of 12
        spawner.Spawn(crit, 20f, Vector3.Zero, enemy);  // a critical hit keeps its own look
        spawner.Spawn(Hit, 1f, Vector3.Zero, other);
        Assert.Equal([12f, 20f, 1f], Values(spawner));

        host.RunFrames(2);                               // past the merge time: a new number
        spawner.Spawn(Hit, 3f, Vector3.Zero, enemy);
        Assert.Equal([12f, 20f, 1f, 3f], Values(spawner));

        host.RunFrames(2);                               // the enemy shows three: the next hit joins its newest
        spawner.Spawn(Hit, 4f, Vector3.Zero, enemy);
        // The enemy's three numbers are 12, 20 and 3, the critical one included, so the hit of 4
        // is added to the newest: 3 + 4 = 7. The first number is 0.4 seconds old and still listed.
        Assert.Equal([12f, 20f, 1f, 7f], Values(spawner));
    }

    [Fact]
    public void Numbers_above_the_ceiling_fade_sooner()
    {
        var (host, spawner) = Start();
        spawner.Ceiling = 5f;
        spawner.Spawn(Hit, 1f, new Vector3(0, 6, 0));
        spawner.Spawn(Hit, 2f, new Vector3(0, 0, 0));

        host.RunFrames(2);

        // After 0.2 seconds the number that began above the ceiling is gone, well short of its 0.5
        // second lifetime, while the one below it remains.
        Assert.Equal([2f], Values(spawner));
    }

    private static float[] Values(FloatingNumberSpawner spawner)
    {
        var values = new float[spawner.ActiveCount];
        for (int i = 0; i < values.Length; i++) values[i] = spawner.Active[i].Value;
        return values;
    }

    [Fact]
    public void Steady_hits_reuse_pooled_entries()
    {
        var (host, spawner) = Start();
        // Ten frames last one second, twice the lifetime, so expired entries are already being
        // reused before the measurement starts.
        for (int frame = 0; frame < 10; frame++)
        {
            for (int i = 0; i < 3; i++) spawner.Spawn(Hit, i, Vector3.Zero);
            host.RunFrames(1);
        }
        int warm = spawner.Allocated;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            for (int i = 0; i < 3; i++) spawner.Spawn(Hit, i, Vector3.Zero);
            host.RunFrames(1);
        }

        // Read before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(warm, spawner.Allocated);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void At_the_cap_the_oldest_number_makes_way()
    {
        var (_, spawner) = Start();
        spawner.MaxActive = 3;

        for (int i = 1; i <= 5; i++) spawner.Spawn(Hit, i, Vector3.Zero);

        Assert.Equal(3, spawner.Allocated);
        // Hits 1 and 2 gave way to 4 and 5, reusing their entries. No source is passed, and the
        // hits stay separate even though they share a template and a moment.
        Assert.Equal([3f, 4f, 5f], spawner.Active.Select(n => n.Value));
    }

    [Theory]
    [InlineData(0, "", "", 1234.5f, "1234")]
    [InlineData(1, "", "", 1234.56f, "1234.6")]
    [InlineData(2, "-", "!", 3f, "-3.00!")]
    public void The_default_text_is_fixed_point_invariant(int decimals, string prefix, string suffix, float value, string expected)
    {
        var template = new FloatingNumberTemplate { Decimals = decimals, Prefix = prefix, Suffix = suffix };
        Span<char> buffer = stackalloc char[32];

        Assert.True(template.TryFormat(value, buffer, out int written));
        Assert.Equal(expected, buffer[..written].ToString());
        // A buffer too short for the text gives false instead of an exception.
        Assert.False(template.TryFormat(value, buffer[..2], out _));
    }

    [Fact]
    public void Whole_number_texts_are_written_without_allocating()
    {
        var template = new FloatingNumberTemplate { Decimals = 0 };
        var buffer = new char[32];
        Assert.True(template.TryFormat(2.5f, buffer, out int written));
        Assert.Equal("2", new string(buffer, 0, written));
        Assert.True(template.TryFormat(-0.3f, buffer, out written));
        // A small negative value loses its sign when no digit is left, so the text is "0" and not
        // "-0".
        Assert.Equal("0", new string(buffer, 0, written));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Writes into the one array made beforehand, so anything counted would come from TryFormat
        // itself.
        for (int i = 0; i < 5000; i++) template.TryFormat(i * 1.37f, buffer, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_disabled_spawner_is_no_longer_current_and_drops_its_numbers()
    {
        var (_, spawner) = Start();
        spawner.Spawn(Hit, 1f, Vector3.Zero);
        Assert.Same(spawner, FloatingNumberSpawner.Current);

        spawner.GameObject.SetActive(false);

        Assert.Null(FloatingNumberSpawner.Current);
        // Checked without running a frame, so disabling must clear the numbers at once.
        Assert.Equal(0, spawner.ActiveCount);
    }
}
