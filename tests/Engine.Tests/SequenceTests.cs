/*
 * Checks sequences, the stepwise routines that a component runs across frames, and calls delayed
 * by a time. Load builds a scene with one Stepper and steps once; Begin takes a wait in seconds
 * and a number of waits, and Frames holds the frame number of each stage reached. The expected
 * frames follow from a step of 1/60 second.
 */
namespace Engine.Tests;

public sealed class SequenceTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private Hosting.HeadlessRunner Load()
    {
        _assets.Scene("Main", """{ "objects": [ { "name": "S", "components": [ { "type": "Stepper" } ] } ] }""");
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        return runner;
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_and_waits_follow_scaled_time_frame_by_frame()
    {
        var runner = Load();
        var stepper = runner.Get<Stepper>("S");
        var start = runner.Runtime.Clock.FrameCount;

        var sequence = stepper.Begin(0.3f, 2);
        Assert.Equal([start], stepper.Frames);

        runner.Step(17);
        Assert.Single(stepper.Frames);
        runner.Step();
        // A wait of 0.3 seconds is 18 frames, so after 17 nothing may have happened yet.
        Assert.Equal([start, start + 18], stepper.Frames);
        runner.Step(18);
        Assert.Equal([start, start + 18, start + 36], stepper.Frames);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_zero_wait_runs_through_inside_the_call()
    {
        var stepper = Load().Get<Stepper>("S");

        var sequence = stepper.Begin(0f, 5);

        // The first entry plus one for each of the five waits, with no frame stepped.
        Assert.Equal(6, stepper.Frames.Count);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void Time_scale_stretches_waits()
    {
        var runner = Load();
        runner.Runtime.Clock.TimeScale = 0.5f;
        var stepper = runner.Get<Stepper>("S");

        stepper.Begin(0.5f, 1);
        // At half speed, 0.5 seconds of scaled time takes 60 frames.
        runner.Step(59);
        Assert.Single(stepper.Frames);
        runner.Step();
        Assert.Equal(2, stepper.Frames.Count);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("stop-all")]
    [InlineData("destroy")]
    public void Sequences_stop_when_their_object_goes_inactive_is_destroyed_or_they_are_stopped(string how)
    {
        var runner = Load();
        var stepper = runner.Get<Stepper>("S");
        var sequence = stepper.Begin(0.1f, 3);

        switch (how)
        {
            case "deactivate":
                stepper.SceneObject.SetActive(false);
                break;
            case "stop-all":
                stepper.StopAllSequences();
                break;
            default:
                stepper.SceneObject.Destroy();
                break;
        }

        // Three waits of 0.1 seconds would end after 18 frames, so 60 leave ample time for a
        // sequence that was not stopped to add entries.
        runner.Step(60);
        Assert.False(sequence.IsRunning);
        Assert.Single(stepper.Frames);
        Assert.Equal(0, runner.Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void An_inactive_component_cannot_start_a_sequence_and_a_delayed_call_runs_once()
    {
        var runner = Load();
        var stepper = runner.Get<Stepper>("S");
        var calls = 0;

        stepper.CallLater(() => calls++, 0.25f);
        runner.Step(14);
        Assert.Equal(0, calls);
        // The call is due at frame 15. By frame 44 a repeating call would have run twice.
        runner.Step(30);
        Assert.Equal(1, calls);

        stepper.SceneObject.SetActive(false);
        // Begin still returns a sequence object, but even the first stage, which normally runs
        // inside the call, is skipped.
        var refused = stepper.Begin(0f, 1);
        Assert.False(refused.IsRunning);
        Assert.Empty(stepper.Frames);
    }
}
