namespace BravikWorld.Engine;

/// <summary>The system clipboard's text. A window backend hands it to the desktop; headless it stays in memory.</summary>
public static class Clipboard
{
    private static string _text = "";

    static Clipboard()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            _text = "";
            SystemWriter = null;
        };
    }

    /// <summary>Where a window backend puts copied text; none headless.</summary>
    internal static Action<string>? SystemWriter { get; set; }

    public static string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            SystemWriter?.Invoke(_text);
        }
    }
}
