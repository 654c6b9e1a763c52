using System.Reflection;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.MenuUiKit;

/// <summary>Buttons on a canvas, tapped through the touch input as a child taps them.</summary>
[Collection("Engine")]
public sealed class ButtonTapTests : IDisposable
{
    private const string TapSound = "Sounds/S_UI_Tap";

    private readonly ShellTestState _state = new();
    private readonly Canvas _canvas;
    private readonly SoundManagerGame _sounds;
    private readonly List<string> _clicks = new();
    private int _nextColumn;

    public ButtonTapTests()
    {
        UiButton.DisabledGroups.Clear();
        SoundPlayer.SfxGameSettingsState = true;
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        _canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _canvas.GameObject.AddComponent<GraphicRaycaster>();
        _sounds = SoundManagerGame.Create("Sounds", [Resources.Load<SoundInfo>(TapSound)!], []);
        _sounds.Initialize();
        _state.Engine.Step();
    }

    public void Dispose()
    {
        UiButton.DisabledGroups.Clear();
        _state.Dispose();
    }

    /// <summary>A button of 160 by 100 pixels, side by side with the ones made before; its clicks are noted by name.</summary>
    private UiButton Button(string name, float duration, int group)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_canvas.Transform, false);
        go.AddComponent<Image>();
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(160f, 100f);
        rect.AnchoredPosition = new Vector2(-600f + 200f * _nextColumn++, 0f);
        var button = go.AddComponent<UiButton>();
        button.DisableDuration = duration;
        button.DisableGroup = group;
        button.ClickSound = Resources.Load<SoundInfo>(TapSound);
        button.OnClickEvent += () => _clicks.Add(name);
        return button;
    }

    private void Tap(UiButton button) => BravikWorld.Tests.Menu.GenericPopupTests.Tap(_state.Engine, button);

    private void Seconds(double seconds) => _state.Engine.Step((int)Math.Round(seconds * 60), 1.0 / 60);

    private List<SoundEvent> PlayingTaps => _sounds._soundPlayerFx!.PlayingSounds.Where(static s => s.Name == "S_UI_Tap").ToList();

    // Each row: a script of taps ("tap A"), destroys ("destroy B"), waits ("wait 0.6") and gate blocks ("gate 2"),
    // then the clicks that went through. A, B and C share group 2 with a block of 1 s; F and H have no block, and a
    // click on H hides it (as a page closing itself would).
    public static TheoryData<string, string> Scripts => new()
    {
        // A button that never clicked frees nothing when destroyed: A's block still holds C off until it ends.
        { "tap A; wait 0.6; destroy B; tap C", "A" },
        { "tap A; wait 0.6; destroy B; wait 0.5; tap C", "A C" },
        // A button destroyed while holding its own block frees its group.
        { "tap A; wait 0.6; destroy A; tap C", "A C" },
        // One block of no duration ends on the next frame; destroying another button of its group changes nothing.
        { "tap F; destroy B; tap F; tap F", "F F F" },
        // A disabled button's block ends at once, also the one-frame block of a button without a duration.
        { "tap A; wait 0.6; disable A; tap C", "A C" },
        { "tap H; tap A", "H A" },
        // While the input gate is up every tap is refused; once it falls the tap clicks.
        { "gate 2; tap F; tap A; wait 2.1; tap A", "A" },
        // An accepted click with a block closes the gate for half a second, also for buttons of other groups.
        { "tap A; tap F; wait 0.6; tap F", "A F" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Taps_click_as_the_groups_blocks_and_gate_allow(string script, string expected)
    {
        var buttons = new Dictionary<string, UiButton>
        {
            ["A"] = Button("A", 1f, 2),
            ["B"] = Button("B", 1f, 2),
            ["C"] = Button("C", 1f, 2),
            ["F"] = Button("F", -1f, 2),
            ["H"] = Button("H", -1f, 2),
        };
        buttons["H"].OnClickEvent += () => buttons["H"].GameObject.SetActive(false);
        _state.Engine.Step();

        foreach (string step in script.Split("; "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "tap": Tap(buttons[parts[1]]); break;
                case "destroy": EngineObject.Destroy(buttons[parts[1]].GameObject); _state.Engine.Step(); break;
                case "disable": buttons[parts[1]].GameObject.SetActive(false); break;
                case "wait": Seconds(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "gate": ZunInputManager.Instance!.DisableInput("Test", float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }

        Assert.Equal(expected, string.Join(" ", _clicks));
    }

    [Fact]
    public void A_refused_tap_still_clicks_audibly_through_the_sound_manager_and_says_why_it_was_refused()
    {
        var button = Button("Gated", -1f, -1);
        _state.Engine.Step();
        ZunInputManager.Instance!.DisableInput("Test", 5f);

        Tap(button);

        Assert.Empty(_clicks);
        Assert.Contains("UiButton: ZunInputManager.Instance.IsEnableInput()", _state.Lines);
        var tap = Assert.Single(PlayingTaps);
        Assert.False(tap.Sound!.audioSource.Mute);
        Assert.Null(button.GetComponent<AudioSource>());
    }

    [Fact]
    public void Muted_effects_silence_the_click_sound()
    {
        var button = Button("Quiet", -1f, -1);
        _state.Engine.Step();
        // What the house and the video player do while their own sounds must be heard alone.
        SoundPlayer.ToggleSoundsMute(true);

        Tap(button);

        Assert.Equal(["Quiet"], _clicks);
        Assert.True(Assert.Single(PlayingTaps).Sound!.audioSource.Mute);
        Assert.DoesNotContain(_state.Lines, static l => l.Contains("not included on the playlists", StringComparison.Ordinal));
    }

    // Screen sizes and the page scale they give: whole-number width over height above 1 (2:1 or wider) is the big size.
    [Theory]
    [InlineData(2000, 1000, 1.25f)]
    [InlineData(2400, 1080, 1.25f)]
    [InlineData(1999, 1000, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 1f)]
    public void A_page_takes_its_size_from_the_screen_shape_when_it_wakes(int width, int height, float expected)
    {
        var setSize = typeof(Screen).GetMethod("SetSize", BindingFlags.Static | BindingFlags.NonPublic)!;
        setSize.Invoke(null, [width, height]);
        var page = new GameObject("Page");
        page.Transform.SetParent(_canvas.Transform, false);

        var sizer = page.AddComponent<DynamicPageSize>();

        Assert.Equal(new Vector3(expected, expected, expected), page.Transform.LocalScale);
        Assert.Equal(1.15f, sizer.Ratio16By9Size);
    }
}
