/*
 * Tests how the parent centre treats an overlay supplied by a game. Each test builds a temporary
 * assets folder, made of links to the shipped assets plus a custom-UI record and a template whose
 * root type it chooses, and points DataPaths there before the rig loads. One test checks which
 * overlay the module takes; the other instantiates the stand-alone overlay itself and takes it
 * through the gate, opening and closing. Dispose puts the assets root back and removes the folder.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// A game's own overlay named by "MyCenter/KezMyCenterCustomUIData": the module takes it only when its root derives from
/// the overlay base, so the stand-alone <see cref="KezMyCenterUI"/> is never the module's UI but works on its own.
/// </summary>
[Collection("Engine")]
public sealed class KezMyCenterUITests : IDisposable
{
    /// <summary>
    /// The root type as it is spelled in the shipped landscape template; the text replacement finds
    /// it by this exact name.
    /// </summary>
    private const string DefaultType = "BravikWorld.ParentCentre.KezMyCenterDefaultUI";
    /// <summary>
    /// xUnit makes a new instance for each case, so the GUID gives each case a folder of its own.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "bw-custom-ui-" + Guid.NewGuid().ToString("N"));

    /// <summary>The shipped assets, linked, with the custom-UI record and its template (the landscape overlay with <paramref name="rootType"/>) added.</summary>
    private void WriteCustomAssets(string rootType)
    {
        // Read while DataPaths still points at the shipped assets; Rig switches the root only
        // after these files are written.
        string shipped = DataPaths.AssetsRoot;
        string folder = Path.Combine(_assets, "MyCenter");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "KezMyCenterCustomUIData.json"), """{"uiObjectLandscape":"MyCenter/GameOverlay","uiObjectPortrait":""}""");
        // The template is edited as plain text: the root type is swapped, then the name, by which
        // the test later tells whose overlay was used. With the default type the first replacement
        // changes nothing.
        string overlay = File.ReadAllText(Path.Combine(shipped, "KezMyCenterUI_Landscape.json")).Replace(DefaultType, rootType, StringComparison.Ordinal)
            .Replace("KezMyCenterUI_Landscape", "GameOverlay", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "GameOverlay.json"), overlay);
        LinkedAssets.LinkInto(shipped, _assets);
    }

    private ParentCentreRig Rig(string rootType)
    {
        WriteCustomAssets(rootType);
        // The root is switched in the callback, so it is in place when Load reads the custom-UI
        // record.
        return new ParentCentreRig(_ => DataPaths.SetAssetsRoot(_assets));
    }

    [Theory]
    [InlineData(DefaultType, "GameOverlay")]
    [InlineData("BravikWorld.ParentCentre.KezMyCenterUI", "KezMyCenterUI_Landscape")]
    public void The_module_takes_a_games_own_overlay_only_when_its_root_derives_from_the_base(string rootType, string used)
    {
        using var rig = Rig(rootType).Load();

        Assert.StartsWith(used, rig.UI.GameObject.Name, StringComparison.Ordinal);
        Assert.Null(EngineObject.FindFirstObjectByType<KezMyCenterUI>());
        // Other services in the row are filtered out; these three must be present in this order.
        Assert.Equal(["AboutUs", "Support", "PrivacyServices"], rig.Rows.Secondary.Where(static id => id is "AboutUs" or "Support" or "PrivacyServices"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stand_alone_overlay_opens_behind_the_gate_keeps_ids_once_and_restores_multi_touch(bool multiTouch)
    {
        using var rig = Rig("BravikWorld.ParentCentre.KezMyCenterUI").Load();
        // The module's own overlay is put away first, leaving the screen to the one made below,
        // which the test has to initialize and dispose itself.
        rig.Centre.HideMyCenterInstantly();
        var ui = Resources.Load<Template>("MyCenter/GameOverlay")!.Instantiate().GetComponent<KezMyCenterUI>()!;
        ui.Initialize();
        var shown = new List<string>();
        ui.OnShowFullScreenOverlay += () => shown.Add("show");
        ui.OnHideFullScreenOverlay += () => shown.Add("hide");
        var first = new GameObject("First").AddComponent<RectTransform>();
        ui.AddCustomSecondaryServiceButton("Game", 20, first);
        // The second button has a lower number (10 against 20) and is still refused: the id alone
        // decides, and the first one stays.
        ui.AddCustomSecondaryServiceButton("Game", 10, new GameObject("Second").AddComponent<RectTransform>());
        Assert.Contains(rig.Lines, static l => l.Contains("A service with the ID: Game already exists in My Center.", StringComparison.Ordinal));
        Assert.Same(first, Assert.Single(ui.SecondaryRow!.ServiceObjects).ObjectTransform);
        // Run with both values, because closing has to restore what was set before opening and not
        // simply switch multi-touch on.
        Input.MultiTouchEnabled = multiTouch;
        ui.ToggleSettingsButton(true, false);
        Assert.True(MenuSession.StepUntil(rig.Step, () => ui.EntryButton!.IsInteractable, 5));

        rig.Tap(ui.EntryButton!.Button!);
        rig.Step(40);
        Assert.True(ui.IsShowing);
        // The overlay already counts as showing while the gate is up; its content is checked only
        // once the gate is answered.
        rig.AnswerGate();

        Assert.True(ui.Overlay!.ActiveSelf);
        Assert.False(Input.MultiTouchEnabled);
        rig.Tap(ui.CloseButton!.Button!);
        Assert.False(ui.IsShowing);
        Assert.False(ui.Overlay.ActiveSelf);
        Assert.True(ui.CameraObject!.ActiveSelf, "the entry button is still wanted, so its camera stays");
        Assert.Equal(multiTouch, Input.MultiTouchEnabled);
        Assert.Equal(["show", "hide"], shown);
        ui.Dispose();
    }

    public void Dispose()
    {
        // Clears the override before the folder goes, so that later tests do not look for assets
        // in a deleted place.
        DataPaths.SetAssetsRoot(null);
        // Links are removed without following them, so nothing of the shipped assets is touched.
        if (!Directory.Exists(_assets)) return;
        Directory.Delete(_assets, recursive: true);
    }
}
