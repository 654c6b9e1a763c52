/*
 * Waits for the controller's set-up event, then links the score counter to the fly stars, which do
 * nothing on a trigger until they have one. The counter is searched from the parent, so it may sit
 * beside this object, while the stars must be below it.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>At the level's first set-up, sets the star row up and hands it to every fly star below.</summary>
public sealed class DifferenceStarter : Behaviour
{
    private SequenceScoreCounter? _sequenceScoreCounter;
    private DifferenceFlyStar[] _differenceFlyStars = Array.Empty<DifferenceFlyStar>();
    private MinigameController? _controller;

    protected override void Awake()
    {
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnSetupLevelAction += Setup;
    }

    public void Setup()
    {
        // Leaving the event first makes later set-ups pass by; removing the handler again in
        // OnDestroy does no harm.
        if (_controller != null) _controller.OnSetupLevelAction -= Setup;
        _sequenceScoreCounter = Transform.Parent?.GetComponentsInChildren<SequenceScoreCounter>(true).FirstOrDefault();
        _differenceFlyStars = GetComponentsInChildren<DifferenceFlyStar>(true);
        _sequenceScoreCounter?.Setup();
        foreach (var star in _differenceFlyStars) star.SetSequenceScoreCounter(_sequenceScoreCounter);
    }

    protected override void OnDestroy()
    {
        if (_controller != null && EngineObject.IsAlive(_controller)) _controller.OnSetupLevelAction -= Setup;
        // The counter lives outside this object and may already be gone, hence the check before it
        // is reset.
        if (_sequenceScoreCounter != null && EngineObject.IsAlive(_sequenceScoreCounter)) _sequenceScoreCounter.FrezzeAndReset();
    }
}
