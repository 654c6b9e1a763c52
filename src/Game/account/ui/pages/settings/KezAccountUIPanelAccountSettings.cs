/*
 * Shows a card for each kid profile and turns button taps into events, leaving what follows to the
 * subscribers. Initialize must run first, since it fetches the layout that the other methods write
 * to; without a layout they change nothing on the page. CreateProfileCards then builds the cards
 * and fills the dictionary keyed by kid id, SetSelectedProfile picks the highlighted card from it,
 * and CenterSelectedProfile moves that card to the start of the list. Rebuilding the cards drops
 * the selection, so it has to be set again afterwards.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>The account's home page: one card per kid, the masked account identifier, close, logout, edit account and add profile.</summary>
public sealed class KezAccountUIPanelAccountSettings : KezAccountUIPanel
{
    public const string ClassName = "KezAccountUIPanelAccountSettings";
    /// <summary>
    /// Sibling index that the selected card moves to; with 1, a single child of the scroll content
    /// stays ahead of it.
    /// </summary>
    public static int SelectedProfileIndex = 1;

    private KezAccountUIPanelAccountSettingsOrientationComponent? _layout;
    private Dictionary<long, KezAccountUIPanelAccountSettingsProfileCard> _profileCards = new();
    private KezAccountUIPanelAccountSettingsProfileCard? _selectedCard;

    public event Action? OnBtnCloseClicked;

    public event Action<long>? OnBtnProfileEditClicked;

    public event Action<long>? OnProfileSelected;

    public event Action? OnBtnLogoutClicked;

    public event Action? OnBtnEditAccountClicked;

    public event Action? OnBtnAddProfileClicked;

    public KezAccountUIPanelAccountSettingsOrientationComponent? Layout => _layout;

    public IReadOnlyDictionary<long, KezAccountUIPanelAccountSettingsProfileCard> ProfileCards => _profileCards;

    public KezAccountUIPanelAccountSettingsProfileCard? SelectedCard => _selectedCard;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelAccountSettingsOrientationComponent;
        _layout?.BtnClose?.OnClick.AddListener(CloseClicked);
        _layout?.BtnEditAccount?.OnClick.AddListener(() => OnBtnEditAccountClicked?.Invoke());
        _layout?.BtnAddProfile?.OnClick.AddListener(() => OnBtnAddProfileClicked?.Invoke());
        OnPanelAndroidBackButtonTapped += CloseClicked;
        _profileCards = new Dictionary<long, KezAccountUIPanelAccountSettingsProfileCard>();
        var logout = _layout?.BtnLogout;
        if (logout == null) return;
        // On this platform logout is hidden and gets no listener, so the button cannot raise
        // OnBtnLogoutClicked there.
        if (KezBaseRuntimePlatformHelper.GetTargetPlatform() is KezPad)
        {
            logout.GameObject.SetActive(false);
            return;
        }
        logout.OnClick.AddListener(() => OnBtnLogoutClicked?.Invoke());
        logout.GameObject.SetActive(true);
    }

    public void EnableGlobalAccountButtons() => _layout?.BtnEditAccount?.GameObject.SetActive(true);

    public void ToggleAddProfileButton(bool shown) => _layout?.BtnAddProfile?.GameObject.SetActive(shown);

    /// <summary>
    /// The login type plays no part here: the text goes through the same masking for each kind of
    /// account.
    /// </summary>
    public void SetAccountRegisteredInfoText(LoginTypes loginType, string accountInfo)
        => _layout?.AccoutInfoGroup?.SetInfoText(KezAccountUIUtils.MaskAccountInfo(accountInfo));

    /// <summary>
    /// Both arguments are ignored; the two groups are hidden whatever the login type.
    /// </summary>
    public void SetAccountFlowTypeAndInfo(LoginTypes loginType, string info)
    {
        _layout?.EmailInfoGroup?.GameObject.SetActive(false);
        _layout?.PhoneNumberInfoGroup?.GameObject.SetActive(false);
        KezAccountLogger.Log(ClassName, "Don't show  Email and phone number InfoGroup now!");
    }

    public void CreateProfileCards(IReadOnlyList<KidProfileData> profiles)
    {
        // Old cards go before the layout is checked, so a missing template or scroll content
        // leaves the page with no cards instead of outdated ones.
        foreach (var card in _profileCards.Values)
            if (IsAlive(card)) Destroy(card.GameObject);
        _profileCards.Clear();
        _selectedCard = null;
        var layout = _layout;
        var content = layout?.ProfilesScrollRect?.Content;
        if (layout?.ProfileCardTemplate == null || content == null) return;
        foreach (var profile in profiles)
        {
            var card = Instantiate(layout.ProfileCardTemplate.GameObject, content).GetComponent<KezAccountUIPanelAccountSettingsProfileCard>()!;
            card.GameObject.SetActive(true);
            // The new card is appended last and is already counted, so ChildCount - 2 puts it just
            // before the child that was last until now. With two fixed children, the first card
            // makes 3 and gets index 1, the next makes 4 and gets index 2: the profiles keep their
            // order and the last fixed child stays at the end.
            card.Transform.SetSiblingIndex(content.ChildCount - 2);
            card.Initialize();
            card.SetDetails(profile.id, profile.name, profile.age, profile.gender);
            long id = profile.id;
            card.OnProfileSelectedForEditing += _ => OnBtnProfileEditClicked?.Invoke(id);
            card.OnProfileClicked += _ => OnProfileSelected?.Invoke(id);
            // If an id occurs twice, the later card takes the entry and is the one that
            // SetSelectedProfile finds.
            _profileCards[id] = card;
        }
        var fitter = layout.ScrollRectContentSizeFitter;
        if (fitter != null)
        {
            // One profile or none gives PreferredSize, two or more give MinSize. Only the axis of
            // the current orientation is set: horizontal in landscape, vertical otherwise.
            var fit = profiles.Count < 2 ? FitMode.PreferredSize : FitMode.MinSize;
            if (KezBaseOrientationController.Instance.IsLandscape) fitter.HorizontalFit = fit;
            else fitter.VerticalFit = fit;
        }
        layout.ProfilesScrollRect!.MovementType = MovementType.Elastic;
        // Lays the content out at once, after the cards and the fit mode are settled, instead of
        // waiting for the next layout pass.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public void SetSelectedProfile(long kidId)
    {
        // The previous card is reset before the lookup, so an unknown id ends with no card
        // selected and no highlight left behind.
        _selectedCard?.ShowDefaultVisuals();
        _selectedCard = _profileCards.TryGetValue(kidId, out var card) ? card : null;
        _selectedCard?.ShowSelectedVisuals();
    }

    public void CenterSelectedProfile()
    {
        var scroll = _layout?.ProfilesScrollRect;
        if (scroll == null) return;
        // Both scroll bars return to the start of the list, which is 0 horizontally and 1
        // vertically, because the selected card is placed near that end.
        if (scroll.HorizontalScrollbar != null) scroll.HorizontalScrollbar.Value = 0f;
        if (scroll.VerticalScrollbar != null) scroll.VerticalScrollbar.Value = 1f;
        if (scroll.Content != null && scroll.Content.ChildCount > 0 && _selectedCard != null)
            _selectedCard.Transform.SetSiblingIndex(SelectedProfileIndex);
    }

    private void CloseClicked() => OnBtnCloseClicked?.Invoke();
}
