using Bulwark.Engine.Scenes;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// Reuses inactive scene objects per key, oldest returned first. It never destroys an object and keeps no record of
/// the objects it hands out.
/// </summary>
public sealed class ObjectPool(GameObject poolParent)
{
    private readonly Dictionary<string, Queue<GameObject>> _pool = [];
    private readonly GameObject _poolParent = poolParent;

    /// <summary>The oldest waiting object of the key, activated; else a new one from the template under the parent.</summary>
    public GameObject GetObject(string key, ObjectTemplate template)
    {
        if (_pool.TryGetValue(key, out var queue) && queue.TryDequeue(out var pooled))
        {
            pooled.SetActive(true);
            return pooled;
        }
        return template.Instantiate(_poolParent.Transform);
    }

    /// <summary>Deactivates the object and queues it under the key. Each object held must be returned once.</summary>
    public void ReturnObject(string key, GameObject obj)
    {
        if (!_pool.TryGetValue(key, out var queue))
        {
            queue = new Queue<GameObject>();
            _pool.Add(key, queue);
        }
        obj.SetActive(false);
        queue.Enqueue(obj);
    }

    /// <summary>How many objects wait under the key.</summary>
    public int CountWaiting(string key) => _pool.TryGetValue(key, out var queue) ? queue.Count : 0;
}
