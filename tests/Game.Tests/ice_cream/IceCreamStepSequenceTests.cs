/*
 * Plays the job with recording steps, which end when their bell is tapped and note in a static
 * journal the shared objects they take over. The constructor points the bakery tile at a test job,
 * and the tests launch it from the menu, then tap through the steps or leave early. Results are
 * read from step positions, the journal, the reported events and the messages sent. The journal,
 * the restart set and the sound setting are static, so they are cleared or put back around each
 * test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.IceCream;
using BravikWorld.Shell;
using BravikWorld.Tests.Jobs;

namespace BravikWorld.Tests.IceCream;

/// <summary>The ice-cream game in the job scene, opened from a menu tile and played step by step with taps.</summary>
[Collection("IceCream")]
public sealed class IceCreamStepSequenceTests : IDisposable
{
    private const string TestJobPath = "IceCreamFixtures/JobWexaTest";

    private readonly JobScene _scene;
    /// <summary>
    /// Read as the test object is created, before a test can change the setting, so that Dispose
    /// can restore the value it found.
    /// </summary>
    private readonly bool _sfx = SoundPlayer.SfxGameSettingsState;

    public IceCreamStepSequenceTests()
    {
        // Entries from an earlier test would break the exact comparison of the journal.
        RecordingIceCreamStep.Journal.Clear();
        RecordingIceCreamStep.RestartAt.Clear();
        _scene = new JobScene(testJob: false);
        JobScene.PointTileAt(MinigameType.JobBakery, TestJobPath);
    }

    public void Dispose()
    {
        SoundPlayer.SfxGameSettingsState = _sfx;
        RecordingIceCreamStep.RestartAt.Clear();
        _scene.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because the game exists only while its scene is loaded.
    /// </summary>
    private Wexa Game => EngineObject.FindFirstObjectByType<Wexa>()!;

    /// <summary>
    /// The cast throws if the running step is of another kind, which would mean the tile did not
    /// open the test job.
    /// </summary>
    private RecordingIceCreamStep Current => (RecordingIceCreamStep)Game.CurrentStep!;

    private void OpenAndContinue()
    {
        _scene.LaunchFromMenu();
        var button = Game._introScreen!._continueButton!;
        Assert.True(_scene.StepUntil(() => button.GameObject.ActiveInHierarchy && !Tween.IsTweening(Camera.Main!.Transform)), _scene.Trace);
        _scene.Step(65);
        _scene.Tap(button.Transform.Position);
        // The step does not exist right after the tap; it starts once the intro has worked through
        // its continue timeline.
        Assert.True(_scene.StepUntil(() => Game.CurrentStep != null), _scene.Trace);
    }

    /// <summary>Waits for the camera to reach the running step, then taps its bell.</summary>
    private IceCreamStepType TapBellOfCurrentStep()
    {
        // Kept in a local because Current moves on after the tap. The wait compares references,
        // not types, since the same step types come round again in the next work flow.
        var step = Current;
        Assert.True(_scene.StepUntil(() => step.IsReady && Game.LastStep == null), _scene.Trace);
        _scene.Step(65);
        _scene.Tap(step._bell!.Transform.Position);
        Assert.True(_scene.StepUntil(() => !ReferenceEquals(Game.CurrentStep, step)), _scene.Trace);
        return step._stepType;
    }

    [Fact]
    public void Work_flows_run_their_steps_in_order_handing_objects_on_by_shared_id_and_the_next_one_starts_further_along()
    {
        OpenAndContinue();
        Assert.Equal(IceCreamStepType.MakeBall_Step, Current._stepType);
        Assert.Equal(Vector3.Zero, Current.Transform.Position);

        var played = new List<IceCreamStepType>();
        // Four taps finish one whole work flow, and the fourth also starts the next one.
        for (int i = 0; i < 4; i++) played.Add(TapBellOfCurrentStep());

        Assert.Equal(new[] { IceCreamStepType.MakeBall_Step, IceCreamStepType.MakeIcecream_Step, IceCreamStepType.Feeding_Step, IceCreamStepType.Reward_Step }, played);
        // Objects 1 and 2 are taken by the make step and then handed on to the feeding step.
        // Objects 3 and 4 pass the feeding step by and are first taken by the reward step.
        Assert.Equal(new[]
        {
            "MakeIcecream_Step took 1:Item1", "MakeIcecream_Step took 2:Item2", "MakeIcecream_Step took 1000:Item1000",
            "MakeIcecream_Step took 1001:Item1001", "MakeIcecream_Step took 1002:Item1002",
            "Feeding_Step took 1:Item1", "Feeding_Step took 2:Item2",
            "Reward_Step took 3:Item3", "Reward_Step took 4:Item4",
        }, RecordingIceCreamStep.Journal);
        // The second work flow's make step stands one offset after the reward step.
        Assert.Equal(IceCreamStepType.MakeBall_Step, Current._stepType);
        // Steps stand 30 apart, so the four finished ones filled 0, 30, 60 and 90 and the next
        // stands at 120. The step index starts again at 0 while the position keeps growing.
        Assert.Equal(new Vector3(120f, 0f, 0f), Current.Transform.Position);
        Assert.Equal(0, Game.CurrentStepIndex);
        Assert.False(Game.IsFinishAllStep);

        Assert.True(_scene.StepUntil(() => Current.IsReady && Game.LastStep == null), _scene.Trace);
        // A fifth step is already running but only four events exist, so a step is reported when
        // it ends and not when it starts.
        Assert.Equal(new[] { "MakeBall_Step", "MakeIcecream_Step", "Feeding_Step", "Reward_Step" },
            _scene.Events("Wexa_Step").Select(static e => (string?)e["WexaStepName"]));
        var completed = Assert.Single(_scene.Events("GameSession_Job_Completed"));
        Assert.Equal("JobWexa", (string?)completed["JobName"]);
        Assert.Empty(_scene.Events("Wexa_Aborted"));
    }

    [Fact]
    public void A_step_that_ends_the_work_flow_skips_the_rest_and_the_next_make_step_stands_right_after_it()
    {
        // Makes the feeding step end the work flow, so the reward step after it must not run.
        RecordingIceCreamStep.RestartAt.Add(IceCreamStepType.Feeding_Step);
        OpenAndContinue();
        for (int i = 0; i < 3; i++) TapBellOfCurrentStep();

        Assert.Equal(IceCreamStepType.MakeBall_Step, Current._stepType);
        // Three steps of 30 give 90, the place the skipped reward step would have taken, so no gap
        // is left in the row.
        Assert.Equal(new Vector3(90f, 0f, 0f), Current.Transform.Position);
        Assert.DoesNotContain(RecordingIceCreamStep.Journal, static l => l.StartsWith("Reward_Step", StringComparison.Ordinal));
        // A work flow cut short this way still reports the job as completed, once.
        Assert.Single(_scene.Events("GameSession_Job_Completed"));
    }

    [Fact]
    public void Leaving_during_the_intro_reports_the_intro_step_and_one_step_of_the_flow()
    {
        _scene.LaunchFromMenu();
        _scene.Step(30);

        _scene.TapHomeButton();

        Assert.True(_scene.StepUntil(() => _scene.InMenu && !SceneSwitcher.IsLoading), _scene.Trace);
        var aborted = Assert.Single(_scene.Events("Wexa_Aborted"));
        Assert.Equal(Wexa.IntroStepName, (string?)aborted["StepName"]);
        // The intro counts as the first of the flow's four steps: 1 / 4 = 0.25.
        Assert.Equal(0.25, (double)aborted["PercentageByValue"]!, 4);
        Assert.Equal(0.0, (double)aborted["TimeByValue"]!, 4);
    }

    [Fact]
    public void Leaving_during_the_second_step_reports_that_step_and_how_far_the_flow_got()
    {
        OpenAndContinue();
        TapBellOfCurrentStep();

        _scene.TapHomeButton();

        Assert.True(_scene.StepUntil(() => _scene.InMenu && !SceneSwitcher.IsLoading), _scene.Trace);
        var aborted = Assert.Single(_scene.Events("Wexa_Aborted"));
        Assert.Equal("MakeIcecream_Step", (string?)aborted["StepName"]);
        // The second step was running, so 2 / 4 = 0.5, although only one step had been finished.
        Assert.Equal(0.5, (double)aborted["PercentageByValue"]!, 4);
    }

    [Theory]
    [InlineData(true, MessageID.DES_CharacterSoundUnMute)]
    [InlineData(false, MessageID.DES_CharacterSoundMute)]
    public void Launching_the_game_tells_the_characters_whether_sound_effects_are_on(bool effectsOn, MessageID expected)
    {
        var heard = new List<MessageID>();
        // Kept in variables because the same delegates are needed again to remove the listeners
        // from the shared message centre.
        Action unmute = () => heard.Add(MessageID.DES_CharacterSoundUnMute);
        Action mute = () => heard.Add(MessageID.DES_CharacterSoundMute);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundUnMute, unmute, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundMute, mute, MessageReceiverID.DES_MESSAGE);

        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(_scene.Step);
        SoundPlayer.SfxGameSettingsState = effectsOn; // as the settings page leaves it
        // Drops whatever was heard while the menu opened and the setting changed, so only messages
        // from the launch are judged.
        heard.Clear();
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(_scene.Step, MinigameType.JobBakery);
        // Waits for a message as well as the adapter, since the check on all messages would pass
        // on an empty list.
        Assert.True(_scene.StepUntil(() => EngineObject.FindFirstObjectByType<IceCreamJobBlockAdapter>() != null && heard.Count > 0), _scene.Trace);

        // The job's sound manager says the same as it starts; neither may contradict the setting.
        Assert.NotEmpty(heard);
        Assert.All(heard, m => Assert.Equal(expected, m));
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundUnMute, unmute, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundMute, mute, MessageReceiverID.DES_MESSAGE);
    }

    [Fact]
    public void A_full_screen_page_hides_the_back_button_and_closing_it_shows_it_again()
    {
        OpenAndContinue();
        var heard = new List<string>();
        Action hide = () => heard.Add("hide");
        Action show = () => heard.Add("show");
        MessageCenter.Instance.AddEventListener(MessageID.DES_HideBackButton, hide, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_ShowBackButton, show, MessageReceiverID.DES_MESSAGE);

        // Hiding and showing each do two things, set the global flag and send a message, and the
        // test checks both.
        Wexa.HideBackButton();
        Assert.False(GlobalKeys.JobBackButton);
        Wexa.ShowBackButton();

        Assert.True(GlobalKeys.JobBackButton);
        Assert.Equal(new[] { "hide", "show" }, heard);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_HideBackButton, hide, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_ShowBackButton, show, MessageReceiverID.DES_MESSAGE);
    }
}
