using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The consent check at start. Until the consent popup exists, stored consent answers Accepted and anything else
/// NoNeeded, which is what the check gives when no popup is required.
/// </summary>
public sealed class KezBaseLegalAgreementManager
{
    public const string StatusOfPrivacyPolicyKey = "StatusOfPrivacyPolicyKey";

    private static KezBaseLegalAgreementManager? _instance;

    public static KezBaseLegalAgreementManager Instance => _instance ??= new KezBaseLegalAgreementManager();

    public bool IsInitialized { get; private set; }

    /// <summary>The stored consent status is Decline.</summary>
    public bool HasDeclinedAgreement => Preferences.GetInt(StatusOfPrivacyPolicyKey) == (int)KezBaseLegalAgreementStatus.Decline;

    public void Initialize() => IsInitialized = true;

    public void HandleLegalCheck(Action<KezBaseLegalAgreementStatus> statusCallback)
    {
        bool accepted = Preferences.GetInt(StatusOfPrivacyPolicyKey) == (int)KezBaseLegalAgreementStatus.Accepted;
        statusCallback(accepted ? KezBaseLegalAgreementStatus.Accepted : KezBaseLegalAgreementStatus.NoNeeded);
    }

    internal static void ResetForTests() => _instance = null;
}
