using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>
/// The differences game's generator: of the template's difference objects (its count updater's list, shuffled
/// when asked) the first few stay differences, the others become places where the pictures agree.
/// </summary>
public sealed class FindDifferencesLevelBuilder : LevelGenerator
{
    public new const string AssetName = "FindDifferences";

    [SerializeField] private int _differencesAmount = 1;
    [SerializeField] private HintSystem.Hint? _hint;

    public int DifferencesAmount { get => _differencesAmount; set => _differencesAmount = value; }

    public override int ConfigurationCount => LevelTemplates.Length;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        if (_hint != null) HintSystemHelper.InstantiateHint(cache.Transform, _hint);
        var updater = cache.CountUpdater;
        if (updater == null) return;
        var objects = updater.Objects.ToList();
        if (objects.Count == 0) return;
        if (updater.RandomOrder)
        {
            objects.Shuffle();
            updater.Objects = objects.ToArray();
        }
        for (int i = _differencesAmount; i < objects.Count; i++)
            objects[i]?.GetComponent<DifferenceFoundAnimation>()?.ForceDisabled();
        var hints = HintSystem.Instance;
        if (hints == null) return;
        foreach (var item in objects)
        {
            var collider = item?.GetComponentsInChildren<Collider2D>(true).FirstOrDefault();
            if (collider != null) hints.AddHintTap(collider);
        }
    }
}
