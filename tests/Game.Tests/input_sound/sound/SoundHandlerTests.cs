/*
 * Covers the components that decide when a game's sounds play: the game sound handler, feedback,
 * the intro trigger, hub sounds and the mixer snapshots. Most tests build a SoundRig, then a
 * manager or player, then the component, and step simulated time before checking what is heard.
 * The last two enter a real game from the menu through a FrameScene. Several of these classes keep
 * static state, so the tests reset it around their work.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class SoundHandlerTests
{
    /// <summary>
    /// Keeps the object inactive while tune runs, so the handler has its fields before it is
    /// activated. Adding it to an active object could let it start with those fields still empty.
    /// </summary>
    private static GameSoundsBaseHandler Handler(Action<GameSoundsBaseHandler> tune)
    {
        var go = new GameObject("Game sounds");
        go.SetActive(false);
        var handler = go.AddComponent<GameSoundsBaseHandler>();
        tune(handler);
        go.SetActive(true);
        return handler;
    }

    /// <summary>
    /// Both cases include a one-second loading wait: 1 + 3 gives 4.0 with a three-second intro, and
    /// 1 + 0 gives 1.0 with none.
    /// </summary>
    [Theory]
    [InlineData(3f, 4.0)]
    [InlineData(0f, 1.0)]
    public void The_intro_is_played_after_the_loading_wait_and_first_level_ends_with_it(float introSeconds, double playedAfter)
    {
        using var rig = new SoundRig();
        GameSoundsBaseHandler.ResetForTests();
        var intro = introSeconds > 0 ? Info("VO_Intro", introSeconds) : null;
        Manager(intro == null ? [] : [intro], []);
        double? raised = null;
        double start = Time.TimeAsDouble;
        var handler = Handler(h => h._introSound = intro);
        handler.OnIntroPlayed = () => raised = Time.TimeAsDouble - start;

        // Stops 0.1 seconds short of the expected moment, then steps 0.2 past it, which brackets
        // the callback from both sides.
        rig.Seconds(playedAfter - 0.1);
        Assert.Null(raised);
        Assert.True(GameSoundsBaseHandler.IsFirstLevel());
        rig.Seconds(0.2);

        Assert.NotNull(raised);
        Assert.Equal(playedAfter, raised!.Value, 1);
        Assert.False(GameSoundsBaseHandler.IsFirstLevel());
        GameSoundsBaseHandler.ResetForTests();
    }

    [Fact]
    public void Leaving_a_game_whose_handler_started_its_music_brings_the_menu_music_back_and_stops_the_game_effects()
    {
        using var rig = new SoundRig();
        GameSoundsBaseHandler.ResetForTests();
        // The 0.3-second fade-out is well inside the one-second waits below, so every music change
        // has finished by the time it is checked.
        var loop = (SoundInfo i) => { i.looping = true; i.fading = true; i.fadeOutTime = 0.3f; };
        var manager = Manager([], [Info("M_Menu", 10f, loop)]);
        SoundManagerGame.PlayMusic("M_Menu", false);
        rig.Seconds(1);
        var gameMusic = List("Game music", null, Info("M_Game", 10f, loop));
        var gameSounds = List("Game sounds", null, Info("S_Ambient", 10f, loop));
        // The handler gets its own music and sounds, and activating it is enough to replace M_Menu
        // with M_Game; the test makes no PlayMusic call for it.
        var handler = Handler(h =>
        {
            h._gameMusicList = gameMusic;
            h._gameMusic = gameMusic.sounds[0];
            h._gameSpecificSounds = gameSounds;
            h._voLibrary = new AudioLibrary { _entries = [Info("vo_apple"), Info("vo_pear")] };
        });
        rig.Seconds(1);
        Assert.Equal("M_Game", manager.CurrentMusicName);
        // The voice-over library's entries are appended to the game's sound list after its own
        // S_Ambient, so they can be played by name like the rest.
        Assert.Equal(new[] { "S_Ambient", "vo_apple", "vo_pear" }, gameSounds.sounds.Select(s => s.Name));
        // S_Ambient loops, so its silence after the handler is destroyed comes from the clean-up
        // and not from the clip running out.
        int ambient = SoundManagerGame.PlaySfx("S_Ambient");

        EngineObject.Destroy(handler.GameObject);
        rig.Seconds(1);

        Assert.Equal("M_Menu", manager.CurrentMusicName);
        Assert.False(SoundManagerGame.IsPlaying(ambient));
        Assert.Null(GameSoundsBaseHandler.Instance);
    }

    [Fact]
    public void Feedback_plays_the_configured_names_and_an_empty_kind_plays_and_logs_nothing()
    {
        using var rig = new SoundRig();
        SoundManagerFeedBack.ResetForTests();
        var fx = Player("Feedback Fx", false, Info("S_Great"));
        var go = new GameObject("Feedback");
        // Inactive until the effects player is assigned, so the component does not wake without
        // one.
        go.SetActive(false);
        var feedback = go.AddComponent<SoundManagerFeedBack>();
        feedback._soundPlayerFx = fx;
        go.SetActive(true);
        var list = List("Game feedback", null, Info("S_Yes"));

        // No sound is configured for this kind yet, so the call must play nothing and, as checked
        // below, log no error.
        SoundManagerFeedBack.PlayFeedbackPositive();
        Assert.Empty(fx.PlayingSounds);
        SoundManagerFeedBack.AddSpecificSoundList(list);
        // Positive and great both get S_Yes. The player also holds S_Great, so hearing S_Yes twice
        // shows that the configured sound decides, not the name of the kind.
        SoundManagerFeedBack.ReplaceHintsSounds(list.sounds[0], list.sounds[0], null, null, null);
        SoundManagerFeedBack.PlayFeedbackPositive();
        SoundManagerFeedBack.PlayFeedBackGreat();

        Assert.Equal(new[] { "S_Yes", "S_Yes" }, fx.PlayingSounds.Select(e => e.Name));
        Assert.Empty(rig.Errors);

        // The first instance keeps its place. The newcomer is destroyed by the next step and
        // leaves an error, which is why the empty error list is checked before this point.
        var second = new GameObject("Second").AddComponent<SoundManagerFeedBack>();
        rig.Step();
        Assert.True(second.IsDestroyed);
        Assert.Contains("We can only have one instance of the SoundManagerFeedBack in the game", rig.Errors);
        SoundManagerFeedBack.ResetForTests();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_intro_voice_over_plays_only_at_the_first_level_of_a_game_never_played(bool playedBefore, bool expectVoice)
    {
        using var rig = new SoundRig();
        var manager = Manager([Info("VO_Game_Intro", 3f)], []);
        // A skill entry for this game is what marks it as played before; the other case leaves the
        // map without one.
        if (playedBefore) BravikWorld.Shell.DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameTracingNumbers"] = 2;
        var go = new GameObject("Minigame");
        var controller = go.AddComponent<MinigameController>();
        controller.SaveId = BravikWorld.Shell.MinigameType.GameTracingNumbers;
        go.AddComponent<GameIntroTrigger>()._voSound = manager._soundPlayerFx!.soundLists[0].sounds[0];
        rig.Step();

        // Starting twice must not speak twice. No time passes between the calls and the clip lasts
        // three seconds, so a second voice would still be counted below.
        controller.StartLevel();
        controller.StartLevel();

        Assert.Equal(expectVoice ? 1 : 0, manager._soundPlayerFx.PlayingSounds.Count);
    }

    [Fact]
    public void A_hub_sound_plays_while_its_object_is_in_view_and_stops_when_it_leaves()
    {
        using var rig = new SoundRig();
        HubSounds.ResetForTests();
        var manager = Manager([Info("S_Waves", 5f, i => i.looping = true)], []);
        new GameObject("Hub").AddComponent<HubSounds>();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // With an orthographic size of 5 the view reaches five units above and below the centre,
        // so the sea at the origin is in view and at x = 100 it is far outside.
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var sea = new GameObject("Sea");
        var sprite = sea.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(new Texture2D(16, 16));
        sea.AddComponent<HubSoundTrigger>()._sound = manager._soundPlayerFx!.soundLists[0].sounds[0];

        rig.Step(3);
        Assert.True(manager._soundPlayerFx.IsSoundPlaying("S_Waves"));
        sea.Transform.Position = new Vector3(100, 0, 0);
        // S_Waves loops, so it can fall silent here because its object left the view, not because
        // the clip ended.
        rig.Seconds(1);

        Assert.False(manager._soundPlayerFx.IsSoundPlaying("S_Waves"));
        HubSounds.ResetForTests();
    }

    [Fact]
    public void The_menu_mixer_snapshot_switches_to_loading_when_leaving_and_back_when_the_menu_has_loaded()
    {
        using var rig = new SoundRig();
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var normal = mixer.AddSnapshot("Normal");
        var loading = mixer.AddSnapshot("Loading");
        // The two snapshots differ by 40 decibels on one group, so the group's volume tells which
        // of them is in force.
        normal.SetVolume(music, 0f);
        loading.SetVolume(music, -40f);
        var component = new GameObject("Snapshots").AddComponent<MixerSnapShotOnLeaveScene>();
        component._normalSnapShot = normal;
        component._loadingSnapshot = loading;
        rig.Seconds(1);

        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.Common_GotoMenu);
        // Leaves time for the change to complete; the level is then compared to one decimal, so a
        // blend still under way would fail.
        rig.Seconds(0.7);
        Assert.Equal(-40f, music.VolumeDecibels, 1);
        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.Menu_CompletedLoadMenu);
        rig.Seconds(0.7);
        Assert.Equal(0f, music.VolumeDecibels, 1);
    }

    [Fact]
    public void A_game_entered_from_the_menu_speaks_its_intro_once_the_loader_has_uncovered_it()
    {
        ResetStatics();
        try
        {
            using var scene = new BravikWorld.Tests.Minigames.Frame.FrameScene();
            scene.TapTileInMenu(BravikWorld.Shell.MinigameType.GameTidyUpRoom);
            // The game's sounds start under the cover while its first level is still being built, a part a frame.
            double woke = -1;
            bool heard = scene.StepUntil(() =>
            {
                if (woke < 0 && GameSoundsBaseHandler.Instance != null) woke = Time.TimeAsDouble;
                return SoundManagerGame.Instance?.IsSoundPlaying("VO_Tidy_Intro") == true;
            });

            Assert.True(heard, string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.True(EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()!.IsGameReady, "the intro was heard under the loader's cover");
            // Being uncovered is not enough: the intro must also come at least the loading wait
            // after the handler appeared.
            Assert.True(Time.TimeAsDouble - woke >= GameSoundsBaseHandler.WAIT_LOADING_FINISH);
        }
        finally
        {
            ResetStatics();
        }
    }

    [Fact]
    public void A_game_whose_build_outlasts_the_loaders_cover_speaks_its_intro_once_its_first_level_is_built()
    {
        ResetStatics();
        // A slow device: the cover gives up on the build after its first frame and lifts over a game still building.
        BravikWorld.Playables.Playables.MaxBuildFrames = 1;
        try
        {
            using var scene = new BravikWorld.Tests.Minigames.Frame.FrameScene();
            scene.TapTileInMenu(BravikWorld.Shell.MinigameType.GameTidyUpRoom);
            bool uncoveredWhileBuilding = false;
            bool builtWhenHeard = false;
            bool heard = scene.StepUntil(() =>
            {
                // Read once per poll, so the uncovered check and the built check below judge the
                // same state.
                bool building = BravikWorld.Playables.Playables.IsBuildingGame;
                // Latches to true once the loader has lifted while the build still runs. It has to
                // come before the early return, since that state occurs before the intro is heard.
                uncoveredWhileBuilding |= building && GameSoundsBaseHandler.Instance != null && !BravikWorld.Shell.LwLoader.IsCovering;
                if (SoundManagerGame.Instance?.IsSoundPlaying("VO_Tidy_Intro") != true) return false;
                builtWhenHeard = !building && BravikWorld.Playables.MinigameController.Instance?.CurrentLevel != null;
                return true;
            });

            Assert.True(heard, string.Join("\n", scene.Lines.TakeLast(15)));
            // Proves that the slow-device situation really arose. Without it the next check could
            // pass on a game that was built under the cover.
            Assert.True(uncoveredWhileBuilding, "the cover stayed until the game was built: nothing was shown half-built");
            Assert.True(builtWhenHeard, "the intro was spoken over a game whose first level was still being built");
        }
        finally
        {
            // The frame limit is static, so it is put back even when an assertion throws;
            // otherwise later tests would run with a limit of one frame.
            BravikWorld.Playables.Playables.MaxBuildFrames = BravikWorld.Playables.Playables.DefaultMaxBuildFrames;
            ResetStatics();
        }
    }
}
