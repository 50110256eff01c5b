using System.Buffers;

namespace Bulwark.Engine.Events;

/// <summary>
/// The subscribers of an event that is subscribed to and left again all the time (an enemy's death, by every turret
/// that targets it). A delegate field makes a new multicast delegate at each such change; this list allocates only
/// when it grows. Like a delegate's invocation list, the same handler may be added more than once, removing takes
/// its last addition, and a raise calls the subscribers as they stood when it began, even if they change meanwhile.
/// </summary>
public sealed class EventHandlerList<TEventArgs>
{
    private readonly List<EventHandler<TEventArgs>> _handlers;

    /// <summary>Room for <paramref name="capacity"/> subscribers is made now, not at the first subscriptions.</summary>
    public EventHandlerList(int capacity = 0) => _handlers = new List<EventHandler<TEventArgs>>(capacity);

    public int Count => _handlers.Count;

    public void Add(EventHandler<TEventArgs>? handler)
    {
        if (handler is not null) _handlers.Add(handler);
    }

    public void Remove(EventHandler<TEventArgs>? handler)
    {
        if (handler is null) return;
        int index = _handlers.LastIndexOf(handler);
        if (index >= 0) _handlers.RemoveAt(index);
    }

    public void Raise(object? sender, TEventArgs args)
    {
        int count = _handlers.Count;
        if (count == 0) return;
        // A rented copy keeps the raise over the list as it began, nested raises included, without allocating.
        var snapshot = ArrayPool<EventHandler<TEventArgs>>.Shared.Rent(count);
        _handlers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i](sender, args);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<EventHandler<TEventArgs>>.Shared.Return(snapshot);
        }
    }
}
