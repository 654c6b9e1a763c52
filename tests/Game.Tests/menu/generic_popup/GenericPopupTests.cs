/*
 * Checks the generic popup's answers, texts, header icon, canvas scaling and disposal in a test
 * engine. Show loads a popup, subscribes to its answer event and displays it, and Tap sends a
 * touch to the middle of a control. Answers are collected in a list, so a missing or repeated
 * answer shows up as well as a wrong one. Tap is also used by the collection book's tests.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// Sharing the Engine collection keeps xUnit from running these tests in parallel with others in
/// it, which matters because the input simulator, current event system and orientation controller
/// are static.
/// </summary>
[Collection("Engine")]
public sealed class GenericPopupTests
{
    /// <summary>
    /// Subscribes before showing, so no answer can be missed, and returns after two frames with the
    /// popup on screen. The list goes on filling while the test runs.
    /// </summary>
    private static (ZunGenericPopupUI Popup, List<bool> Answers) Show(TestEngine engine, KezGenericPopupBaseConfiguration configuration)
    {
        // Touches need an event system to reach the buttons. One is created when none is current.
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var popup = ZunGenericPopupUI.Load()!;
        var answers = new List<bool>();
        popup.OnPopupButtonOneTapped += answers.Add;
        popup.SetupPopupAndShow(configuration);
        engine.Step(2);
        return (popup, answers);
    }

    /// <summary>A finger put down and lifted on the middle of the button, as the event system delivers it.</summary>
    internal static void Tap(TestEngine engine, Behaviour target)
    {
        var rect = (RectTransform)target.Transform;
        // The target must have a RectTransform, or the cast above throws. The centre is taken
        // once, so down and up land on the same point even if the target moves or hides in
        // between.
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        engine.Step();
        InputSimulator.LiftTouch(0);
        engine.Step();
    }

    [Theory]
    [InlineData("", false, true, true)]
    [InlineData("Stay", true, true, true)]
    [InlineData("Stay", true, false, false)]
    public void Each_button_reports_its_side_and_hides_the_popup(string left, bool twoButtons, bool tapRight, bool expected)
    {
        using var engine = new TestEngine();
        var (popup, answers) = Show(engine, new KezGenericPopupConfiguration("Leave the lesson?", "Leave", left, HeaderIcons.Bravik_Confuse, "v1.0", false, false, -1));

        // An empty left text means a popup with one button, so the left button is switched off.
        Assert.Equal(twoButtons, popup.LeftButton!.GameObject.ActiveSelf);
        Assert.Equal("Leave the lesson?", popup.MessageText!.Text);
        Assert.Equal("Leave", popup.RightButtonText!.Text);
        Assert.Equal("v1.0", popup.WaterMarkText!.Text);
        if (twoButtons) Assert.Equal("Stay", popup.LeftButtonText!.Text);
        Assert.Equal(ZunGenericPopupUI.DefaultCameraDepth, popup.PopupCamera!.Depth);

        Tap(engine, tapRight ? popup.RightButton! : popup.LeftButton!);

        // Right answers true and left answers false. The list must hold exactly one entry, which
        // rules out a double report.
        Assert.Equal([expected], answers);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_answers_no_and_leaves_the_popup_on_screen()
    {
        using var engine = new TestEngine();
        var (popup, answers) = Show(engine, new KezGenericPopupConfiguration("Quit?", "Yes", "No", HeaderIcons.None, "", false, false, -1));

        InputSimulator.PressKey(KeyCode.Escape);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        engine.Step();

        // The back key counts as the left button's answer, but unlike a tap it does not hide the
        // popup.
        Assert.Equal([false], answers);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_popup_ignores_the_back_key()
    {
        using var engine = new TestEngine();
        // Loaded but never set up or shown, so the popup is inactive while the key is pressed.
        var popup = ZunGenericPopupUI.Load()!;
        var answers = new List<bool>();
        popup.OnPopupButtonOneTapped += answers.Add;
        engine.Step();
        InputSimulator.PressKey(KeyCode.Escape);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        engine.Step();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_header_shows_the_icon_of_a_standard_configuration_and_none_for_a_blank_custom_path()
    {
        using var engine = new TestEngine();
        var (popup, _) = Show(engine, new KezGenericPopupConfiguration("Hi", "OK", HeaderIcons.Mobo_Happy, "", false, false, -1));
        // Filtering by active objects proves two things at once: the requested icon is on, and the
        // others are off.
        Assert.Equal([HeaderIcons.Mobo_Happy], popup.HeaderIconConfigs.Where(c => c.TargetObject!.ActiveSelf).Select(c => c.IconType));
        popup.Dispose();
        // Lets the disposal take effect before the second popup is loaded.
        engine.Step();

        var (custom, _) = Show(engine, new KezGenericPopupCustomConfiguration("Hi", "OK", "   ", "", false, false, -1));
        Assert.All(custom.HeaderIconConfigs, c => Assert.False(c.TargetObject!.ActiveSelf));
        // As many children as configured icons means that the blank path added no icon object of
        // its own.
        Assert.Equal(custom.HeaderIconConfigs.Count, custom.HeaderIconRectTransform!.ChildCount);
    }

    [Fact]
    public void A_custom_header_icon_sits_at_the_bottom_centre_of_the_header()
    {
        using var engine = new TestEngine();
        var (popup, _) = Show(engine, new KezGenericPopupCustomConfiguration("Hi", "OK", "KezLoadingPopup", "", false, true, -1));
        // The custom icon is added behind the standard ones, so it is the last child.
        var icon = (RectTransform)popup.HeaderIconRectTransform!.GetChild(popup.HeaderIconRectTransform.ChildCount - 1);
        Assert.Equal(ZunGenericPopupUI.RectBottomCenterAnchor, icon.AnchorMin);
        Assert.Equal(ZunGenericPopupUI.RectBottomCenterAnchor, icon.Pivot);
        Assert.Equal(Vector2.Zero, icon.AnchoredPosition);
        // This configuration passes true just before its last argument, and its background is
        // fully transparent.
        Assert.Equal(0f, popup.BackgroundImage!.Color.A);
    }

    [Fact]
    public void The_canvas_matches_the_width_in_portrait_and_the_height_after_turning_to_landscape()
    {
        using var engine = new TestEngine();
        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
        // Ten frames let the turn finish before the popup reads the orientation.
        engine.Step(10);
        var (popup, _) = Show(engine, new KezGenericPopupConfiguration("Hi", "OK", HeaderIcons.None, "", false, false, -1));
        Assert.Equal(ZunGenericPopupUI.PortraitCanvasScalerMatch, popup.PopupCanvasScaler!.MatchWidthOrHeight);

        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.LandscapeLeft, null, null);
        engine.Step(10);

        // A match of 1 scales the canvas by height alone. The popup was already open, so it must
        // have followed the turn.
        Assert.Equal(1f, popup.PopupCanvasScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Dispose_removes_the_popup_and_it_no_longer_follows_turns()
    {
        using var engine = new TestEngine();
        var (popup, _) = Show(engine, new KezGenericPopupConfiguration("Hi", "OK", HeaderIcons.None, "", false, false, -1));
        // Kept in a variable so it can still be read once the popup is destroyed.
        var scaler = popup.PopupCanvasScaler!;
        popup.Dispose();
        engine.Step();
        Assert.True(popup.IsDestroyed);
        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
        engine.Step(10);
        // The popup was created in landscape with a match of 1. If it still listened for turns,
        // the portrait value would have replaced it.
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
    }
}
