/*
 * Decides whether the promotion may open and links its screen to the base class. The base
 * Initialize must run first, because HandleInitialize creates the screen without which
 * TryOpenPopup returns false.
 */
using BravikWorld.Engine;
using BravikWorld.Device;
using BravikWorld.Shell;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The promotional popup over the parent centre: once per installation, to a parent who is not logged in, when the
/// account module is on and the parent centre is the game's own.
/// </summary>
public sealed class MyCenterMarketingPopup : KezMyCenterMarketingPopup
{
    public const string SHOW_POPUP_COUNT_KEY = "KezMyCenter_ShowPopupCount";
    public const int MAX_SHOW_COUNT = 1;
    public const string TemplateName = "MyCenterMarketingPopupUI";

    private MyCenterMarketingPopupUI? _marketingPopupUi;

    public override event Action? OnPopupHidden;

    public MyCenterMarketingPopupUI? PopupUI => _marketingPopupUi;

    protected override void HandleInitialize()
    {
        var copy = Resources.Load<Template>(TemplateName)?.Instantiate() ?? throw new InvalidOperationException("The marketing popup template " + TemplateName + " is missing.");
        _marketingPopupUi = copy.GetComponent<MyCenterMarketingPopupUI>() ?? throw new InvalidOperationException(TemplateName + " has no MyCenterMarketingPopupUI.");
        _marketingPopupUi.Initialize();
        // Removing before adding leaves a single subscription even if this runs twice.
        _marketingPopupUi.OnPopupClosedManually -= HandleOnPopupClosed;
        _marketingPopupUi.OnPopupClosedManually += HandleOnPopupClosed;
    }

    protected override bool TryOpenPopup()
    {
        var account = KezBaseAccountProxyManager.Instance;
        if (!account.IsAccountEnabled() || account.IsUserLoggedIn() || RemoteGameStateManager.Instance.UseNativeUI) return false;
        int count = Preferences.GetInt(SHOW_POPUP_COUNT_KEY, 0);
        // A missing key reads as 0 and passes; after one showing the stored 1 reaches
        // MAX_SHOW_COUNT and stops the popup.
        if (count >= MAX_SHOW_COUNT || !EngineObject.IsAlive(_marketingPopupUi)) return false;
        _marketingPopupUi!.Show();
        // Counted on opening, so quitting with the popup still up uses up the showing.
        Preferences.SetInt(SHOW_POPUP_COUNT_KEY, count + 1);
        Preferences.Save();
        return true;
    }

    public override void HidePopup()
    {
        // IsOnScreen stays true until the shrink ends and HandleOnPopupClosed raises
        // OnPopupHidden, which the base class answers by clearing it.
        if (IsOnScreen && EngineObject.IsAlive(_marketingPopupUi)) _marketingPopupUi!.Hide();
    }

    private void HandleOnPopupClosed() => OnPopupHidden?.Invoke();
}
