/*
 * Drives a reward popup beside a loaded parent centre and checks that the centre's entry button
 * gives way to it. Show with a reward hides the entry and bars the feature popup; the Hide that
 * ends the last reward, or a Show with nothing waiting, brings the entry back. Each change is read
 * after one rig step. The two theory cases differ in the native shell flags, under which the entry
 * stays hidden.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Tests.Menu;

/// <summary>The reward popup against the loaded parent centre: the entry is away while rewards show and back after, except under the native shell.</summary>
[Collection("Engine")]
public sealed class RewardPopUpParentsEntryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_entry_goes_while_rewards_show_and_comes_back_after_the_last_or_when_none_waits(bool nativeShell)
    {
        using var rig = new ParentCentreRig().Load();
        new GameObject("Gate").AddComponent<ZunInputManager>();
        AdventureDatabase.FirstClickButton = true;
        var centre = rig.Centre;
        var entry = rig.UI.EntryButton!.GameObject;
        Assert.True(entry.ActiveInHierarchy);
        MenuShell.NativeShellPresent = nativeShell;
        RemoteGameStateManager.Instance.UseNativeUI = nativeShell;
        try
        {
            var popup = RewardPopUpTemplate.Create(new GameObject("Templates").Transform, new Vector2(1920f, 1080f));
            // With a single reward waiting, one Hide empties the list and ends the popup.
            DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList.Add(10001);
            popup.Initialize();

            popup.Show();
            rig.Step();
            Assert.False(entry.ActiveInHierarchy);
            Assert.False(NewUserGuideManager.Instance.CanShowFeaturePopUp);

            popup.Hide();
            rig.Step();
            Assert.Equal(!nativeShell, entry.ActiveInHierarchy);
            Assert.False(centre.NewsPage!.IsOnScreen);
            Assert.True(NewUserGuideManager.Instance.CanShowFeaturePopUp);
            Assert.True(ZunInputManager.Instance!.IsEnableInput());

            // With nothing waiting, asking for the popup brings the entry just the same.
            centre.HideMyCenterInstantly();
            // The centre was hidden by hand just before, so the entry seen afterwards has to come
            // from this call.
            popup.Show();
            rig.Step();
            Assert.True(popup.HideAllPage);
            Assert.Equal(!nativeShell, entry.ActiveInHierarchy);
            Assert.False(centre.NewsPage.IsOnScreen);
            Assert.True(ZunInputManager.Instance.IsEnableInput());
        }
        finally
        {
            // Both flags are put back even when an assertion fails, or later tests could run as if
            // under the native shell.
            MenuShell.NativeShellPresent = false;
            RemoteGameStateManager.Instance.UseNativeUI = false;
        }
    }
}
