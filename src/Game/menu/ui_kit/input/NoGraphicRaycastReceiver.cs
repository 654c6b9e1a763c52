using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>An invisible hit area: takes part in the toolkit's pointer raycasts and draws nothing.</summary>
public sealed class NoGraphicRaycastReceiver : Graphic
{
    protected override void OnPopulateMesh(UiMesh mesh) => mesh.Clear();
}
