using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>Plays effect controllers by key.</summary>
public class EffectTriggerList : Behaviour
{
    public EffectTriggerData[] _effects = [];
    private readonly Dictionary<string, EffectController> _effectMap = new();

    protected override void Awake()
    {
        foreach (var entry in _effects)
        {
            if (entry?.Controller == null) continue;
            // A repeated key keeps its first controller, so one slip in a scene does not lose the keys after it.
            if (!_effectMap.TryAdd(entry.Key, entry.Controller))
                EngineLog.Warning($"EffectTriggerList on {GameObject.Name}: the key '{entry.Key}' is repeated; the repeat is skipped.");
        }
    }

    public void TryPlayEffect(string key)
    {
        if (_effectMap.TryGetValue(key, out var controller) && controller != null) controller.Play(0f);
    }
}
