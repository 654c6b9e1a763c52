using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The game started with the parent centre and the account module against the loopback account backend: a parent
/// opens the parent centre through the gate and taps the account tile, then goes on through the account pages by taps.
/// </summary>
internal sealed class AccountCentreRig : IDisposable
{
    private ParentCentreRig? _centre;

    /// <param name="alwaysShowTile">The account section's switch that shows the tile also without a login type.</param>
    public AccountCentreRig(bool alwaysShowTile = false)
    {
        _alwaysShowTile = alwaysShowTile;
        Screens = new AccountScreens(start: false);
    }

    private readonly bool _alwaysShowTile;

    public AccountScreens Screens { get; }

    public AccountScope Scope => Screens.Scope;

    public AccountBackend Backend => Scope.Backend;

    public ParentCentreRig Centre => _centre ?? throw new InvalidOperationException("The game has not started.");

    public KezAccount Account => Scope.Account ?? throw new InvalidOperationException("The account module is not running.");

    public KezAccountFlow? Flow => Account.FlowManager.CurrentFlow;

    public IEnumerable<string> Lines => Scope.Lines;

    /// <summary>A parent signed in on an earlier run: the tokens and the account stay on disk for this one.</summary>
    public void SignedInBefore(bool phone, string id, params long[] kids)
    {
        var account = Scope.StartAccount();
        if (phone) AccountSignIn.Phone(Scope.Server, Scope.Engine, account, id, "Bearer " + id, kids);
        else AccountSignIn.Email(Scope.Server, Scope.Engine, account, id, "Bearer " + id, kids);
        Scope.End();
    }

    /// <summary>
    /// Starts the game as its start-up does (the framework's modules, the account module among them), lets the
    /// backend's account section arrive when given, and loads the parent centre with its entry button.
    /// </summary>
    public AccountCentreRig Start(string? accountSection)
    {
        _centre = new ParentCentreRig(data =>
        {
            data.AccountInformationData.Enabled = true;
            data.AccountInformationData.AlwaysShowAccountEnabled = _alwaysShowTile;
        }, Scope.State);
        Assert.True(StepUntil(() => KezAccount.IsInitialized), "the account module never started");
        Scope.StartAccount();
        // The module's texts load from disk well before the backend's answer comes over the network.
        Assert.True(StepUntil(static () => KezAccount.IsLocalizationLoaded), "the account texts never loaded");
        if (accountSection != null) KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(accountSection);
        if (accountSection != null) Assert.True(StepUntil(() => Flow is not KezAccountFlowUnified), "the start-up connection never ended");
        _centre.Load();
        return this;
    }

    /// <summary>The backend's account section naming a login type.</summary>
    public static string Section(LoginTypes loginType)
        => "{\"loginType\":" + (int)loginType + ",\"urlTermsOfService\":\"https://terms.example.test/tos\"}";

    /// <summary>The parent centre opened through the gate; its account tile, or nothing when it has none.</summary>
    public KezAccountMyCenterButton? OpenCentre()
    {
        Centre.OpenThroughGate();
        Assert.True(Centre.Centre.IsModuleOnScreen(), "the parent centre did not open");
        return Tile();
    }

    public KezAccountMyCenterButton? Tile() => TileObject()?.GetComponentInChildren<KezAccountMyCenterButton>();

    private Transform? TileObject()
        => Centre.UI.SecondaryRow!.ServiceObjects.SingleOrDefault(static s => s.ID == KezAccount.ClassName)?.ObjectTransform;

    /// <summary>A tap on the account tile, as a parent does it.</summary>
    public void TapTile()
    {
        var tile = TileObject() ?? throw new InvalidOperationException("The parent centre shows no account tile.");
        Centre.Tap(tile.GetComponent<Button>()!);
        Step(3);
    }

    /// <summary>The account page a parent sees: the showing page drawn last, or nothing when the account screens are off.</summary>
    public KezAccountUIPanel? Top()
    {
        var root = KezAccountUIManager.Instance;
        if (root == null || root.UICamera?.GameObject.ActiveInHierarchy != true) return null;
        return root.LoadedPanels.Where(static p => EngineObject.IsAlive(p) && p.IsShowing() && p.GameObject.ActiveInHierarchy)
            .Select(static (p, i) => (Page: p, Order: (p.panelCanvas?.SortingOrder ?? 0, i)))
            .OrderBy(static e => e.Order).Select(static e => e.Page).LastOrDefault();
    }

    /// <summary>Waits until the page on top is a T and returns it.</summary>
    public T OnTop<T>() where T : KezAccountUIPanel
    {
        Assert.True(StepUntil(() => Top() is T), "expected " + typeof(T).Name + " on top, saw " + (Top()?.GetType().Name ?? "no account page"));
        Step(2);
        return (T)Top()!;
    }

    /// <summary>Every text a parent can read on a page, in drawing order.</summary>
    public static List<string> Texts(Component page)
        => page.GetComponentsInChildren<UiText>().Where(static t => t.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Text))
            .Select(static t => t.Text).ToList();

    public void Tap(Component target) => Screens.Tap(target);

    /// <summary>Taps the field, types the text and ends editing with the return key.</summary>
    public void Enter(KezAccountUIInputFieldController controller, string text)
    {
        Tap(controller.InputFields[0]);
        InputSimulator.Type(text);
        Step();
        InputSimulator.PressKey(KeyCode.Return);
        Step();
        InputSimulator.ReleaseKey(KeyCode.Return);
        Step();
    }

    public void Step(int frames = 1) => Screens.Step(frames);

    public bool StepUntil(Func<bool> condition, double seconds = 20) => Scope.StepUntil(condition, seconds);

    /// <summary>No password, SMS code or token in any log line.</summary>
    public void AssertLogsHoldNo(params string[] secrets)
    {
        foreach (string secret in secrets)
            Assert.DoesNotContain(Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _centre?.Dispose();
        Screens.Dispose();
        KezParentsLockManager.ResetForTests();
    }
}
