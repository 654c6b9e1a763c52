using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Plays job timelines on its player, and answers the app-wide bark message with the named timeline.</summary>
public class GenericTimeLine : Behaviour
{
    public PlayableDirector? _direction;

    protected override void Awake() => MessageCenter.Instance.AddEventListener<JobTimeLineName>(MessageID.Jobs_Actor_Barks, OnBark);

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener<JobTimeLineName>(MessageID.Jobs_Actor_Barks, OnBark);

    /// <summary>Stops the player and plays the asset; false, doing nothing, without an asset or a player.</summary>
    public virtual bool PlayTimeLine(TimelineAsset? timeLineAsset)
    {
        if (timeLineAsset == null || _direction == null) return false;
        _direction.Stop();
        _direction.Play(timeLineAsset);
        return true;
    }

    public virtual void StopTimeLine() => _direction?.Stop();

    /// <summary>Looks the name up through the scene's timeline manager and plays what it finds.</summary>
    protected void PlayByName(JobTimeLineName name)
    {
        var manager = JobTimelineManager.Instance;
        if (manager == null)
        {
            EngineLog.Error(GameObject.Name + ": no job timeline manager in the scene to find " + name);
            return;
        }
        PlayTimeLine(manager.GetTimelineAssetByName(name));
    }

    private void OnBark(JobTimeLineName name) => PlayByName(name);
}
