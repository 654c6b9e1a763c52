using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.HideSeek;

/// <summary>Scripted play of hide and seek: waits until everyone has hidden, then taps the places that hold someone.</summary>
public static class HideAndSeekPlay
{
    public static HideAndSeekLevel? Level() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<HideAndSeekLevel>();

    /// <summary>Everyone has hidden and the places answer taps.</summary>
    public static bool ReadyToSeek(HideAndSeekLevel? level)
        => level?.HideStep is { } step && ReferenceEquals(level.CurrentStep, step) && step.HidingRoles.Count == 0 && step.HiddenRoles.Count > 0
           && level.Shelters.Any(static s => s.HasHiddenRole && s.Touchable);

    /// <summary>Where a finger lands on a place: the middle of its collider.</summary>
    public static Engine.Vector3 TapPoint(HideAndSeekShelter shelter) => shelter.Transform.Position + new Engine.Vector3(0f, 0.1f, 0f);

    /// <summary>Taps every place that holds someone, waiting for the found ones to jump out.</summary>
    public static void FindEveryone(ShippedGameScene scene, HideAndSeekLevel level)
    {
        var full = level.Shelters.Where(static s => s.HasHiddenRole).ToList();
        foreach (var shelter in full)
        {
            scene.Tap(TapPoint(shelter));
            Assert.False(shelter.HasHiddenRole, scene.Tail);
            scene.StepSeconds(0.2);
        }
    }
}
