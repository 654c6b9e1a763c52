using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays its sound through the hub while its object is seen by a camera, and stops it when it leaves view.</summary>
public class HubSoundTrigger : Behaviour
{
    public SoundInfo? _sound;
    private Renderer? _renderer;
    private bool _visible;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    protected override void Update()
    {
        bool visible = _renderer is { IsDestroyed: false, IsVisible: true };
        if (visible == _visible) return;
        _visible = visible;
        if (visible) HubSounds.PlayEffect(_sound);
        else HubSounds.StopEffect(_sound);
    }
}
