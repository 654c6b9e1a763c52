/*
 * Keeps a page's pens and the marker beside the chosen one. A tap travels from the pen through
 * OnPenClick to the want-change callback, and nothing changes until SelectPen is called. SelectPen
 * then updates the pens, moves the marker and reports through the pen-changed callback. Pens must
 * be in the list before Initialize, because that is where their click handlers are attached.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The pens of a page; a tap on another pen asks the page first, and a marker glides to the chosen one.</summary>
public class ColorWorldPenHolder : Behaviour
{
    [SerializeField] private List<ColorWorldPen> _pens = new();
    [SerializeField] private ColorWorldPen? _defaultPen;
    [SerializeField] private Transform? _selectSignNode;
    [SerializeField] private float _selectSignMoveDuration = 0.5f;
    private Action<ColorWorldPen>? _onWantChangePen;
    private Action<ColorWorldPen>? _onPenChanged;
    private ColorWorldPen? _selectedPen;
    private Coroutine? _selectSignMoveTweener;

    public List<ColorWorldPen> Pens => _pens;

    public ColorWorldPen? DefaultPen { get => _defaultPen; set => _defaultPen = value; }

    public Transform? SelectSignNode { get => _selectSignNode; set => _selectSignNode = value; }

    public ColorWorldPen? SelectedPen => _selectedPen;

    public void Initialize(Action<ColorWorldPen>? onWantChangePen, Action<ColorWorldPen>? onPenChanged)
    {
        // Clears the earlier choice, so a first tap on that pen is not ignored as a repeat.
        _selectedPen = null;
        _onWantChangePen = onWantChangePen;
        _onPenChanged = onPenChanged;
        foreach (var pen in _pens)
        {
            pen.Initialize();
            pen.RegisterClickEvent(OnPenClick);
        }
    }

    public void Uninitialize()
    {
        StopGlide();
        foreach (var pen in _pens)
        {
            // Disconnected first, so a late tap no longer reaches the page.
            pen.RegisterClickEvent(null);
            pen.Uninitialize();
        }
    }

    private void OnPenClick(ColorWorldPen pen)
    {
        if (pen == _selectedPen) return;
        _onWantChangePen?.Invoke(pen);
    }

    /// <summary>
    /// Unlike a tap, this request is passed on even for the pen already selected.
    /// </summary>
    public void WantSelectPen(ColorWorldPen pen) => _onWantChangePen?.Invoke(pen);

    public void SelectDefaultPen() => SelectPen(_defaultPen);

    public void SelectPen(ColorWorldPen? pen)
    {
        // Without a pen, as when no default is set, the selection stays as it was and no callback
        // runs.
        if (pen == null) return;
        foreach (var each in _pens) each.SetActiveState(each == pen);
        // A pen outside the list is not remembered as selected, but the marker and the callback
        // below still follow it. The guided page relies on this for its single default pen.
        if (_pens.Contains(pen)) _selectedPen = pen;
        StopGlide();
        if (_selectSignNode != null)
        {
            // A hidden marker appears right beside the pen instead of gliding in from an old
            // place.
            if (!_selectSignNode.GameObject.ActiveSelf)
            {
                _selectSignNode.GameObject.SetActive(true);
                _selectSignNode.Position = MarkerPlace(pen);
            }
            if (GameObject.ActiveInHierarchy) _selectSignMoveTweener = StartCoroutine(Glide(_selectSignNode, MarkerPlace(pen)));
        }
        // Called last, so the page finds SelectedPen and the pens' active states already updated.
        _onPenChanged?.Invoke(pen);
    }

    // The marker sits beside the pen, at the pen's height.
    private Vector3 MarkerPlace(ColorWorldPen pen) => new(_selectSignNode!.Position.X, pen.Transform.Position.Y, _selectSignNode.Position.Z);

    /// <summary>
    /// Ends the running glide, so that a new one does not compete with it for the marker's
    /// position.
    /// </summary>
    private void StopGlide()
    {
        if (_selectSignMoveTweener != null) StopCoroutine(_selectSignMoveTweener);
        _selectSignMoveTweener = null;
    }

    private System.Collections.IEnumerator Glide(Transform node, Vector3 target)
    {
        // The start is taken once, so the marker moves at an even pace: after 0.25 s of 0.5 s it
        // is halfway.
        var start = node.Position;
        for (float t = 0f; t < _selectSignMoveDuration; t += Time.DeltaTime)
        {
            node.Position = Vector3.Lerp(start, target, t / _selectSignMoveDuration);
            yield return null;
        }
        // Sets the exact end, which the last step of the loop does not reach.
        node.Position = target;
        _selectSignMoveTweener = null;
    }
}
