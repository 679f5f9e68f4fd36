namespace DeucesWild.Settings;

/// <summary>A pay table the player may choose, named by what it pays; the pays run natural royal first.</summary>
public sealed record ListedPayTable(IReadOnlyList<long> Pays)
{
    public string Name => NameOf(Pays);

    /// <summary>
    /// The pays that tell the tables of this game apart, from the wild royal flush down to the flush, as
    /// "25 / 15 / 9 / 5 / 3 / 2": the natural royal, four deuces, the straight and three of a kind pay
    /// the same on every table offered.
    /// </summary>
    public static string NameOf(IReadOnlyList<long> pays) => string.Join(" / ", pays.Skip(2).Take(6));
}
