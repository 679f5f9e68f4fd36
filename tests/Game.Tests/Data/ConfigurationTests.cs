/*
 * Checks how the save password and the data folder are chosen from competing sources, and how text
 * becomes a 32-bit integer. The password tests lay out a configuration file or links in a
 * temporary folder, resolve the password from there, and compare the value and the logged lines.
 * Environment and platform lookups are passed in as functions, so the machine's own settings don't
 * decide a result. One test instead reads the real assets folder, found by climbing from the test
 * binaries.
 */
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Data;

[SideBySide]
public sealed class ConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no file or log line carries over from one to
    /// the next.
    /// </summary>
    private readonly TempFolder _assets = new();
    private readonly List<string> _log = [];

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// A valid environment value wins over the file and even makes a missing file acceptable
    /// without a warning. An invalid one, such as upper-case letters, is logged and the file's
    /// value is used. When neither source gives a valid password, because the property is
    /// malformed, not a string or absent, the result is null with a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"savePassword":"qx4"}""", null, "qx4", false)]
    [InlineData("""{"savePassword":"qx4"}""", "mn0", "mn0", false)]
    [InlineData("""{"savePassword":"qx4"}""", "MN0", "qx4", true)]
    [InlineData("""{"savePassword":"qx4"}""", "", "qx4", false)]
    [InlineData(null, "mn0", "mn0", false)]
    [InlineData(null, null, null, true)]
    [InlineData("""{"savePassword":"q4x"}""", null, null, true)]
    [InlineData("""{"savePassword":"abcd"}""", null, null, true)]
    [InlineData("""{"savePassword":12}""", null, null, true)]
    [InlineData("""{"other":"qx4"}""", null, null, true)]
    public void The_save_password_comes_from_the_environment_else_the_configuration_file(string? file, string? environment, string? expected, bool warns)
    {
        if (file is not null)
        {
            File.WriteAllText(_assets[SavePassword.ConfigurationFile], file);
        }

        // The lookup answers only to the expected variable name, so asking for any other name
        // finds nothing.
        var password = SavePassword.Resolve(_assets.Path, new EngineLog { Sink = (_, line) => _log.Add(line) }, name => name == SavePassword.EnvironmentVariable ? environment : null);

        Assert.Equal(expected, password?.Value);
        Assert.Equal(warns, _log.Count > 0);
        // A warning may say that a value was rejected but must not quote it, since logs are kept
        // in plain text.
        Assert.All(_log, line => Assert.DoesNotContain(environment ?? "qx4", line, StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("link", "qx4")]
    [InlineData("link to a link", "qx4")]
    [InlineData("link to nothing", null)]
    public void A_configuration_reached_through_links_is_read_like_the_file_itself(string kind, string? expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "links are made by administrators there");
        // The real file sits in a subfolder, so it can be found only by following the link placed
        // where the configuration is expected.
        var installed = Path.Combine(_assets["package"], SavePassword.ConfigurationFile);
        Directory.CreateDirectory(Path.GetDirectoryName(installed)!);
        File.WriteAllText(installed, """{"savePassword":"qx4"}""");
        var link = _assets[SavePassword.ConfigurationFile];
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(link, installed);
                break;
            case "link to a link":
                File.CreateSymbolicLink(_assets["middle.json"], installed);
                File.CreateSymbolicLink(link, _assets["middle.json"]);
                break;
            default:
                // The target is never created. A dangling link counts as a missing file and gives
                // null, unlike the pipe and the loop in the next test, which throw.
                File.CreateSymbolicLink(link, _assets["gone.json"]);
                break;
        }

        var password = SavePassword.Resolve(_assets.Path, new EngineLog { Sink = (_, line) => _log.Add(line) }, _ => null);

        Assert.Equal(expected, password?.Value);
    }

    [SkippableTheory]
    [InlineData("pipe")]
    [InlineData("loop")]
    public void A_link_to_anything_but_a_small_file_is_a_damaged_configuration_not_a_hang(string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and links are a Unix matter");
        var link = _assets[SavePassword.ConfigurationFile];
        if (kind == "pipe")
        {
            // Opening a named pipe for reading blocks until a writer appears, and none ever does
            // here, so a plain read would hang the test run.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", _assets["pipe"]))
            {
                // The pipe must exist before the password is resolved, or the link would merely
                // dangle and the test would check another case.
                mkfifo.WaitForExit();
            }

            File.CreateSymbolicLink(link, _assets["pipe"]);
        }
        else
        {
            // Each link points to the other. The first can be made before its target exists,
            // because creating a symbolic link doesn't require the target.
            File.CreateSymbolicLink(_assets["other.json"], link);
            File.CreateSymbolicLink(link, _assets["other.json"]);
        }

        Assert.Throws<GameConfigurationException>(() => SavePassword.Resolve(_assets.Path, new EngineLog(), _ => null));
    }

    [Fact]
    public void The_shipped_configuration_holds_a_valid_password_that_is_never_shown()
    {
        var password = SavePassword.Resolve(FindAssets(), new EngineLog { Sink = (_, line) => _log.Add(line) }, _ => null);

        Assert.NotNull(password);
        Assert.Empty(_log);
        // ToString must hide the value, so that formatting the password into a message by accident
        // doesn't reveal it.
        Assert.DoesNotContain(password.Value, password.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both spellings of the option work and the last one given wins. An option without a value
    /// falls through to the next source, and a longer name such as --data-dir-x is not taken for
    /// it. The game's own subfolder is added only to the platform folder; paths from the option or
    /// the environment are used as given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/x/from-option" }, "/x/from-env", "/x/from-option")]
    [InlineData(new[] { "--data-dir=/x/eq" }, null, "/x/eq")]
    [InlineData(new[] { "--data-dir", "/x/a", "--data-dir", "/x/b" }, null, "/x/b")]
    [InlineData(new[] { "--data-dir" }, "/x/from-env", "/x/from-env")]
    [InlineData(new[] { "--data-dir=" }, null, "/x/platform/DeucesWild")]
    [InlineData(new[] { "--other", "--data-dir-x" }, "", "/x/platform/DeucesWild")]
    [InlineData(new string[0], null, "/x/platform/DeucesWild")]
    public void The_data_folder_is_the_option_else_the_environment_else_the_platform_folder(string[] args, string? environment, string expected)
    {
        var folder = PersistentDataFolder.Resolve(args, name => name == PersistentDataFolder.EnvironmentVariable ? environment : null, () => "/x/platform");

        // The expected path is made absolute too, because on Windows a path such as /x/eq gains a
        // drive and backslashes.
        Assert.Equal(Path.GetFullPath(expected), folder);
    }

    [Fact]
    public void Without_a_platform_folder_the_data_folder_falls_back_to_the_temporary_folder()
    {
        // Joining the folder name to an empty platform path would give a relative path, and saves
        // would depend on the current directory.
        var folder = PersistentDataFolder.Resolve([], _ => null, () => string.Empty);

        Assert.Equal(Path.Combine(Path.GetTempPath(), PersistentDataFolder.FolderName), folder);
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted. 2147483648 is one past int.MaxValue and gives
    /// the default instead of wrapping, and 1.5 is refused rather than truncated.
    /// </summary>
    [Theory]
    [InlineData("42", 0, 42)]
    [InlineData(" -7 ", 0, -7)]
    [InlineData("+3", 0, 3)]
    [InlineData("2147483648", -1, -1)]
    [InlineData("1.5", 9, 9)]
    [InlineData("x", 9, 9)]
    [InlineData("", 9, 9)]
    [InlineData(null, 9, 9)]
    public void ConvertToInt_parses_a_32_bit_decimal_or_gives_the_default(string? input, int defaultValue, int expected) =>
        Assert.Equal(expected, Numerics.ConvertToInt(input, defaultValue));

    private static string FindAssets()
    {
        // Climbs from the build output until a parent holds the assets with their configuration,
        // so the depth of the output folder doesn't matter. Parent is null at the root, which ends
        // the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "assets", SavePassword.ConfigurationFile)))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        throw new DirectoryNotFoundException("assets");
    }
}
