using BenchmarkDotNet.Attributes;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Bench;

/// <summary>The steps of writing one saved file, to see where a save request spends its time.</summary>
[MedianColumn]
public class SaveStepBenchmarks
{
    private readonly SaltedKey _key = SaltedKey.Create(SaveFixture.Password);
    private readonly byte[] _json = System.Text.Encoding.UTF8.GetBytes(new string('7', 420));
    private readonly byte[] _file = new byte[900];
    private readonly MistakeLogModel _fullLog = MistakeLogBenchmarks.FullLog();
    private readonly byte[] _logPlaintext = new byte[120_000];
    private string _folder = string.Empty;

    [GlobalSetup]
    public void Setup() => _folder = Directory.CreateTempSubdirectory("dw-bench-").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public byte[] DeriveKey() => SaveCipher.DeriveKey(SaveFixture.Password, _key.Salt);

    [Benchmark]
    public byte[] EncodeWithReadyKey() => SaveFileFormat.Encode(_json, _key);

    /// <summary>The full mistake log's part of a costly draw's save before any disk work: serialised and sealed.</summary>
    [Benchmark]
    public byte[] SealFullMistakeLog() => SaveFileFormat.Encode(SavedModel.Of(MistakeLogModel.Identifier, _fullLog).Json.Span, _key);

    /// <summary>The cipher alone over as many bytes as the full log's file encrypts.</summary>
    [Benchmark]
    public byte[] EncryptFullMistakeLog() => SaveCipher.Encrypt(_logPlaintext, _key);

    [Benchmark]
    public void AtomicWrite() => AtomicFile.WriteAllBytes(Path.Combine(_folder, "PlayerData"), _file);

    /// <summary>The game and its statistics as one change: two new files, the journal, the renames.</summary>
    [Benchmark]
    public void AtomicPairWrite() => AtomicFileSet.WriteAll(_folder, [("PlayerData", _file), ("PlayerStats", _file)]);
}
