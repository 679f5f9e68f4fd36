/*
 * Checks that a runtime refuses to start without the services it needs, and that the headless
 * runner supplies whichever ones a test leaves out.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.Services;

namespace Engine.Tests;

public sealed class HostServicesTests
{
    [Fact]
    public void A_host_that_forgets_a_part_fails_at_start_up_naming_every_forgotten_part()
    {
        var services = new EngineServices { Input = new ScriptedInput(), Screen = new HeadlessScreen() };
        // Journal is demanded by type on top of the engine's own services, and is reported in the
        // same list.
        var options = new SceneRuntimeOptions { AssetRoot = Path.GetTempPath(), RequiredServices = [typeof(Journal)] };

        var ex = Assert.Throws<InvalidOperationException>(() => new SceneRuntime(options, services));

        Assert.Contains("no Settings, DataFolder, UrlOpener, Audio, Journal:", ex.Message, StringComparison.Ordinal);
        // Reading a missing service directly throws as well, instead of returning null.
        Assert.Contains("no Audio:", Assert.Throws<InvalidOperationException>(() => services.Audio).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_test_host_fills_in_only_the_parts_a_test_left_out()
    {
        using var assets = new TestAssets();
        var screen = new HeadlessScreen();
        var runner = new Hosting.HeadlessRunner(assets.Root, services: new EngineServices { Screen = screen });

        // The runner must keep the caller's instance and not replace it with its own.
        Assert.Same(screen, runner.Runtime.Services.Screen);
        Assert.Empty(runner.Runtime.Services.Missing());
    }
}
