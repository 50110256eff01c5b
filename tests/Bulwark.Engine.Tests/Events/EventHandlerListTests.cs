/*
 * Checks that EventHandlerList keeps handlers in order of addition, and that a raise works on the
 * list as it stood at its start, even when handlers change it or raise again. Handlers write to a
 * shared call log, whose order the tests compare.
 */
using Bulwark.Engine.Events;

namespace Bulwark.Engine.Tests.Events;

public sealed class EventHandlerListTests
{
    private readonly EventHandlerList<int> _list = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void A_raise_calls_the_subscribers_as_they_stood_when_it_began()
    {
        EventHandler<int> late = (_, n) => _calls.Add($"late {n}");
        EventHandler<int>? second = null;
        // During the raise this handler drops second and adds late. Second is still called and
        // late is not, while the count of 2 already reflects first and late.
        EventHandler<int> first = (_, n) =>
        {
            _calls.Add($"first {n}");
            _list.Remove(second);
            _list.Add(late);
        };
        second = (_, n) => _calls.Add($"second {n}");
        _list.Add(first);
        _list.Add(second);

        _list.Raise(this, 1);
        Assert.Equal(["first 1", "second 1"], _calls);
        Assert.Equal(2, _list.Count);
    }

    [Fact]
    public void The_same_handler_counts_once_per_addition_and_removing_takes_the_last_addition()
    {
        EventHandler<int> a = (_, n) => _calls.Add($"a {n}");
        EventHandler<int> b = (_, n) => _calls.Add($"b {n}");
        _list.Add(a);
        _list.Add(b);
        _list.Add(a);
        _list.Add(null);
        // The list is a, b, a here. Taking the last a leaves a, b; taking the first would call b
        // before a. Null is ignored by both Add and Remove.
        _list.Remove(a);
        _list.Remove(null);

        _list.Raise(this, 2);
        Assert.Equal(["a 2", "b 2"], _calls);
    }

    [Fact]
    public void Nested_raises_each_walk_their_own_list()
    {
        EventHandler<int> inner = (_, n) => _calls.Add($"inner {n}");
        EventHandler<int> outer = null!;
        outer = (_, n) =>
        {
            _calls.Add($"outer {n}");
            if (n > 0) return;
            _list.Remove(outer);
            _list.Add(inner);
            _list.Raise(this, n + 1);
        };
        _list.Add(outer);
        _list.Add(inner);

        _list.Raise(this, 0);
        // Outer swaps itself for a second inner, so the nested raise calls inner twice with 1. The
        // outer walk then goes on with its own list and calls inner with 0.
        Assert.Equal(["outer 0", "inner 1", "inner 1", "inner 0"], _calls);
    }

    [Fact]
    public void Subscribing_leaving_and_raising_allocate_nothing_once_the_list_has_grown()
    {
        int calls = 0;
        EventHandler<int> handler = (_, _) => calls++;
        EventHandler<int> leaving = (_, _) => calls++;
        // The first round may allocate while the list grows, so the lowest of four counts. Two
        // handlers over 4 × 100 raises make 800 calls.
        long fewest = long.MaxValue;
        for (int round = 0; round < 4; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                _list.Add(handler);
                _list.Add(leaving);
                _list.Raise(this, i);
                _list.Remove(leaving);
                _list.Remove(handler);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.Equal(800, calls);
    }
}
