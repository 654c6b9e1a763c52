/*
 * Hides the configured nodes on awake, then lets each action compare the configs with the current
 * language, switching nodes on or off and running the invokables of those that match. The action
 * can run on awake, on enable or when called.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Shows the child object made for the current language (the first one when none is) and runs its action.</summary>
public class LocalizeSelector : Invokable
{
    [SerializeField] private LocalizeNodeConfig[] _configs = Array.Empty<LocalizeNodeConfig>();
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private bool _playOnEnable;

    [Serializable]
    public class LocalizeNodeConfig
    {
        public KezBaseLanguage Language;
        public GameObject? Node;
        public Invokable? Invokable;
    }

    protected override void Awake()
    {
        foreach (var config in _configs)
            if (config.Node != null) config.Node.SetActive(false);
        // Must come before base.Awake, which reads the flag and runs the action; the nodes are
        // hidden earlier still, so that the chosen one stays visible.
        if (_playOnAwake) _invokeOnAwake = true;
        base.Awake();
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) InvokeAction();
    }

    public override void InvokeAction()
    {
        var language = LanguageUtility.CurrentLanguage;
        bool matched = false;
        foreach (var config in _configs)
        {
            bool isSelect = config.Language == language;
            matched |= isSelect;
            MakeSelect(config, isSelect);
        }
        // The loop has just hidden the first node, so the fallback shows it again.
        if (_configs.Length > 0 && !matched) MakeSelect(_configs[0], true);
    }

    public void MakeSelect(LocalizeNodeConfig config, bool isSelect)
    {
        if (config.Node != null) config.Node.SetActive(isSelect);
        if (isSelect && config.Invokable != null) config.Invokable.InvokeAction();
    }
}
