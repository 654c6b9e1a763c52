using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>A parent-centre button whose graphics take their pressed colours while a finger holds it.</summary>
public sealed class KezMyCenterUIButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private List<KezMyCenterUIButtonPressedEffect> _pressedEffects = new();

    private Button? _button;

    public Button? Button => _button;

    public void Initialize()
    {
        _button = GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": a parent-centre button needs a button among its children.");
        _button.Transition = Transition.None;
        foreach (var effect in _pressedEffects) effect.Initialize();
    }

    public void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.Press();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.Release();
    }
}
