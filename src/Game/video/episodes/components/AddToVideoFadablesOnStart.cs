/*
 * Start looks up the objects carrying each listed tag, switches on their fadeables where needed
 * and registers them with the UI controller. OnDestroy undoes only the switching on, through the
 * list that Start filled.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>Gathers the tagged controls of the scene into the stream player's UI, so they fade with it.</summary>
public sealed class AddToVideoFadablesOnStart : Behaviour
{
    [SerializeField] private KezStreamUIVideoController? _uiController;
    [SerializeField] private List<string> _tags = new();

    private readonly List<KezVideoFadeable> _enabledHere = new();

    public List<string> Tags => _tags;

    protected override void Awake() => _uiController ??= GetComponent<KezStreamUIVideoController>();

    protected override void Start()
    {
        foreach (var tag in _tags)
        {
            foreach (var tagged in GameObject.FindGameObjectsWithTag(tag))
            {
                var fadeable = tagged.GetComponent<KezVideoFadeable>();
                if (fadeable == null) continue;
                if (!fadeable.Enabled)
                {
                    // Only a fadeable found switched off is remembered, so OnDestroy leaves alone
                    // those that were already on. A control with two listed tags is also
                    // remembered once, because the second pass finds it enabled.
                    fadeable.Enabled = true;
                    _enabledHere.Add(fadeable);
                }
                _uiController?.AddFadeable(fadeable);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var fadeable in _enabledHere)
            if (EngineObject.IsAlive(fadeable)) fadeable.Enabled = false;
        _enabledHere.Clear();
    }
}
