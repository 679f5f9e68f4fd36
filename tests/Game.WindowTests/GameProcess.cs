using System.Diagnostics;
using System.Text;

namespace DeucesWild.WindowTests;

/// <summary>
/// The game, or a script driving it, as a process of its own with its output gathered as it comes.
/// Every wait is bounded: a hang fails the test instead of holding the run.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    private readonly Process _process = new();
    private readonly StringBuilder _output = new();
    private readonly Stopwatch _age = Stopwatch.StartNew();
    private int _openStreams = 2;

    private GameProcess(string? workingDirectory, string file, IEnumerable<string> args)
    {
        _process.StartInfo = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = workingDirectory ?? string.Empty };
        foreach (var arg in args)
        {
            _process.StartInfo.ArgumentList.Add(arg);
        }

        _process.OutputDataReceived += (_, e) => Gather(e.Data);
        _process.ErrorDataReceived += (_, e) => Gather(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>All it wrote so far, its error output included.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    private TimeSpan Left => Bound - _age.Elapsed;

    public static GameProcess Start(string file, params string[] args) => new(null, file, args);

    /// <summary>Runs the command to its end: its exit code and output, or -1 where it hung.</summary>
    public static (int ExitCode, string Output) Run(string file, params string[] args) => RunIn(null, file, args);

    /// <summary>The same, started in <paramref name="workingDirectory"/> (null: this process's own).</summary>
    public static (int ExitCode, string Output) RunIn(string? workingDirectory, string file, params string[] args)
    {
        using var process = new GameProcess(workingDirectory, file, args);
        return process.WaitForExit();
    }

    /// <summary>Waits until a line with this text was written; false when the process ended or hung without one.</summary>
    public bool WaitForLine(string text)
    {
        lock (_output)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                if (_openStreams == 0 || Left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_output, Left);
            }

            return true;
        }
    }

    /// <summary>Asks the process to quit, as a session's end does (SIGTERM), and waits for it.</summary>
    public (int ExitCode, string Output) Stop()
    {
        if (!_process.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }

        return WaitForExit();
    }

    public (int ExitCode, string Output) WaitForExit()
    {
        if (!_process.WaitForExit(Left))
        {
            _process.Kill(entireProcessTree: true);
            return (-1, "timed out:\n" + Output);
        }

        // The bounded wait may return before the last output is read; this one waits for it.
        _process.WaitForExit();
        return (_process.ExitCode, Output);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }

    private void Gather(string? line)
    {
        lock (_output)
        {
            if (line is null)
            {
                _openStreams--;
            }
            else
            {
                _output.AppendLine(line);
            }

            Monitor.PulseAll(_output);
        }
    }
}
