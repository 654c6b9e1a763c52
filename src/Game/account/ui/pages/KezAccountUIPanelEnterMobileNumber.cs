/*
 * Collects a dial code and a mobile number and raises events for the page's buttons and agreement
 * links. Initialize wires the controls once; opening attaches the number controller and judges its
 * present content, and closing detaches it. In between, each OnEndEdit from the controller runs
 * ValidateInput again, which sets whether continue can be pressed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Asks for a dial code and a mobile number under the agreement text; continue is offered once the number is whole.</summary>
public sealed class KezAccountUIPanelEnterMobileNumber : KezAccountUIPanel
{
    /// <summary>
    /// The double quotes are part of the id: the value is five characters long, and HandleLink
    /// compares it exactly.
    /// </summary>
    public const string TOSTextID = "\"tos\"";
    public const string PrivacyPolicyTextID = "\"pp\"";

    [SerializeField] internal KezAccountButton? btnClose;
    [SerializeField] internal KezAccountButton? btnContinue;
    [SerializeField] internal UIClickableText? btnAgreement;
    [SerializeField] internal KezAccountUIInputFieldControllerMobileNumber? inputFieldControllerMobileNumber;

    public event Action? OnBtnCloseClicked;

    public event Action<string, string>? OnBtnContinueClicked;

    public event Action? OnBtnTermsOfServiceClicked;

    public event Action? OnBtnPrivacyPolicyClicked;

    public KezAccountButton? CloseButton => btnClose;

    public KezAccountButton? ContinueButton => btnContinue;

    public UIClickableText? AgreementText => btnAgreement;

    public KezAccountUIInputFieldControllerMobileNumber? MobileNumberController => inputFieldControllerMobileNumber;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        KezAccountPageWidgets.FitOneLayoutUpright(this);
        base.Initialize();
        btnClose?.AddOnClickListener(HandleClose);
        btnContinue?.AddOnClickListener(HandleContinue);
        OnPanelAndroidBackButtonTapped += HandleClose;
        inputFieldControllerMobileNumber?.Initialize(panelCanvas);
        if (btnAgreement != null) btnAgreement.OnLinkClicked += HandleLink;
    }

    protected override void HandleOnPanelOpened()
    {
        if (inputFieldControllerMobileNumber != null)
        {
            inputFieldControllerMobileNumber.RegisterCallbacks();
            inputFieldControllerMobileNumber.OnEndEdit += ValidateInput;
        }
        // Outside the null check above, so the agreement text is re-enabled even without a number
        // controller.
        btnAgreement?.ReEnable();
        // Judged at opening too, so continue matches the number already in the field before any
        // edit ends.
        ValidateInput();
    }

    protected override void HandleOnPanelClosed()
    {
        if (inputFieldControllerMobileNumber == null) return;
        inputFieldControllerMobileNumber.Dispose();
        // Removes the handler added on opening, so that reopening does not leave ValidateInput
        // subscribed twice.
        inputFieldControllerMobileNumber.OnEndEdit -= ValidateInput;
    }

    private void ValidateInput() => btnContinue?.ToggleInteractable(inputFieldControllerMobileNumber?.IsMobileNumberInputValid == true);

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    private void HandleContinue()
        => OnBtnContinueClicked?.Invoke(inputFieldControllerMobileNumber?.DialCode ?? "", inputFieldControllerMobileNumber?.MobileNumber ?? "");

    private void HandleLink(string id)
    {
        // An id that matches neither constant raises no event; a bare tos without the quotes would
        // be ignored.
        if (id == TOSTextID) OnBtnTermsOfServiceClicked?.Invoke();
        else if (id == PrivacyPolicyTextID) OnBtnPrivacyPolicyClicked?.Invoke();
    }
}
