/*
 * Checks how a controller moves its content container while one of its fields is edited. The first
 * test sets a keyboard height and expects the container to rise to it; the second names a field to
 * lift and expects that field to reach a fixed line on the screen. In both, the controller is
 * placed inside the container and the move settings are made before Open. The keyboard height is
 * static state, which Dispose resets.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The page content rises above the keyboard while a field is edited and returns when editing ends.</summary>
public sealed class AccountPageLiftTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();

    public void Dispose()
    {
        KezAccountUIInputFieldKeyboardListener.Reset();
        _page.Dispose();
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0f, 540)]
    [InlineData(700f, 100)]
    public void The_content_rises_to_the_keyboard_but_never_below_where_it_started(float startY, int keyboard)
    {
        var content = (RectTransform)UiBuilder.CreateObject("Content", _page.Canvas.Transform).Transform;
        content.AnchoredPosition = new Vector2(40f, startY);
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        // The controller, and with it the field, has to sit inside the content, or the field would
        // stay behind when the content moves.
        controller.Transform.SetParent(content, false);
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        controller._moveUpOnSelect = true;
        controller._moveUpContainer = content;
        _page.Open(controller);
        _page.Step();
        // Reported before the tap, because the lift starts when the field is selected and needs
        // the height by then.
        KezAccountUIInputFieldKeyboardListener.OnShowKeyboard(true, keyboard);

        _page.Tap(field);
        float canvasHeight = ((RectTransform)_page.Canvas.Transform).Rect.Height;
        // Turns screen pixels into canvas units and keeps the start as the lower limit. With
        // canvas and screen equally high, a keyboard of 540 lifts content from 0 to 540, while one
        // of 100 leaves content that started at 700 where it is.
        float expected = Math.Max(keyboard * canvasHeight / Screen.Height, startY);
        Assert.Equal(new Vector2(40f, expected), content.AnchoredPosition);
        Assert.True(content.AnchoredPosition.Y >= startY);
        _page.Press(KeyCode.Return);

        // The exact starting position returns, including the 40 across, which the lift never
        // touches.
        Assert.Equal(new Vector2(40f, startY), content.AnchoredPosition);
    }

    [Fact]
    public void A_field_low_on_the_screen_is_lifted_above_three_quarters_of_its_height()
    {
        var content = (RectTransform)UiBuilder.CreateObject("Content", _page.Canvas.Transform).Transform;
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        controller.Transform.SetParent(content, false);
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        controller._moveUpOnSelect = true;
        controller._moveUpContainer = content;
        // Naming a field makes the lift aim at that field's height on the screen instead of the
        // keyboard's top edge.
        controller._moveUpInputField = field.Transform;
        ((RectTransform)field.Transform).AnchoredPosition = new Vector2(0f, -400f);
        _page.Open(controller);
        _page.Step();
        // Read before the tap, since the lift moves the field along with the content.
        float fieldY = RectTransformUtility.UiToScreenPoint(field.Transform, field.Transform.Position).Y;

        _page.Tap(field);

        float line = Screen.Height * 0.75f;
        Assert.Equal(line, controller.targetMoveUpPosY, 3);
        Assert.True(line > fieldY, $"the field at {fieldY} was not below the line {line}");
        // The content moves by just the distance the field lacked. Pixels are compared with canvas
        // units here, which agree when one unit is one pixel.
        Assert.Equal(line - fieldY, content.AnchoredPosition.Y, 3);
    }
}
