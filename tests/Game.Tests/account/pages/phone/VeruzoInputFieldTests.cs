/*
 * Checks how VeruzoInputField moves and drops focus and what it does with a selected range. Each
 * test builds its fields with Field, steps the page once so they start up, then taps and types.
 * The static FocusedVeruzoInputField is shared by the fields and must agree with their own
 * IsSelected flags.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

/// <summary>The native-entry field on the desktop, where the toolkit field does the editing behind it.</summary>
public sealed class VeruzoInputFieldTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// The height keeps two fields on one canvas apart, so a tap reaches the intended one.
    /// </summary>
    private VeruzoInputField Field(float y)
    {
        var input = UiBuilder.CreateInputField(_page.Canvas.Transform, "hint");
        ((RectTransform)input.Transform).AnchoredPosition = new Vector2(0f, y);
        return input.GameObject.AddComponent<VeruzoInputField>();
    }

    [Fact]
    public void Submitting_hands_the_focus_to_the_next_field()
    {
        var first = Field(200f);
        var second = Field(0f);
        // The link runs one way: Return in the first field selects the second.
        first.handOffVeruzoInputField = second;
        _page.Step();

        _page.Tap(first.InputField!);
        _page.Step(2);
        Assert.True(first.IsSelected);
        Assert.Same(first.GameObject, VeruzoInputField.FocusedVeruzoInputField);
        _page.Type("abc");
        _page.Press(KeyCode.Return);
        _page.Step(2);

        Assert.Equal("abc", first.InputField!.Text);
        Assert.False(first.IsSelected);
        Assert.True(second.IsSelected);
        Assert.Same(second.GameObject, VeruzoInputField.FocusedVeruzoInputField);
        Assert.True(second.InputField!.IsFocused);
    }

    [Fact]
    public void A_selected_range_collapses_to_where_it_ended_on_the_next_frame()
    {
        var field = Field(0f);
        _page.Step();
        _page.Tap(field.InputField!);
        _page.Type("hello");
        // Anchor 1 and focus 4 select "ell". One frame later the anchor has followed the focus to
        // 4, leaving a plain caret there.
        field.InputField!.SelectionAnchorPosition = 1;
        field.InputField.SelectionFocusPosition = 4;
        _page.Step();

        Assert.Equal(4, field.InputField.SelectionAnchorPosition);
        Assert.Equal(4, field.InputField.CaretPosition);
    }

    [Fact]
    public void A_tap_outside_releases_the_field_and_clears_the_focus()
    {
        var field = Field(300f);
        // The button sits 600 units to the side and gives the tap a target other than the field.
        var elsewhere = UiBuilder.CreateButton(_page.Canvas.Transform, "elsewhere");
        ((RectTransform)elsewhere.Transform).AnchoredPosition = new Vector2(600f, 0f);
        _page.Step();

        _page.Tap(field.InputField!);
        _page.Step(2);
        Assert.True(field.IsSelected);
        _page.Tap(elsewhere);

        Assert.False(field.IsSelected);
        Assert.False(field.InputField!.IsFocused);
        // With no successor field the shared focus must become null, not keep pointing at the
        // released field.
        Assert.Null(VeruzoInputField.FocusedVeruzoInputField);
    }
}
