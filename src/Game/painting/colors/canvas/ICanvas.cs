using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A colouring picture as a level drives it: its colours, painting on and off, hints and the finale.</summary>
public interface ICanvas
{
    ICanvasListener? Listener { set; }

    ColorId[] ColorIds { get; }

    void Activate();

    void Deactivate();

    void SetRightColors(RightColor[] rightColors);

    void SetPaintingColor(Color color);

    void SetHint(ColorId colorId, Color32? color = null);

    void SayHi();

    void HideCompletedCanvas();

    void SetPaintingDrawer(Drawer drawer);

    void SetParticleEmitter(IParticleEmitter? emitter);

    void SetDrawFinishedEffect(DrawFinishedEffect? effect);

    void SetCanvasShakingAnimation(TweenAnimationSettings? settings);
}
