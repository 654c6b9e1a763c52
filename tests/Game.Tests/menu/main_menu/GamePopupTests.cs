/*
 * Drives the popup manager through its popup types and checks texts, callbacks, picture size and
 * closing, then tests a separate popup host that holds one template at a time. The manager's tests
 * follow one path: start an engine, show a popup with a parameter record, find the live popup by
 * template name, and click its buttons by element name. Pictures come through the static
 * EpisodeSaveLoader.Fetch, which tests replace with a delegate that answers at once. That hook
 * outlives a test, so Dispose resets it.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because the
/// popup manager, the fetch hook and the message centre are static or shared.
/// </summary>
[Collection("Engine")]
public sealed class GamePopupTests : IDisposable
{
    public void Dispose() => EpisodeSaveLoader.ResetFetch();

    /// <summary>The live popup made from the template named <paramref name="template"/>, or null.</summary>
    internal static TemplateHolder? Shown(string template)
        => EngineObject.FindObjectsByType<TemplateHolder>().FirstOrDefault(h => h.GameObject.Name.StartsWith(template) && !h.IsDestroyed && h.GameObject.ActiveSelf);

    /// <summary>
    /// Invokes the button's event directly, with no pointer or input gate involved; a missing popup
    /// or element fails the test with a null reference.
    /// </summary>
    private static void Click(TemplateHolder popup, string button) => popup.GetElement<Button>(button)!.OnClick.Invoke();

    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    [InlineData(0)]
    public void An_unknown_type_makes_a_general_tip_whose_button_runs_its_callback_and_closes(int type)
    {
        using var engine = new TestEngine();
        int clicks = 0;
        // The cast accepts any integer, so values with no popup of their own can reach the
        // manager; all three rows must end in the general tip.
        UIPopupManager.Instance.ShowPopup((UIPopupManager.PopupType)type, new UIPopupParameterButton("Hello", "A message", null, "OK", () => clicks++));
        var popup = Shown("UIPopupGeneralTips")!;
        Assert.Equal("Hello", popup.GetElement<UiText>("title")!.Text);
        Assert.Equal("A message", popup.GetElement<UiText>("content")!.Text);
        Assert.Equal("OK", popup.GetElement<UiText>("buttonText")!.Text);

        Click(popup, "button");
        // One step runs before the popup is looked up again, so that its closing has had a frame
        // to take effect.
        engine.Step();
        Assert.Equal(1, clicks);
        Assert.Null(Shown("UIPopupGeneralTips"));
    }

    [Fact]
    public void A_record_of_the_wrong_class_logs_the_load_failure_shows_nothing_and_runs_no_callback()
    {
        using var engine = new TestEngine();
        int loaded = 0;
        // An icon record goes to a type that needs a button record. The mismatch must surface as a
        // log entry ending in the template path, not as an exception, and the record's load
        // callback must stay unused.
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, new UIPopupParameterIcon("t", "m", () => loaded++, "https://pictures.test/a.png"));
        Assert.Empty(EngineObject.FindObjectsByType<TemplateHolder>());
        Assert.Equal(0, loaded);
        Assert.Contains(engine.Log.Entries, e => e.Text.EndsWith("Menu/Popups/UIPopupGeneralTips"));
    }

    [Fact]
    public void The_tips_type_takes_any_record_and_shows_only_its_message()
    {
        using var engine = new TestEngine();
        int loaded = 0;
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.TaskTipsPopup, new UIPopupParameterBase("Title", "Only this", () => loaded++));
        var popup = Shown("UIPopupTaskTips")!;
        // The load callback has already run when ShowPopup returns; no engine step is needed.
        Assert.Equal(1, loaded);
        // The record does carry a title, yet the title object is switched off rather than filled
        // in.
        Assert.False(popup.GetElement<UiText>("title")!.GameObject.ActiveSelf);
        Assert.Equal("Only this", popup.GetElement<UiText>("content")!.Text);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Three stars", true)]
    public void The_picture_popup_hides_its_message_when_there_is_none(string message, bool shown)
    {
        using var engine = new TestEngine();
        // Answers at once with no bytes, so the popup has to open and close without a picture.
        EpisodeSaveLoader.Fetch = static (_, done) => done(null);
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.AwardDetailPopup, new UIPopupParameterIcon("Award", message, null, "https://pictures.test/a.png"));
        var popup = Shown("UIPopupAwardDetail")!;
        // Visibility of the text object itself is compared: an empty message hides it, while
        // \"Three stars\" keeps it on.
        Assert.Equal(shown, popup.GetElement<UiText>("content")!.GameObject.ActiveSelf);
        Click(popup, "closeButton");
        Assert.Null(Shown("UIPopupAwardDetail"));
    }

    [Fact]
    public void The_one_button_popup_runs_both_callbacks_from_its_button_and_only_the_close_callback_from_its_close_button()
    {
        using var engine = new TestEngine();
        EpisodeSaveLoader.Fetch = static (_, done) => done(null);
        var calls = new List<string>();
        // Builds a fresh record per popup. Both callbacks write to the same list, which exposes
        // their order as well as their number.
        UIPopupParameterOneButton Record() => new("Gift", "For you", null, "", "Take it", () => calls.Add("button"), () => calls.Add("hide"));

        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GetAwardPopup, Record());
        Click(Shown("UIPopupGetAward")!, "button");
        // The button's own callback comes first and the close callback second; swapping them in
        // the popup would break this comparison.
        Assert.Equal(["button", "hide"], calls);

        calls.Clear();
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.ReceiveAwardPopup, Record());
        Click(Shown("UIPopupReceiveAward")!, "closeButton");
        Assert.Equal(["hide"], calls);
    }

    /// <summary>
    /// The expected sizes follow from a 300 by 220 slot: scale = min(1, 300 / width, 220 / height).
    /// For 320 by 180 that is 0.9375, giving 300 by 168.75; for 900 by 1320 the height decides,
    /// 1/6, giving 150 by 220. The first row, 200 by 100, stays as it is because pictures are never
    /// enlarged.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 200f, 100f)]
    [InlineData(300, 220, 300f, 220f)]
    [InlineData(320, 180, 300f, 168.75f)]
    [InlineData(900, 1320, 150f, 220f)]
    [InlineData(1200, 440, 300f, 110f)]
    public void The_one_button_popup_shows_its_picture_at_its_own_size_scaled_down_to_fit_its_slot(int width, int height, float shownWidth, float shownHeight)
    {
        using var engine = new TestEngine();
        // A real PNG of the row's size is encoded, since the popup must learn the picture's size
        // from the decoded bytes.
        var png = new Texture2D(width, height).EncodeToPNG();
        EpisodeSaveLoader.Fetch = (_, done) => done(png);
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.TaskUnLockPopup,
            new UIPopupParameterOneButton("Unlocked", "Day 3", null, "https://pictures.test/day.png", "Go", null, null));
        var icon = Shown("UIPopupTaskUnLock")!.GetElement<BravikWorld.WidgetExtend.NetImageController>("icon")!;
        // The sprite may arrive some frames after the fetch has answered, so the engine is stepped
        // until it is there; measuring earlier would read the size before the picture is set.
        Assert.True(engine.Host.StepUntil(() => icon.CurrentSprite != null), "the picture never came");

        var shown = icon.Image!.RectTransform.Rect;
        Assert.Equal(shownWidth, shown.Width, 2);
        Assert.Equal(shownHeight, shown.Height, 2);
        // Centred in the slot, as the template places it.
        var picture = RectTransformUtility.UiScreenRect(icon.Image.RectTransform);
        var slot = RectTransformUtility.UiScreenRect((RectTransform)icon.Transform);
        Assert.True((picture.Center - slot.Center).Magnitude < 0.01f, $"the picture {picture} is not centred in its slot {slot}");
    }

    [Fact]
    public void Downloading_the_share_card_asks_for_storage_and_says_it_succeeded_only_once_the_gallery_has_it()
    {
        // Only the parent directory is created here. The BravikWorld folder has to come from the
        // saving code, or GetFiles below throws.
        var pictures = Path.Combine(Directory.CreateTempSubdirectory("bw-share-").FullName, "BravikWorld");
        // This override is static, so the finally block clears it even when an assertion fails.
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = pictures;
        try
        {
            using var scope = new DeviceTestScope();
            scope.CopyAssetFolder("Menu");
            scope.StartPermissions();
            // Records the storage permission as already granted, so the download can go on to
            // saving.
            Preferences.SetString("HasPermissionWRITE_EXTERNAL_STORAGE", "true");
            var card = new Texture2D(8, 8).EncodeToPNG();
            EpisodeSaveLoader.Fetch = (_, done) => done(card);
            int downloads = 0;
            UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.TaskSharePopup,
                new UIPopupParameterTwoButton("3", "Well done", null, "https://pictures.test/card.png", "Share", null, "Download", () => downloads++));
            var share = Shown("UIPopupTaskShare")!;
            // No WeChat on this machine: only the download button shows.
            Assert.False(share.GetElement<Button>("button1")!.GameObject.ActiveSelf);
            Assert.True(share.GetElement<Button>("button2")!.GameObject.ActiveSelf);
            Assert.Equal("<color=#FF7400>3</color>次", share.GetElement<UiText>("title")!.Text);

            // The click runs the caller's callback and closes the share popup at once, but the
            // success tip must not be there yet: it may appear only after the save has finished.
            Click(share, "button2");
            Assert.Equal(1, downloads);
            Assert.Null(Shown("UIPopupTaskShare"));
            Assert.Null(Shown("UIPopupGeneralTips"));
            // Steps until the tip shows up; on a timeout the last eight log entries become the
            // failure message.
            Assert.True(scope.Engine.StepUntil(() => Shown("UIPopupGeneralTips") != null), string.Join("\n", scope.Engine.Log.Entries.TakeLast(8).Select(e => e.Type + " " + e.Text)));

            Assert.Equal(UIPopupTaskShare.DownloadSucceeded, Shown("UIPopupGeneralTips")!.GetElement<UiText>("content")!.Text);
            // Exactly one file proves that the picture was written, and written once.
            Assert.Single(Directory.GetFiles(pictures));
        }
        finally
        {
            KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
            EpisodeSaveLoader.ResetFetch();
        }
    }

    [Fact]
    public void The_popup_host_shows_one_template_holds_it_back_while_paused_and_destroys_it_on_request()
    {
        using var engine = new TestEngine();
        var host = new GameObject("Popups").AddComponent<UIPopUpController>();
        host.PopUpRoot = new GameObject("Root").Transform;
        var template = new GameObject("Feature Popup");

        // Pausing first makes the host keep the template without showing it, so Content stays
        // null. A second template during the wait is refused with an error.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_PausePopUp);
        host.PopUp(template);
        Assert.Null(host.Content);
        host.PopUp(template);
        Assert.Contains(engine.Log.Errors, e => e == "There is already a popup waiting to be shown... Do want more?");

        // Resuming shows the template that was held back, with no new PopUp call, and places it
        // under PopUpRoot.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_ResumePopUp);
        Assert.NotNull(host.Content);
        Assert.Same(host.PopUpRoot, host.Content!.Transform.Parent);
        // With a popup on screen a further request is refused too, with a different message from
        // the one for a waiting popup.
        host.PopUp(template);
        Assert.Contains(engine.Log.Errors, e => e == "Already had a popup... Do want more?");

        host.DestroyPopUp();
        engine.Step();
        Assert.Null(host.Content);
        // After the destroy it no longer hears pause and resume.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_PausePopUp);
        Assert.False(host.IsPaused);
        EngineObject.DestroyImmediate(host.GameObject);
    }
}
