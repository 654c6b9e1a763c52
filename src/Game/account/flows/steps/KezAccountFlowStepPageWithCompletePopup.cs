namespace BravikWorld.Account;

/// <summary>
/// A step with one page and the completion popup its success opens: the page opens when the step starts, and the
/// step's end closes and destroys both. The subclass wires the page's own events and decides what a reply does.
/// </summary>
public abstract class KezAccountFlowStepPageWithCompletePopup<TPage> : KezAccountFlowStep where TPage : KezAccountUIPanel
{
    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelCompletePopup? _uiPanelCompletePopup;

    /// <summary>The step's page while the step runs; none once it has ended.</summary>
    protected TPage? Page { get; private set; }

    /// <summary>The sender of the step's log lines and the owner of its loading popup.</summary>
    protected abstract string StepName { get; }

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountUIManager = account.UIManager;
        Page = _accountUIManager.GetPanel<TPage>();
        _uiPanelCompletePopup = _accountUIManager.GetPanel<KezAccountUIPanelCompletePopup>();
        var page = Page;
        if (page == null)
        {
            KezAccountLogger.LogError(StepName, typeof(TPage).Name + " could not be loaded.");
            return;
        }
        Subscribe(page);
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked += HandleCompletePopupClicked;
        page.Open();
    }

    public override void Stop()
    {
        var page = Page;
        if (page != null)
        {
            Unsubscribe(page);
            KezAccountStepPages.CloseAndDestroy(page);
        }
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked -= HandleCompletePopupClicked;
        KezAccountStepPages.Destroy(_uiPanelCompletePopup);
        Page = null;
        _uiPanelCompletePopup = null;
    }

    protected abstract void Subscribe(TPage page);

    protected abstract void Unsubscribe(TPage page);

    /// <summary>The completion popup's button.</summary>
    protected abstract void HandleCompletePopupClicked();

    /// <summary>Closes the page and opens the completion popup; false when there is no popup to open.</summary>
    protected bool ShowCompletePopup(string message, KezAccountUIPanelCompletePopupIconType icon)
    {
        Page?.Close();
        return KezAccountStepPages.ShowCompletePopup(_uiPanelCompletePopup, message, icon);
    }

    /// <summary>Closes the page and reports the status.</summary>
    protected void Complete(int status)
    {
        Page?.Close();
        RaiseOnComplete(status);
    }
}
