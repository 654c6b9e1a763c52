using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The account module as the framework's module manager runs it: it creates the facade and reports the module's stages.</summary>
public sealed class KezAccountProxy : IKezBaseModuleProxy
{
    public const string ClassName = "KezAccountProxy";

    private bool _isInitialized;
    private bool _isInBackground;
    private bool _isLaunched;
    private KezAccountService? _accountService;

    public void Initialize()
    {
        if (_isInitialized) return;
        _accountService = new KezAccountService();
        _accountService.OnModuleScreenGranted += () => _isInBackground = false;
        KezAccount.OnAccountModuleInitialized += HandleAccountModuleInitialized;
        KezAccount.StartModule();
        _isInitialized = true;
    }

    public void Launch()
    {
        _accountService?.TryLoadAccountService();
        if (KezAccount.Instance?.IsFlowOnline == true && !_isLaunched && IsUserLoggedIn()) KezAccountWelcomeBackToast.Instance.TryShowToast();
        _isLaunched = true;
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(KezAccount.ClassName);
    }

    public void Dispose()
    {
    }

    public string GetModuleKey() => KezAccount.ClassName;

    public bool IsModuleOnScreen() => KezAccount.IsOnScreen;

    public bool IsModuleInTheBackground() => _isInBackground;

    public bool TryMoveModuleToScreen()
    {
        _isInBackground = false;
        return true;
    }

    public bool TryMoveModuleToBackground()
    {
        _isInBackground = true;
        return true;
    }

    internal KezAccountService? Service => _accountService;

    private void HandleAccountModuleInitialized()
    {
        KezAccount.OnAccountModuleInitialized -= HandleAccountModuleInitialized;
        var account = KezAccount.Instance;
        if (account != null) account.OnConnectedOnline += HandleConnectedOnline;
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(KezAccount.ClassName);
    }

    private void HandleConnectedOnline()
    {
        if (_isLaunched && IsUserLoggedIn()) KezAccountWelcomeBackToast.Instance.TryShowToast();
        _accountService?.TryLoadAccountService();
    }

    private static bool IsUserLoggedIn() => KezAccount.Instance?.AccountManager.IsUserLoggedIn == true;
}
