/*
 * Plays a dumpling dash session by touch, from the menu to the reward screen. PlayLevel does the
 * work for one level: it checks the layout, drops a plate that cannot help, then drags the answer
 * and waits for the guest to eat and the goal to be scored. It returns the card and plates for
 * comparison and passes out the steamer, which the caller must hand to the next call so that the
 * old level is not taken for the new one. The debug and sound tests share the same way of
 * dragging, and the debug test also uses PlayLevel.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.DumplingDash;

public sealed class DumplingDashSessionTests
{
    /// <summary>
    /// Reads the animation state of the guest picked for this level, so that "No" and "Eat" can be
    /// waited for by name.
    /// </summary>
    private static string Guest(CharacterRandomize guests) => guests.CharacterAnimators[guests.CharIndex]!.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>Waits for the next level; drops a hopeless plate, then the plates of the sum, until the goal.</summary>
    internal static (string Card, string Plates) PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, BcSlotCalculate? previous, Finger finger,
        out BcSlotCalculate played, Action<BcSlotCalculate>? midLevel = null)
    {
        BcSlotCalculate? found = null;
        // The finished level can still be current when this is called, so the steamer must differ
        // from the previous one. It must also have plates outside, as a steamer without them
        // cannot be played yet.
        Assert.True(stepUntil(() => (found = DumplingDashPlay.Current) != null && !ReferenceEquals(found, previous) && found.PlatesOutside.Count > 0));
        var slot = found!;
        played = slot;
        step(150);
        var tracker = LevelGoalTracker.Instance!;
        // A level is worth one point whether the sum takes one plate or two.
        Assert.Equal(1, tracker.Goal);
        var guests = DumplingDashPlay.Guests(slot);
        Assert.Single(guests.CharacterAnimators, static a => a!.GameObject.ActiveSelf);
        var card = slot.GetComponentInChildren<NumberPanel>(true)!;
        Assert.Equal(slot.GameObject.Name, card.Numbers);
        // Sorted, so that the same plates in other places give the same text when levels are
        // compared.
        string plates = string.Join(",", DumplingDashPlay.Plates(slot).Select(static p => p.GameObject.Name).Order());
        // Each plate shows as many foods as its number, all of the one food drawn for the level.
        var foods = new HashSet<string>();
        foreach (var plate in DumplingDashPlay.Plates(slot))
        {
            var shown = plate.GetComponentInChildren<ChildUpdater>()!.GetActiveChild()!;
            var pictures = shown.GetComponentsInChildren<SvgRenderer>().Select(static r => r.Picture?.Name).ToList();
            // Renderers without a picture are counted too, and the next check then refuses them; a
            // plate of 3 needs exactly three, all filled.
            Assert.Equal(DumplingDashPlay.Value(plate.GameObject), pictures.Count);
            Assert.All(pictures, static p => Assert.NotNull(p));
            foods.UnionWith(pictures!);
        }
        // The set collects picture names across all plates, so a second kind of food on a single
        // plate is enough to fail.
        Assert.Single(foods);
        // The drag hint leads from the plate of the sum, when there is one, to the steamer.
        var single = DumplingDashPlay.Plates(slot).FirstOrDefault(p => DumplingDashPlay.Value(p.GameObject) == slot.SlotCountValue);
        var hints = HintSystem.Instance!.Entries;
        if (single == null) Assert.Empty(hints);
        else Assert.Same(single.GetComponent<Collider2D>(), Assert.IsType<HintDrag>(Assert.Single(hints)).ObjectCollider);

        // A plate that cannot help is shown on the steamer, refused with a shake of the head, and flies home.
        if (DumplingDashPlay.Hopeless(slot) is { } wrong)
        {
            // Home is noted before the drag, because the plate's position changes with the finger.
            var home = wrong.Transform.Position;
            DumplingDashPlay.Drag(finger, wrong, slot, step);
            Assert.True(stepUntil(() => Guest(guests) == "No"), "the guest did not refuse " + wrong.Name);
            Assert.True(stepUntil(() => Vector3.Distance(home, wrong.Transform.Position) < 0.05f), $"{wrong.Name} stayed at {wrong.Transform.Position}");
            // The steamer takes plates only while its collider is on, so the next drag has to wait
            // for it. The score must still be zero after the refusal.
            Assert.True(stepUntil(() => slot.Collider!.Enabled));
            Assert.Equal(0, tracker.Score);
        }
        // Runs with the wrong plate back home and before the answer is worked out, so a caller
        // sees the full set of plates.
        midLevel?.Invoke(slot);

        // Worked out once before dragging, so that moving the first plate cannot change which
        // second plate is chosen.
        var answer = DumplingDashPlay.Answer(slot);
        foreach (var plate in answer)
        {
            // Waiting before each plate matters for two-plate sums, where the steamer may still be
            // busy with the first.
            Assert.True(stepUntil(() => slot.Collider!.Enabled && !slot.Locked));
            DumplingDashPlay.Drag(finger, plate, slot, step);
            step(20);
        }
        Assert.True(slot.IsMatch, $"{slot.Name} was not made by {string.Join("+", answer.Select(static p => p.Name))}");
        Assert.True(stepUntil(() => Guest(guests) == "Eat"), "the guest did not eat");
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), slot.Name + " was not scored");
        Assert.False(card.GameObject.ActiveSelf);
        // The stain must show on both plates of a two-plate answer, not just on the last one
        // dropped.
        Assert.All(answer, static p => Assert.True(p.GetComponent<PlateStain>()!.Stain!.ActiveSelf, p.Name + " is not stained"));
        return (slot.Name, plates);
    }

    [Fact]
    public void A_session_started_from_the_menu_feeds_the_guest_every_sum_by_dragging_plates_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameDumplingDash);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        BcSlotCalculate? slot = null;
        var drawn = new List<(string, string)>();
        for (int i = 0; i < levels; i++)
        {
            drawn.Add(PlayLevel(scene.Step, c => scene.StepUntil(c), slot, finger, out var played));
            slot = played;
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // A level is told apart by its card together with its plates, so the same sum may return
        // with different plates.
        Assert.Equal(levels, drawn.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The counter goes up per level and not per session: five levels leave it at five.
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameDumplingDash));
    }
}
