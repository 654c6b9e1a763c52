using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// The running game from the splash's start button to the menu: waiting rewards are handed out there one tap at a
/// time while the parents' entry is away, and the entry is on the menu once nothing (or nothing more) waits.
/// </summary>
[Collection("Engine")]
public sealed class MenuRewardRunTests : IDisposable
{
    private readonly string _data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-reward-").FullName);
    private readonly List<int> _handedOut = new();

    private void OnHandedOut(int count) => _handedOut.Add(count);

    /// <summary>Starts the app, puts the rewards in the save as an earlier run left them and taps start with a finger.</summary>
    private EngineHost StartToMenu(params int[] waiting) => StartToMenu(null, waiting);

    /// <param name="beforeStart">What the run changes once the App is up, before the start button is tapped.</param>
    private EngineHost StartToMenu(Action? beforeStart, params int[] waiting)
    {
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<SplashScreenButton>()?.GameObject.ActiveInHierarchy == true
            && ZunInputManager.Instance!.IsEnableInput(), 900), "the splash's start button never showed");
        beforeStart?.Invoke();
        var record = DataManager.Instance.CachedGameData.RemainRewardData;
        record.RemainRewardList.AddRange(waiting);
        DataManager.Instance.SaveData();
        MessageCenter.Instance.AddEventListener<int>(MessageID.Menu_Show_Reward_Items, OnHandedOut);
        new BravikWorld.Tests.Menu.VideoMenu.VideoMenuRun(host).Tap(EngineObject.FindFirstObjectByType<SplashScreenButton>()!);
        Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading, 900),
            "the start button did not open the menu: " + SceneManager.GetActiveScene().Name);
        host.Step(30);
        return host;
    }

    private static KezMyCenterDefaultUI CentreUI => (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;

    private static bool EntryShown => CentreUI.EntryButton!.GameObject.ActiveInHierarchy;

    [Fact]
    public void With_no_reward_waiting_the_menu_shows_the_parents_entry_and_a_tap_on_it_opens_the_gate()
    {
        using var host = StartToMenu();
        var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp;
        Assert.True(popup is { HideAllPage: true }, "the menu did not ask for its waiting rewards");
        Assert.False(popup!.Block!.ActiveInHierarchy);
        Assert.True(EntryShown, "the parents' entry is not on the menu");
        Assert.False(KezMyCenter.Instance.NewsPage!.IsOnScreen);

        var entry = CentreUI.EntryButton!;
        Assert.True(host.StepUntil(() => entry.IsInteractable, 120));
        MenuSession.Tap(n => host.Step(n), entry.Button!);
        Assert.True(host.StepUntil(() => KezParentsLockManager.IsActiveAndVisible, 120), "the tap on the entry did not show the parents' gate");
        Assert.Empty(_handedOut);
        Application.Quit();
    }

    [Fact]
    public void Two_waiting_rewards_are_handed_out_tap_by_tap_and_the_entry_comes_back_after_the_last()
    {
        using var host = StartToMenu(10001, 10003);
        var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp;
        Assert.NotNull(popup);
        var icon = popup!.RewardIcon!.svgImage!;
        Assert.False(popup.HideAllPage);
        Assert.True(popup.Block!.ActiveInHierarchy && popup.GiftBox!.ActiveInHierarchy);
        Assert.False(popup.TreasureBox!.ActiveInHierarchy);
        Assert.Same(Resources.Load<SvgPicture>("Pictures/Rewards/PartyHat"), icon.Picture);
        Assert.False(EntryShown, "the parents' entry shows over the rewards");
        Assert.False(ZunInputManager.Instance!.IsEnableInput());

        var tap = popup.Block.GetComponent<RewardPopUpTap>()!;
        MenuSession.Tap(n => host.Step(n), tap);
        Assert.Equal(new[] { 1 }, _handedOut);
        Assert.False(popup.HideAllPage);
        Assert.Same(Resources.Load<SvgPicture>("Pictures/Rewards/StripedShirt"), icon.Picture);
        Assert.False(EntryShown);

        MenuSession.Tap(n => host.Step(n), tap);
        Assert.Equal(new[] { 1, 1 }, _handedOut);
        Assert.True(popup.HideAllPage);
        Assert.False(popup.Block.ActiveInHierarchy);
        Assert.True(EntryShown, "the parents' entry did not come back after the last reward");
        Assert.False(KezMyCenter.Instance.NewsPage!.IsOnScreen);
        Assert.True(ZunInputManager.Instance.IsEnableInput());

        // The hand-out is in the save: a fresh read finds nothing waiting.
        DataManager.Instance.LoadData();
        Assert.Empty(DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList);
        Application.Quit();
    }

    // The party hat (10001) cannot show: dropped before the striped shirt shows, or once the shirt is handed out.
    [Theory]
    [InlineData(new[] { 10001, 10003 })]
    [InlineData(new[] { 10003, 10001 })]
    public void A_waiting_reward_whose_icon_cannot_be_looked_up_is_dropped_and_the_menu_takes_taps_then_and_at_the_next_start(int[] waiting)
    {
        var lines = new List<string>();
        void OnLog(string text, string stack, LogType type) => lines.Add(text);
        EngineLog.MessageReceived += OnLog;
        try
        {
            // A second list names the party hat too: the popup cannot tell which gift it is.
            void ListTheHatTwice() => Database.Resource.GameRewardDatabase!.Database.First(static l => l.Rewards.Count > 0)
                .Rewards.Add(new GameRewardEntry { ID = 99, Type = GameRewardType.ActorReward, ContentID = 10001 });
            using (var host = StartToMenu(ListTheHatTwice, waiting))
            {
                Assert.False(LwLoader.IsCovering, "the loader's cover stayed over the menu");
                var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp!;
                Assert.Same(Resources.Load<SvgPicture>("Pictures/Rewards/StripedShirt"), popup.RewardIcon!.svgImage!.Picture);

                Assert.Equal(1, BravikWorld.Tests.Jobs.BackToTheMenu.HandOutGiftsAndTapATab(host, () => string.Join("\n", lines.TakeLast(20))));
                Assert.Single(lines, static l => l.Contains("The waiting reward 10001 cannot be shown and is dropped", StringComparison.Ordinal));
                Assert.False(popup.Block!.ActiveInHierarchy);
                Assert.Empty(DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList);
                Application.Quit();
            }
            // The dropped reward is not in the save: the next start has nothing left to show.
            Assert.Equal(0, BravikWorld.Tests.Jobs.BackToTheMenu.StartTheAppAgain(_data));
        }
        finally
        {
            EngineLog.MessageReceived -= OnLog;
        }
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnHandedOut);
        Directory.Delete(_data, recursive: true);
    }
}
