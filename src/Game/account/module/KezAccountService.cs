using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The account tile of the parent centre: added once per enable cycle, and only once the backend named a login type.</summary>
public sealed class KezAccountService : IServiceImplementer
{
    public const string ClassName = "KezAccountService";
    public const string AccountButtonTemplatePath = "MyCenterMenuItem/KezAccountButtonContent";
    public const string AccessPoint = "KezMyCenter";

    private bool _accountServiceLoaded;
    private bool _canLoadAccountService;

    public KezAccountService()
    {
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Subscribe(HandleCanEnable);
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(HandleDisabled);
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Subscribe(HandleScreenGranted);
    }

    public event Action? OnModuleScreenGranted;

    public string ServiceName => KezAccount.ClassName;

    public int ServiceOrder => 30;

    public bool IsLoaded => _accountServiceLoaded;

    public string GetModuleKey() => KezAccount.ClassName;

    public void TryLoadAccountService()
    {
        var account = KezAccount.Instance;
        bool alwaysShow = KezBase.Instance?.RuntimeCoreData.AccountInformationData.AlwaysShowAccountEnabled == true;
        if ((account == null || account.DataManager.AccountFlowType == LoginTypes.None) && !alwaysShow)
        {
            KezAccountLogger.Log(ClassName, "No Account Flow For My Center Button");
            return;
        }
        if (_accountServiceLoaded || !_canLoadAccountService) return;
        KezAccountLogger.Log(ClassName, ServiceName + " Loading Account Service");
        _accountServiceLoaded = true;
        var tile = Resources.Exists<Template>(AccountButtonTemplatePath)
            ? Resources.Load<Template>(AccountButtonTemplatePath)?.Instantiate().GetComponent<RectTransform>()
            : null;
        tile?.GetComponent<KezAccountMyCenterButton>()?.Initialize();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, tile, HandleTileTapped);
    }

    public static void HandleTileTapped() => KezAccount.OpenAccountModule(AccessPoint, false, false, false, false, false, false);

    private void HandleCanEnable()
    {
        _canLoadAccountService = true;
        TryLoadAccountService();
    }

    private void HandleDisabled()
    {
        _canLoadAccountService = false;
        KezAccountLogger.Log(ClassName, ServiceName + " Account Service Unloaded");
        _accountServiceLoaded = false;
    }

    private void HandleScreenGranted(string moduleKey)
    {
        if (moduleKey != KezAccount.ClassName) return;
        KezAccountLogger.Log(ClassName, ServiceName + " OnModuleScreenGrantedEvent");
        OnModuleScreenGranted?.Invoke();
    }
}
