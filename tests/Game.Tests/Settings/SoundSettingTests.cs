/*
 * Checks the sound setting from its stored number to what is heard, through a whole game session.
 * The volume of the AudioListener, the stored number, the button's picture and the list of played
 * sounds must agree. The list grows through a test unless it is cleared, so each check of it
 * covers everything since the last clearing.
 */
using DeucesWild.Settings;
using DeucesWild.Tests.Play;
using Engine.Audio;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Settings;

/// <summary>Sound on or off, stored under its own key and applied from the launch; the click of the buttons.</summary>
public sealed class SoundSettingTests : IDisposable
{
    private const string SoundButton = "Canvas/Settings/Frame/Panel/Sound";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads -1 when nothing was stored, which sets a fresh game apart from a stored 0, sound on.
    /// </summary>
    private int StoredMute => _game.Runner.Runtime.Services.Settings.GetInt(PlaySettings.MutedKey, -1);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_stored_mute_silences_every_sound_from_the_launch_on(int stored)
    {
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.MutedKey, stored);
        _game.Boot();

        Assert.Equal(0f, AudioListener.Volume);
        // A stored 7 counts as muted and is 1 after the boot, so the launch brings the number to
        // its usual form.
        Assert.Equal(1, StoredMute);
        // A royal flush is dealt and played through, then the settings are opened and a button
        // clicked, so the empty list at the end covers the round and the buttons alike.
        _game.WillDraw("10S JS QS KS AS").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.D1);
        _game.PressDeal();
        _game.FinishReveal();
        _game.PressDeal();
        _game.Runner.PressKey(Key.S);
        _game.Runner.Click("Canvas/Settings/Frame/Panel/ChangeBack");

        Assert.Empty(_game.PlayedSounds);
        Assert.Equal("ui/icon_sound_off.png", _game.Runner.Get<Image>(SoundButton).Sprite!.Path);
    }

    [Fact]
    public void The_sound_button_toggles_and_stores_the_setting_and_every_button_clicks_while_sound_is_on()
    {
        _game.Boot();
        Assert.Equal(-1, StoredMute);
        _game.Runner.PressKey(Key.S);
        Assert.Equal(["click"], _game.PlayedSounds);
        _game.Runner.Audio.Played.Clear();

        _game.Runner.Click(SoundButton);
        // The setting changes before the click would sound: the press that mutes is silent, and
        // the press that turns sound on again is heard.
        Assert.Equal((0f, 1), (AudioListener.Volume, StoredMute));
        Assert.Empty(_game.PlayedSounds);

        _game.Runner.Click(SoundButton);
        Assert.Equal((1f, 0), (AudioListener.Volume, StoredMute));
        Assert.Equal(["click"], _game.PlayedSounds);
        Assert.Equal("ui/icon_sound_on.png", _game.Runner.Get<Image>(SoundButton).Sprite!.Path);

        _game.Runner.Click("Canvas/Settings/Frame/Panel/Cancel");
        _game.Runner.Click("Canvas/StatsButton");
        _game.Runner.Click("Canvas/Stats/Frame/Panel/Close");
        _game.Runner.Click("Canvas/Toolbar/Rotate");
        // One click is left from turning the sound on, and the four buttons above add one each.
        Assert.Equal(["click", "click", "click", "click", "click"], _game.PlayedSounds);
    }

    [Fact]
    public void The_setting_outlives_a_relaunch()
    {
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.Click(SoundButton);

        // The settings screen's OK was not pressed, so the sound button must have stored its
        // change by itself.
        _game.Restart();

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal("ui/icon_sound_off.png", _game.Runner.Get<Image>(SoundButton).Sprite!.Path);
    }
}
