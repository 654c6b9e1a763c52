using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// The engine's log. Every entry goes to <see cref="Handler"/> and to the two notifications: the threaded one
/// at once on the writing thread, the main-thread one on the main thread (queued when written elsewhere).
/// </summary>
public static class EngineLog
{
    private static ILogHandler _handler = new ConsoleLogHandler();

    public static ILogHandler Handler
    {
        get => _handler;
        set => _handler = value ?? new ConsoleLogHandler();
    }

    /// <summary>
    /// Hides credentials in a line; every output (the console writer, the game's log file and consoles) passes its
    /// lines through it, so all of them leave with the same cleaned text. The game sets it when its request layer starts.
    /// </summary>
    public static Func<string, string>? Masking { get; set; }

    /// <summary>The text as it may leave the game: masked when a masking is set; a failing masking hides the whole text.</summary>
    public static string Mask(string text)
    {
        var masking = Masking;
        if (masking == null || text.Length == 0) return text;
        try { return masking(text); }
        catch (Exception) { return "***"; }
    }

    /// <summary>(text, stack trace, kind) on the main thread only.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>(text, stack trace, kind) on whichever thread wrote the entry.</summary>
    public static event Action<string, string, LogType>? MessageReceivedThreaded;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string message, EngineObject? context = null) => Write(LogType.Log, message, context);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(string message, EngineObject? context = null) => Write(LogType.Warning, message, context);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string message, EngineObject? context = null) => Write(LogType.Error, message, context);

    /// <summary>An error whose text says all there is to it (a server that could not be reached): no stack trace is taken.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void ErrorMessage(string message, EngineObject? context = null) => Write(LogType.Error, message, context, withTrace: false);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(bool condition, string message, EngineObject? context = null)
    {
        if (!condition) Write(LogType.Assert, message, context);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Format(LogType type, string format, params object?[] args)
        => Write(type, string.Format(CultureInfo.InvariantCulture, format, args), null);

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        try { _handler.LogException(exception, context); }
        catch { /* a failing sink must not take the game down */ }
        Notify(exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? "", LogType.Exception);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Write(LogType type, string message, EngineObject? context, bool withTrace = true)
    {
        try { _handler.Log(type, context, message); }
        catch { /* as above */ }
        if (MessageReceivedThreaded == null && MessageReceived == null) return;
        // The trace is costly (a walk of the stack and its text): it is taken only when a listener will receive it.
        // It skips this method and the public one that called it, neither of which may be inlined for that.
        bool wantsTrace = withTrace && (type is LogType.Error or LogType.Assert or LogType.Warning);
        Notify(message, wantsTrace ? new StackTrace(2, false).ToString() : "", type);
    }

    private static void Notify(string message, string stackTrace, LogType type)
    {
        SafeInvoke(MessageReceivedThreaded, message, stackTrace, type);
        var mainThread = MessageReceived;
        if (mainThread == null) return;
        if (EngineRuntime.IsMainThread) SafeInvoke(mainThread, message, stackTrace, type);
        else PostToMainThread(message, stackTrace, type);
    }

    // Apart from Notify, so the closure is made only for a line written off the main thread.
    private static void PostToMainThread(string message, string stackTrace, LogType type)
        => EngineRuntime.Loop.Post(() => SafeInvoke(MessageReceived, message, stackTrace, type));

    private static void SafeInvoke(Action<string, string, LogType>? handlers, string message, string stackTrace, LogType type)
    {
        if (handlers == null) return;
        // Walked without an array of its listeners, so a line logged makes none.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A listener that logs from inside its own callback must not recurse forever.
            if (_depth > 2) return;
            _depth++;
            try { handler(message, stackTrace, type); }
            catch { /* listeners must not break logging */ }
            finally { _depth--; }
        }
    }

    [ThreadStatic] private static int _depth;

    internal static void ResetForTests()
    {
        MessageReceived = null;
        MessageReceivedThreaded = null;
    }
}
