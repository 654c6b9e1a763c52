/*
 * Fades one wall piece in and out and switches its node on or off for the cell's wall controller.
 * Initialize finds the renderer and makes it transparent; before that, Fade does nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>One wall piece of a cell, standing for one or more of its sides; invisible until faded in.</summary>
public sealed class SwipeMazeBorder : Behaviour
{
    private const float _fadeDuration = 0.3f;

    [SerializeField] private GridDirections _directions;

    private SvgRenderer? _renderer;
    private Tween? _fadeTween;

    public GridDirections Direction { get => _directions; set => _directions = value; }

    public bool IsInitialized { get; private set; }

    public SvgRenderer? Renderer => _renderer;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _renderer = GetComponent<SvgRenderer>();
        if (_renderer != null) _renderer.Color = new Color(1f, 1f, 1f, 0f);
    }

    public void Fade(bool fadeIn)
    {
        if (_renderer == null) return;
        // Without this a running fade would go on changing the alpha against the new one.
        _fadeTween?.Kill();
        _fadeTween = _renderer.TweenFade(fadeIn ? 1f : 0f, _fadeDuration);
    }

    public void Toggle(bool on) => GameObject.SetActive(on);

    protected override void OnDestroy() => _fadeTween?.Kill();
}
