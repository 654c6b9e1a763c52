/*
 * The setters put picture and order on the renderer, and size, offset and turn on the child
 * transform, so the object's own transform stays as placed. The sound plays on every enable, so
 * SetEntry has to come before the object is enabled for its sound to be heard then.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>A spawned decoration: its picture, a random size, offset and turn, its order, and a pop sound when shown.</summary>
public class ClippedRandomizer : Behaviour
{
    [SerializeField] private SvgRenderer? _render;
    [SerializeField] private Transform? _child;
    [SerializeField] private SoundInfo? _onPop;

    public SvgRenderer? Render { get => _render; set => _render = value; }

    public Transform? Child { get => _child; set => _child = value; }

    public void SetEntry(SvgPicture? asset, SoundInfo? sound)
    {
        if (_render != null) _render.Picture = asset;
        _onPop = sound;
    }

    public void SetScaleOffset(float min, float max, Vector3 offset)
    {
        if (_child == null) return;
        float scale = Engine.Random.Range(min, max);
        _child.LocalScale = new Vector3(scale, scale, scale);
        // The offset follows the child's own axes, so its current rotation matters, and it adds to
        // the position on each call.
        _child.Position += _child.Right * offset.X + _child.Up * offset.Y + _child.Forward * offset.Z;
    }

    public void SetRotation(float min, float max)
    {
        if (_child == null) return;
        var euler = _child.EulerAngles;
        // Only z is random; x and y keep their angles.
        _child.EulerAngles = new Vector3(euler.X, euler.Y, Engine.Random.Range(min, max));
    }

    public void SetSortingOrder(int sortingOrder)
    {
        if (_render != null) _render.SortingOrder = sortingOrder;
    }

    protected override void OnEnable()
    {
        if (_onPop != null) SoundManagerGame.PlaySfx(_onPop, Transform);
    }
}
