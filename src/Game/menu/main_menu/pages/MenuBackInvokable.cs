using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Menu;

/// <summary>The on-screen way back: its button's click does what the back key does in the menu.</summary>
public sealed class MenuBackInvokable : Invokable
{
    public override void InvokeAction()
    {
        var stage = EngineObject.FindFirstObjectByType<MenuStage>();
        if (stage == null || !stage.IsInteractive || stage.IsLeaving) return;
        stage.OnBack();
    }
}
