using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Moves its targets up through an area; one that leaves the top comes back at the bottom at a random x.</summary>
public class AutoMoveInAreaLoopAnimation : Behaviour
{
    public BoxCollider2D? _area;
    public Transform[] _targets = [];
    public float _speed;

    public void Play() => GameObject.SetActive(true);

    protected override void Update()
    {
        if (_area == null) return;
        var bounds = _area.Bounds;
        foreach (var target in _targets)
        {
            if (target == null) continue;
            var position = target.Position;
            position.Y += _speed * Time.DeltaTime;
            if (position.Y > bounds.Max.Y) position = new Vector3(Random.Range(bounds.Min.X, bounds.Max.X), bounds.Min.Y, position.Z);
            target.Position = position;
        }
    }
}
