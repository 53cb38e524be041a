using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// ALSA's library writes its own complaints ("cannot find card '0'" and half a dozen more) straight to the terminal when
/// the sound output probes a machine without a sound card. The game already falls back to silence with one line in
/// its log, so those lines only alarm the player: route them into the log instead.
/// </summary>
public static unsafe partial class AlsaMessages
{
    private static ILog? _log;
    private static int _reported;

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    /// <summary>Sends ALSA's messages to <paramref name="log"/> (the first few) instead of the terminal. Harmless where ALSA is absent.</summary>
    public static void RouteTo(ILog log)
    {
        if (!OperatingSystem.IsLinux()) return;
        _log = log;
        try { SetHandler(&OnMessage); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler is variadic; the fixed arguments come first, so a handler that reads only those is safe.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(byte* file, int line, byte* function, int err, byte* format)
    {
        // The message is a printf format whose arguments we cannot read; its name and the error are enough for a report.
        if (Interlocked.Increment(ref _reported) > 3) return;
        string where = Marshal.PtrToStringUTF8((nint)function) ?? "?";
        string what = Marshal.PtrToStringUTF8((nint)format) ?? "";
        _log?.Write($"Sound system (ALSA) in {where}: {WithoutArguments(what)} (error {err}).");
    }

    /// <summary>A printf format with each conversion it cannot fill shown as "…" ("cannot find card '…'").</summary>
    public static string WithoutArguments(string format) =>
        Conversion().Replace(format, m => m.Value == "%%" ? "%" : "…").Trim();

    [System.Text.RegularExpressions.GeneratedRegex(@"%%|%[-+ #0']*(\*|\d+)?(\.(\*|\d+))?(hh|h|ll|l|L|q|j|z|t)?[diouxXeEfFgGaAcsp]")]
    private static partial System.Text.RegularExpressions.Regex Conversion();
}
