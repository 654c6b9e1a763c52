/*
 * Dresses one stroke decoration: a caller sets picture, sound, scale, offset and turn, and
 * enabling the object plays the sound. SetEntry has to run before the object is enabled, because
 * OnEnable reads the sound only at that moment.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>One decoration along a stroke: a picture with a random size, offset and turn that pops in with a sound.</summary>
public sealed class ClippedRandomizer : Behaviour
{
    [SerializeField] private SvgRenderer? _render = default;
    [SerializeField] private Transform? _child = default;
    [SerializeField] private SoundInfo? _onPop;

    public SvgPicture? Picture => _render?.Picture;

    public void SetScaleOffset(float min, float max, float offset)
    {
        if (_child == null) return;
        float scale = Random.Range(min, max);
        _child.LocalScale = new Vector3(scale, scale, scale);
        // The offset is added to the current position, so a second call moves the child further,
        // while scale and rotation are overwritten.
        _child.LocalPosition += new Vector3(offset, offset, offset);
    }

    public void SetRotation(float min, float max)
    {
        if (_child == null) return;
        _child.LocalRotation = Quaternion.Euler(0f, 0f, Random.Range(min, max));
    }

    public void SetEntry(SvgPicture? picture, SoundInfo? sound)
    {
        if (_render != null) _render.Picture = picture;
        _onPop = sound;
    }

    protected override void OnEnable()
    {
        if (_onPop != null) SoundManagerGame.PlaySfx(_onPop, Transform);
    }
}
