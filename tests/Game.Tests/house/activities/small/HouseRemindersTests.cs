/*
 * Checks the reminder as it is set up in the real house scene, by counting the message it sends
 * and looking at what the home button and the sound player do in response. The first test enters
 * the house directly through HouseVisit, with the menu never seen. The second starts the whole
 * program at the menu and taps the house tile, so that the menu itself records having been opened
 * before the house loads.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.HouseActivities;

namespace BravikWorld.Tests.HouseSmall;

/// <summary>The house's reminder wiggles the home button with a chime until the child has seen the menu once.</summary>
[Collection("Engine")]
public sealed class HouseRemindersTests
{
    [Fact]
    public void A_child_who_never_saw_the_menu_is_reminded_every_25_seconds_by_the_home_button()
    {
        using var visit = new HouseVisit();
        visit.Enter();
        var heard = new List<float>();
        // Notes the level time of each reminder; the listener must be in place before the first 25
        // seconds have passed.
        MessageCenter.Instance.AddEventListener<EngineObject?>(MessageID.House_GameMenuTargetLocation, _ => heard.Add(Time.TimeSinceLevelLoad), MessageReceiverID.DES_MESSAGE);
        var home = GameObject.Find(HouseRadioPart.HomeButton)!.Transform;

        visit.Seconds(25.2f);
        Assert.Single(heard);
        // The wiggle needs a moment to move the scale away from one, so it is looked at slightly
        // after the message.
        visit.Seconds(0.1f);
        Assert.NotEqual(Vector3.One, home.LocalScale);
        Assert.True(SoundManagerGame.Instance!.IsSoundPlaying(HouseRadioPart.ReminderSound));
        // The wiggle must end at exactly the resting scale, or repeated reminders would leave the
        // button deformed.
        visit.Seconds(1f);
        Assert.Equal(Vector3.One, home.LocalScale);
        // The steps add up to 25.2 + 0.1 + 1 + 24 = 50.3 seconds, just past the second reminder at
        // 50.
        visit.Seconds(24f);
        Assert.Equal(2, heard.Count);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void Once_the_menu_has_opened_the_house_reminds_no_more()
    {
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-reminders-").FullName);
        var options = new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" };
        // The manager is a singleton that outlives a host, so it is dropped before the start and
        // again at the end.
        FestivalManager.DestroySingleton();
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        try
        {
            // The texts are read on a worker: wait for it, not for a count of frames a loaded machine steps too fast.
            Assert.True(host.StepSettledUntil(() => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 120), "the menu never took taps");
            Assert.True(host.StepUntil(() => !SceneSwitcher.IsLoading, 300));
            Assert.True(Reminders.IsMainMenuOpened());

            var tile = EngineObject.FindFirstObjectByType<HouseTile>()!;
            // A tap is a press followed by a release on the same tile; both are needed to open the
            // house.
            tile.OnPointerDown(new PointerEventData(null));
            tile.OnPointerUp(new PointerEventData(null));
            Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 600), "the house never opened");
            int heard = 0;
            MessageCenter.Instance.AddEventListener<EngineObject?>(MessageID.House_GameMenuTargetLocation, _ => heard++, MessageReceiverID.DES_MESSAGE);
            // Runs 3600 steps with the house ready, far more than enough for a reminder to come
            // due if one were still active.
            host.Step(60 * 60);
            Assert.Equal(0, heard);
        }
        finally
        {
            Application.Quit();
            FestivalManager.DestroySingleton();
        }
    }
}
