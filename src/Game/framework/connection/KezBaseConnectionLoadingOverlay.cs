/*
 * Shows and closes the loading popup and measures how long the player could see it. Initialize
 * reads the setting and waits for the release start; only when that comes does the screen count as
 * visible. Closing then reports either the visible seconds or a "not seen" event. With the setting
 * off, showing and closing do nothing.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>The loading popup over the connection phase (when the connection screen is on), and how long it was seen.</summary>
public sealed class KezBaseConnectionLoadingOverlay
{
    public const string AccessPoint = "KezBaseConnectionLoadingOverlay";

    private bool _connectionScreenEnabled;
    private bool _isConnectionScreenVisible;
    private int _connectionScreenVisibleStartTime;

    public bool IsConnectionScreenVisible => _isConnectionScreenVisible;

    public void Initialize()
    {
        _connectionScreenEnabled = KezBaseDataFetcherUrl.RuntimeData().BaseInformationData.ShowConnectionScreen;
        if (_connectionScreenEnabled) KezBaseStarterProxyManager.Instance.OnReleaseStart += HandleOnReleaseStart;
    }

    public void ShowConnectionLoadingOverlay()
    {
        if (_connectionScreenEnabled) KezLoadingPopup.ShowPopup(AccessPoint, 0f);
    }

    public void CloseConnectionLoadingOverlay()
    {
        if (!_connectionScreenEnabled) return;
        KezLoadingPopup.ClosePopup(AccessPoint);
        // Needed when the release start has not come yet; otherwise a late one would mark a closed
        // screen as visible.
        KezBaseStarterProxyManager.Instance.OnReleaseStart -= HandleOnReleaseStart;
        if (!_isConnectionScreenVisible)
        {
            KezBaseConnectionAnalyticsLogger.LogConnectionScreenNotSeenEvent();
            return;
        }
        _isConnectionScreenVisible = false;
        int now = KezBaseConnectionTime.Instance?.ConnectionDuration ?? 0;
        // Both times are read from the same connection clock: visible at 3 and closed at 10
        // reports 7 seconds.
        KezBaseConnectionAnalyticsLogger.LogConnectionScreenVisibleDurationEvent(now - _connectionScreenVisibleStartTime);
    }

    private void HandleOnReleaseStart()
    {
        // One-shot: a second release start must not move the start time.
        KezBaseStarterProxyManager.Instance.OnReleaseStart -= HandleOnReleaseStart;
        _isConnectionScreenVisible = true;
        _connectionScreenVisibleStartTime = KezBaseConnectionTime.Instance?.ConnectionDuration ?? 0;
    }
}
