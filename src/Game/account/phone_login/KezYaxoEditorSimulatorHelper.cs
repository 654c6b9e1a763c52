using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The editor's simulated SIM card: its state in the preference store and the fake masked number.</summary>
public static class KezYaxoEditorSimulatorHelper
{
    public const string SimCardStatusKey = "SimCardStatus";

    /// <summary>The carrier privacy page the fake number names; a setting of the simulator.</summary>
    public static string FakePrivacyUrl { get; set; } = "https://www.example.com/carrier-privacy";

    private static string? _maskInfoJson;

    public static bool HasValidSimCard => Preferences.HasKey(SimCardStatusKey) && Preferences.GetInt(SimCardStatusKey) != 0;

    public static string MaskInfoJson => _maskInfoJson ??= JsonRecords.ToJson(new KezYaxoMaskPhoneInfo
    {
        Number = "18888888888",
        OperatorId = "",
        PrivacyName = "中国移动政策",
        PrivacyUrl = FakePrivacyUrl,
    });

    public static void ToggleValidSimCardStatus(bool isValid) => Preferences.SetInt(SimCardStatusKey, isValid ? 1 : 0);
}
