/*
 * Types text into a profile-name field, ends the edit with Return and checks what the clean-up
 * leaves behind. Each test builds its own controller and field on a shared page helper and opens
 * them before tapping. The two tests on the selected look belong together: text that is cleaned
 * away to nothing keeps the look, while an edit in which nothing was typed drops it.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>Symbols and emoji are removed from an account field when editing ends; ordinary text stays.</summary>
public sealed class AccountFieldCleanUpTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Only the symbols go and the rest closes up, so "a|b[c" becomes "abc". The blank in "Mary
    /// Jane" and the Chinese letters stay, so the rule is not limited to ASCII letters.
    /// </summary>
    [Theory]
    [InlineData("hello\U0001F600", "hello")]
    [InlineData("a|b[c", "abc")]
    [InlineData("Mary Jane", "Mary Jane")]
    [InlineData("\u00a9Bravik\u00ae\u2026", "Bravik")]
    [InlineData("小明", "小明")]
    public void Ending_an_edit_cleans_the_text(string typed, string kept)
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        _page.Open(controller);
        var changes = new List<string>();
        field.OnInputFieldValueChanged += changes.Add;

        _page.Tap(field);
        _page.Type(typed);
        _page.Press(KeyCode.Return);

        Assert.Equal(kept, controller.GetText());
        // Typing raises changes too, so only the last one has to carry the cleaned text. It shows
        // that listeners hear of the clean-up and are not left with the raw text.
        Assert.Equal(kept, changes[^1]);
    }

    [Fact]
    public void Emoji_only_text_is_emptied_but_the_selected_look_stays()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        var look = UiBuilder.CreateObject("Selected", field.Transform);
        // The look is assigned before Open, which leaves it hidden for an empty field.
        field._selectedVisualObject = look;
        _page.Open(controller);
        Assert.False(look.ActiveSelf);

        _page.Tap(field);
        Assert.True(look.ActiveSelf);
        _page.Type("\U0001F600\U0001F680");
        _page.Press(KeyCode.Return);

        Assert.Equal("", controller.GetText());
        // The field is empty by now, yet the look stays on because there was text when the edit
        // ended. Hiding it on empty text alone would break this.
        Assert.True(look.ActiveSelf);
    }

    [Fact]
    public void An_empty_edit_hides_the_selected_look_and_raises_the_end_once()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        var look = UiBuilder.CreateObject("Selected", field.Transform);
        field._selectedVisualObject = look;
        _page.Open(controller);
        int ends = 0;
        // Subscribed after Open and before the tap, so the count covers just this one edit.
        controller.OnEndEdit += () => ends++;

        _page.Tap(field);
        _page.Press(KeyCode.Return);

        Assert.False(look.ActiveSelf);
        Assert.Equal(1, ends);
    }
}
