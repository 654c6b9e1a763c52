/*
 * Checks how the house scene controller reacts to messages and to the back key, by looking at what
 * it hands to the scene switcher, the loader and the game session. A Stage resets the message
 * centre, builds the controller on an inactive object, activates it, calls SetupScene and records
 * outgoing messages in order. The tests then trigger messages, whose effects are read at once
 * without stepping a frame, or press Escape, which needs frames to be noticed. Launch results live
 * in static classes, so they are visible beyond the controller itself.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Testing;
using HouseController = BravikWorld.HouseWorld.House;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The house scene's controller: the gift flag, content launches by stage category, and the way back.</summary>
[Collection("Engine")]
public class HouseSceneControllerTests
{
    private sealed class Stage : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly HouseController House;
        /// <summary>
        /// One list for all listeners, so tests can compare the order of different messages.
        /// Receiver is -1 for those listened to without a receiver.
        /// </summary>
        public readonly List<(MessageID Id, object? Arg, int Receiver)> Sent = new();
        private readonly List<Delegate> _listeners = new();

        public Stage(int waitingRewards = 0)
        {
            MessageCenter.Instance.ResetForTests();
            // The rewards must be in the cached data before SetupScene runs, because the gift flag
            // is checked without any later refresh.
            for (int i = 0; i < waitingRewards; i++) DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList.Add(10002);
            var go = new GameObject("House");
            // The object stays inactive while the component is added and given its Id, so that
            // whatever runs on activation finds the Id in place.
            go.SetActive(false);
            House = go.AddComponent<HouseController>();
            House.Id = BravikWorld.Shell.SceneID.House;
            go.SetActive(true);
            House.SetupScene();
            var messages = MessageCenter.Instance;
            messages.AddEventListener(MessageID.Common_GoingOutOfTheHouse, () => Sent.Add((MessageID.Common_GoingOutOfTheHouse, null, -1)));
            messages.AddEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, e => Sent.Add((MessageID.House_Confirm_GotoPlayables, e, -1)));
            // Outfit messages are addressed to one mascot. Listening once per actor, with the
            // actor captured in the closure, shows who was sent which outfit.
            foreach (int actor in new[] { 0, 1 })
            {
                // The message centre holds listeners weakly: the rig keeps these closures alive.
                Action<JobOutfitEntry> listener = e => Sent.Add((MessageID.Gameplay_ChangeJobOutfit, e, actor));
                _listeners.Add(listener);
                messages.AddEventListener(MessageID.Gameplay_ChangeJobOutfit, listener, actor);
            }
            Engine.Step();
        }

        /// <summary>
        /// The first frame lets the controller see the key go down. The second runs with the key
        /// up, so that the next call counts as a new press.
        /// </summary>
        public void PressBack()
        {
            InputSimulator.PressKey(KeyCode.Escape);
            Engine.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_gift_flag_tells_the_mascots_whether_a_reward_waits(int waiting, bool hasGift)
    {
        using var stage = new Stage(waiting);
        Assert.Equal(hasGift, GlobalVariables.Get<bool>(HouseController.HasGiftKey));
    }

    /// <summary>
    /// The stage category alone differs between the rows: Jobs is the one that leads to the Jobs
    /// scene, while books and television differ from games only in the loader.
    /// </summary>
    [Theory]
    [InlineData(StageCategory.Games, "Playables", LoaderType.GameSpecialLoading)]
    [InlineData(StageCategory.Books, "Playables", LoaderType.InOutHasWhiteOverlay)]
    [InlineData(StageCategory.Tv, "Playables", LoaderType.InOutHasWhiteOverlay)]
    [InlineData(StageCategory.Jobs, "Jobs", LoaderType.GameSpecialLoading)]
    public void A_dialogue_launch_starts_the_session_and_switches_by_stage_category(StageCategory stage, string scene, LoaderType loader)
    {
        using var stageScene = new Stage();
        // The values reappear in different places: Type as the scene argument, Path as the last
        // minigame played, and MenuCategory 3 as the last category entered.
        var entry = new MinigameEntry { Type = MinigameType.GameTrashSorting, StageCategory = stage, MenuCategory = 3, Path = "Games/Some", SessionArgs = "x=1" };
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry, MessageReceiverID.UNLINKED);
        Assert.Equal(scene, SceneSwitcher.SwitchSceneName);
        Assert.Equal(loader, LwLoader.UseLoaderType);
        Assert.True(LwLoader.StartLoading);
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        Assert.Equal(MinigameType.GameTrashSorting, SceneArgs<MinigameType>.Args);
        Assert.Equal("Games/Some", GameSession.LastMiniGamePlayed!.MinigamePath);
        Assert.Equal((GameMenuCategoryType)3, GameSession.LastCategoryEntered);
        // The whole list is compared, so the order counts and nothing else may be sent. Even the
        // Jobs row sends no outfit message here.
        Assert.Equal(new[] { MessageID.House_Confirm_GotoPlayables, MessageID.Common_GoingOutOfTheHouse }, stageScene.Sent.Select(s => s.Id));
    }

    [Fact]
    public void A_job_sends_each_mascot_its_job_outfit_before_switching_and_an_unknown_category_is_logged()
    {
        using var stage = new Stage();
        var jobs = Database.Resource.JobDatabase!;
        // The job database is shared beyond this test, so the added job is taken out again in the
        // finally block, even when an assertion fails. Removing the last entry works because the
        // job was appended.
        jobs.Database.Add(new Job { Type = MinigameType.GameTangram, Outfits = { new JobOutfit { ActorID = 0, ClothTexturePath = "a" }, new JobOutfit { ActorID = 1, ClothTexturePath = "b" } } });
        try
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, new MinigameEntry { Type = MinigameType.GameTangram, StageCategory = StageCategory.Jobs }, MessageReceiverID.UNLINKED);
            var outfits = stage.Sent.Where(s => s.Id == MessageID.Gameplay_ChangeJobOutfit).ToList();
            // Each outfit must reach the receiver that equals its ActorID: "a" goes to mascot 0
            // and "b" to mascot 1.
            Assert.Equal(new[] { (0, "a"), (1, "b") }, outfits.Select(o => (o.Receiver, ((JobOutfitEntry)o.Arg!).ClothTexturePath)));
            Assert.True(stage.Sent.FindIndex(s => s.Id == MessageID.Gameplay_ChangeJobOutfit) < stage.Sent.FindIndex(s => s.Id == MessageID.Common_GoingOutOfTheHouse));
        }
        finally
        {
            jobs.Database.RemoveAt(jobs.Database.Count - 1);
        }

        // The first stage is disposed only at the end of the method, so it still exists here. The
        // new stage resets the message centre and starts with an empty Sent list.
        using var other = new Stage();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, new MinigameEntry { Type = MinigameType.GameMemory, StageCategory = StageCategory.MiniBook }, MessageReceiverID.UNLINKED);
        Assert.Contains(other.Engine.Log.Errors, e => e.Contains(" wrong StageCategory = MiniBook"));
        Assert.False(SceneSwitcher.IsLoading);
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        // The scene argument is stored even for a refused category; only the switch itself is left
        // out.
        Assert.Equal(MinigameType.GameMemory, SceneArgs<MinigameType>.Args);
    }

    [Fact]
    public void The_back_key_waits_for_the_loader_and_for_the_collection_and_customisation_to_close()
    {
        using var stage = new Stage();
        // The house is not ready before the loader has faded out, so this press must have no
        // effect. OnLoadingFadeOut is then called by hand to open the way.
        stage.PressBack();
        Assert.False(SceneSwitcher.IsLoading);
        stage.House.OnLoadingFadeOut();
        Assert.True(stage.House.IsHouseReady);

        // An open collection swallows the back key. It closes with its own message, after which
        // the customisation view is tested as a separate obstacle.
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Open_Collection, MessageReceiverID.UNLINKED);
        stage.PressBack();
        Assert.False(SceneSwitcher.IsLoading);
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Close_Collection, MessageReceiverID.UNLINKED);

        // Leaving the customisation view keeps it open until the camera reports the no-area.
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseArea, HouseArea.None(), MessageReceiverID.UNLINKED);
        Assert.True(stage.House.IsHouseCustomizationOpen);
        stage.PressBack();
        Assert.False(SceneSwitcher.IsLoading);
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnCameraReachHouseArea, HouseArea.None(), MessageReceiverID.UNLINKED);
        Assert.False(stage.House.IsHouseCustomizationOpen);

        // All three obstacles are gone now, so the same key press finally leads to the menu.
        stage.PressBack();
        Assert.Equal("Menu", SceneSwitcher.SwitchSceneName);
        Assert.Equal(LoaderType.InHasOutNotHasWhiteOverlay, LwLoader.UseLoaderType);
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        Assert.Single(stage.Sent, s => s.Id == MessageID.Common_GoingOutOfTheHouse);
        // A second request while leaving is ignored.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);
        // Still a single message: the count would be 2 if the menu request had started a second
        // departure.
        Assert.Single(stage.Sent, s => s.Id == MessageID.Common_GoingOutOfTheHouse);
    }
}
