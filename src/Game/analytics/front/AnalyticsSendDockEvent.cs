/*
 * Listens for the house's show and hide menu messages from Awake until OnDestroy. Each show adds 1
 * to the Dock_Opened count in the next-session store and starts the dock's stopwatch; the hide
 * that follows stops and removes it. The flag tells whether such a show is still open.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>Counts how often the house's game menu (the dock) opens; the count is reported at the next start.</summary>
public sealed class AnalyticsSendDockEvent : Behaviour
{
    private bool _isShowGameMenu;

    public bool IsShowGameMenu => _isShowGameMenu;

    protected override void Awake()
    {
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_ShowGameMenu, OnShowGameMenu, MessageReceiverID.UNLINKED);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_HideGameMenu, OnHideGameMenu, MessageReceiverID.UNLINKED);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, OnShowGameMenu, MessageReceiverID.UNLINKED);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, OnHideGameMenu, MessageReceiverID.UNLINKED);
    }

    private void OnShowGameMenu()
    {
        AnalHelper.AccumulteToLogLater(AnalEvent.Dock_Opened, AnalParam.Count, CumulativeDataType.DataForNextSession, 1);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Dock_Opened, GenericAnalyticsParam.Time);
        _isShowGameMenu = true;
    }

    private void OnHideGameMenu()
    {
        // A hide with no show before it must not reach the stopwatch, because stopping one that
        // does not exist logs an error.
        if (_isShowGameMenu) AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Dock_Opened, GenericAnalyticsParam.Time);
        _isShowGameMenu = false;
    }
}
