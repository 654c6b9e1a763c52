/*
 * Keeps the list of usable outside providers and the state of the current sign-in. Initialize
 * subscribes to the messenger and starts each known provider that the channel supports. After
 * that, messenger events set and clear the selected id and the latest login data, while callers
 * fetch a provider by id to run the sign-in itself.
 */
using BravikWorld.Platform.AccountKits;

namespace BravikWorld.Account;

/// <summary>
/// The outside account providers (Huawei, Xiaomi): which ones the build's channel supports, the one picked for the
/// current action and the latest sign-in data one returned.
/// </summary>
public sealed class KezAccountThirdPartyAccountServicesManager
{
    private const string ClassName = nameof(KezAccountThirdPartyAccountServicesManager);

    private readonly KezAccountEventMessenger _messenger;
    /// <summary>
    /// Both are constructed in every build, but a provider touches its SDK facade only from
    /// Initialize on, which runs just for supported ids.
    /// </summary>
    private readonly List<IThirdPartyAccountServiceProvider> _availableProviders = [new HuaweiAccountServiceProvider(), new XiaomiAccountServiceProvider()];
    private readonly List<string> _supportedIds = new();
    private readonly List<IThirdPartyAccountServiceProvider> _supportedProviders = new();

    public KezAccountThirdPartyAccountServicesManager(KezAccountEventMessenger messenger)
    {
        _messenger = messenger;
    }

    /// <summary>The provider ids the build's channel supports; the channel SDKs are native, so none on the desktop.</summary>
    internal static Func<IReadOnlyList<string>> SupportedIdsSource { get; set; } = static () => ChannelAccountKits.SupportedProviderIds;

    public string SelectedThirdPartyAccountServiceId { get; set; } = "";

    public ThirdPartyAccountServiceLoginData LatestLoginData { get; set; } = new();

    /// <summary>
    /// A blank id means that no provider is picked.
    /// </summary>
    public bool HasSelectedThirdPartyAccountServiceForAction => !string.IsNullOrWhiteSpace(SelectedThirdPartyAccountServiceId);

    /// <summary>
    /// A copy, so callers can change the list without affecting the manager.
    /// </summary>
    public List<string> SupportedServiceProviderIds => new(_supportedIds);

    /// <summary>
    /// Meant to run once per manager, because the messenger handlers are added on each call and,
    /// being lambdas, are not removed again.
    /// </summary>
    public void Initialize()
    {
        _messenger.OnThirdPartyAccountServiceSelectedForAction += id => SelectedThirdPartyAccountServiceId = id;
        _messenger.OnThirdPartyAccountLoginSuccessful += (id, data) => LatestLoginData = new ThirdPartyAccountServiceLoginData { ProviderId = id, ProviderLoginData = data };
        // The selection ends with the provider's flow, but the login data stays until the whole
        // login or sign-up flow is complete, so later steps can still read it.
        _messenger.OnThirdPartyAccountServiceFlowCompleted += () => SelectedThirdPartyAccountServiceId = "";
        _messenger.OnLoginOrSignupFlowCompleted += () => LatestLoginData = new ThirdPartyAccountServiceLoginData();
        _supportedIds.Clear();
        // The source is asked only here; replacing it afterwards does not change this manager.
        _supportedIds.AddRange(SupportedIdsSource());
        foreach (string id in _supportedIds)
        {
            var provider = _availableProviders.FirstOrDefault(p => p.ProviderId == id);
            // An id without a matching provider is not started, though it still appears in
            // SupportedServiceProviderIds.
            if (provider == null) continue;
            KezAccountLogger.Log(ClassName, "Enabling third party login provider: " + id);
            provider.Initialize();
            _supportedProviders.Add(provider);
        }
    }

    /// <summary>
    /// Null when the id is not supported or its provider is not a T; asking for
    /// XiaomiAccountServiceProvider with "Huawei" gives null.
    /// </summary>
    public T? GetSupportedAccountServiceProvider<T>(string id) where T : class, IThirdPartyAccountServiceProvider
        => _supportedProviders.FirstOrDefault(p => p.ProviderId == id) as T;

    public void LogOut(IEnumerable<string> providerIds)
    {
        // The stored login data is dropped even if no given id matches; ids without a supported
        // provider are then skipped.
        LatestLoginData = new ThirdPartyAccountServiceLoginData();
        foreach (string id in providerIds)
            _supportedProviders.FirstOrDefault(p => p.ProviderId == id)?.LogOut();
    }

    internal static void ResetForTests() => SupportedIdsSource = static () => ChannelAccountKits.SupportedProviderIds;
}
