/*
 * Opens the account module in a real window and shows the two long binding messages in turn, once
 * per language. For each message it checks the close button's text, that the card is drawn, and
 * that the glyphs stay within the message's rectangle, then closes the popup by a tap. The static
 * test state is reset before the window starts and again after it has closed, since the module
 * keeps its state in statics.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The channel-account steps' longest popup messages in a real 1280x720 window: they stay inside the popup's card.</summary>
[Collection("Engine")]
public sealed class AccountChannelPopupsWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    [SkippableTheory]
    [InlineData("English", "en_US", "Close")]
    [InlineData("ChineseSimplified", "zh_CN", "关闭")]
    public void The_binding_failure_popups_keep_their_message_and_code_inside_the_card(string language, string locale, string close)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-channel-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // The language is set before the host starts and is restored only after the host has
        // closed, because nested using blocks end in reverse order.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var window = new AccountWindow(host);
            window.StartAccount();
            window.Step(3);
            // Looked up only after the start, so that the messages come out in the language of the
            // case.
            var messages = new[]
            {
                ("bind-failed", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.BindingFailed_Generic)),
                ("already-bound", KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.ThirdPartyAccountAlreadyBound, "Xiaomi")),
            };
            foreach (var (name, message) in messages)
            {
                bool closed = false;
                var popup = KezAccountChannelPopup.Show(message, KezAccountUIGenericPopupIconType.BravikQuestion, "AccB4033", KezAccountMessages.Close, () => closed = true)!;
                var shot = WindowShots.Shoot(host, 10, "channel-popup-" + name + "-" + language);
                var layout = popup.Layout!;
                Assert.Equal(close, layout.ButtonOne.ButtonText!.Text);
                // Counts pixels of the card's colour as a sign that it was really drawn: for a
                // 1280x720 picture more than 153600 of its 921600 pixels must match.
                Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 6, "the popup's card");
                var text = layout.Message!;
                var geometry = text.TextGeometry!;
                var box = ((RectTransform)text.Transform).Rect;
                // Measured against the text's own rectangle, which is stricter than checking that
                // it stays somewhere on the card.
                Assert.True(geometry.GlyphBounds.XMin >= box.XMin && geometry.GlyphBounds.XMax <= box.XMax, $"{name}: {geometry.GlyphBounds} outside {box}");
                Assert.True(geometry.GlyphBounds.YMin >= box.YMin && geometry.GlyphBounds.YMax <= box.YMax, $"{name}: {geometry.GlyphBounds} outside {box}");
                window.Tap(layout.ButtonOne.Button!);
                Assert.True(closed);
                // Lets the closed popup go before the next message is shown, so the second picture
                // does not include the first popup.
                window.Step(2);
            }
        }
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        // Deleted only after the using block, when the host no longer works in this directory.
        Directory.Delete(dir, recursive: true);
    }
}
