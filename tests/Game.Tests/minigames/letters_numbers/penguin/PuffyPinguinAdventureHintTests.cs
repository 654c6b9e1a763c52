using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame.Adventures;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

/// <summary>The penguin game as a step of the adventure: a child who does not know to drag the penguin is shown how.</summary>
public sealed class PuffyPinguinAdventureHintTests
{
    private const double IdleSeconds = 8;

    private static HintDrag? PlayingHint() => HintSystem.Instance?.Entries.OfType<HintDrag>().FirstOrDefault(static h => h.IsPlaying);

    private static void AssertHandLeadsToOwnFish(HintDrag? hint, Pinguin pinguin, string when)
    {
        Assert.True(hint != null, "no hand showed the drag " + when);
        Assert.Same(pinguin.Collider2D, hint!.ObjectCollider);
        Assert.Contains(pinguin.PointsLeft, f => ReferenceEquals(f.Transform, hint.Target));
    }

    [Fact]
    public void An_idle_child_is_shown_the_drag_from_the_penguin_to_its_fish_within_eight_seconds_and_again_after_letting_go()
    {
        using var scene = new AdventureScene(MinigameType.GamePuffyPinguin);
        var tile = scene.CreateTile();
        scene.EnterFromTile(tile);
        // The child left the penguin game unfinished last time: the adventure takes it up again.
        AdventureDatabase.LastAbortMinigameType = MinigameType.GamePuffyPinguin;
        Assert.True(scene.Frame.StepUntil(() => PinguinPlay.Current != null, 30), string.Join("\n", scene.Frame.Lines.TakeLast(20)));
        Assert.Equal(MinigameType.GamePuffyPinguin, GameSession.LastMiniGamePlayed!.Type);
        var level = PuffyPinguinSessionTests.WaitForPlay(scene.Frame.Step, c => scene.Frame.StepUntil(c), null);
        var pinguin = level.Pinguins[0];

        HintDrag? hint = null;
        Assert.True(scene.Frame.StepUntil(() => (hint = PlayingHint()) != null, IdleSeconds), $"no hint after {IdleSeconds} s of idling once the penguin stood");
        AssertHandLeadsToOwnFish(hint, pinguin, "at first");

        // A short drag that reaches no fish, then the finger lifts and the child waits again.
        var finger = Finger.Touch(3, scene.Frame.Step);
        var from = pinguin.Transform.Position;
        var clear = PinguinPlay.Route(from, from + new Vector3(0.8f, 0.4f, 0f), PinguinPlay.Obstacles(level)).Last();
        finger.Down(from);
        finger.SlideTo(clear, 0.3f);
        finger.Up();
        Assert.True(scene.Frame.StepUntil(() => PlayingHint() == null, 1), "the hand stayed while the child dragged");
        Assert.True(scene.Frame.StepUntil(() => (hint = PlayingHint()) != null, IdleSeconds), $"no hint after {IdleSeconds} s of idling after a drag");
        AssertHandLeadsToOwnFish(hint, pinguin, "after the drag");
    }
}
