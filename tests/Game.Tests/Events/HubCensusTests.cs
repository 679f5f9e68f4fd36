/*
 * Keeps a census of the static event hubs and fails when an event is added, removed, renamed or
 * made replaceable without the table being changed. Hubs lists what is expected, and EventsOf
 * finds by reflection what each class really exposes. One test compares the two hub by hub; the
 * other pools the events of all listed hubs and checks the totals and that no two properties share
 * an object.
 */
using System.Reflection;
using DeucesWild.Events;
using Kelvo.Events;
using Kelvo.Messaging;
using Kelvo.Scenes;
using Kelvo.Utils.UILogging;

namespace DeucesWild.Tests.Events;

public sealed class HubCensusTests
{
    /// <summary>
    /// Each row gives a hub, the names of its ActionEvent properties and then those of its
    /// ParameterEvent properties. A new event needs its name here and new totals in the catalogue
    /// test.
    /// </summary>
    public static TheoryData<Type, string[], string[]> Hubs => new()
    {
        { typeof(EventGame), [], ["GameStateChanged", "StartNewGame", "RoundEvaluated", "DrawJudged", "RoundEnd"] },
        { typeof(EventCards), ["CardFlipSpeedChanged", "CardSetChanged"], ["CardHoldSoundRequest", "CardsRevealed", "CardsEvaluated", "CardSetSelectionChanged"] },
        { typeof(EventCardSet), [], ["Select", "Save", "Changed"] },
        { typeof(EventDeck), [], ["Select", "Save", "Changed"] },
        { typeof(EventCoins), [], ["CoinsBalanceChanged", "CoinsWinningsChanged", "CoinsBetChanged", "CoinsBetIncrementChanged"] },
        { typeof(EventData), [], ["SaveGameInitialized", "SaveDataRequest", "StatsDataRequest", "StatsBalanceUpdate"] },
        { typeof(EventAds), ["AdsBannerDestroy"], ["AdsBannerShown", "AdRewardLoaded", "AdRewardFinish"] },
        { typeof(EventExtra), ["ButtonSound", "SettingsOpened"], [] },
        { typeof(Message), ["ExitAll"], ["Send", "ExitByID", "ExitByTag"] },
        { typeof(SceneControl), [], ["Activate", "Deactivate", "Toggle"] },
        { typeof(Kelvo.Scenes.Scenes), ["LoadFinished"], [] },
        { typeof(UILogger), [], ["Write"] },
    };

    /// <summary>
    /// The type match is exact, so a property declared with a derived or base type is not counted,
    /// nor is a field.
    /// </summary>
    private static PropertyInfo[] EventsOf(Type hub) =>
        hub.GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(ActionEvent) || p.PropertyType == typeof(ParameterEvent))
            .ToArray();

    [Theory]
    [MemberData(nameof(Hubs))]
    public void Each_hub_holds_its_events_as_read_only_properties_returning_one_object(Type hub, string[] actions, string[] parameters)
    {
        // A C# static class is abstract and sealed at once in its metadata; reflection has no
        // separate flag for it.
        Assert.True(hub.IsAbstract && hub.IsSealed, $"{hub.Name} is not a static class");
        var events = EventsOf(hub);

        // Both sides are sorted because reflection promises no order of properties.
        Assert.Equal(actions.Order(), events.Where(p => p.PropertyType == typeof(ActionEvent)).Select(p => p.Name).Order());
        Assert.Equal(parameters.Order(), events.Where(p => p.PropertyType == typeof(ParameterEvent)).Select(p => p.Name).Order());
        Assert.All(events, p =>
        {
            Assert.False(p.CanWrite, $"{hub.Name}.{p.Name} can be replaced");
            Assert.NotNull(p.GetValue(null));
            // Reading twice catches a property that builds a new event per call, where listeners
            // would be added to one object and the event raised on another.
            Assert.Same(p.GetValue(null), p.GetValue(null));
        });
    }

    [Fact]
    public void The_catalogue_has_40_distinct_events_7_of_them_without_payload()
    {
        var events = Hubs.Select(row => (Type)row[0]).SelectMany(EventsOf).Select(p => p.GetValue(null)!).ToList();

        Assert.Equal(40, events.Count);
        Assert.Equal(7, events.Count(e => e is ActionEvent));
        Assert.Equal(33, events.Count(e => e is ParameterEvent));
        // Compared by reference, so two properties returning the same event would count once and
        // bring the total below 40.
        Assert.Equal(40, events.Distinct(ReferenceEqualityComparer.Instance).Count());
    }
}
