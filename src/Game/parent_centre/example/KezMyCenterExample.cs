/*
 * Drives the parent centre by hand for the example scene. Start brings the framework up and, once
 * the modules have launched, shows the entry button. The add methods build placeholder services
 * from templates, and those publish themselves to the parent centre through events; the two lists
 * keep them so that the remove methods can take back the newest one. OnDestroy unloads the parent
 * centre again.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The example scene of the parent centre: it starts the framework, shows the entry button, and adds and removes
/// placeholder services at the press of the scene's buttons; a placeholder's tap opens the example page.
/// </summary>
public sealed class KezMyCenterExample : Behaviour
{
    public const int PlaceholderOrderBase = 90;

    [SerializeField] private Template? _primaryTileTemplate = null;
    [SerializeField] private Template? _secondaryContentTemplate = null;
    [SerializeField] private ExampleServiceOverlay? _exampleServiceOverlay = null;

    private readonly List<SecondaryServiceExample> _secondaryExamples = new();
    private readonly List<PrimaryServiceExample> _primaryExamples = new();
    private bool _launchHandlerAdded;

    public Template? PrimaryTileTemplate { get => _primaryTileTemplate; set => _primaryTileTemplate = value; }

    public Template? SecondaryContentTemplate { get => _secondaryContentTemplate; set => _secondaryContentTemplate = value; }

    public ExampleServiceOverlay? ExampleServiceOverlay { get => _exampleServiceOverlay; set => _exampleServiceOverlay = value; }

    public IReadOnlyList<PrimaryServiceExample> PrimaryExamples => _primaryExamples;

    public IReadOnlyList<SecondaryServiceExample> SecondaryExamples => _secondaryExamples;

    protected override void Start()
    {
        _secondaryExamples.Clear();
        _primaryExamples.Clear();
        _exampleServiceOverlay?.Initialize();
        KezBase.Initialize();
        KezBase.InitializeModules();
        // Attached before the launch call below, so the handler is in place even if the modules
        // finish launching inside that call.
        KezBase.Instance!.OnUtilitiesAndModulesLaunched += HandleOnModulesLaunched;
        _launchHandlerAdded = true;
        KezBase.LaunchUtilitiesAndModules();
    }

    protected override void OnDestroy()
    {
        // The flag covers destruction before Start got this far, and the alive check covers a
        // framework object that went first.
        if (_launchHandlerAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnUtilitiesAndModulesLaunched -= HandleOnModulesLaunched;
        KezMyCenter.Instance.UnloadMyCenter();
    }

    public void AnimateInMyCenter() => KezMyCenter.Instance.ShowMyCenter();

    public void AnimateOutMyCenter() => KezMyCenter.Instance.HideMyCenter();

    public void OpenMyCenter() => KezMyCenter.Instance.TryOpenMyCenter();

    public void AddPrimaryService()
    {
        // Names count from 1 and orders from 90: with two tiles present, the next is "Big
        // Placeholder 3" with order 92. The name is also the id used for removal, and since only
        // the last entry is removed here, names in the list stay distinct.
        string name = "Big Placeholder " + (_primaryExamples.Count + 1);
        var tile = (_primaryTileTemplate ?? throw new InvalidOperationException(GameObject.Name + ": the example needs a primary tile template.")).Instantiate();
        _primaryExamples.Add(new PrimaryServiceExample(name, _primaryExamples.Count + PlaceholderOrderBase, tile, () => OpenOverlay(name)));
    }

    public void RemovePrimaryService()
    {
        if (_primaryExamples.Count == 0) return;
        // Disable publishes the removal by id and drops the event subscriptions; taking the entry
        // off the list alone would leave its tile in the parent centre.
        _primaryExamples[^1].Disable();
        _primaryExamples.RemoveAt(_primaryExamples.Count - 1);
    }

    public void AddSecondaryService()
    {
        string name = "Small Placeholder " + (_secondaryExamples.Count + 1);
        var content = (_secondaryContentTemplate ?? throw new InvalidOperationException(GameObject.Name + ": the example needs a secondary content template.")).Instantiate();
        _secondaryExamples.Add(new SecondaryServiceExample(name, _secondaryExamples.Count + PlaceholderOrderBase, content, () => OpenOverlay(name)));
    }

    public void RemoveSecondaryService()
    {
        if (_secondaryExamples.Count == 0) return;
        _secondaryExamples[^1].Disable();
        _secondaryExamples.RemoveAt(_secondaryExamples.Count - 1);
    }

    public void OpenOverlay(string title) => _exampleServiceOverlay?.Show(title);

    private void HandleOnModulesLaunched() => KezMyCenter.Instance.ShowMyCenter();
}
