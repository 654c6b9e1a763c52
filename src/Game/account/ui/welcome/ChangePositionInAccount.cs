using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.Account;

/// <summary>Moves a widget to its Huawei height on Huawei builds, else to its usual height.</summary>
public sealed class ChangePositionInAccount : Behaviour
{
    [SerializeField] private float _huawei_y;
    [SerializeField] private float _other_y;
    [SerializeField] private RectTransform? _transform;

    protected override void Awake()
    {
        if (_transform == null) return;
        float y = KezBaseRuntimePlatformHelper.GetTargetPlatform() is Huawei ? _huawei_y : _other_y;
        _transform.AnchoredPosition = new Vector2(_transform.AnchoredPosition.X, y);
    }
}
