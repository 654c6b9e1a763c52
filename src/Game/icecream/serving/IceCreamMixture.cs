/*
 * Paints a surface from a flavour config and a pattern config and rolls it by moving two scroll
 * repeats by the same step. The two Apply methods set the pictures, pass colours to the updaters
 * and remember their configs, so a flavour without a pattern can show its FakePattern.
 * ResetPatternScrollRepeatSize has to run before RandomPeekPattern, which draws within the limits
 * stored there. CloneFromAnother repeats both layers and their scroll positions from another
 * mixture.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The look of an ice-cream surface (a ball or a bucket): a flavour picture, a grid of pattern tiles over it and an
/// optional front picture, clipped by a stencil mask, with two wrapping offsets that make the surface roll.
/// </summary>
public sealed class IceCreamMixture : Behaviour
{
    private const int GridColumns = 3;

    public SvgRenderer? _baseLayerRenderer;
    public SvgRenderer?[] _patternRenderers = Array.Empty<SvgRenderer?>();
    public SvgRenderer? _frontRenderer;
    public SVGMaskByStencil? _maskSystem;
    public ScrollRepeatTransform? _baseLayerScrollRepeat;
    public ScrollRepeatTransform? _patternScrollRepeat;
    /// <summary>
    /// Tiles across and down, used only for the limits of the random offset; LayOutGrid goes by
    /// GridColumns, so the two have to agree.
    /// </summary>
    public Vector2 _patternMatrixCounts = new(3f, 3f);
    public ColorUpdater? _baseColorUpdater;
    public ColorUpdater? _baseParticleColorUpdater;
    public ColorUpdater? _patternColorUpdater;
    public ColorUpdater? _particleColorUpdater;

    /// <summary>
    /// Zero until ResetPatternScrollRepeatSize runs, and until then RandomPeekPattern draws only a
    /// zero offset.
    /// </summary>
    private Vector2 _patternLimitPosition;

    public IceCreamBaseLayerConfig? BaseLayerConfig { get; private set; }

    public IceCreamPatternConfig? PatternConfig { get; private set; }

    /// <summary>Half the range of the random pattern offset.</summary>
    public Vector2 PatternLimitPosition => _patternLimitPosition;

    protected override void Awake()
    {
        // A starting size of 1 by 1; the pattern's is replaced once its tiles have been measured.
        _baseLayerScrollRepeat?.SetScrollSize(new Vector2(1f, 1f));
        _patternScrollRepeat?.SetScrollSize(new Vector2(1f, 1f));
    }

    public void ApplyBaseLayerConfig(IceCreamIngredientConfig? config)
    {
        // Null only takes the picture away; BaseLayerConfig and the pattern stay as they were.
        if (config == null)
        {
            if (_baseLayerRenderer != null) _baseLayerRenderer.Picture = null;
            return;
        }
        var baseLayer = config as IceCreamBaseLayerConfig;
        BaseLayerConfig = baseLayer;
        config.ApplyToSVGRenderer(_baseLayerRenderer);
        if (_frontRenderer != null && baseLayer != null) _frontRenderer.Picture = baseLayer.FrontImage;
        // The colour is read back from the renderer, so this has to follow ApplyToSVGRenderer.
        if (_baseLayerRenderer != null) _baseColorUpdater?.ReceiveColor(_baseLayerRenderer.Color);
        _baseParticleColorUpdater?.ReceiveColor(config.ParticleColor);
        _particleColorUpdater?.ReceiveColor(config.ParticleColor);
        _baseLayerScrollRepeat?.RandomRepeat();
        // A flavour alone shows its own stand-in pattern.
        if (PatternConfig == null) ApplyPatternConfig(null);
    }

    public void ApplyPatternConfig(IceCreamIngredientConfig? config)
    {
        // Null does not clear PatternConfig; it only puts the flavour's FakePattern on the tiles,
        // and without a flavour it changes nothing.
        if (config == null)
        {
            if (BaseLayerConfig == null) return;
            foreach (var tile in _patternRenderers)
                if (tile != null) tile.Picture = BaseLayerConfig.FakePattern;
            return;
        }
        PatternConfig = config as IceCreamPatternConfig;
        if (_patternRenderers.Length == 1)
        {
            var single = _patternRenderers[0];
            config.ApplyToSVGRenderer(single);
            if (single != null)
            {
                single.Transform.LocalPosition = Vector3.Zero;
                single.Transform.LocalRotation = Quaternion.Identity;
                single.Transform.LocalScale = Vector3.One;
            }
        }
        else if (_patternRenderers.Length > 1) LayOutGrid(config);
        foreach (var tile in _patternRenderers) config.ApplyToSVGRenderer(tile);
        _patternColorUpdater?.ReceiveColor(config.ParticleColor);
        _particleColorUpdater?.ReceiveColor(config.ParticleColor);
    }

    /// <summary>Places the tiles in a 3 × 3 grid around their parent and sizes the pattern's scroll to one tile.</summary>
    private void LayOutGrid(IceCreamIngredientConfig config)
    {
        // The pictures go on first, because the distance between tiles is measured from their
        // rendered bounds.
        foreach (var tile in _patternRenderers) config.ApplyToSVGRenderer(tile);
        var size = FirstTileSize(out var parent);
        if (parent == null) return;
        for (int i = 0; i < _patternRenderers.Length; i++)
        {
            var tile = _patternRenderers[i];
            if (tile == null) continue;
            // Tile 5 gets column 2 and row 1, so it sits one tile width right of the parent and
            // level with it; tile 4 is the centre. The row is capped at 2, so tile 9 would land on
            // the place of tile 6.
            int column = i % GridColumns;
            int row = Math.Min(i / GridColumns, GridColumns - 1);
            var world = parent.Position + new Vector3((column - 1) * size.X, (row - 1) * size.Y, 0f);
            tile.Transform.LocalPosition = tile.Transform.Parent == null ? world : tile.Transform.Parent.InverseTransformPoint(world);
        }
        if (_patternScrollRepeat == null) return;
        // Turns the tile size from world into the parent's local units, the space the tiles are
        // placed in. Under an unrotated parent of scale 0.5 a tile 2 wide gives a scroll size of
        // 4.
        var corner = parent.InverseTransformPoint(parent.Position + size);
        _patternScrollRepeat.SetScrollSize(new Vector2(corner.X, corner.Y));
    }

    public void ResetPatternScrollRepeatSize()
    {
        if (_patternScrollRepeat == null) return;
        var first = _patternRenderers.Length > 0 ? _patternRenderers[0] : null;
        if (first == null) return;
        var size = first.Bounds.Size;
        var parent = first.Transform.Parent;
        var local = parent == null ? size : parent.InverseTransformPoint(parent.Position + size);
        _patternScrollRepeat.SetScrollSize(new Vector2(local.X, local.Y));
        var mask = _maskSystem != null ? _maskSystem.GetMaskSize() : Vector3.Zero;
        // Half of what the whole pattern has left over once the mask size is taken off twice. With
        // tiles 2 wide, 3 across and a mask size of 1.5 this is (6 - 3) * 0.5 = 1.5, so the random
        // offset runs from -1.5 to 1.5.
        _patternLimitPosition = new Vector2(
            (size.X * _patternMatrixCounts.X - 2f * mask.X) * 0.5f,
            (size.Y * _patternMatrixCounts.Y - 2f * mask.Y) * 0.5f);
    }

    public void RandomPeekPattern()
    {
        if (_patternScrollRepeat == null) return;
        _patternScrollRepeat.SetPosition(new Vector2(
            Random.Range(-_patternLimitPosition.X, _patternLimitPosition.X),
            Random.Range(-_patternLimitPosition.Y, _patternLimitPosition.Y)));
    }

    public void CloneFromAnother(IceCreamMixture? other)
    {
        if (other == null) return;
        ApplyBaseLayerConfig(other.BaseLayerConfig);
        // ApplyBaseLayerConfig has just shifted the flavour at random, so the other's position has
        // to be copied after it.
        if (_baseLayerScrollRepeat != null && other._baseLayerScrollRepeat != null)
            _baseLayerScrollRepeat.SetPosition(other._baseLayerScrollRepeat.GetPosition());
        ApplyPatternConfig(other.PatternConfig);
        // The scroll size is measured again on this mixture's own tiles before the position is
        // set.
        ResetPatternScrollRepeatSize();
        if (_patternScrollRepeat != null && other._patternScrollRepeat != null)
            _patternScrollRepeat.SetPosition(other._patternScrollRepeat.GetPosition());
    }

    /// <summary>
    /// Both layers get the same step, so flavour and pattern roll as one surface; Z is ignored.
    /// </summary>
    public void AppendLayerOffset(Vector3 offset)
    {
        var step = new Vector2(offset.X, offset.Y);
        _baseLayerScrollRepeat?.AppendOffset(step);
        _patternScrollRepeat?.AppendOffset(step);
    }

    public void SetScrollProgress(Vector2 progress) => _patternScrollRepeat?.SetPositionByProgress(progress);

    public void SetFrontVisible(bool visible) => _frontRenderer?.GameObject.SetActive(visible);

    public void ChangeMaskTexture(SvgPicture? picture) => _maskSystem?.ChangeMaskTexture(picture);

    /// <summary>Forgets both layers; the pictures stay as they are.</summary>
    public void Clear()
    {
        BaseLayerConfig = null;
        PatternConfig = null;
    }

    /// <summary>
    /// Returns the size of the first tile with any extent, passing over missing and empty ones, or
    /// zero if there is none. The parent is the first one found on the way and may belong to an
    /// earlier, empty tile.
    /// </summary>
    private Vector3 FirstTileSize(out Transform? parent)
    {
        parent = null;
        foreach (var tile in _patternRenderers)
        {
            if (tile == null) continue;
            parent ??= tile.Transform.Parent;
            var size = tile.Bounds.Size;
            if (size.X != 0f || size.Y != 0f) return size;
        }
        return Vector3.Zero;
    }
}
