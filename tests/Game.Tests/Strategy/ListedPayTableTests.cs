/*
 * Checks the pay tables offered beside the shipped one: the computed return and name of each of
 * the four indexes, and the switch between authored and chosen pays. Returns are worked out afresh
 * from the shared hand counts, so a changed pay shows up as a changed figure.
 */
using DeucesWild.Cards;
using DeucesWild.Settings;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class ListedPayTableTests
{
    private static readonly PayTableVariable Shipped = RepositoryAssets.Runner().Runtime.Assets.GetData<PayTableVariable>("PayTable");

    [Theory]
    [InlineData(0, 1.007620)]
    [InlineData(1, 0.997283)]
    [InlineData(2, 0.999569)]
    [InlineData(3, 0.989131)]
    public void Each_listed_table_returns_its_known_figure_and_is_named_by_what_it_pays(int index, double expected)
    {
        var table = PayTableChoice.Of(Shipped).Listed[index];
        Assert.True(PayValues.TryCreate(table.Pays, out var pays, out var error), error);

        var result = OptimalReturnCalculator.Compute(StrategyTables.Counts, pays);

        Assert.Equal(expected, result.Return, 0.0000005);
        // The name opens with the third to eighth pays: 800,200,25,15,9,4,4,3,2,1 would need "25 /
        // 15 / 9 / 4 / 4 / 3".
        Assert.StartsWith(string.Join(" / ", table.Pays.Skip(2).Take(6)), table.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Before_any_table_is_put_in_force_the_data_files_is()
    {
        var authored = RepositoryAssets.Runner().Runtime.Assets.GetData<PayTableVariable>("PayTable");

        Assert.Equal(authored.Authored, authored.InForce);
        authored.PutInForce(PayTableChoice.Of(authored).Listed[1].Pays);
        Assert.NotEqual(authored.Authored, authored.InForce);
        // Null withdraws the choice, so the authored pays are in force again.
        authored.PutInForce(null);
        Assert.Equal(authored.Authored, authored.InForce);
    }
}
