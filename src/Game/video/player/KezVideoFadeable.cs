using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>
/// A group of graphics that the video UI fades in and out together; faded out, they take no touches and the
/// control on the object is not interactable.
/// </summary>
public class KezVideoFadeable : Behaviour
{
    [SerializeField] private bool preLoading;
    [SerializeField] private Graphic?[] graphics = Array.Empty<Graphic?>();
    [SerializeField] private float fadeDuration = 0.5f;

    private bool selectableSearched;
    private Selectable? _selectable;

    public bool PreLoading { get => preLoading; set => preLoading = value; }

    public Graphic?[] Graphics { get => graphics; set => graphics = value ?? Array.Empty<Graphic?>(); }

    public float FadeDuration { get => fadeDuration; set => fadeDuration = value; }

    public Selectable? Selectable
    {
        get
        {
            if (!selectableSearched)
            {
                _selectable = GetComponent<Selectable>();
                selectableSearched = true;
            }
            return _selectable;
        }
    }

    public virtual void Fade(bool fadeOut, bool immediate)
    {
        float duration = immediate ? 0 : fadeDuration;
        foreach (var graphic in graphics)
        {
            if (graphic == null) continue;
            graphic.CrossFadeAlpha(fadeOut ? 0 : 1, duration, false);
            graphic.RaycastTarget = !fadeOut;
        }
        if (Selectable != null) Selectable.Interactable = !fadeOut;
    }

    /// <summary>Authoring: every graphic on the object and its children.</summary>
    public void GetGraphicsReferences() => graphics = GetComponentsInChildren<Graphic>(true).Cast<Graphic?>().ToArray();
}
