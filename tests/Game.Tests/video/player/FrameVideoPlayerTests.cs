/*
 * Tests the video player that downloads a whole file before playing, together with the controls
 * drawn over it. NewPlayer makes a player and records its states and download progress; Initialize
 * then either fetches the video from the loopback server or uses the copy already in the data
 * folder. That copy's name comes from KezVideoController.GetFileName, which the tests call too, to
 * find, plant or rule out a file. Waiting is done through the kit, which steps the engine until a
 * condition holds. The UI tests initialise the UI before the player, so that it is in place when
 * the first state changes arrive.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

/// <summary>The frame player over the engine's frame player: a video downloaded once from the loopback server, then played from the data folder.</summary>
[Collection("Engine")]
public sealed class FrameVideoPlayerTests
{
    /// <summary>
    /// Leaves Initialize to the caller. The listeners are added before it, so the lists also catch
    /// the first Preparing state and the first progress report.
    /// </summary>
    private static KezVideoController NewPlayer(StreamControllerKit kit, string url, List<VideoPlayerState> states, List<float> progress)
    {
        var player = KezVideoController.CrateNewVideoPlayerObject(VideoPlayType.PreDownload, null);
        player.URL = url;
        player.OnVideoPlayerStateChanged += states.Add;
        player.OnPredownloadProgress += progress.Add;
        return player;
    }

    [Fact]
    public void A_downloaded_video_is_kept_under_a_name_of_its_address_plays_jumps_within_its_frames_and_a_second_run_does_not_download()
    {
        using var kit = new StreamControllerKit();
        kit.Server.ServeFile("/lesson/clip.mp4", VideoTestKit.Clip, "video/mp4");
        var states = new List<VideoPlayerState>();
        var progress = new List<float>();
        string url = kit.Server.Url("/lesson/clip.mp4?sig=abc");
        var player = NewPlayer(kit, url, states, progress);
        player.Initialize();

        kit.Until(() => player.State == VideoPlayerState.Ready, "ready");
        Assert.Equal([VideoPlayerState.Preparing, VideoPlayerState.Ready], states);
        // Progress must be reported exactly twice here, at the start and at the end of the
        // download.
        Assert.Equal([0f, 1f], progress);
        string local = Path.Combine(Application.PersistentDataPath, KezVideoController.GetFileName(url));
        Assert.Equal(File.ReadAllBytes(VideoTestKit.Clip), File.ReadAllBytes(local));
        // The inner player is given the local path, not the server's address.
        Assert.Equal(local, player.Player!.Url);
        Assert.Equal((160, 90), (player.VideoTexture!.Width, player.VideoTexture.Height));

        // Pausing a video that has not begun leaves it Ready, so Play still works afterwards.
        player.OnPressedUIButton(VideoButtonType.Pause);
        Assert.Equal(VideoPlayerState.Ready, player.State);
        player.OnPressedUIButton(VideoButtonType.Play);
        // Going past frame 30 first means that a later frame below 30 can only come from the
        // rewind.
        kit.Until(() => player.Player.Frame > 30, "a second played");
        player.OnPressedUIButton(VideoButtonType.Rewind);
        kit.Until(() => player.Player.Frame < 30, "back at the start");
        player.OnPressedUIButton(VideoButtonType.Forward);
        // The clip may run out between two checks, so Finished counts as the end just as a late
        // frame does.
        kit.Until(() => player.Player.Frame >= 170 || player.State == VideoPlayerState.Finished, "the end");
        Assert.True(player.Player.Frame <= (long)player.Player.FrameCount);

        player.OnPressedUIButton(VideoButtonType.Cancel);
        Assert.Equal(VideoPlayerState.Finished, player.State);
        // Finished is final for this player: Play after Cancel does not start it again.
        player.OnPressedUIButton(VideoButtonType.Play);
        Assert.Equal(VideoPlayerState.Finished, player.State);

        // Counted before the second player starts, so any request it makes would show as a
        // difference.
        int requests = kit.Server.RequestedPaths.Count(p => p == "/lesson/clip.mp4");
        // The second player gets fresh lists; the first keeps adding to the old ones, so its
        // reports cannot disturb the check for empty progress.
        var again = NewPlayer(kit, url, states = new(), progress = new());
        again.Initialize();
        kit.Until(() => again.State == VideoPlayerState.Ready, "the kept copy ready");
        Assert.Empty(progress);
        Assert.Equal(requests, kit.Server.RequestedPaths.Count(p => p == "/lesson/clip.mp4"));
    }

    [Fact]
    public void A_download_that_fails_ends_in_the_error_state_writes_nothing_and_the_ui_says_so()
    {
        using var kit = new StreamControllerKit();
        var states = new List<VideoPlayerState>();
        // Nothing is served at this path, so the download has to fail.
        var player = NewPlayer(kit, kit.Server.Url("/missing/gone.mp4"), states, new List<float>());
        var ui = player.GameObject.AddComponent<KezVideoUIController>();
        var message = UiBuilder.CreateText(UiBuilder.CreateCanvas("Frame UI", new Vector2(1920, 1080)).Transform, "", 30).GameObject.AddComponent<KezVideoNativeText>();
        message.Type = VideoTextType.InfoMessage;
        ui.VideoPlayerController = player;
        ui.videoTexts = [message];
        ui.timeToHideControlUI = 0;
        ui.Initialize();
        player.Initialize();

        kit.Until(() => player.State == VideoPlayerState.Error, "the error");

        // A failed download must leave no file under the video's name, because the next run would
        // take it for a kept copy.
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, KezVideoController.GetFileName(kit.Server.Url("/missing/gone.mp4")))));
        Assert.Equal(KezVideoUIFormat.ConnectionErrorMessage, message.GetComponent<UiText>()!.Text);
        Assert.Contains(kit.Errors, e => e.Contains(KezVideoPlayerLogger.moduleName));
    }

    [Fact]
    public void The_frame_controls_show_when_ready_toggle_by_a_tap_on_the_picture_and_hide_twice_the_delay_after_use()
    {
        using var kit = new StreamControllerKit();
        // Planting the clip under the name the player looks for makes it Ready without a download,
        // so the cdn.test address is never needed.
        File.Copy(VideoTestKit.Clip, Path.Combine(Application.PersistentDataPath, KezVideoController.GetFileName("https://cdn.test/kept.mp4")), overwrite: true);
        var player = NewPlayer(kit, "https://cdn.test/kept.mp4", new List<VideoPlayerState>(), new List<float>());
        var canvas = UiBuilder.CreateCanvas("Frame UI", new Vector2(1920, 1080));
        var picture = UiBuilder.CreateObject("Picture", canvas.Transform).AddComponent<RawImage>();
        picture.RectTransform.Stretch();
        picture.GameObject.AddComponent<Button>().TargetGraphic = picture;
        var area = picture.GameObject.AddComponent<KezVideoButton>();
        area.Type = VideoButtonType.VideoArea;
        var play = UiBuilder.CreateButton(canvas.Transform, "Play").GameObject.AddComponent<KezVideoButton>();
        play.Type = VideoButtonType.Play;
        var fade = play.GameObject.AddComponent<KezVideoFadeable>();
        fade.GetGraphicsReferences();
        var ui = player.GameObject.AddComponent<KezVideoUIController>();
        ui.VideoPlayerController = player;
        ui.videoTransform = picture.RectTransform;
        ui.videoButtons = [area, play];
        ui.videoFadeables = [fade];
        ui.Initialize();
        // Initialising the UI hides the play button; it comes back once the player is Ready.
        Assert.False(play.GameObject.ActiveSelf);
        player.Initialize();

        kit.Until(() => player.State == VideoPlayerState.Ready, "ready");
        Assert.True(ui.IsVisible);
        Assert.True(play.GameObject.ActiveSelf);
        // The picture was stretched over the canvas and now has the clip's own size, 160 by 90.
        Assert.Equal((160f, 90f), (picture.RectTransform.SizeDelta.X, picture.RectTransform.SizeDelta.Y));
        VideoControlsFixture.Tap(kit.Video.Engine.Host, play);
        kit.Until(() => player.State == VideoPlayerState.Playing, "playing");
        kit.Until(() => picture.Texture != null, "the picture");

        VideoControlsFixture.Tap(kit.Video.Engine.Host, area);
        Assert.True(ui.IsVisible);
        // The controls are still up 200 frames after the tap and gone after 260, so the hiding
        // falls between the two. Changing the default delay or the frame step moves that point.
        kit.Video.Engine.Step(200);
        Assert.True(ui.IsVisible, "up for twice the delay");
        kit.Video.Engine.Step(60);
        Assert.False(ui.IsVisible);
        VideoControlsFixture.Tap(kit.Video.Engine.Host, area);
        Assert.True(ui.IsVisible);
        // A tap while the controls are up hides them at once, without waiting for the delay.
        VideoControlsFixture.Tap(kit.Video.Engine.Host, area);
        Assert.False(ui.IsVisible);
    }

    /// <summary>
    /// The extension comes from the address's path: a query does not count, and an escaped path
    /// without one gives none. A bare "clip.mp4" is not a full address and gets no extension
    /// either, though it ends in one.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/a/b/clip.mp4?sig=1", ".mp4")]
    [InlineData("https://cdn.test/clip%20one.mp4", ".mp4")]
    [InlineData("https://cdn.test/v/..%2F..%2Fescape.mp4", ".mp4")]
    [InlineData("https://cdn.test/v/%2Ftmp%2Fescape", "")]
    [InlineData("clip.mp4", "")]
    public void The_local_copy_is_named_by_a_hash_of_the_whole_address_with_its_plain_extension(string url, string extension)
    {
        string name = KezVideoController.GetFileName(url);
        // The name is 40 lower-case hex digits plus the extension, so no slash or dot-dot from the
        // address can reach the file system. Regex.Escape makes the extension's dot match only a
        // dot.
        Assert.Matches("^[0-9a-f]{40}" + System.Text.RegularExpressions.Regex.Escape(extension) + "$", name);
        // The query is part of the hash, so two addresses that differ only there get separate
        // copies.
        Assert.NotEqual(name, KezVideoController.GetFileName(url + "&other=1"));
    }

    /// <summary>
    /// "%2F" is an escaped slash: decoded, these prefixes would climb out of the data folder or
    /// name a folder under the root.
    /// </summary>
    [Theory]
    [InlineData("/v/..%2F..%2F")]
    [InlineData("/v/%2Ftmp%2F")]
    [InlineData("/v/..%2F")]
    public void A_download_whose_address_escapes_a_slash_is_kept_in_the_data_folder_and_nowhere_else(string prefix)
    {
        using var kit = new StreamControllerKit();
        var clip = File.ReadAllBytes(VideoTestKit.Clip);
        // The fallback sends the clip without looking at the path, so the download succeeds
        // however the server reads the escaped slashes.
        kit.Server.Backend.Fallback = (context, _) =>
        {
            context.Response.ContentType = "video/mp4";
            return context.Response.Body.WriteAsync(clip).AsTask();
        };
        // A fresh name for each run keeps a file left by an earlier run from failing the checks
        // below.
        string name = "bw-escape-" + Guid.NewGuid().ToString("N") + ".mp4";
        string url = kit.Server.Url(prefix + name);
        var player = NewPlayer(kit, url, new List<VideoPlayerState>(), new List<float>());
        player.Initialize();

        kit.Until(() => player.State == VideoPlayerState.Ready, "ready");

        string data = Path.GetFullPath(Application.PersistentDataPath);
        // GetFullPath resolves any dot-dot parts first, so the folder compared is where the file
        // really lies.
        Assert.Equal(data, Path.GetDirectoryName(Path.GetFullPath(player.Player!.Url)));
        Assert.Equal(clip, File.ReadAllBytes(player.Player.Url));
        // Works out where a decoded name would have landed. "/v/..%2F..%2F" gives "../../" plus
        // the name, two folders above the data folder; "/v/%2Ftmp%2F" gives a rooted "/tmp/" path,
        // for which Path.Combine drops the data folder.
        string decoded = Uri.UnescapeDataString(prefix + name)["/v/".Length..];
        foreach (var outside in new[] { Path.GetFullPath(Path.Combine(data, decoded)), Path.Combine("/tmp", name) })
            Assert.False(File.Exists(outside), "a copy was written at " + outside);
    }
}
