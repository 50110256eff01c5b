/*
 * Checks how the pool hands out, takes back and counts objects under a string key. xUnit builds a
 * new instance of the class for each test, so the constructor gives each one an empty pool under
 * its own parent object.
 */
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.Tests.WaveSystem;

[Collection("Scene")]
public sealed class ObjectPoolTests
{
    private readonly GameObject _parent = null!;
    private readonly ObjectPool _pool;
    private int _built;

    public ObjectPoolTests()
    {
        new HeadlessHost(_ => { }).Start();
        _parent = new GameObject("pool");
        _pool = new ObjectPool(_parent);
    }

    /// <summary>
    /// Nothing is built until the pool runs the factory, and the counter then gives each object its
    /// own name.
    /// </summary>
    private ObjectTemplate Template(string name) => new(name, () => new GameObject($"{name} {++_built}"));

    [Fact]
    public void Without_waiting_objects_a_new_one_is_made_from_the_template_under_the_parent()
    {
        var template = Template("grunt");
        var fresh = _pool.GetObject("grunt", template);
        Assert.Same(_parent.Transform, fresh.Transform.Parent);
        Assert.True(fresh.ActiveSelf);

        // One object waits here, so the first request reuses it and the second, finding none, has
        // to build.
        _pool.ReturnObject("grunt", fresh);
        Assert.Same(fresh, _pool.GetObject("grunt", template));
        var second = _pool.GetObject("grunt", template);
        Assert.NotSame(fresh, second);
        Assert.Equal(0, _pool.CountWaiting("grunt"));
    }

    [Fact]
    public void Returned_objects_wait_inactive_and_come_back_active_oldest_first()
    {
        var template = Template("grunt");
        var a = _pool.GetObject("grunt", template);
        var b = _pool.GetObject("grunt", template);
        _pool.ReturnObject("grunt", a);
        _pool.ReturnObject("grunt", b);
        Assert.False(a.ActiveSelf);
        Assert.Equal(2, _pool.CountWaiting("grunt"));

        // First in, first out: a was returned before b, so it leaves first.
        Assert.Same(a, _pool.GetObject("grunt", template));
        Assert.Same(b, _pool.GetObject("grunt", template));
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void Objects_returned_under_one_key_are_never_handed_out_under_another()
    {
        var grunt = _pool.GetObject("grunt", Template("grunt"));
        _pool.ReturnObject("grunt", grunt);

        // The template is again a "grunt" one and just the key differs, which shows that the key
        // decides what is reused.
        var other = _pool.GetObject("brute", Template("grunt"));

        Assert.NotSame(grunt, other);
        Assert.Equal(1, _pool.CountWaiting("grunt"));
    }
}
