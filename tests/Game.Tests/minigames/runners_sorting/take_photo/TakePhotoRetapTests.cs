/*
 * Plays the photo walk from the menu and checks that taps keep working after a photo. Walk opens
 * the level and waits until input is allowed, and TapAnimal waits for a suitable animal, taps it
 * and lets the result settle. The tests chain these calls and compare the album's collected types,
 * in the order they were taken. The second test also changes an animal's kind just before tapping
 * it, to produce a duplicate.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TakePhoto;

/// <summary>After a photo, every animal tap counts: one tap, one photo, whatever was tapped before.</summary>
public sealed class TakePhotoRetapTests
{
    /// <summary>
    /// Taps aim one unit above the touch target's own position, and visibility is judged at that
    /// same point.
    /// </summary>
    private static readonly Vector3 AboveFeet = new(0f, 1f, 0f);

    /// <summary>
    /// The caller must dispose the returned scene.
    /// </summary>
    private static (FrameScene Scene, TakePhotoController Level, Finger Finger) Walk()
    {
        var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTakePhoto);
        TakePhotoController? level = null;
        Assert.True(scene.StepUntil(() => (level = TakePhotoPlay.Current()) != null && TakePhotoController.CanInput));
        return (scene, level!, Finger.Touch(3, scene.Step));
    }

    /// <summary>Waits for an animal on screen that <paramref name="which"/> takes, then taps it once.</summary>
    private static AnimalStateMachine TapAnimal(FrameScene scene, TakePhotoController level, Finger finger, Func<AnimalStateMachine, bool> which, Action<AnimalStateMachine>? beforeTap = null)
    {
        // Only an animal that has just come into view: it stays long enough for the whole tap.
        var shownFor = new Dictionary<AnimalStateMachine, int>();
        // Enabled is left out on purpose of counting: time in view is tracked even for an animal
        // that cannot be tapped now.
        bool Shown(AnimalStateMachine a) => a.Tapable is { } t && t.GameObject.ActiveInHierarchy && TakePhotoPlay.OnScreen(t.Transform.Position + AboveFeet);
        AnimalStateMachine? animal = null;
        Assert.True(scene.StepUntil(() =>
        {
            // Counts polls in a row that the animal has been in view and goes back to 0 when it
            // leaves: three polls in view give 3, one out gives 0. This runs for all animals on
            // each poll, even while input is shut.
            foreach (var a in level.Animals) shownFor[a] = Shown(a) ? shownFor.GetValueOrDefault(a) + 1 : 0;
            // One that has been in view for 30 polls or more is passed over until it leaves and
            // comes back.
            animal = level.Animals.FirstOrDefault(a => which(a) && a.Tapable!.Enabled && shownFor[a] is > 0 and < 30);
            return TakePhotoController.CanInput && animal != null;
        }, 60), "no such animal came into view");
        // Runs after the choice and before the touch, so a change made here cannot affect which
        // animal is picked.
        beforeTap?.Invoke(animal!);
        TakePhotoPlay.Tap(finger, animal!.Tapable!.Transform.Position + AboveFeet, scene.Step);
        // Gives the tap a few more frames to take effect before the caller reads the album.
        scene.Step(5);
        return animal;
    }

    [Fact]
    public void The_first_tap_after_a_photo_takes_the_next_photo()
    {
        var (scene, level, finger) = Walk();
        using var _ = scene;
        var first = TapAnimal(scene, level, finger, static _ => true);
        Assert.Equal(new[] { first.AnimalType }, level.CollectedTypes);
        // Exactly one tap is made here, so a swallowed tap would leave the album at one entry and
        // fail the comparison.
        var second = TapAnimal(scene, level, finger, a => a != first);
        Assert.Equal(new[] { first.AnimalType, second.AnimalType }, level.CollectedTypes);
    }

    [Fact]
    public void A_second_animal_of_a_photographed_kind_leaves_input_open_and_the_last_animal_fills_the_album()
    {
        var (scene, level, finger) = Walk();
        using var _ = scene;
        var first = TapAnimal(scene, level, finger, static _ => true);
        // A level that shows a kind twice: the next animal to come is dressed as the photographed one.
        var kind = typeof(AnimalStateMachine).GetField("_animalType", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // The kind is overwritten through the private field after the animal is chosen, so the tap
        // meets a kind the album already has.
        var twin = TapAnimal(scene, level, finger, a => a != first, a => kind.SetValue(a, first.AnimalType));
        // A duplicate adds nothing to the album, so the disabled touch target is the evidence that
        // the tap arrived at all.
        Assert.False(twin.Tapable!.Enabled, "the tap did not reach the twin");
        Assert.True(TakePhotoController.CanInput, "a tap on a kind already in the album shut input");
        Assert.Single(level.CollectedTypes);
        // Leaving out both earlier animals picks one whose kind is still missing. The album then
        // holds two kinds, because the twin's own kind was replaced.
        var last = TapAnimal(scene, level, finger, a => a != first && a != twin);
        Assert.Equal(new[] { first.AnimalType, last.AnimalType }, level.CollectedTypes);
    }
}
