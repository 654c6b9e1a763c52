/*
 * Shows and hides the tip bubble and paints its picture. Initialize must run before SetData,
 * because the stored state decides whether SetData may tint the renderer. The resting scale and
 * position are taken in Awake and again in Initialize, and SetState goes back to them whenever the
 * tip is shown or hidden.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The character's tip bubble: the colour or shape of the treasure to reach.</summary>
public sealed class TreasureHuntTipsItem : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private GameObject? _colorRoot;
    [SerializeField] private Color _shapeColor = Color.White;
    [SerializeField] private HuntLibraryState _libraryState;
    private Vector3 _originalScale = Vector3.One;
    private Vector3 _originalPosition;

    public SvgRenderer? Renderer => _renderer;

    public GameObject? ColorRoot => _colorRoot;

    public HuntLibraryState LibraryState => _libraryState;

    // A tip the map never sets up (the tutorial's) keeps the place its template gives it.
    protected override void Awake() => CacheRest();

    private void CacheRest()
    {
        _originalScale = Transform.LocalScale;
        _originalPosition = Transform.LocalPosition;
    }

    public void Initialize(HuntLibraryState state)
    {
        // Read again here, so a scale or place changed since Awake becomes the new rest.
        CacheRest();
        _libraryState = state;
        if (state == HuntLibraryState.Shape)
        {
            _colorRoot?.SetActive(false);
            if (_renderer != null) _renderer.Color = _shapeColor;
        }
        else
        {
            _colorRoot?.SetActive(true);
        }
    }

    public void SetData(SvgPicture? picture, Color color)
    {
        if (_renderer == null) return;
        // In the shape state the given colour is ignored, and the tint set in Initialize stays.
        if (_libraryState == HuntLibraryState.Color) _renderer.Color = color;
        _renderer.Picture = picture;
    }

    public void SetState(bool active)
    {
        Transform.LocalScale = _originalScale;
        Transform.LocalPosition = _originalPosition;
        GameObject.SetActive(active);
    }
}
