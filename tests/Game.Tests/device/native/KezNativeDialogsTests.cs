/*
 * Drives the action sheet, file sharing and the native popup on a simulated platform and checks
 * the answers they hand back. On the default platform an action sheet is an object reached through
 * a static Current, whose options the tests select directly; on Android the answer comes as a text
 * message sent to a callback listener. Sharing takes several frames and is observed through the
 * log, so those tests step the engine until the line appears.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.Sharing;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.PopupService;

namespace BravikWorld.Tests.DeviceServices.Native;

[Collection("Engine")]
public sealed class KezNativeDialogsTests
{
    [Theory]
    [InlineData("", " ", "", false, false)]
    [InlineData("Pick", "", "Cancel", true, true)]
    public void The_desktop_sheet_hides_its_header_and_cancel_entry_when_their_texts_are_blank(string title, string message, string cancel, bool header, bool cancelShown)
    {
        using var scope = new DeviceTestScope();

        KezNativeActionSheet.ShowActionSheet(title, message, cancel, ["A", "B"], null);

        var sheet = KezNativeActionSheetDesktop.Current!;
        // One non-blank text is enough for the header: "Pick" with an empty message shows it,
        // while an empty title with a single space as message hides it.
        Assert.Equal((header, cancelShown), (sheet.HeaderShown, sheet.CancelOption != null));
        Assert.Equal(["A", "B"], sheet.Options.Select(static o => o.optionText));
    }

    [Fact]
    public void Choosing_from_the_desktop_sheet_closes_it_with_the_index_and_a_second_sheet_waits_for_nothing()
    {
        using var scope = new DeviceTestScope();
        var answers = new List<int>();

        KezNativeActionSheet.ShowActionSheet("t", "m", "Cancel", ["one", "two", "three"], answers.Add);
        // Asked for while the first sheet is open, this one is dropped rather than queued. Its
        // callback would add 100, so an answer from it would stand out in the list.
        KezNativeActionSheet.ShowActionSheet("t", "m", "Cancel", ["ignored"], i => answers.Add(100 + i));
        Assert.Equal(3, KezNativeActionSheetDesktop.Current!.Options.Count);
        KezNativeActionSheetDesktop.Current.Options[2].Select();
        scope.Engine.Step();
        Assert.Null(KezNativeActionSheetDesktop.Current);

        KezNativeActionSheet.ShowActionSheet("", "", "Cancel", [], answers.Add);
        // Cancelling answers -1, which cannot collide with an option index, and a sheet without
        // options can still be cancelled.
        KezNativeActionSheetDesktop.Current!.CancelOption!.Select();

        Assert.Equal([2, -1], answers);
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("x", null)]
    public void The_android_sheet_answer_is_parsed_from_its_message(string message, int? expected)
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var answers = new List<int>();
        KezNativeActionSheet.ShowActionSheet("t", "m", "Cancel", ["a", "b", "c"], answers.Add);
        Assert.Null(KezNativeActionSheetDesktop.Current);

        // The message plays the part of the platform's answer. "2" reaches the callback as the
        // number 2; "x" cannot be parsed, so the callback is not called and an error is logged
        // instead.
        ObjectMessenger.Send(KezNativeActionSheetCallbackListener.ClassName, KezNativeActionSheetCallbackListener.CallbackMethodName, message);
        scope.Engine.Step(3);

        Assert.Equal(expected is { } value ? [value] : Array.Empty<int>(), answers);
        if (expected == null) Assert.Contains(scope.Lines, l => l.Contains("KezNativeActionSheetCallbackListener:Failed to parse x as int"));
    }

    [Fact]
    public void Sharing_writes_the_text_into_the_data_folder_and_reports_completion()
    {
        using var scope = new DeviceTestScope();

        KezBaseDebuggingUtilities.ShareCmsBackendData();
        Assert.True(scope.Engine.StepUntil(() => scope.Lines.Any(static l => l.Contains("Sharing Complete"))));

        // Single also requires that one share leaves exactly one file in the folder.
        string file = Assert.Single(Directory.GetFiles(KezBaseNativeSharingAndroid.SharedFolder));
        Assert.StartsWith("//com.bravikworld.game - ", File.ReadAllText(file));
        Assert.Contains(scope.Lines, l => l.Contains("Sharing Complete " + file));
    }

    [Fact]
    public void Sharing_a_file_that_does_not_exist_reports_failure()
    {
        using var scope = new DeviceTestScope();

        KezBaseNativeSharing.Instance.ShareFiles([Path.Combine(scope.Engine.DataDirectory, "nothing.png")]);

        Assert.True(scope.Engine.StepUntil(() => scope.Lines.Any(static l => l.Contains("Sharing Failed"))));
        Assert.Empty(Directory.GetFiles(KezBaseNativeSharingAndroid.SharedFolder));
    }

    [Fact]
    public void The_native_popup_shows_in_the_window_and_answers_no_for_the_back_key()
    {
        using var scope = new DeviceTestScope();
        var answers = new List<int>();

        KezNativePopup.ShowPopup("Title", "Message", "Yes", "No", answers.Add);
        var popup = GenericPopupDriver.Current!;
        Assert.Equal(("Title", "Message", "Yes", "No"), (popup.TitleText, popup.MessageText, popup.RightButtonText, popup.LeftButtonText));
        GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Back);

        // The back key gives the same answer as the No button, so the caller is not left waiting.
        Assert.Equal([KezNativePopup.NoOption], answers);
    }
}
