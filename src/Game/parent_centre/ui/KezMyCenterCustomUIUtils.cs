/*
 * Reads a JSON text asset that names a landscape and a portrait template, and loads the one for
 * the current orientation. TryGetTemplate goes through CustomUIData, which loads and parses the
 * asset again at each access.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>Picks a game's own overlay template for the current orientation, when the game has one.</summary>
public static class KezMyCenterCustomUIUtils
{
    public static KezMyCenterCustomUIData? CustomUIData
    {
        get
        {
            if (!Resources.Exists<TextAsset>(KezMyCenterCustomUIConst.ResourceLoadPath)) return null;
            var asset = Resources.Load<TextAsset>(KezMyCenterCustomUIConst.ResourceLoadPath);
            if (asset == null) return null;
            try
            {
                return KezBaseJson.FromJson<KezMyCenterCustomUIData>(asset.Text);
            }
            catch (System.Text.Json.JsonException)
            {
                // Malformed JSON counts as no custom data, just like a missing asset.
                return null;
            }
        }
    }

    public static bool TryGetTemplate(out Template? template)
    {
        template = null;
        var data = CustomUIData;
        if (data == null) return false;
        string? name = KezBaseOrientationController.Instance.IsLandscape ? data.UIObjectLandscape : data.UIObjectPortrait;
        // An empty or unknown name gives false; the other orientation's name is not tried.
        if (string.IsNullOrEmpty(name) || !Resources.Exists<Template>(name)) return false;
        template = Resources.Load<Template>(name);
        return template != null;
    }
}
