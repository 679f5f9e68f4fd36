/*
 * Grades log messages by severity, numbered upward from Debug (0) to Error (3).
 */
namespace Engine.Services;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
