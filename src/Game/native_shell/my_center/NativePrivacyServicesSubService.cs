using BravikWorld.ParentCentre;

namespace BravikWorld.NativeShell;

/// <summary>The privacy-services page as the native shell's parent centre opens it, with its own opened and closed events.</summary>
public sealed class NativePrivacyServicesSubService
{
    public const string LogTag = "NativePrivacyServicesSubService";

    private readonly KezMyCenterPrivacyServicesSubService _service = new(native: true, LogTag);

    /// <summary>The name its opened and closed events carry.</summary>
    public string ServiceName => _service.EventName;

    public bool IsShowing => _service.IsShowing;

    public KezMyCenterPrivacyServicesOverlay? Overlay => _service.Overlay;

    public KezMyCenterPrivacyServicesData PrivacyServicesData => _service.PrivacyServicesData;

    public void Launch() => _service.Launch();

    public void ApplyBackendData(KezMyCenterPrivacyServicesData data) => _service.ApplyBackendData(data);

    public void HandleOnPrivacyServicesButtonPressed() => _service.HandleOnPrivacyServicesButtonPressed();
}
