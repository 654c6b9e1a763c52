using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>Moves the guide's hand up and down while it shows, so a child sees where to tap.</summary>
public sealed class GuideHandBob : Behaviour
{
    public const float Lift = 18f;
    public const float Period = 0.9f;

    private Vector3 _rest;
    private bool _hasRest;
    private float _time;

    protected override void OnEnable()
    {
        if (!_hasRest) _rest = Transform.LocalPosition;
        _hasRest = true;
        _time = 0f;
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        float lift = Lift * (0.5f - 0.5f * MathF.Cos(_time * MathF.PI * 2f / Period));
        Transform.LocalPosition = _rest + new Vector3(0f, lift, 0f);
    }
}
