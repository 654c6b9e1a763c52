namespace BravikWorld.Engine;

/// <summary>
/// Something a canvas draws: a colour, a raycast-target switch, and a cross-fade tint (used by transitions
/// and tweens) that multiplies the colour. Subclasses build their triangles in local units.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    private static readonly List<Graphic> _fading = new();

    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;
    [SerializeField] private Material? _material;
    private Color _fadeColor = Color.White;
    private Color _fadeFrom;
    private Color _fadeTo;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _fadeIgnoresTimeScale;

    static Graphic()
    {
        EngineRuntime.ResetHooks += static () => _fading.Clear();
    }

    public Color Color { get => _color; set => _color = value; }

    /// <summary>Shading for this graphic's draws (its grey and light); null draws it plain.</summary>
    public Material? Material { get => _material; set => _material = value; }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget != value) UiChanges.Mark();
            _raycastTarget = value;
        }
    }

    /// <summary>The cross-fade tint now (white when none ran).</summary>
    public Color FadeColor => _fadeColor;

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    public virtual Texture2D? MainTexture => null;

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        var to = new Color(useRgb ? target.R : _fadeColor.R, useRgb ? target.G : _fadeColor.G, useRgb ? target.B : _fadeColor.B, useAlpha ? target.A : _fadeColor.A);
        StartFade(to, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => StartFade(_fadeColor.WithAlpha(alpha), duration, ignoreTimeScale);

    private void StartFade(Color to, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            _fadeColor = to;
            _fading.Remove(this);
            return;
        }
        _fadeFrom = _fadeColor;
        _fadeTo = to;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoresTimeScale = ignoreTimeScale;
        if (!_fading.Contains(this)) _fading.Add(this);
        UiSystem.EnsureRegistered();
    }

    internal static void AdvanceFades()
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var g = _fading[i];
            if (g.IsDestroyed) { _fading.RemoveAt(i); continue; }
            g._fadeElapsed += g._fadeIgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            float t = Mathf.Clamp01(g._fadeElapsed / g._fadeDuration);
            g._fadeColor = Color.Lerp(g._fadeFrom, g._fadeTo, t);
            if (t >= 1f) _fading.RemoveAt(i);
        }
    }

    /// <summary>Marks the layout around this graphic for a rebuild (after a change of its preferred size).</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Builds the triangles in local units; the default is the rectangle in the colour.</summary>
    protected virtual void OnPopulateMesh(UiMesh mesh)
    {
        mesh.AddQuad(RectTransform.Rect, new Rect(0, 0, 1, 1), _color);
    }

    /// <summary>Whether a screen point inside the rectangle counts as a hit (the rectangle test is done first).</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>
    /// Readies a draw and says whether any of it lands in the context's view; a graphic that shows nothing there is
    /// not drawn. The default builds the mesh, which the <see cref="Draw"/> that follows uses.
    /// </summary>
    internal virtual bool PrepareDraw(UiDrawContext context, float alpha)
    {
        var mesh = context.Mesh;
        mesh.Clear();
        OnPopulateMesh(mesh);
        context.Prepared = this;
        return _fadeColor.A * alpha > 0f && context.Shows(Transform, mesh);
    }

    /// <summary>Draws into the device; <paramref name="alpha"/> is the canvas groups' product.</summary>
    internal virtual void Draw(UiDrawContext context, float alpha)
    {
        var mesh = context.Mesh;
        if (!ReferenceEquals(context.Prepared, this))
        {
            mesh.Clear();
            OnPopulateMesh(mesh);
        }
        context.Prepared = null;
        var effect = _material is { IsDestroyed: false } material ? material.DrawEffect : DrawEffect.None;
        if (!effect.IsNone) context.Device.SetEffect(effect);
        context.DrawMesh(this, mesh, _fadeColor.WithAlpha(_fadeColor.A * alpha), MainTexture);
        if (!effect.IsNone) context.Device.SetEffect(DrawEffect.None);
    }
}
