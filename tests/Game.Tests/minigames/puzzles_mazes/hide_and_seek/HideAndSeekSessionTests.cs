/*
 * Plays a whole session from launch to the ending screen through taps alone. Each turn waits until
 * everyone has hidden, finds them all and waits for the level to leave its hide step. A rehide
 * gives another turn on the same layout, so layouts are collected by name and turns are not
 * counted as levels.
 */
using BravikWorld.House;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.HideSeek;

public sealed class HideAndSeekSessionTests
{
    [Fact]
    public void A_session_started_from_the_menu_is_played_by_taps_on_the_hiding_places_to_the_ending_screen()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameHideAndSeek);
        var layouts = new List<string>();
        // The limit of 20 turns keeps a session that never ends from looping forever.
        for (int turn = 0; turn < 20 && RewardSystem.RewardScreen == null; turn++)
        {
            // Either event ends the wait, since after the last level no further hiding comes.
            Assert.True(scene.StepUntil(() => HideAndSeekPlay.ReadyToSeek(HideAndSeekPlay.Level()) || RewardSystem.RewardScreen != null, 30), scene.Tail);
            if (RewardSystem.RewardScreen != null) break;
            var level = HideAndSeekPlay.Level()!;
            if (!layouts.Contains(level.LevelData!.Name)) layouts.Add(level.LevelData.Name);
            // Everyone is inside a place: nobody is left on the field.
            Assert.All(level.Roles, r => Assert.False(r.GameObject.ActiveSelf));
            if (turn == 0 && level.Shelters.FirstOrDefault(static s => !s.HasHiddenRole) is { } empty)
            {
                // A tap on an empty place is a wrong try: nobody comes out and the place still answers.
                int skill = PlayerSkillPointsToAdd.Instance!.SkillChange;
                scene.Tap(HideAndSeekPlay.TapPoint(empty));
                Assert.True(PlayerSkillPointsToAdd.Instance.SkillChange < skill, scene.Tail);
                Assert.True(empty.Touchable);
                // The extra one is Mobo, who hides but is not in Roles.
                Assert.Equal(level.HideStep!.HiddenRoles.Count, level.Roles.Count + 1);
            }
            HideAndSeekPlay.FindEveryone(scene, level);
            // Without this wait the next turn could still see the step just finished.
            Assert.True(scene.StepUntil(() => !ReferenceEquals(level.CurrentStep, level.HideStep), 5), scene.Tail);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), scene.Tail);
        Assert.Empty(scene.State.Engine.Log.Errors);
        Assert.DoesNotContain(scene.Lines, l => l.Contains("No SoundManagerGame"));
        // Three levels, each its own layout.
        Assert.Equal(3, layouts.Count);
    }
}
