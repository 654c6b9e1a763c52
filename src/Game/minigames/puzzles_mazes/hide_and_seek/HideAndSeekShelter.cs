using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>A hiding place: takes characters in, and on a tap lets them jump out (a correct tap) or reports a wrong one.</summary>
public class HideAndSeekShelter : HideAndSeekSortable
{
    [SerializeField] private int _shelterID;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private Vector2[] _jumpOutPositions = Array.Empty<Vector2>();
    [SerializeField] private float _tapCoolDown = 1f;
    [SerializeField] private Invokable?[] _OnHideRole = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _OnCorrect = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _OnWrong = Array.Empty<Invokable?>();

    // Room made at once for every figure that may hide here, and a copy to call them out of: hides and finds make nothing.
    private readonly List<HideAndSeekRole> _hiddingRoles = new(RoomForRoles);
    private readonly List<HideAndSeekRole> _finding = new(RoomForRoles);
    private const int RoomForRoles = 8;
    private bool _touchable = true;
    private float _lastTapTime = float.NegativeInfinity;
    private Collider2D? _collider;

    public int ShelterID => _shelterID;

    public bool HasHiddenRole => _hiddingRoles.Count > 0;

    public IReadOnlyList<HideAndSeekRole> HiddenRoles => _hiddingRoles;

    public bool Touchable => _touchable;

    public IReadOnlyList<Vector2> JumpOutPositions => _jumpOutPositions;

    public override void Initialize()
    {
        _collider = CacheCollider;
        if (_raycastReceiver != null) _raycastReceiver.OnTouch += OnReceiverTouch;
    }

    public override void Uninitialize()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouch -= OnReceiverTouch;
    }

    public void SetTouchable(bool touchable)
    {
        _touchable = touchable;
        if (_collider != null) _collider.Enabled = touchable;
    }

    public void HideRole(HideAndSeekRole role)
    {
        _hiddingRoles.Add(role);
        Run(_OnHideRole);
    }

    public void FindOutRoles()
    {
        if (_hiddingRoles.Count > 0)
        {
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
            var point = GetNearestJumpoutPoint(Vector3.Zero);
            _finding.Clear();
            _finding.AddRange(_hiddingRoles);
            foreach (var role in _finding) role.BeenFind(point);
            _finding.Clear();
            _hiddingRoles.Clear();
            Run(_OnCorrect);
            SetTouchable(false);
            return;
        }
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        Run(_OnWrong);
    }

    /// <summary>One of the jump-out points at random, in world space; the place itself when it has none.</summary>
    public Vector3 GetRandomJumpoutPoint()
    {
        if (_jumpOutPositions.Length == 0) return Transform.Position;
        var local = _jumpOutPositions[Engine.Random.Range(0, _jumpOutPositions.Length)];
        return Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
    }

    /// <summary>The jump-out point nearest to a world point; half the place's position when it has none.</summary>
    public Vector3 GetNearestJumpoutPoint(Vector3 world)
    {
        if (_jumpOutPositions.Length == 0) return Transform.Position * 0.5f;
        Vector3 best = default;
        float bestDistance = float.PositiveInfinity;
        foreach (var local in _jumpOutPositions)
        {
            var point = Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
            float distance = Vector3.Distance(point, world);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point;
        }
        return best;
    }

    public void SetJumpOutPoints(Vector2[]? points) => _jumpOutPositions = points ?? Array.Empty<Vector2>();

    /// <summary>Writes this place's placement, jump-out points and id into a layout record.</summary>
    public void FillShelterData(HideAndSeekShelterData data)
    {
        data.LocalPosition = Transform.LocalPosition;
        data.LocalScale = Transform.LocalScale;
        data.LocalEulerAngles = Transform.LocalEulerAngles;
        data.JumpOutPoints = _jumpOutPositions.ToArray();
        data.ShelterID = _shelterID;
    }

    protected virtual void OnTouch() { }

    private void OnReceiverTouch(KezRaycastHit hit)
    {
        if (!_touchable || Time.TimeSinceStart - _lastTapTime <= _tapCoolDown) return;
        _lastTapTime = Time.TimeSinceStart;
        OnTouch();
        FindOutRoles();
    }

    private static void Run(Invokable?[] invokables)
    {
        foreach (var invokable in invokables) invokable?.InvokeAction();
    }
}
