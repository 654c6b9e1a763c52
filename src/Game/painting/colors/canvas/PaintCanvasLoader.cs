using System.Collections;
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

    /// <summary>
    /// The picture's template loaded over frames (its parts read on workers), then a frame later its copy made and
    /// set up, so no one frame holds them all.
    /// </summary>
    public IEnumerator LoadCanvas(Transform aTransform, string canvasName, Action<ICanvas?> onLoadCanvas)
    {
        yield return Resources.LoadTemplateInParts(canvasName);
        Template? loaded = null;
        var loading = AssetLoader.Load<Template>(canvasName, template => loaded = template);
        if (loading != null) yield return loading;
        yield return null;
        onLoadCanvas(loaded == null ? null : InstanceAndInitialCanvas(loaded, aTransform));
    }

    public ICanvas? InstanceAndInitialCanvas(Template template, Transform aTransform)
    {
        var root = template.Instantiate(aTransform);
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
