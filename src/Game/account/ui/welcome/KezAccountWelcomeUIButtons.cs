/*
 * Finds and initializes the two button groups and the skip button, then shows the group that fits
 * the login type. Initialize must come before ConfigureButtonsBaseOnLoginType, which does nothing
 * while the group it needs is null. The skip button and the Escape key both end in
 * OnBtnSkipClicked, the key by way of OnPanelAndroidBackButtonTapped and HandleBackKey.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The standard welcome buttons: an e-mail group, a phone group and a skip button that the back key also presses.</summary>
public sealed class KezAccountWelcomeUIButtons : Behaviour
{
    [SerializeField] private KezAccountButton? _btnSkip;
    private Action? _onPanelAndroidBackButtonTapped;

    public event Action? OnPanelAndroidBackButtonTapped
    {
        add => _onPanelAndroidBackButtonTapped += value;
        remove => _onPanelAndroidBackButtonTapped -= value;
    }

    public event Action? OnBtnSkipClicked;

    public KezAccountButton? SkipButton => _btnSkip;

    public KezAccountUIPanelWelcomeMobileButtonGroup? MobileButtonGroup { get; private set; }

    public KezAccountUIPanelWelcomeEmailButtonGroup? EmailButtonGroup { get; private set; }

    public void Initialize(Color32 btnSkipDefaultColor, Color32 btnSkipPressedColor)
    {
        // Removing first keeps HandleBackKey subscribed once, so a repeated Initialize does not
        // make one key press skip twice.
        _onPanelAndroidBackButtonTapped -= HandleBackKey;
        _onPanelAndroidBackButtonTapped += HandleBackKey;
        MobileButtonGroup = GetComponentInChildren<KezAccountUIPanelWelcomeMobileButtonGroup>(includeInactive: true);
        MobileButtonGroup?.Initialize();
        EmailButtonGroup = GetComponentInChildren<KezAccountUIPanelWelcomeEmailButtonGroup>(includeInactive: true);
        EmailButtonGroup?.Initialize();
        SetupSkipButton(btnSkipDefaultColor, btnSkipPressedColor);
    }

    public void ConfigureButtonsBaseOnLoginType(LoginTypes loginType, IReadOnlyList<string> providerIds)
    {
        // Both groups start hidden, so just the chosen one appears; a login type other than Email
        // uses the phone group.
        if (loginType == LoginTypes.Email) EmailButtonGroup?.Enable(providerIds);
        else MobileButtonGroup?.Enable(providerIds);
    }

    /// <summary>Whether the account section asks that the account cannot be skipped.</summary>
    internal static bool IsNonSkippableFlowEnabled => KezBase.Instance?.RuntimeCoreData.AccountInformationData.NonSkippableFlowEnabled == true;

    protected override void Update()
    {
        // Acts when the key is released, and not while the parents lock is showing.
        if (!Input.GetKeyUp(KeyCode.Escape) || FrameworkUI.KezParentsLockManager.IsActiveAndVisible) return;
        _onPanelAndroidBackButtonTapped?.Invoke();
    }

    private void SetupSkipButton(Color32 defaultColor, Color32 pressedColor)
    {
        if (_btnSkip == null) return;
        // Read at setup, so a later change of the setting has no effect until Initialize runs
        // again; with no KezBase instance the flow counts as skippable.
        if (IsNonSkippableFlowEnabled) _btnSkip.GameObject.SetActive(false);
        else
        {
            _btnSkip.GameObject.SetActive(true);
            _btnSkip.AddOnClickListener(SkipClicked);
            _btnSkip.Initialize();
        }
        foreach (var effect in _btnSkip.Effects) effect.UpdateColors(ToColor(defaultColor), ToColor(pressedColor));
    }

    /// <summary>
    /// Scales bytes to the range 0 to 1: 255 gives 1 and 51 gives 0.2.
    /// </summary>
    private static Color ToColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private void SkipClicked() => OnBtnSkipClicked?.Invoke();

    private void HandleBackKey()
    {
        // An open popup or loading screen keeps the back key from skipping the page beneath it.
        var root = KezAccountUIManager.Instance;
        if (root != null && root.IsLoadedPanel<KezAccountUIGenericPopup>()) return;
        if (FrameworkUI.KezLoadingPopup.IsShowing || FrameworkUI.KezGenericPopupManager.IsShowing) return;
        OnBtnSkipClicked?.Invoke();
    }
}
