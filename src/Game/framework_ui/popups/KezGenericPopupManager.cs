using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The generic popup service: one popup on screen at a time, the others queued in order. A popup closes once,
/// by a button, the close button or the back key, and its close callback runs then; a popup removed with
/// <see cref="ClosePopup"/> closes without its callback.
/// </summary>
public static class KezGenericPopupManager
{
    public const string LogTag = "<color=cyan>KezGenericPopupManager</color>";

    private static readonly PerEngineState<State> _state = new();

    /// <summary>The popup on screen, or none.</summary>
    public static KezGenericPopupConfiguration? CurrentPopup => _state.Value.Current?.Configuration;

    /// <summary>The popups waiting, in the order they will show.</summary>
    public static IReadOnlyList<KezGenericPopupConfiguration> QueuedPopups => _state.Value.Queue.Select(static e => e.Configuration).ToList();

    /// <summary>Shows the popup, or queues it behind the one on screen; the close callback takes no argument.</summary>
    public static long ShowPopup(KezGenericPopupConfiguration configuration, Action? onClose, Action? onShow = null, Action<string>? onLinkTapped = null)
        => Show(configuration, _ => onClose?.Invoke(), onShow, onLinkTapped);

    /// <summary>As above; the close callback gets true when the right-hand button closed the popup.</summary>
    public static long ShowPopup(KezGenericPopupConfiguration configuration, Action<bool>? onClose, Action? onShow, Action<string>? onLinkTapped)
        => Show(configuration, reason => onClose?.Invoke(reason == KezGenericPopupCloseReason.RightButton), onShow, onLinkTapped);

    /// <summary>Removes the popup without its close callback: from the screen (the next queued one follows) or from the queue.</summary>
    public static void ClosePopup(long popupId)
    {
        var state = _state.Value;
        if (state.Current?.Configuration.PopupID == popupId)
        {
            state.Current = null;
            ShowNext(state);
            return;
        }
        state.Queue.RemoveAll(e => e.Configuration.PopupID == popupId);
    }

    /// <summary>Closes the popup on screen as a user would; nothing when none is shown.</summary>
    public static bool CloseCurrent(KezGenericPopupCloseReason reason)
    {
        var state = _state.Value;
        var entry = state.Current;
        if (entry == null) return false;
        if (reason == KezGenericPopupCloseReason.LeftButton && !entry.Configuration.HasLeftButton) return false;
        state.Current = null;
        try { entry.OnClose(reason); }
        catch (Exception e) { KezLogger.LogException(e); }
        // The callback may have shown a popup of its own; it is then on screen already.
        if (state.Current == null) ShowNext(state);
        return true;
    }

    /// <summary>A link in the message of the popup on screen was tapped; the popup stays open.</summary>
    public static void TapLink(string linkId)
    {
        var entry = _state.Value.Current;
        if (entry == null) return;
        try { entry.OnLinkTapped?.Invoke(linkId); }
        catch (Exception e) { KezLogger.LogException(e); }
    }

    private static long Show(KezGenericPopupConfiguration configuration, Action<KezGenericPopupCloseReason> onClose, Action? onShow, Action<string>? onLinkTapped)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var state = _state.Value;
        state.Queue.Add(new Entry(configuration, onClose, onShow, onLinkTapped));
        if (state.Current == null) ShowNext(state);
        return configuration.PopupID;
    }

    private static void ShowNext(State state)
    {
        if (state.Queue.Count == 0)
        {
            KezGenericPopupView.Present(null);
            return;
        }
        var entry = state.Queue[0];
        state.Queue.RemoveAt(0);
        state.Current = entry;
        KezLogger.Log(LogTag, "Showing popup " + entry.Configuration.PopupID + ": " + entry.Configuration.Message);
        KezGenericPopupView.Present(entry.Configuration);
        try { entry.OnShow?.Invoke(); }
        catch (Exception e) { KezLogger.LogException(e); }
    }

    private sealed record Entry(KezGenericPopupConfiguration Configuration, Action<KezGenericPopupCloseReason> OnClose, Action? OnShow, Action<string>? OnLinkTapped);

    private sealed class State
    {
        public readonly List<Entry> Queue = new();
        public Entry? Current;
    }
}
