using DeucesWild.Cards;
using DeucesWild.Strategy;
using DeucesWild.Ui;
using Engine.Services;

namespace DeucesWild.Settings;

/// <summary>
/// The pay tables on offer and the player's choice among them, kept in <see cref="PlaySettings"/>: the
/// index of a listed table, or <see cref="Custom"/> with the ten pays the player typed. The first table,
/// the default, is the one the pay-table data file authors; a stored value out of range (a hand-edited
/// file) counts as not stored, so that table stays the fallback.
/// </summary>
public sealed class PayTableChoice
{
    public const string CustomName = "Custom table";

    /// <summary>The tables offered after the authored one, each paying back less.</summary>
    private static readonly long[][] Leaner =
    [
        [800, 200, 25, 16, 10, 4, 4, 3, 2, 1],
        [800, 200, 25, 15, 11, 4, 4, 3, 2, 1],
        [800, 200, 25, 15, 9, 4, 4, 3, 2, 1],
    ];

    /// <param name="authored">The pays of the data file, natural royal first: the default table.</param>
    public PayTableChoice(IReadOnlyList<long> authored) =>
        Listed = [new ListedPayTable(authored), .. Leaner.Select(pays => new ListedPayTable(pays))];

    /// <summary>The choice that stands for the player's own table, after the listed ones.</summary>
    public static int Custom => Leaner.Length + 1;

    /// <summary>
    /// How the settings file names the custom table. Files have always said 4, when four tables were
    /// listed; a table listed later is stored from 5 up, so adding one never turns a player's stored
    /// custom table into the new one.
    /// </summary>
    private const int StoredCustom = 4;

    /// <summary>The settings file's number for a choice.</summary>
    public static int StoredOf(int choice) =>
        choice == Custom ? StoredCustom : choice < StoredCustom ? choice : choice + 1;

    /// <summary>The choice a settings file's number stands for; null for a number no choice is stored as.</summary>
    public static int? ChoiceOf(int stored) => stored switch
    {
        StoredCustom => Custom,
        < 0 => null,
        < StoredCustom when stored < Custom => stored,
        > StoredCustom when stored - 1 < Custom => stored - 1,
        _ => null,
    };

    /// <summary>The tables listed: the authored one first, then the leaner ones.</summary>
    public IReadOnlyList<ListedPayTable> Listed { get; }

    /// <summary>The choice over the tables of <paramref name="table"/>'s data file.</summary>
    public static PayTableChoice Of(PayTableVariable table) => new(table.Authored);

    /// <summary>The player's own pays; the authored ones where none was typed.</summary>
    public long[] CustomPays(PlaySettings settings)
    {
        var pays = Listed[0].Pays.ToArray();
        for (var i = 0; i < pays.Length && i < Settings.CustomPays.Length; i++)
        {
            if (settings.CustomPays[i] is { } typed)
            {
                pays[i] = typed;
            }
        }

        return pays;
    }

    /// <summary>The pays of a choice: a listed table, or the custom one for <see cref="Custom"/>.</summary>
    public IReadOnlyList<long> PaysOf(int choice, IReadOnlyList<long> custom) =>
        choice >= 0 && choice < Listed.Count ? Listed[choice].Pays : custom;

    public IReadOnlyList<long> ChosenPays(PlaySettings settings) => PaysOf(settings.PayTable, CustomPays(settings));

    /// <summary>Writes the choice and the custom pays, only what changed, and flushes once.</summary>
    public static void Store(IStoredSettings settings, int choice, IReadOnlyList<long> custom)
    {
        var stored = PlaySettings.Of(settings);
        var pays = stored.CustomPays;
        for (var i = 0; i < custom.Count && i < Settings.CustomPays.Length; i++)
        {
            if (IsPay(custom[i]))
            {
                pays[i] = (int)custom[i];
            }
        }

        (stored with { PayTable = Math.Clamp(choice, 0, Custom), CustomPays = pays }).Store(settings);
    }

    public static bool IsPay(long value) => value is >= 0 and <= PayValues.MaxPay;

    /// <summary>The name of the table with these pays: the listed one's, else the custom one's.</summary>
    public string NameOf(IReadOnlyList<long> pays) =>
        Listed.FirstOrDefault(t => t.Pays.SequenceEqual(pays))?.Name ?? CustomNameOf(pays);

    /// <summary>
    /// A custom table by all ten of its pays: it may differ from another anywhere, also where the listed
    /// tables agree, so the six pays that name those would not tell two custom tables apart.
    /// </summary>
    public static string CustomNameOf(IReadOnlyList<long> pays) => CustomName + ": " + string.Join(" / ", pays.Select(NumberFormat.Full));
}
