namespace BravikWorld.FrameworkUI;

/// <summary>The privacy URL service. Until the consent pages exist it only tracks whether it is set up.</summary>
public static class KezPrivacyPolicy
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize() => IsInitialized = true;

    public static void Dispose() => IsInitialized = false;
}
