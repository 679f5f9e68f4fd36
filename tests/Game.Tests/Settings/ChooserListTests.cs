/*
 * Loads a small scene written inline, in which a CardSetListing turns the entries of a face table
 * into CardSetItem rows under Chooser/Rows. The tests select rows directly or raise the
 * EventCardSet events, then read the marks of the rows and the numbers collected by the Changed
 * listener. That event is static and outlives a test, so the constructor subscribes and Dispose
 * must unsubscribe.
 */
using DeucesWild.Events;
using DeucesWild.Settings;
using Engine.Hosting;
using Kelvo.Events;

namespace DeucesWild.Tests.Settings;

/// <summary>The face chooser over a face table of its own: rows from the raw entries, selection and commit by events.</summary>
public sealed class ChooserListTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly List<int> _changed = [];
    private readonly HeadlessRunner _runner;

    public ChooserListTests()
    {
        _assets.Data("GameState", """{ "type": "GameStateVariable", "CardSet": 9 }""");
        _assets.Data("Plain", """{ "type": "CardSpriteSetVariable" }""");
        // LowPoly is listed twice on purpose, and the inactive Row is the template for the rows.
        // Its "./" paths name children of the row itself.
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Table", "components": [ { "type": "CardSpritesAssetDatabase", "assets": [
                  { "Key": "Vormel1", "Value": "Plain" }, { "Key": "LowPoly", "Value": "Plain" }, { "Key": "LowPoly", "Value": "Plain" } ] } ] },
              { "name": "Chooser", "components": [ { "type": "CardSetListing", "body": "Chooser/Rows", "listingTemplate": "Chooser/Row" } ],
                "children": [
                  { "name": "Rows" },
                  { "name": "Row", "active": false, "components": [ { "type": "CardSetItem", "select": "./Chosen", "inUse": "./InUse", "gameStateVariable": "GameState" } ],
                    "children": [ { "name": "Chosen" }, { "name": "InUse" } ] } ] }
            ] }
            """);
        _runner = _assets.Runner(typeof(CardSetItem).Assembly);
        // Subscribed before the scene loads, so an announcement made while loading would be
        // recorded too and would break the check for an empty list.
        EventCardSet.Changed.AddListener(Changed);
        _runner.Load("Main");
        _runner.Step();
    }

    public void Dispose()
    {
        EventCardSet.Changed.RemoveListener(Changed);
        _assets.Dispose();
    }

    private IEnumerable<CardSetItem> Rows => _runner.Find("Chooser/Rows").Children.Select(r => r.GetComponent<CardSetItem>()!);

    private void Changed(EventParameter param) => _changed.Add(param.IsParameterOfType<IntEventParameter>()!.Value);

    [Fact]
    public void A_repeated_key_gives_two_rows_that_are_chosen_and_committed_together()
    {
        Assert.Equal(["Vormel1", "LowPoly", "LowPoly"], _runner.Find("Chooser/Rows").Children.Select(r => r.Name));

        // Selection goes by card set and not by row: choosing the last row marks both LowPoly
        // rows. On Save each marked row announces its own set, number 3, which gives 3 twice.
        Rows.Last().Select();
        Assert.Equal([false, true, true], Rows.Select(r => r.IsSelected));
        Assert.Equal([false, true, true], Rows.Select(r => r.SceneObject.Find("Chosen")!.ActiveSelf));
        EventCardSet.Save.Raise();

        Assert.Equal([3, 3], _changed);
    }

    [Fact]
    public void A_foreign_payload_is_ignored_and_a_commit_without_a_choice_changes_nothing()
    {
        Rows.First().Select();
        // The payload names a card back and not a face set, so the first row keeps its selection.
        EventCardSet.Select.Raise(new ParamSelectDeck(DeckType.Gold));
        Assert.Equal([true, false, false], Rows.Select(r => r.IsSelected));

        // FreeAsset has no row in this table. Selecting it clears the mark of the first row, and
        // Save then finds no chosen row to announce.
        EventCardSet.Select.Raise(new ParamSelectCardSet(CardSets.FreeAsset));
        EventCardSet.Save.Raise();

        Assert.Empty(_changed);
        // A saved set of 9 is not a declared set: the default one counts as in use, and it has no row here.
        Assert.All(Rows, r => Assert.False(r.SceneObject.Find("InUse")!.ActiveSelf));
    }
}
