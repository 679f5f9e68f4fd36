namespace DeucesWild.Tests.Cards;

/// <summary>A generator whose keys come from a function of the draw index: lets a test choose the order of a shuffle.</summary>
internal sealed class KeyedRandom : Random
{
    private readonly Func<int, int> _key;
    private int _index;

    public KeyedRandom(Func<int, int> key) => _key = key;

    /// <summary>All keys equal: the stable sort keeps ascending order, so the deck stays in id order.</summary>
    public static KeyedRandom InOrder() => new(_ => 0);

    /// <summary>With the deck in id order, a draw that yields the given cards first, in that order.</summary>
    public static KeyedRandom Dealing(params int[] ids) =>
        new(position => Array.IndexOf(ids, position + 1) is var rank and >= 0 ? rank : ids.Length + position);

    public override int Next() => _key(_index++);
}
