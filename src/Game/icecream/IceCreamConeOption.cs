using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>One cone on offer in the cone choice: a tap chooses it, and a "new" badge marks a cone just earned.</summary>
public sealed class IceCreamConeOption : Behaviour
{
    public KezRaycastReceiver? _raycastReceiver;
    public PlayableDirector? _choosenTimeline;
    public Template? _newSignTemplate;
    public bool _canTrigger;
    public Template? _targetConeTemplate;

    private GameObject? _newSigh;

    /// <summary>Raised with the cone template this option stands for.</summary>
    public event Action<Template?>? OnBeenChoosen;

    public GameObject? NewSign => EngineObject.IsAlive(_newSigh) ? _newSigh : null;

    public void Initialize()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouch += OnTouched;
    }

    public void Uninitialize()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouch -= OnTouched;
    }

    public void SetCanTrigger(bool canTrigger) => _canTrigger = canTrigger;

    public void SetTargetConeTemplate(Template? coneTemplate) => _targetConeTemplate = coneTemplate;

    private void OnTouched(KezRaycastHit hit)
    {
        if (!_canTrigger) return;
        _choosenTimeline?.Play();
        OnBeenChoosen?.Invoke(_targetConeTemplate);
    }

    /// <summary>For the end of the chosen timeline.</summary>
    public void FinishChoosen() => OnBeenChoosen?.Invoke(_targetConeTemplate);

    public void SetNewSignOn()
    {
        if (NewSign != null || _newSignTemplate == null) return;
        _newSigh = _newSignTemplate.Instantiate(Transform, false);
        _newSigh.Transform.LocalPosition = Vector3.Zero;
        _newSigh.Transform.LocalRotation = Quaternion.Identity;
        _newSigh.Transform.LocalScale = Vector3.One;
    }

    public void DestroyNewSign()
    {
        if (NewSign != null) Destroy(_newSigh);
        _newSigh = null;
    }
}
