namespace BravikWorld.Platform.AccountKits;

/// <summary>
/// Desktop stand-in for the channel stores' account kits (Huawei, Xiaomi). Their SDKs are native Android plug-ins,
/// so the desktop offers none: no provider id is supported and a sign-in is never available.
/// </summary>
public static class ChannelAccountKits
{
    public static IReadOnlyList<string> SupportedProviderIds => [];

    public static bool IsAvailable(string providerId) => false;
}
