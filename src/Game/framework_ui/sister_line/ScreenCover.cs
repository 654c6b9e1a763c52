/*
 * Shows one overlay object, built on demand from a template, either as a waiting cover or as a
 * sliding message. ShowCover and ShowMessage go through Instance, which reuses the living
 * component or instantiates, positions and registers a new one; HideCover destroys it and forgets
 * the reference. State holds the instance, camera depth, permission flag and postponed cover per
 * engine, so depth and permission outlive a single cover. While SetCanShowScreenCover has turned
 * covers off, ShowCover only stores its request, whereas ShowMessage does not consult the flag.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>A full-screen cover with a turning icon and a text, or a message that slides in and out; one at a time.</summary>
public sealed class ScreenCover : Behaviour
{
    public const string resourcePath = "Utils/ScreenCover";
    private static readonly Framework.PerEngineState<State> _state = new();

    [SerializeField] private RectTransform? loadingIcon;
    [SerializeField] private Image? background;
    [SerializeField] private GameObject? cover;
    [SerializeField] private UiText? message;
    [SerializeField] private Camera? _camera;
    [SerializeField] private float speed = -180f;
    private StopWatch? _stopWatch;
    private Color _backgroundColor;

    internal UiText? Message => message;

    internal Image? Background => background;

    internal GameObject? Cover => cover;

    public static ScreenCover Instance
    {
        get
        {
            var state = _state.Value;
            // A stored component that is no longer alive counts as absent, so the getter builds a
            // fresh one instead of returning a dead reference.
            if (IsAlive(state.Instance)) return state.Instance!;
            var template = Resources.Load<Template>(resourcePath) ?? throw new InvalidOperationException("The screen cover template " + resourcePath + " is missing.");
            var instance = template.Instantiate();
            instance.Transform.Position = new Vector3(0f, 0f, -100f);
            DontDestroyOnLoad(instance);
            var component = instance.GetComponent<ScreenCover>() ?? throw new InvalidOperationException("The template " + resourcePath + " has no ScreenCover on its root.");
            component._stopWatch = new StopWatch();
            component._stopWatch.Reset();
            // The template's colour is remembered here because Show overwrites the image with a
            // transparent one when no background is wanted; later calls restore it from this copy.
            component._backgroundColor = component.background?.Color ?? new Color(0f, 0f, 0f, 0.6f);
            if (component._camera != null) component._camera.Depth = state.CameraDepth;
            state.Instance = component;
            return component;
        }
    }

    public static bool IsShowing => IsAlive(_state.Value.Instance);

    public static void ShowCover(string info, bool hasBackground)
    {
        var state = _state.Value;
        if (!state.CanShowCover)
        {
            // Only the latest refused request is kept: a second call while covers are off replaces
            // the first.
            state.PendingCover = new PendingCover { message = info, hasBackground = hasBackground };
            return;
        }
        Instance.Show(info, hasBackground);
    }

    private void Show(string info, bool hasBackground)
    {
        cover?.SetActive(true);
        if (message != null) message.Text = info;
        if (background != null) background.Color = hasBackground ? _backgroundColor : new Color(0f, 0f, 0f, 0f);
    }

    public static void HideCover()
    {
        var state = _state.Value;
        if (!IsAlive(state.Instance)) return;
        Destroy(state.Instance!.GameObject);
        // Clearing the reference makes IsShowing false at once and lets the next use of Instance
        // build a new cover.
        state.Instance = null;
    }

    public static void ShowMessage(string text, float duration, Action? callback)
    {
        var instance = Instance;
        instance.cover?.SetActive(false);
        if (instance.background != null) instance.background.Color = instance._backgroundColor;
        if (instance.message == null)
        {
            HideCover();
            callback?.Invoke();
            return;
        }
        instance.message.Text = text;
        var rect = instance.message.Transform;
        rect.LocalPosition = new Vector3(0f, -1000f, 0f);
        Tween.Sequence()
            .Append(rect.TweenLocalMoveY(0f, 0.5f))
            .AppendInterval(MathF.Max(duration - 1f, 0f))
            .Append(rect.TweenLocalMoveY(1000f, 0.5f))
            .AppendCallback(() =>
            {
                // Hiding comes before the callback, so a callback that shows another cover gets a
                // new instance that this step does not destroy.
                HideCover();
                callback?.Invoke();
            });
    }

    public static void SetCameraDepth(int depth)
    {
        var state = _state.Value;
        // The depth is stored even when no cover is alive, because Instance applies it to the
        // camera of the next one.
        state.CameraDepth = depth;
        if (IsAlive(state.Instance) && state.Instance!._camera != null) state.Instance._camera.Depth = depth;
    }

    public static int GetShowingTimeInSeconds()
    {
        var state = _state.Value;
        // Whole seconds, rounded down (2.9 gives 2), and 0 without a living cover. The watch
        // belongs to the instance, so changing the text of a living cover does not restart the
        // count.
        return IsAlive(state.Instance) && state.Instance!._stopWatch != null ? (int)MathF.Floor(state.Instance._stopWatch.GetTime()) : 0;
    }

    public static void SetCanShowScreenCover(bool canShow)
    {
        var state = _state.Value;
        state.CanShowCover = canShow;
        if (!canShow || !IsAlive(state.Instance) || state.PendingCover == null) return;
        state.Instance!.Show(state.PendingCover.message, state.PendingCover.hasBackground);
        state.PendingCover = null;
    }

    protected override void Update()
    {
        // Scaling by the frame time keeps the turn independent of the frame rate: at speed -180 a
        // frame of 0.02 s turns the icon by -3.6.
        if (loadingIcon != null) loadingIcon.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
    }

    public sealed class PendingCover
    {
        public string message = "";
        public bool hasBackground;
    }

    private sealed class State
    {
        public ScreenCover? Instance;
        public bool CanShowCover = true;
        public int CameraDepth = 100;
        public PendingCover? PendingCover;
    }
}
