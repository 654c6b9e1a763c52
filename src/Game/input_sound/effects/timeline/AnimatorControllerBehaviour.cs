/*
 * Writes one parameter to an Animator when its clip is first processed. A SetAs method stores the
 * key, the type and, except for a trigger, the matching value; ProcessFrame later finds the
 * Animator from the track binding and picks the setter by that type. _firstFrameProcessed makes
 * later frames do nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>A clip that sets one parameter of the bound animation state machine once, the first frame it is processed.</summary>
[Serializable]
public class AnimatorControllerBehaviour : PlayableBehaviour
{
    public enum AnimatorParamType
    {
        Float = 0,
        Int = 1,
        Bool = 2,
        Trigger = 3,
    }

    public AnimatorParamType _paramType;
    public string _keyName = "";
    public bool _boolValue;
    public float _floatValue;
    public int _intValue;
    public Animator? _animator;
    public bool _firstFrameProcessed;

    /// <summary>
    /// Each SetAs method leaves the other types' value fields untouched; that is harmless because
    /// ProcessFrame reads just the field that _paramType selects.
    /// </summary>
    public void SetAsInt(string keyName, int value) => (_keyName, _paramType, _intValue) = (keyName, AnimatorParamType.Int, value);

    public void SetAsFloat(string keyName, float value) => (_keyName, _paramType, _floatValue) = (keyName, AnimatorParamType.Float, value);

    public void SetAsBool(string keyName, bool value) => (_keyName, _paramType, _boolValue) = (keyName, AnimatorParamType.Bool, value);

    public void SetAsTrigger(string keyName) => (_keyName, _paramType) = (keyName, AnimatorParamType.Trigger);

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (_firstFrameProcessed) return;
        // Set before the binding is checked, so a missing or destroyed Animator also uses up the
        // single attempt.
        _firstFrameProcessed = true;
        // The binding may be the Animator itself or a GameObject carrying one; anything else gives
        // null and ends at the next check.
        _animator = binding as Animator ?? (binding as GameObject)?.GetComponent<Animator>();
        if (!EngineObject.IsAlive(_animator)) return;
        switch (_paramType)
        {
            case AnimatorParamType.Float: _animator!.SetFloat(_keyName, _floatValue); break;
            case AnimatorParamType.Int: _animator!.SetInteger(_keyName, _intValue); break;
            case AnimatorParamType.Bool: _animator!.SetBool(_keyName, _boolValue); break;
            case AnimatorParamType.Trigger: _animator!.SetTrigger(_keyName); break;
        }
    }
}
