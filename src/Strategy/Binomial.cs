namespace DeucesWild.Strategy;

/// <summary>Binomial coefficients up to 52 choose 5: the ranks of sub-hands and the numbers of draws.</summary>
public static class Binomial
{
    private const int MaxN = 53;
    private const int MaxK = 6;

    private static readonly int[] Table = Build();

    /// <summary>n choose k; zero when k exceeds n.</summary>
    public static int Of(int n, int k) => Table[(n * MaxK) + k];

    private static int[] Build()
    {
        var table = new int[MaxN * MaxK];
        for (var n = 0; n < MaxN; n++)
        {
            table[n * MaxK] = 1;
            for (var k = 1; k < MaxK && k <= n; k++)
            {
                table[(n * MaxK) + k] = table[((n - 1) * MaxK) + k - 1] + (k <= n - 1 ? table[((n - 1) * MaxK) + k] : 0);
            }
        }

        return table;
    }
}
