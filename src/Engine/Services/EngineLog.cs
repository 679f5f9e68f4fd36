namespace Engine.Services;

/// <summary>The engine log: one sink, standard error unless replaced (tests collect the lines).</summary>
public sealed class EngineLog
{
    public Action<LogLevel, string> Sink { get; set; } = (level, line) => Console.Error.WriteLine($"[{level}] {line}");

    public void Debug(string line) => Sink(LogLevel.Debug, line);

    public void Info(string line) => Sink(LogLevel.Info, line);

    public void Warning(string line) => Sink(LogLevel.Warning, line);

    public void Error(string line) => Sink(LogLevel.Error, line);
}
