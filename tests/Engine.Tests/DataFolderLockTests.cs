/*
 * Checks that a data folder has one holder at a time, and that the lock survives deletion, child
 * processes and foreign entries in its place. Each test instance gets its own folder under the
 * temp path, and Acquire makes every attempt on it with a log that feeds the shared list. A
 * refused attempt shows as null, and disposing the holder frees the folder.
 */
using System.Diagnostics;
using Engine.Services;

namespace Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dw-lock-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    private string LockFile => Path.Combine(_folder, DataFolderLock.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        using (var first = Acquire())
        {
            // Assert.True also fails on a null bool, so a refused lock is caught here as well.
            Assert.True(first?.Held);
            Assert.Null(Acquire());
        }

        using var again = Acquire();
        Assert.True(again?.Held);
        Assert.Empty(_log);
    }

    [SkippableFact]
    public void Deleting_the_lock_file_leaves_the_folder_held()
    {
        Skip.If(OperatingSystem.IsWindows(), "an open file cannot be deleted there");
        using var first = Acquire();
        // Unix removes only the name while the holder's file stays open. A lock resting on the
        // path alone would let the next attempt create a new file and succeed; the second attempt
        // shows that the first refusal left no such opening behind.
        File.Delete(LockFile);

        Assert.Null(Acquire());
        Assert.Null(Acquire());
    }

    [SkippableFact]
    public void A_program_started_by_the_holder_does_not_keep_the_folder_after_it_lets_go()
    {
        Skip.If(OperatingSystem.IsWindows(), "inherited handles are a Unix matter here");
        using var child = new Process();
        using (var held = Acquire())
        {
            Assert.True(held?.Held);
            // The child sleeps well past the end of the using block, so a lock handle it had
            // inherited would still be open when the folder is acquired again.
            child.StartInfo = new ProcessStartInfo("sleep", "30") { UseShellExecute = false };
            child.Start();
        }

        try
        {
            using var again = Acquire();
            Assert.True(again?.Held);
        }
        finally
        {
            // Disposing a Process only releases the handle to it, so the sleeper has to be ended
            // explicitly.
            child.Kill();
        }
    }

    [SkippableTheory]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("folder")]
    public void Anything_but_a_file_in_the_lock_file_s_place_is_moved_aside_unopened(string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and links are a Unix matter");
        Directory.CreateDirectory(_folder);
        // Target of the link case: its text would change if acquiring the lock wrote through the
        // link.
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "keep me");
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", LockFile))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link":
                File.CreateSymbolicLink(LockFile, victim);
                break;
            default:
                Directory.CreateDirectory(LockFile);
                break;
        }

        using var held = Acquire();

        Assert.True(held?.Held);
        Assert.Null(Acquire());
        Assert.Equal("keep me", File.ReadAllText(victim));
        // Exactly one entry may be set aside, so the refused second attempt must not have moved
        // the real lock file.
        Assert.Single(Directory.GetFileSystemEntries(_folder), p => p.Contains(".unreadable-", StringComparison.Ordinal));
    }

    private DataFolderLock? Acquire() => DataFolderLock.TryAcquire(_folder, new EngineLog { Sink = (_, line) => _log.Add(line) });
}
