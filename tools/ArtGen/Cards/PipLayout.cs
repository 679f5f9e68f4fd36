namespace ArtGen.Cards;

/// <summary>
/// The traditional pip arrangements for two to ten, in a unit area where x is
/// 0 (left column), 0.5 (centre) or 1 (right) and y runs from 0 (top row) to 1.
/// Pips below the middle are printed upside down, as on a real deck.
/// </summary>
internal static class PipLayout
{
    public readonly record struct Pip(float X, float Y)
    {
        public bool UpsideDown => Y > 0.5f;
    }

    public static IReadOnlyList<Pip> For(int rank)
    {
        const float L = 0f, C = 0.5f, R = 1f;
        const float Third = 1f / 3f, TwoThirds = 2f / 3f;
        return rank switch
        {
            1 => [new(C, 0.5f)],
            2 => [new(C, 0f), new(C, 1f)],
            3 => [new(C, 0f), new(C, 0.5f), new(C, 1f)],
            4 => [new(L, 0f), new(R, 0f), new(L, 1f), new(R, 1f)],
            5 => [new(L, 0f), new(R, 0f), new(C, 0.5f), new(L, 1f), new(R, 1f)],
            6 => [new(L, 0f), new(R, 0f), new(L, 0.5f), new(R, 0.5f), new(L, 1f), new(R, 1f)],
            7 => [new(L, 0f), new(R, 0f), new(C, 0.25f), new(L, 0.5f), new(R, 0.5f), new(L, 1f), new(R, 1f)],
            8 => [new(L, 0f), new(R, 0f), new(C, 0.25f), new(L, 0.5f), new(R, 0.5f), new(C, 0.75f), new(L, 1f), new(R, 1f)],
            9 => [new(L, 0f), new(R, 0f), new(L, Third), new(R, Third), new(C, 0.5f),
                  new(L, TwoThirds), new(R, TwoThirds), new(L, 1f), new(R, 1f)],
            10 => [new(L, 0f), new(R, 0f), new(C, 1f / 6f), new(L, Third), new(R, Third),
                   new(L, TwoThirds), new(R, TwoThirds), new(C, 5f / 6f), new(L, 1f), new(R, 1f)],
            _ => [],
        };
    }
}
