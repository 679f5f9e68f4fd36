/*
 * Fills the pool once in Start, then tells the OnPoolFinish listeners. Get and Clean work on that
 * list, and before Start they find no pool and do nothing. The derived class decides through
 * IsAvailable and Disable what being in use means, since the pool itself tracks no loans.
 */
using Engine.Scenes;
using Kelvo.Events;

namespace Kelvo.Pooling;

/// <summary>
/// Makes a fixed number of hidden copies of a template at the first frame and hands out the first
/// one the derived class calls available; it never creates copies later.
/// </summary>
public abstract class PoolAgent<T> : Component
    where T : Component
{
    [EditorField]
    protected T? poolObject;

    [EditorField]
    protected int poolCount;

    [EditorField]
    protected SceneObject? poolContainer;

    protected List<T>? _poolObjects;

    private Action[]? _onPoolFinish;

    public event Action OnPoolFinish
    {
        add => ListenerList.Add(ref _onPoolFinish, value);
        remove => ListenerList.Remove(ref _onPoolFinish, value);
    }

    public IReadOnlyList<T>? PoolObjects => _poolObjects;

    /// <summary>
    /// Does not mark the item it returns: the same one comes back until IsAvailable turns false for
    /// it. Null means that nothing is free.
    /// </summary>
    public virtual T? Get()
    {
        if (_poolObjects is not { Count: > 0 } pool)
        {
            return null;
        }

        foreach (var item in pool)
        {
            if (IsAvailable(item))
            {
                return item;
            }
        }

        return null;
    }

    public virtual void Clean()
    {
        if (_poolObjects is not { Count: > 0 } pool)
        {
            return;
        }

        foreach (var item in pool)
        {
            Disable(item);
        }
    }

    protected override void Start() => StartPool();

    protected virtual void StartPool()
    {
        // Created before the check, so a missing template or container leaves an empty pool, and
        // the listeners are still told.
        _poolObjects = [];
        if (poolObject is not null && poolContainer is not null)
        {
            for (var i = 0; i < poolCount; i++)
            {
                var copy = Runtime.Instantiate(poolObject.SceneObject, poolContainer);
                copy.SetActive(false);
                var item = copy.GetComponent<T>()!;
                // Runs while the copy is inactive and not yet in the list.
                Before(item, i);
                _poolObjects.Add(item);
            }
        }

        foreach (var listener in Volatile.Read(ref _onPoolFinish) ?? [])
        {
            listener();
        }
    }

    protected virtual void Before(T item, int index)
    {
    }

    protected abstract bool IsAvailable(T item);

    protected abstract void Disable(T item);
}
