/*
 * Plays taps and key presses on a sign-in panel with a phone field and a code field, and checks
 * the numeric keyboard they share. NumericKeyboardScreen builds the panel; its Tap takes two
 * frames, touch down and lift, while its Type invokes the key buttons directly and steps no frame.
 * The keyboard is reached through static members: a tap on a field opens it, a tap on another
 * field hands it over, and Controller is null once it has slid out. Sliding takes frames, so tests
 * step before they read positions.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkLayout;

[Collection("Engine")]
public sealed class KezNumericKeyboardTests
{
    [Fact]
    public void A_tap_opens_the_keyboard_lifts_the_panel_and_digits_go_in_up_to_the_limit()
    {
        using var engine = new TestEngine();
        var screen = new NumericKeyboardScreen(engine);
        var start = screen.Panel.AnchoredPosition;
        int opened = 0, changes = 0;
        KezNumericKeyboard.OnNumericKeyboardOpen += () => opened++;
        screen.Phone.OnValueChange += () => changes++;

        screen.Tap(screen.Phone);
        Assert.True(KezNumericKeyboard.IsActiveAndVisible);
        Assert.True(screen.Phone.IsSelected);
        // Lets the slide-in and the lift of the panel finish; the positions read below are the
        // resting ones.
        engine.Step(40);
        var panel = KezNumericKeyboard.Controller!.OrientationUiComponent!.Panel!;
        Assert.Equal(KezNumericKeyboardOrientationComponent.MoveToPositionLandscape, panel.AnchoredPosition.Y, 1);
        Assert.Equal(932f / 2160f, KezNumericKeyboard.GetKeyboardHeightPosition(), 4);
        Assert.True(screen.Panel.AnchoredPosition.Y > start.Y + 100f, "the panel is lifted above the keyboard");

        // Twelve digits for a field limited to 11: the final 9 is dropped and raises no change,
        // which is why 11 changes are counted. The text is valid because the field's minimum is 11
        // as well.
        screen.Type("139123456789");
        Assert.Equal("13912345678", screen.Phone.InputString);
        Assert.Equal("13912345678", screen.Phone.TextInput!.Text);
        Assert.True(screen.Phone.IsInputValid);
        Assert.False(screen.Phone.Placeholder!.GameObject.ActiveSelf);
        Assert.Equal(11, changes);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Password_mode_shows_stars_and_delete_at_the_start_changes_nothing_but_still_reports()
    {
        using var engine = new TestEngine();
        var screen = new NumericKeyboardScreen(engine);
        int changes = 0;
        screen.Code.OnValueChange += () => changes++;
        screen.Tap(screen.Code);
        screen.Type("4821");
        Assert.Equal(("4821", "****"), (screen.Code.InputString, screen.Code.TextInput!.Text));
        // The "<" character stands for the delete key, the eleventh entry in the layout's key
        // list.
        screen.Type("<");
        Assert.Equal(("482", "***"), (screen.Code.InputString, screen.Code.TextInput.Text));

        screen.Code.ClearAllText();
        Assert.True(screen.Code.Placeholder!.GameObject.ActiveSelf);
        // The field is empty here, so delete has nothing to remove, and the caret must stay at 0
        // and not drop below it; the digit typed next would otherwise be inserted at a bad index.
        screen.Type("<");
        Assert.Equal(0, screen.Code.CaretIndex);
        screen.Type("7");
        Assert.Equal("7", screen.Code.InputString);
        // Four digits, the delete that removed the 1, the delete on the empty field and the final
        // 7 make seven. ClearAllText adds none.
        Assert.Equal(7, changes);
    }

    [Fact]
    public void Tapping_a_second_field_takes_the_keyboard_over_and_the_first_ends_its_edit_once()
    {
        using var engine = new TestEngine();
        var screen = new NumericKeyboardScreen(engine);
        int phoneEnded = 0, opened = 0;
        screen.Phone.OnEndEdit += () => phoneEnded++;
        KezNumericKeyboard.OnNumericKeyboardOpen += () => opened++;
        screen.Tap(screen.Phone);
        screen.Type("12");
        // The panel has to come to rest first: Tap works out the field's centre once, before the
        // touch is processed.
        engine.Step(40);

        screen.Tap(screen.Code);
        screen.Type("34");

        Assert.True(KezNumericKeyboard.IsActiveAndVisible);
        // One end of edit and one opening: the keyboard stays up and only changes its field,
        // without closing and opening again in between.
        Assert.Equal((1, 1), (phoneEnded, opened));
        Assert.Equal(("12", "34"), (screen.Phone.InputString, screen.Code.InputString));
        Assert.False(screen.Phone.Caret!.GameObject.ActiveSelf);
        Assert.True(screen.Code.Caret!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_keyboard_band_keeps_the_edit_and_a_tap_elsewhere_closes_the_keyboard_and_lowers_the_panel()
    {
        using var engine = new TestEngine();
        var screen = new NumericKeyboardScreen(engine);
        var start = screen.Panel.AnchoredPosition;
        int ended = 0;
        screen.Phone.OnEndEdit += () => ended++;
        screen.Tap(screen.Phone);
        engine.Step(40);

        // A point close to the lower edge of the screen, inside the keyboard band, so the field
        // must not take it for a tap outside.
        screen.Tap(new Vector2(60f, 40f));
        Assert.True(KezNumericKeyboard.IsActiveAndVisible);
        Assert.Equal(0, ended);

        // Close to the upper edge, away from both keyboard and field. The keyboard counts as
        // closed right away, although it still has to slide out.
        screen.Tap(new Vector2(100f, 1040f));
        Assert.False(KezNumericKeyboard.IsActiveAndVisible);
        Assert.Equal(1, ended);
        // Still sliding out: a tap on the field does not open it again.
        screen.Tap(screen.Phone);
        Assert.False(KezNumericKeyboard.IsActiveAndVisible);
        // Enough frames for the slide-out to end; only then is the controller gone and the panel
        // back at its starting height.
        engine.Step(80);
        Assert.Null(KezNumericKeyboard.Controller);
        Assert.Equal(start.Y, screen.Panel.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_back_key_ends_the_edit_and_a_tap_in_the_text_moves_the_caret_to_the_nearest_boundary()
    {
        using var engine = new TestEngine();
        var screen = new NumericKeyboardScreen(engine);
        screen.Tap(screen.Phone);
        screen.Type("1234");
        engine.Step(40);
        var text = screen.Phone.TextInput!;
        // Builds a tap point in the text's own space: the width of "12" plus 2 units to the right,
        // half a line down. Two units past that boundary is much nearer to it than to the one
        // after the 3, so the caret lands at 2 and the 9 goes between 2 and 3.
        var origin = text.LineOrigin(0, text.Text);
        float afterTwo = UiText.Renderer.Measure("12", text.FontSize).X;
        var local = new Vector3(origin.X + afterTwo + 2f, origin.Y - text.LineHeight * 0.5f, 0f);
        var screenPoint = RectTransformUtility.UiToScreenPoint(text.Transform, text.Transform.TransformPoint(local));
        screen.Tap(screenPoint);
        Assert.Equal(2, screen.Phone.CaretIndex);
        screen.Type("9");
        Assert.Equal("12934", screen.Phone.InputString);

        InputSimulator.PressKey(KeyCode.Escape);
        // The key is held for one frame so that the keyboard can see it, then released so that it
        // doesn't stay down.
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.False(KezNumericKeyboard.IsActiveAndVisible);
    }

    [Fact]
    public void In_portrait_the_keyboard_uses_its_portrait_layout_and_height()
    {
        using var engine = new TestEngine();
        // The screen turns before the keyboard opens, so the layout has to be chosen from the
        // orientation at opening time.
        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
        engine.Step(5);
        // Opened without a field, so no panel is lifted and no edit has to end; only the layout,
        // its position and the height are under test.
        KezNumericKeyboard.OpenNumericKeyboard();
        engine.Step(30);
        var layout = KezNumericKeyboard.Controller!.OrientationUiComponent!;
        Assert.Equal("Portrait", layout.GameObject.Name);
        Assert.Equal(KezNumericKeyboardOrientationComponent.MoveToPositionPortrait, layout.Panel!.AnchoredPosition.Y, 1);
        Assert.Equal(1275f / 3840f, KezNumericKeyboard.GetKeyboardHeightPosition(), 4);
        KezNumericKeyboard.CloseNumericKeyboard();
        engine.Step(30);
        Assert.Null(KezNumericKeyboard.Controller);
    }
}
