/*
 * Runs two games in one process to check that ProcessState.Reset cuts the second off from what the
 * first left in static state. The first game deals a round, moves some process-wide values off
 * their defaults and is left running. After the reset the second plays a whole round while the
 * first is shut down in the middle of it.
 */
using DeucesWild.App;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Ui;
using Engine.Audio;
using Kelvo.Events;

namespace DeucesWild.Tests.Play;

public sealed class ProcessStateTests
{
    [Fact]
    public void After_a_reset_a_second_game_runs_alone_though_the_first_was_never_shut_down()
    {
        // Not in a using: the first game has to be still alive at the reset, and is disposed only
        // after the second has ended.
        var first = new GameSession().Boot();
        first.WillDraw("AS AH 7C AD 9S").PressDeal();
        first.FinishReveal();
        NumberFormat.CurrentOrientation = 0;
        AudioListener.Volume = 0f;
        var firstTable = first.TableCards();

        ProcessState.Reset();

        // Looks through the events of all the game's assemblies, so a hub added later is covered
        // too.
        Assert.DoesNotContain(EventHubs.EventsIn(GameHost.TypeAssemblies), e => e.Event is ActionEvent { HasListeners: true } or ParameterEvent { HasListeners: true });
        Assert.Equal((GameStates.Waiting, 1, 1f), (GameStateHelper.CurrentGameState, NumberFormat.CurrentOrientation, AudioListener.Volume));
        Assert.Null(CardSpritesAssetDatabase.instance);
        Assert.Null(DeckSpritesAssetDatabase.instance);

        using (var second = new GameSession().Boot())
        {
            second.WillDraw("KS KH KC 3D 9S").PressDeal();
            second.FinishReveal();
            var faces = CardSpritesAssetDatabase.instance;

            // The first game heard nothing of the second's round, and its end takes nothing of the second's.
            Assert.Equal(firstTable, first.TableCards());
            first.Runner.Runtime.Shutdown();
            // The sprite database is a static instance that now belongs to the second game; a
            // shutdown that cleared it blindly would leave that game without card faces.
            Assert.Same(faces, CardSpritesAssetDatabase.instance);
            Assert.NotNull(faces);

            // From here any line the second game logs fails the test.
            second.Runner.Runtime.Services.Log.Sink = (_, line) => Assert.Fail(line);
            second.PressDeal();
            second.FinishReveal();
            Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
            Assert.Equal(1, second.State.Rounds);
        }

        first.Dispose();
    }
}
