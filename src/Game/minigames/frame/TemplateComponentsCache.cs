using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>On a level template's root: the level's groups of invokables and set-up updaters; initialises the level's components.</summary>
public sealed class TemplateComponentsCache : Behaviour, IInitializable
{
    public CountUpdater? CountUpdater;
    public MatchUpdater[] MatchUpdater = Array.Empty<MatchUpdater>();
    public PositionUpdater[] PositionUpdater = Array.Empty<PositionUpdater>();
    public InvokableGroup[] IntroIn = Array.Empty<InvokableGroup>();
    public Invokable[] OnGameStart = Array.Empty<Invokable>();
    public InvokableGroup[] OnLevelGoalReached = Array.Empty<InvokableGroup>();
    public InvokableGroup[] IntroOut = Array.Empty<InvokableGroup>();
    public KezPlane? Plane;

    public bool IsInitialized { get; private set; }

    /// <summary>Initialises every active initialisable component of the level except this cache and level controllers.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        foreach (var component in GetComponentsInChildren<IInitializable>())
        {
            if (ReferenceEquals(component, this) || component is LevelController) continue;
            component.Initialize();
        }
    }

    public void ClearListeners()
    {
        foreach (var match in MatchUpdater)
            if (match != null) match.ClearListeners();
    }

    protected override void OnDestroy() => ClearListeners();
}
