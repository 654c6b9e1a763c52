using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Scene-editor drawing aids; nothing is drawn in the running application.</summary>
public static class GizmosUtils
{
    public static void DrawText(object? guiSkin, string text, Vector3 position, Color? color = null, int fontSize = 0, float yOffset = 0f)
    {
    }
}
