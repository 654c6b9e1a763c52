/*
 * Walks a whole way-home session in a real window, from the menu tile to the reward screen, and
 * takes screenshots on the way. GetHomePlay.PlayToGoal does the playing, while the callbacks given
 * to it choose the moments for the pictures. The first picture of rain or snow also serves as a
 * check: the frame is read back and cloud-coloured pixels around the home button are counted.
 * Without an X display the test is skipped.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.GetHome;

[Collection("Engine")]
public sealed class GetHomeWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_way_home_which_is_walked_by_taps_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameGetHome);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => GetHomePlay.Current() != null, 30));
        int total = MinigameController.Instance!.LevelsToPlay;
        GetHomeGameController? previous = null;
        bool weatherShot = false;
        for (int round = 0; round < total; round++)
        {
            GetHomeGameController? level = null;
            Assert.True(window.StepUntil(() => (level = GetHomePlay.Current()) != null && !ReferenceEquals(level, previous), 30));
            previous = level;
            int shown = round;
            // Mid-level on the first level: Mobo under his umbrella, held by a toy on the road.
            GetHomePlay.PlayToGoal(level!, finger, window.Step, c => window.StepUntil(c, 120), () =>
            {
                if (shown == 0) window.Screenshot("gethome-mid-level.png");
            }, beforeToyTap: shown == 0 ? () => window.Screenshot("gethome-toy.png") : null, eachStep: () =>
            {
                // The first rain or snow, a second after it began to fall.
                if (weatherShot || level!.Weather!.WeatherType == GetHomeWeatherTypeEnum.Sun || level.OpenedUmbrella?.ActiveSelf != true) return;
                // This callback runs on each poll, so the flag limits the picture and the pixel
                // check to one time in the session. Sunny weather and a closed umbrella do not use
                // it up, so a later level may supply the picture.
                weatherShot = true;
                window.Step(60);
                window.Screenshot("gethome-weather.png");
                int cloud = CloudPixelsAroundTheHomeButton(window.Backend.Device.CaptureFrame()!);
                Assert.True(cloud < 40, $"{cloud} pixels of the {level.Weather.WeatherType} clouds lie around the home button");
            });
            // PlayToGoal has returned, so the goal is reached; half a second later the arrival is
            // pictured.
            if (round == 0)
            {
                window.Step(30);
                window.Screenshot("gethome-home.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null, 30));
        window.Step(120);
        window.Screenshot("gethome-ending.png");
    }

    /// <summary>The rain and snow clouds' colours (their fills and shades).</summary>
    private static readonly Color32[] CloudColours =
    [
        new(0xA7, 0xA9, 0xB4, 255), new(0x7C, 0x7F, 0x8C, 255), new(0xCD, 0xD0, 0xD8, 255), new(0xEE, 0xF6, 0xFF, 255), new(0xC9, 0xDD, 0xF0, 255),
    ];

    /// <summary>
    /// Cloud-coloured pixels beside the home button, at its height (below it lie its shadow and the sky's white
    /// cloud); the button itself is left out.
    /// </summary>
    private static int CloudPixelsAroundTheHomeButton(Texture2D frame)
    {
        // The area is the frame's top left corner, 150 pixels wide and 95 high, and the button is
        // a disc of radius 56 around (73, 73).
        const int corner = 150, lowest = 95, centre = 73, button = 56;
        int count = 0;
        for (int top = 0; top < lowest; top++)
            for (int x = 0; x < corner; x++)
            {
                // Squared distances save the root. At x 73 the row 10 is 63 away, 3969 against
                // 3136, and counts; row 20 is 53 away, 2809, and is skipped as part of the button.
                if ((x - centre) * (x - centre) + (top - centre) * (top - centre) < button * button) continue;
                // GetPixel counts its rows from the bottom, so row 0 from the top is Height - 1.
                var pixel = (Color32)frame.GetPixel(x, frame.Height - 1 - top);
                // A pixel counts once, even when it is near several of the colours.
                if (CloudColours.Any(c => BravikWorld.Tests.FrameworkUiWindow.WindowShots.Near(pixel, c))) count++;
            }
        return count;
    }
}
