/*
 * Checks that SaveStore survives unreadable save files and failed writes without losing data or
 * leaking it to the log. Tests put damaged bytes, folders or links into a temporary folder, then
 * load and save through _store and compare the folder's names and contents. A damaged file must
 * load as null, stay untouched until a save replaces it, and then survive under an "unreadable"
 * name carrying the time. LayeredFile builds the valid files from which many of the damaged ones
 * are derived. The clock is fixed, so those names can be predicted.
 */
using System.Text;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Data;

public sealed class DamagedSaveFileTests : IDisposable
{
    private const string Password = "ab3";
    /// <summary>
    /// Passed to the store as its clock; it appears in the names of files kept aside as
    /// 20260304T050607Z.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];
    private readonly SaveStore _store;

    public DamagedSaveFileTests()
    {
        var log = new EngineLog { Sink = (_, line) => _log.Add(line) };
        _store = new SaveStore(_folder.Path, log, () => Now) { Encoding = true };
        _store.SetPassword(Password);
    }

    /// <summary>
    /// Only the names are handed to the theory, which keeps the test cases readable; each test
    /// looks up its bytes in DamagedFiles.
    /// </summary>
    public static TheoryData<string> Damages => new(DamagedFiles.Keys);

    /// <summary>
    /// Each entry damages a different layer. Cutting the file to 60 bytes leaves 57 base64
    /// characters after the 3-byte mark, which is not a multiple of four, so decoding fails. The
    /// block cut and the flipped byte keep the base64 valid and reach the cipher. The JSON entries
    /// are sealed correctly and fail only at parsing or conversion: 3000000000, for example, is
    /// above int.MaxValue.
    /// </summary>
    private static Dictionary<string, Func<byte[]>> DamagedFiles { get; } = new()
    {
        ["wrong password"] = () => LayeredFile.Build("""{"Balance":5}""", "zz9"),
        ["truncated"] = () => LayeredFile.Build("""{"Balance":5}""", Password)[..60],
        ["truncated on a block"] = () => Truncated(LayeredFile.Build("""{"Balance":5}""", Password), 32),
        ["last byte flipped"] = () => Flipped(LayeredFile.Build("""{"Balance":5}""", Password)),
        ["garbage"] = () => Encoding.UTF8.GetBytes("this is not a saved game at all"),
        ["binary garbage"] = () => Enumerable.Range(0, 500).Select(i => (byte)(i * 37)).ToArray(),
        ["zero-length"] = () => [],
        ["empty text"] = () => [0xEF, 0xBB, 0xBF],
        ["plain JSON"] = () => Encoding.UTF8.GetBytes("""{"Balance":5}"""),
        ["JSON array"] = () => LayeredFile.Build("[1,2,3]", Password),
        ["JSON null"] = () => LayeredFile.Build("null", Password),
        ["JSON text for a number"] = () => LayeredFile.Build("""{"Balance":"5"}""", Password),
        ["JSON fraction for a number"] = () => LayeredFile.Build("""{"Rounds":1.5}""", Password),
        ["JSON number out of range"] = () => LayeredFile.Build("""{"Rounds":3000000000}""", Password),
        ["JSON null for a number"] = () => LayeredFile.Build("""{"Balance":null}""", Password),
        ["JSON cut short"] = () => LayeredFile.Build("""{"Balance":5""", Password),
        ["huge"] = () => Encoding.ASCII.GetBytes(new string('A', 3 << 20)),
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_no_model_and_is_kept_aside_when_new_data_replaces_it(string damage)
    {
        var original = DamagedFiles[damage]();
        File.WriteAllBytes(_folder["PlayerData"], original);

        Assert.True(_store.Exists("PlayerData"));
        Assert.Null(_store.Load<GameStateModel>("PlayerData"));
        // Loading alone must not change or move the file; the bytes are set aside only when Save
        // needs the name.
        Assert.Equal(original, File.ReadAllBytes(_folder["PlayerData"]));

        Assert.True(_store.Save("PlayerData", new GameStateModel { Balance = 77 }));

        Assert.Equal(["PlayerData", "PlayerData.unreadable-20260304T050607Z"], _folder.Names());
        Assert.Equal(original, File.ReadAllBytes(_folder["PlayerData.unreadable-20260304T050607Z"]));
        Assert.Equal(77L, _store.Load<GameStateModel>("PlayerData")?.Balance);
        AssertLogHidesSecrets();
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_with_its_content()
    {
        Directory.CreateDirectory(_folder["PlayerData"]);
        // The inner file makes the folder non-empty, so the test also proves that the content
        // moves along with it.
        File.WriteAllText(Path.Combine(_folder["PlayerData"], "inside"), "x");

        Assert.Null(_store.Load<GameStateModel>("PlayerData"));
        Assert.True(_store.Save("PlayerData", new GameStateModel { Balance = 3 }));

        Assert.Equal(3L, _store.Load<GameStateModel>("PlayerData")?.Balance);
        Assert.True(File.Exists(Path.Combine(_folder["PlayerData.unreadable-20260304T050607Z"], "inside")));
    }

    [Fact]
    public void Keeping_aside_twice_in_one_second_keeps_both_files()
    {
        for (var i = 0; i < 2; i++)
        {
            // The second pass overwrites the good file saved by the first. Because the clock
            // stands still, both copies want the same name, and the second one gets the suffix -1.
            File.WriteAllText(_folder["HighScore"], "broken " + i);
            Assert.Null(_store.Load<HighScoreModel>("HighScore"));
            _store.Save("HighScore", new HighScoreModel());
        }

        Assert.Equal(["HighScore", "HighScore.unreadable-20260304T050607Z", "HighScore.unreadable-20260304T050607Z-1"], _folder.Names());
        Assert.Equal("broken 1", File.ReadAllText(_folder["HighScore.unreadable-20260304T050607Z-1"]));
    }

    [Fact]
    public void A_readable_file_is_replaced_in_place_without_a_copy_aside()
    {
        _store.Save("PlayerStats", new StatsModel { AllTimeRounds = 1 });
        Assert.NotNull(_store.Load<StatsModel>("PlayerStats"));
        _store.Save("PlayerStats", new StatsModel { AllTimeRounds = 2 });

        Assert.Equal(["PlayerStats"], _folder.Names());
        // An ordinary replacement is not worth a warning, so the log stays empty as well.
        Assert.Empty(_log);
    }

    [Fact]
    public void Without_a_password_nothing_is_read_written_or_moved()
    {
        // SetPassword is not called on this store although encoding is on. Load and Save must both
        // refuse, and together they log a single line.
        var store = new SaveStore(_folder.Path, new EngineLog { Sink = (_, line) => _log.Add(line) }) { Encoding = true };
        var original = LayeredFile.Build("""{"Balance":5}""", Password);
        File.WriteAllBytes(_folder["PlayerData"], original);

        Assert.Null(store.Load<GameStateModel>("PlayerData"));
        Assert.False(store.Save("PlayerData", new GameStateModel()));

        Assert.Equal(original, File.ReadAllBytes(_folder["PlayerData"]));
        Assert.Equal(["PlayerData"], _folder.Names());
        Assert.Single(_log);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_is_logged_without_secrets()
    {
        _store.Save("PlayerData", new GameStateModel { Balance = 10 });
        var before = File.ReadAllBytes(_folder["PlayerData"]);
        // The hook is static and makes the write fail partway, so the test can check that the
        // previous file is still complete.
        AtomicFile.OnStep = _ => throw new IOException("disk full");

        var saved = _store.Save("PlayerData", new GameStateModel { Balance = 20 });
        // Cleared before the assertions, because a hook left in place would break later writes,
        // including those of other tests.
        AtomicFile.OnStep = null;

        Assert.False(saved);
        Assert.Equal(before, File.ReadAllBytes(_folder["PlayerData"]));
        Assert.Equal(10L, _store.Load<GameStateModel>("PlayerData")?.Balance);
        var line = Assert.Single(_log);
        Assert.Contains("\"PlayerData\"", line, StringComparison.Ordinal);
        AssertLogHidesSecrets();
    }

    [Fact]
    public void Links_and_folders_planted_at_temporary_names_are_never_written_through_nor_block_a_save()
    {
        using var outside = new TempFolder();
        File.WriteAllText(outside["victim"], "keep me");
        // Writing through either link would overwrite the victim file outside the folder, and the
        // folder at PlayerStats.saving blocks that name for a file. Both kinds of save must still
        // succeed.
        File.CreateSymbolicLink(_folder["PlayerData.saving"], outside["victim"]);
        File.CreateSymbolicLink(_folder["PlayerData" + AtomicFile.TemporaryMarker + "0123456789ab"], outside["victim"]);
        Directory.CreateDirectory(_folder["PlayerStats.saving"]);

        Assert.True(_store.SaveTogether("PlayerData", new GameStateModel { Balance = 7 }, "PlayerStats", new StatsModel { AllTimeRounds = 3 }));
        Assert.True(_store.Save("PlayerData", new GameStateModel { Balance = 8 }));
        // Removes the entry carrying the temporary marker but not what it points to, as the
        // victim's text shows. The two .saving names remain.
        AtomicFile.RemoveLeftovers(_folder.Path);

        Assert.Equal((8L, 3), (_store.Load<GameStateModel>("PlayerData")?.Balance, _store.Load<StatsModel>("PlayerStats")?.AllTimeRounds));
        Assert.Equal("keep me", File.ReadAllText(outside["victim"]));
        Assert.Equal(["PlayerData", "PlayerData.saving", "PlayerStats", "PlayerStats.saving"], _folder.Names());
    }

    [Fact]
    public void Thousands_of_random_and_mutated_files_never_escape_the_reader()
    {
        // The fixed seed repeats the same sequence of mutants, so a failing round can be
        // reproduced.
        var random = new Random(20260304);
        var valid = LayeredFile.Build("""{"Balance":5,"Cards":"1,2,3,4,5","HeldCards":null}""", Password);
        var loaded = 0;
        for (var i = 0; i < 3000; i++)
        {
            File.WriteAllBytes(_folder["PlayerData"], Mutant(random, valid, i));
            // No assertion is needed per round: an exception from Load fails the test, and null is
            // an acceptable answer.
            var model = _store.Load<GameStateModel>("PlayerData");
            loaded += model is null ? 0 : 1;
        }

        // Some mutants (inner JSON edits that stay valid) must still load: the fuzzer reaches every layer.
        Assert.InRange(loaded, 1, 2999);
    }

    /// <summary>
    /// Picks the kind of damage from the round number, so each group of six rounds covers random
    /// bytes, flipped bytes, a cut file, random cipher data and, twice, edited JSON.
    /// </summary>
    private static byte[] Mutant(Random random, byte[] valid, int round)
    {
        switch (round % 6)
        {
            case 0:
                return RandomBytes(random, random.Next(0, 400));
            case 1:
                // The caller reuses the valid array in later rounds, so the bytes are flipped in a
                // copy.
                var flipped = (byte[])valid.Clone();
                for (var n = random.Next(1, 4); n > 0; n--)
                {
                    // The mask is never 0, so each XOR really changes the byte it hits.
                    flipped[random.Next(flipped.Length)] ^= (byte)random.Next(1, 256);
                }

                return flipped;
            case 2:
                return valid[..random.Next(valid.Length)];
            case 3:
                // Well-formed outer layer around random bytes: reaches the cipher.
                return [.. LayeredFile.Bom, .. Encoding.ASCII.GetBytes(Convert.ToBase64String(RandomBytes(random, 64 + (32 * random.Next(0, 6)))))];
            default:
                // Valid cipher layers around a damaged JSON text: reaches the JSON reader.
                var json = """{"Balance":5,"Bet":10,"Cards":"1,2,3","HeldCards":null,"Rounds":-4}""".ToCharArray();
                for (var n = random.Next(0, 3); n > 0; n--)
                {
                    // 19 is the length of this character set and has to change with it. The
                    // characters are mostly JSON syntax, which makes edits likely to break the
                    // structure; with no edits drawn, the text stays valid.
                    json[random.Next(json.Length)] = "{}[]\":,0-9.eE nul\\x"[random.Next(19)];
                }

                return LayeredFile.Build(new string(json), Password);
        }
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Cuts the decoded data and encodes it again, so the base64 layer stays well formed and the
    /// loss shows only further in. The 3 skipped bytes are the mark that is put back in front.
    /// </summary>
    private static byte[] Truncated(byte[] file, int bytes)
    {
        var data = Convert.FromBase64String(Encoding.ASCII.GetString(file[3..]));
        return [.. LayeredFile.Bom, .. Encoding.ASCII.GetBytes(Convert.ToBase64String(data[..^bytes]))];
    }

    private static byte[] Flipped(byte[] file)
    {
        var data = Convert.FromBase64String(Encoding.ASCII.GetString(file[3..]));
        data[^1] ^= 0x5A;
        return [.. LayeredFile.Bom, .. Encoding.ASCII.GetBytes(Convert.ToBase64String(data))];
    }

    /// <summary>
    /// Looks for the password and for a member name of the saved JSON, since either in a log line
    /// would mean that secret or decoded content had leaked.
    /// </summary>
    private void AssertLogHidesSecrets()
    {
        foreach (var line in _log)
        {
            Assert.DoesNotContain(Password, line, StringComparison.Ordinal);
            Assert.DoesNotContain("Balance", line, StringComparison.Ordinal);
        }
    }
}
