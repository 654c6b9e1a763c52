using BravikWorld.ParentCentre;

namespace BravikWorld.NativeShell;

/// <summary>The About page as the native shell's parent centre opens it: no button of its own, its cache under its own key.</summary>
public sealed class NativeAboutUsSubService
{
    public const string CacheKey = "NativeAboutUsSubService";

    private readonly KezMyCenterAboutUsSubService _service = new(CacheKey, native: true);

    public string ServiceName => _service.ServiceName;

    public bool IsShowing => _service.IsShowing;

    public AboutUsOverlay? Overlay => _service.Overlay;

    public void Launch() => _service.Launch();

    public void ApplyBackendData(KezMyCenterAboutData data) => _service.ApplyBackendData(data);

    public void HandleOnAboutButtonPressed() => _service.HandleOnAboutButtonPressed();
}
