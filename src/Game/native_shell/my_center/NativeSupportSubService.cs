using BravikWorld.ParentCentre;

namespace BravikWorld.NativeShell;

/// <summary>The customer-service page as the native shell's parent centre opens it; the caller hears when it closes.</summary>
public sealed class NativeSupportSubService
{
    public const string CacheKey = "NativeSupportSubService";

    private readonly KezMyCenterSupportSubService _service = new(CacheKey, native: true);

    public string ServiceName => _service.ServiceName;

    /// <summary>Never set: the page is opened outside the game's parent centre.</summary>
    public bool IsShowing => false;

    public KezMyCenterSupportData SupportData => _service.SupportData;

    public void Launch() => _service.Launch();

    public void ApplyBackendData(KezMyCenterSupportData data) => _service.ApplyBackendData(data);

    public void OpenSupport(Action? onClosed) => _service.OpenSupport(onClosed);
}
