using Engine.Services;

namespace Kelvo.Probability;

/// <summary>A percent chance: a shuffled table marks which of the outcomes 0..99 win, and each draw picks one outcome.</summary>
public sealed class Probability
{
    private readonly IRandomSource _random;
    private Dictionary<int, bool>? _collection;
    private readonly int _min;
    private readonly int _max;
    private readonly int _percent;

    public Probability(int percent, IRandomSource? random = null)
    {
        _random = random ?? new SystemRandomSource();
        _min = 0;
        _max = 100;
        _percent = Math.Clamp(percent, _min, _max);
        if (percent != 100)
        {
            Create();
        }
    }

    public int Min => _min;

    public int Max => _max;

    public int Percent => _percent;

    /// <summary>The winning outcomes of the current table; absent at 100 %, where no table is needed.</summary>
    public IReadOnlyCollection<int>? WinningOutcomes => _collection?.Keys;

    public bool GetChance() => Result();

    public bool GetChanceAsNew()
    {
        Create();
        return Result();
    }

    private void Create()
    {
        _collection = [];
        var generator = new Random();
        var order = Enumerable.Range(_min, _max).OrderBy(_ => generator.Next());
        foreach (var outcome in order.Take(_percent))
        {
            _collection[outcome] = true;
        }
    }

    private bool Result()
    {
        if (_max == _percent)
        {
            return true;
        }

        return _collection is not null && _collection.ContainsKey(_random.Range(_min, _max));
    }
}
