/*
 * Checks what GameHost.Configure registers by asking the services which required ones are still
 * missing, against a temporary folder that must stay empty.
 */
using DeucesWild.App;
using DeucesWild.Tests.Data;
using Engine.Services;

namespace DeucesWild.Tests.App;

[SideBySide]
public sealed class GameHostTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineServices _services = new();

    public void Dispose()
    {
        // The services go down before the folder they were configured with is deleted.
        _services.Shutdown();
        _folder.Dispose();
    }

    [Fact]
    public void Configuring_installs_every_service_the_game_requires_and_writes_nothing()
    {
        GameHost.Configure(_services, _folder.Path, RepositoryAssets.Root);

        // What is left is the window's part alone.
        Assert.Equal(["Screen", "UrlOpener", "Input", "Audio"], _services.Missing(GameHost.RequiredServices));
        Assert.Empty(_folder.Names());
    }
}
