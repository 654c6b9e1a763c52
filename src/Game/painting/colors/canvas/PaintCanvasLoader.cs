using System.Collections;
using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Core.Content;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Loads colouring pictures by name, makes and initialises them and hands each the shared drawer and finish effect.</summary>
public sealed class PaintCanvasLoader : Behaviour, IInitializable
{
    [SerializeField] private PaintProperties? _paintProperties;
    [SerializeField] private Drawer? _paintingDrawer;
    [SerializeField] private Texture2D? _initialStampTexture;
    [SerializeField] private DrawFinishedEffect? _drawDrawFinishedEffect;
    [SerializeField] private DrawingType _drawingType = DrawingType.DrawOver;

    private GameObject? _pending;

    public bool IsInitialized { get; private set; }
    public Drawer? PaintingDrawer => _paintingDrawer;
    public PaintProperties? PaintProperties => _paintProperties;

    public void Initialize()
    {
        if (IsInitialized) return;
        var properties = _paintProperties ?? throw new InvalidOperationException(GameObject.Name + " has no paint properties.");
        var drawer = _paintingDrawer ?? throw new InvalidOperationException(GameObject.Name + " has no drawer.");
        if (_initialStampTexture != null) properties.Initialize(_initialStampTexture);
        else properties.Initialize();
        properties.DrawingType = _drawingType;
        drawer.CameraToUse = Camera.Main;
        drawer.PaintProperties = properties;
        drawer.Initialize();
        IsInitialized = true;
    }

    public void SetStampTexture(Texture2D stamp) => _paintProperties?.SetUpStamp(stamp);

    /// <summary>Frames a picture's build waits at most for its regions' rasters before capturing them itself.</summary>
    public const int MaxRasterFrames = 30;

    /// <summary>A frame sets up further regions of a picture while it has spent less than this on them.</summary>
    private const double RegionsMillisecondsPerFrame = 6;

    /// <summary>
    /// The picture's template loaded over frames (its parts read on workers); a frame later its copy made, its regions'
    /// pictures rasterised on workers, then its regions captured and set up a few a frame, and last the picture set
    /// up, so no one frame holds them all.
    /// </summary>
    public IEnumerator LoadCanvas(Transform aTransform, string canvasName, Action<ICanvas?> onLoadCanvas)
    {
        DiscardPending();
        yield return Resources.LoadTemplateInParts(canvasName);
        Template? loaded = null;
        var loading = AssetLoader.Load<Template>(canvasName, template => loaded = template);
        if (loading != null) yield return loading;
        yield return null;
        if (loaded == null)
        {
            onLoadCanvas(null);
            yield break;
        }
        var root = _pending = loaded.Instantiate(aTransform);
        var regions = root.GetComponentsInChildren<SubCanvas>();
        foreach (var region in regions) region.StartCaptureRaster();
        for (int frame = 0; frame < MaxRasterFrames; frame++)
        {
            yield return null;
            if (SvgPicture.TakeFinishedRasters()) break;
        }
        long frameStart = Stopwatch.GetTimestamp();
        foreach (var region in regions)
        {
            if (!EngineObject.IsAlive(region)) continue;
            region.Initialize();
            if (Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds < RegionsMillisecondsPerFrame) continue;
            yield return null;
            frameStart = Stopwatch.GetTimestamp();
        }
        _pending = null;
        onLoadCanvas(EngineObject.IsAlive(root) ? InitialCanvas(root) : null);
    }

    /// <summary>Destroys the copy of a picture whose load was stopped before it was handed over.</summary>
    public void DiscardPending()
    {
        if (EngineObject.IsAlive(_pending)) Destroy(_pending!);
        _pending = null;
    }

    public ICanvas? InstanceAndInitialCanvas(Template template, Transform aTransform) => InitialCanvas(template.Instantiate(aTransform));

    private ICanvas? InitialCanvas(GameObject root)
    {
        if (root.GetComponent<IInitializable>() is not { } initializable) return null;
        initializable.Initialize();
        var canvas = initializable as ICanvas
            ?? throw new InvalidCastException(root.Name + " is not a colouring picture.");
        if (_paintingDrawer != null) canvas.SetPaintingDrawer(_paintingDrawer);
        canvas.SetDrawFinishedEffect(_drawDrawFinishedEffect);
        return canvas;
    }

    public static void Unload(ICanvas? canvas)
    {
        if (canvas is Component { IsDestroyed: false } component) Destroy(component.GameObject);
        Resources.UnloadUnusedAssets();
    }
}
