/*
 * Checks frame timing, seeded random ranges, z rotations and parent-child transforms. Time and
 * GameRandom are static, so the tests start a HeadlessHost or set a seed before relying on them.
 * Expected values are worked out by hand and compared with a small tolerance where floats are
 * rounded.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Tests.Timing;

[Collection("Engine")]
public sealed class ClockAndRandomTests
{
    [Fact]
    public void Scaled_time_follows_the_global_scale_and_a_stall_counts_as_a_third_of_a_second()
    {
        var host = new HeadlessHost(_ => { });
        host.Start();
        Time.TimeScale = 1.5f;
        host.Step(0.1f);
        Assert.Equal(0.15f, Time.DeltaTime, 1e-6f);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 1e-6f);

        // The stall is cut to MaxFrameDelta first and scaled afterwards, so DeltaTime can exceed
        // that limit, here by the factor 1.5.
        host.Step(5f);
        Assert.Equal(Time.MaxFrameDelta, Time.UnscaledDeltaTime);
        Assert.Equal(Time.MaxFrameDelta * 1.5f, Time.DeltaTime, 1e-6f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void Seeded_source_repeats_and_keeps_integer_ranges_half_open_and_float_ranges_closed()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        GameRandom.Seed(42);
        var again = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        Assert.Equal(first, again);
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        // The upper bound 3 is excluded, so 2 is the highest value possible and has to turn up
        // among the 50 draws.
        Assert.Contains(2, first);

        // Equal bounds return the bound itself, although a half-open range from 7 to 7 is empty.
        Assert.Equal(7, GameRandom.Range(7, 7));
        Assert.Equal(1.25f, GameRandom.Range(1.25f, 1.25f));
        for (int i = 0; i < 1000; i++) Assert.InRange(GameRandom.Range(0.8f, 1.2f), 0.8f, 1.2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(350f)]
    public void Z_angle_of_a_z_rotation_reads_back_in_zero_to_360(float degrees) =>
        Assert.Equal(degrees, Rotations.ZAngle(Rotations.FromZ(degrees)), 0.01f);

    [Fact]
    public void Child_world_position_follows_parent_rotation_and_scale_and_setting_it_inverts()
    {
        var host = new HeadlessHost(_ => { });
        host.Start();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 0);
        parent.Transform.LocalRotation = Rotations.FromZ(90f);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);

        // Scale, rotation and translation apply in that order: (0, 1) doubles to (0, 2), turns 90
        // degrees to (-2, 0), and adding (1, 2) gives (-1, 2).
        var world = child.Transform.Position;
        Assert.Equal(-1f, world.X, 1e-5f);
        Assert.Equal(2f, world.Y, 1e-5f);

        // The inverse path: minus the parent's position leaves (0, 2), turning back gives (2, 0),
        // and halving gives (1, 0).
        child.Transform.Position = new Vector3(1, 4, 0);
        Assert.Equal(new Vector3(1, 0, 0).X, child.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 1e-5f);
    }
}
