using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Sends what raylib and ALSA print into the developer log, so a terminal shows only what matters.</summary>
internal static unsafe class NativeChatter
{
    private const int LINE_BYTES = 1024;

    /// <summary>Routes raylib's lines into the log (its errors as errors) and quiets ALSA's "cannot find card" lines.</summary>
    public static void Quiet()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnRaylibLine);
        QuietAlsa();
    }

    private static void QuietAlsa()
    {
        try
        {
            AlsaSetErrorHandler(&OnAlsaLine);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA library: nothing to quiet.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[LINE_BYTES];
        FormatLine(buffer, LINE_BYTES, format, arguments);
        var text = "raylib: " + Marshal.PtrToStringUTF8((nint)buffer);
        if (level >= (int)TraceLogLevel.Error)
        {
            Pellowick.Engine.Debug.LogError(text);
        }
        else
        {
            Pellowick.Engine.Debug.Log(text);
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all it needs to be told nothing is printed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [DllImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static extern int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int AlsaSetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
