using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>Sends the window library's own messages (warnings and errors only) to standard error.</summary>
internal static unsafe class NativeLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Format(format, args);
        var name = (TraceLogLevel)level switch
        {
            TraceLogLevel.Fatal => "Fatal",
            TraceLogLevel.Error => "Error",
            TraceLogLevel.Warning => "Warning",
            _ => "Info",
        };
        if (_opening is { } opening)
        {
            opening.Heard(name, message);
            return;
        }

        Console.Error.WriteLine($"[{name}] window: {message}");
    }

    /// <summary>While set, the library's messages go to the window being opened, which may need to stop the process.</summary>
    private static WindowOpening? _opening;

    /// <summary>Hands the library's messages to <paramref name="opening"/> until the result is disposed.</summary>
    public static IDisposable Watch(WindowOpening opening)
    {
        _opening = opening;
        return new Unwatch();
    }

    private sealed class Unwatch : IDisposable
    {
        public void Dispose() => _opening = null;
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        const int size = 2048;
        var buffer = stackalloc byte[size];
        try
        {
            var written = OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, args) : UnixFormat(buffer, size, format, args);
            if (written >= 0)
            {
                return Marshal.PtrToStringUTF8((nint)buffer) ?? string.Empty;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }

        // Without the C library's formatter the message keeps its placeholders; better than nothing.
        return Marshal.PtrToStringUTF8((nint)format) ?? string.Empty;
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "_vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
