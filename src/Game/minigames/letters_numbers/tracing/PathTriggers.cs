using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>Switches parts of a tracing picture on and off, and starts guide dots, as a stroke fills.</summary>
public sealed class PathTriggers : Behaviour
{
    public const double LastDotsEnd = 99;

    [SerializeField] private List<TriggerData> _triggers = new();

    public IReadOnlyList<TriggerData> Triggers => _triggers;

    /// <summary>Fires, in list order, every trigger not fired yet whose value the percent (0 to 1) reaches.</summary>
    public void SetPercent(double percent)
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (trigger.IsTriggered || trigger.TriggerValue > percent * 100) continue;
            double end = i + 1 < _triggers.Count ? _triggers[i + 1].TriggerValue : LastDotsEnd;
            foreach (var node in trigger.ToEnable)
            {
                if (node == null) continue;
                var transit = node.GetComponent<DotTransit>();
                transit?.Setup((float)trigger.TriggerValue, (float)end);
                node.SetActive(true);
            }
            foreach (var node in trigger.ToDisable) node?.SetActive(false);
            foreach (var fx in trigger._fx) fx?.Play(0f);
            trigger.IsTriggered = true;
        }
    }
}
