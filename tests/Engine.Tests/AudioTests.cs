/*
 * Plays sources of a small scene on a headless runner and inspects what its audio service
 * recorded. Each test gets new assets and a new runner from the constructor, but the listener
 * volume is static and outlives them. Dispose therefore puts it back to 1.
 */
using Engine.Audio;

namespace Engine.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps others in this collection from
/// changing the shared volume midway.
/// </summary>
[Collection(nameof(ListenerVolume))]
public sealed class AudioTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly Hosting.HeadlessRunner _runner;

    public AudioTests()
    {
        _assets.Write("sounds/flip.wav", "RIFF");
        _assets.Scene("Main", """
            { "objects": [ { "name": "Sounds", "children": [
                { "name": "Flip", "components": [ { "type": "AudioSource", "clip": "sounds/flip.wav", "volume": 0.8 } ] },
                { "name": "Empty", "components": [ { "type": "AudioSource" } ] } ] } ] }
            """);
        _runner = _assets.Runner();
        _runner.Load("Main");
        _runner.Step();
    }

    public void Dispose()
    {
        AudioListener.Volume = 1f;
        _assets.Dispose();
    }

    /// <summary>
    /// The clip's own volume is 0.8, so a listener at 0.5 gives 0.4; null stands for no sound,
    /// expected at zero and below.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0f, null)]
    [InlineData(-3f, null)]
    public void A_source_is_heard_at_its_volume_times_the_listener_volume_and_not_at_all_at_zero(float listener, float? heard)
    {
        AudioListener.Volume = listener;

        _runner.Get<AudioSource>("Sounds/Flip").Play();
        _runner.Get<AudioSource>("Sounds/Empty").Play();

        if (heard is { } volume)
        {
            // Single also proves that the source without a clip recorded nothing.
            var played = Assert.Single(_runner.Audio.Played);
            Assert.Equal(("sounds/flip.wav", "Sounds/Flip"), (played.Clip.Path, played.SourcePath));
            Assert.Equal(volume, played.Volume, 4);
        }
        else
        {
            Assert.Empty(_runner.Audio.Played);
            Assert.False(_runner.Get<AudioSource>("Sounds/Flip").IsPlaying);
        }
    }

    [Fact]
    public void A_destroyed_source_stops_its_sound()
    {
        var flip = _runner.Get<AudioSource>("Sounds/Flip");
        flip.Play();
        Assert.True(flip.IsPlaying);

        _runner.Find("Sounds/Flip").Destroy();
        _runner.Step();

        Assert.False(_runner.Audio.IsPlaying(flip));
    }
}
