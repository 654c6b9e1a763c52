using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>How to report illegal or harmful content: the reporting lines, in the template's texts.</summary>
public sealed class PrivacyServicesIllegalReportPopup : Behaviour
{
    [SerializeField] private Button? _closeButton = null;

    private int _hiddenByBackKeyFrame = -1;

    public bool IsShowing { get; private set; }

    public Button? CloseButton => _closeButton;

    /// <summary>True in the frame the back key closed the popup, so the page under it keeps that press to itself.</summary>
    public bool ClosedByBackKeyThisFrame => _hiddenByBackKeyFrame == Time.FrameCount;

    public void Initialize() => _closeButton?.OnClick.AddListener(Hide);

    public void Show()
    {
        IsShowing = true;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        IsShowing = false;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsShowing || !Input.BackPressed) return;
        _hiddenByBackKeyFrame = Time.FrameCount;
        Hide();
    }
}
