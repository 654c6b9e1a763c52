/*
 * Gives a drawer its brush in one call to Initialize: the paint properties are made ready, take
 * the drawing type, and are handed to the drawer before the drawer itself starts. Both serialized
 * references must be set, or Initialize throws. Later calls do nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Prepares a drawer with its brush for a painting scene that is not a colouring picture.</summary>
public sealed class PaintColliderLoader : Behaviour, IInitializable
{
    [SerializeField] private PaintProperties? _paintProperties;
    [SerializeField] private PaintingDrawer? _paintingDrawer;
    [SerializeField] private Texture2D? _initialStampTexture;
    [SerializeField] private DrawingType _drawingType = DrawingType.DrawOver;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        var properties = _paintProperties ?? throw new InvalidOperationException(GameObject.Name + " has no paint properties.");
        var drawer = _paintingDrawer ?? throw new InvalidOperationException(GameObject.Name + " has no drawer.");
        if (_initialStampTexture != null) properties.Initialize(_initialStampTexture);
        else properties.Initialize();
        properties.DrawingType = _drawingType;
        drawer.PaintProperties = properties;
        drawer.Initialize();
        // Only a Drawer takes a camera here; another kind of PaintingDrawer is left as it is.
        if (drawer is Drawer colouring) colouring.CameraToUse = Camera.Main;
        // Set last, so a call that threw on the way can be repeated.
        IsInitialized = true;
    }
}
