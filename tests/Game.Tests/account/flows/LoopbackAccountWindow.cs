using System.Collections.Concurrent;
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.Credentials;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Tools.AccountBackend;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The App in a 1280x720 window on a fresh data folder for which the loopback account backend tool was started, as a
/// tester starts it: no hook on the game's connections, only the setting the tool wrote. Pages are reached by taps
/// and typing in the window; the tool's console lines (the SMS codes) are kept for the test to read, as a tester does.
/// </summary>
internal sealed class LoopbackAccountWindow
{
    private readonly RaylibBackend _window;

    private LoopbackAccountWindow(EngineHost host, RaylibBackend window, AccountBackendServer backend, ConcurrentQueue<string> console)
    {
        Host = host;
        _window = window;
        Run = VideoMenuRun.InWindow(host, window);
        Backend = backend;
        Console = console;
    }

    public EngineHost Host { get; }

    public VideoMenuRun Run { get; }

    public AccountBackendServer Backend { get; }

    public ConcurrentQueue<string> Console { get; }

    /// <summary>What the game logged while the test walked.</summary>
    public BravikWorld.Testing.RecordingLog Log { get; } = new();

    /// <summary>The SMS codes read off the console so far.</summary>
    public List<string> CodesRead { get; } = new();

    public static void Play(AccountRegion region, Action<LoopbackAccountWindow> body)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var console = new ConcurrentQueue<string>();
        using var backend = AccountBackendServer.Start(region, console.Enqueue);
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-loopback-account-window-").FullName);
        backend.WriteSetting(data);
        DesktopCredentialStore.Override = () => new EncryptedFileCredentialStore(Path.Combine(data, EncryptedFileCredentialStore.FolderName));
        try
        {
            FrameworkTestState.Reset();
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions
            {
                DataDirectory = data,
                TargetFrameRate = 0,
                WindowWidth = 1280,
                WindowHeight = 720,
                SceneName = "Menu",
            }, window, out _)!;
            var session = new LoopbackAccountWindow(host, window, backend, console);
            var previousLog = EngineLog.Handler;
            EngineLog.Handler = session.Log;
            session.Run.WaitForMenu();
            try { body(session); }
            finally { EngineLog.Handler = previousLog; }
        }
        finally
        {
            DesktopCredentialStore.Override = null;
            KezParentsLockManager.ResetForTests();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Frames until the condition holds, for at most a minute of wall time (the backend answers on its own threads).</summary>
    public bool Until(Func<bool> condition, double seconds = 60)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>The account section came from the loopback backend and the module's start-up connection ended.</summary>
    public void AwaitAccountModule(LoginTypes expected)
    {
        Assert.True(Until(() => KezAccount.IsInitialized && KezAccount.IsLocalizationLoaded && KezAccount.Instance!.DataManager.AccountFlowType == expected),
            "the loopback backend's account section never arrived: " + KezAccount.Instance?.DataManager.AccountFlowType);
        Assert.True(Until(static () => KezAccount.Instance?.FlowManager.CurrentFlow is not (null or KezAccountFlowUnified)), "the start-up connection never ended");
    }

    /// <summary>The account page on top: the showing page drawn last.</summary>
    public static KezAccountUIPanel? Top()
    {
        var root = KezAccountUIManager.Instance;
        if (root == null || root.UICamera?.GameObject.ActiveInHierarchy != true) return null;
        return root.LoadedPanels.Where(static p => EngineObject.IsAlive(p) && p.IsShowing() && p.GameObject.ActiveInHierarchy)
            .Select(static (p, i) => (Page: p, Order: (p.panelCanvas?.SortingOrder ?? 0, i)))
            .OrderBy(static e => e.Order).Select(static e => e.Page).LastOrDefault();
    }

    public T OnTop<T>() where T : KezAccountUIPanel
    {
        Assert.True(Until(() => Top() is T), "expected " + typeof(T).Name + " on top, saw " + (Top()?.GetType().Name ?? "no account page"));
        Host.Step(20);
        return (T)Top()!;
    }

    public void Tap(Component target) => Run.Tap(target);

    /// <summary>Taps the field, types the text and ends editing with the return key.</summary>
    public void Enter(KezAccountUIInputFieldController controller, string text) => Type(controller.InputFields[0], text);

    /// <summary>Taps the field, erases as many characters with the backspace key, types the text and presses return.</summary>
    public void Type(Component field, string text, int erase = 0)
    {
        Tap(field);
        for (int i = 0; i < erase; i++) Press(KeyCode.Backspace);
        InputSimulator.Type(text);
        Host.Step(2);
        Press(KeyCode.Return);
    }

    private void Press(KeyCode key)
    {
        _window.SimulatedKeys.Add(key);
        Host.Step(2);
        _window.SimulatedKeys.Remove(key);
        Host.Step(2);
    }

    /// <summary>The code the backend printed for the number, as a tester reads it off the tool's console.</summary>
    public string SmsCodeFor(string number)
    {
        string prefix = "SMS code for " + number + " ";
        Assert.True(Until(() => Console.Any(l => l.StartsWith(prefix, StringComparison.Ordinal))), "the backend printed no code for " + number);
        string code = Console.Last(l => l.StartsWith(prefix, StringComparison.Ordinal))[^6..];
        CodesRead.Add(code);
        return code;
    }

    public static List<string> Texts(Component page)
        => page.GetComponentsInChildren<UiText>().Where(static t => t.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Text))
            .Select(static t => t.Text).ToList();
}
