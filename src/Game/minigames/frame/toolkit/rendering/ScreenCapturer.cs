/*
 * Takes pictures of what cameras see, on request by capturer name or for all at once. Enabled
 * capturers keep themselves in a list held per engine state; the static Capture and CaptureAll
 * look there and call CaptureNow. That method renders the camera into a temporary target, copies
 * the pixels into a new texture and puts the camera's settings back, raising one event before and
 * one after.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>Renders its camera, limited to chosen layers, into a new picture on demand.</summary>
public class ScreenCapturer : Behaviour
{
    private static readonly PerEngineState<List<ScreenCapturer>> _enabled = new();

    [SerializeField] private string _capturerName = "No Name";
    /// <summary>
    /// -1 has all bits set, so by default no layer is left out.
    /// </summary>
    [SerializeField] private int _cullingMask = -1;
    [SerializeField] private UiEvent _willCapture = new();
    [SerializeField] private UiEvent _didCapture = new();
    private Camera? _camera;

    private static List<ScreenCapturer> Captures => _enabled.Value;

    public UiEvent WillCapture => _willCapture;

    public UiEvent DidCapture => _didCapture;

    /// <summary>The picture of the first enabled capturer of that name; null without one.</summary>
    public static Texture2D? Capture(string name) => Captures.FirstOrDefault(c => c._capturerName == name)?.CaptureNow();

    /// <summary>
    /// Works on a copy of the list, because handlers of the capture events may enable or disable
    /// capturers; capturers without a camera give null and are filtered out.
    /// </summary>
    public static List<Texture2D> CaptureAll() => Captures.ToArray().Select(c => c.CaptureNow()).OfType<Texture2D>().ToList();

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable() => Captures.Add(this);

    protected override void OnDisable() => Captures.Remove(this);

    private Texture2D? CaptureNow()
    {
        if (_camera == null) return null;
        _willCapture.Invoke();
        int mask = _camera.CullingMask;
        _camera.CullingMask = _cullingMask;
        // At least 1 by 1, so a camera reporting a size of zero still gets a texture with a pixel
        // in it.
        int width = Math.Max(1, _camera.PixelWidth), height = Math.Max(1, _camera.PixelHeight);
        var texture = RenderTexture.GetTemporary(width, height, 24, RenderTextureFormat.ARGB32);
        var previousTarget = _camera.TargetTexture;
        _camera.TargetTexture = texture;
        _camera.Render();
        _camera.TargetTexture = previousTarget;
        _camera.CullingMask = mask;

        var previousActive = RenderTexture.Active;
        // ReadPixels copies from the active render target, so the temporary one has to be active
        // until the pixels are read.
        RenderTexture.Active = texture;
        var picture = new Texture2D(width, height, TextureFormat.ARGB32, false);
        picture.ReadPixels(new Rect(0, 0, width, height), 0, 0);
        picture.Apply();
        RenderTexture.Active = previousActive;
        RenderTexture.ReleaseTemporary(texture);
        _didCapture.Invoke();
        return picture;
    }
}
