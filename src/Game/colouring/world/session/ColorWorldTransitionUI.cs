/*
 * Drives the white-screen clip from two commands. It starts fully white, and each show or hide
 * command goes through Set, which ignores a request for the state already held. The commands are
 * registered in OnInitialize and taken back in OnUninitialize with the same handlers.
 */
namespace BravikWorld.Colouring;

/// <summary>The white screen between islands and pages: in quickly from half-way, out slowly backwards from the end.</summary>
public sealed class ColorWorldTransitionUI : ViewBase
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldTransitionUI";

    private ColorWorldTransitionAnimation? _transitionAnimation;
    private bool _isShowing;

    public bool IsShowing => _isShowing;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded() => _transitionAnimation = GetElement<ColorWorldTransitionAnimation>("TransitionAnimation");

    protected override void OnInitialize()
    {
        // Starting at the clip's end paints the screen white at once, and the next update stops
        // the clip there.
        _transitionAnimation?.Play(_transitionAnimation.Length, 1f);
        _isShowing = true;
        RegisterCommand(ColorWorldDeclare.Command_ShowWhiteScreen, OnShowWhiteScreen);
        RegisterCommand(ColorWorldDeclare.Command_HideWhiteScreen, OnHideWhiteScreen);
    }

    protected override void OnUninitialize()
    {
        UnRegisterCommand(ColorWorldDeclare.Command_ShowWhiteScreen, OnShowWhiteScreen);
        UnRegisterCommand(ColorWorldDeclare.Command_HideWhiteScreen, OnHideWhiteScreen);
    }

    protected override void OnResourceDestroy() => _transitionAnimation = null;

    private bool OnShowWhiteScreen(object? duration)
    {
        // The duration is read but does not affect the timing, which comes from the fixed speeds
        // in Set.
        _ = MessageTreeParameter.AsFloat(duration);
        Set(true);
        return true;
    }

    private bool OnHideWhiteScreen(object? duration)
    {
        _ = MessageTreeParameter.AsFloat(duration);
        Set(false);
        return true;
    }

    private void Set(bool show)
    {
        // Without this check a repeated show would drop a white screen back to half-way.
        if (show == _isShowing) return;
        _isShowing = show;
        if (_transitionAnimation == null) return;
        if (_transitionAnimation.IsPlaying) _transitionAnimation.Stop();
        // With a clip length of 0.5 s, showing runs from 0.25 s at speed 5 and takes 0.05 s;
        // hiding covers the full 0.5 s at half speed and takes 1 s.
        if (show) _transitionAnimation.Play(_transitionAnimation.Length * 0.5f, 5f);
        else _transitionAnimation.Play(_transitionAnimation.Length, -0.5f);
    }
}
