/*
 * Connects the map state's views, which don't call each other directly. OnStateEnter adds the
 * gather view, the map UI and the guide; once the gather view has loaded, OnGatherLoaded shows the
 * white screen and asks for the entry island. Actions raised by the views arrive in OnAction,
 * which turns them into commands, some for the map UI alone and others sent from the mediator
 * itself. Starting a painting is registered separately, and OnStartPainting records the animal
 * before it pushes the painting state. The island's name lives in ColorWorldSession, where
 * ColorWorldMapGather updates it after a switch.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>Runs the island map state: builds the gather view and the map's UI, and turns their actions into commands.</summary>
public sealed class ColorWorldMapMediator : MediatorBase
{
    private static readonly List<string> BelongStates = new() { ColorWorldDeclare.MapState };

    private ColorWorldMapGather? _mapGather;
    private ColorWorldMapUI? _mapUI;
    private NewUserGuideControllerColorWorld? _guide;

    /// <summary>The first-run guide's view while the map shows.</summary>
    public NewUserGuideControllerColorWorld? Guide => _guide;

    public ColorWorldMapGather? MapGather => _mapGather;

    public ColorWorldMapUI? MapUI => _mapUI;

    public override List<string> GetBelongStates() => BelongStates;

    protected override void OnInitialize() => ColorWorldSession.Instance.EntryCategoryName = ChooseEntryIsland();

    /// <summary>The guide's island first, then a newly released area, then the island of the animal painted last.</summary>
    public static string ChooseEntryIsland()
    {
        // The guide outranks everything else, so a new area or a saved animal has no influence
        // while it runs.
        if (ColorWorldSession.CanColorWorldGuide()) return ColorWorldDeclare.FirstIsland;
        var plan = ColorWorldUnlockAnimalManager.Instance;
        if (plan.ShowNewArea) return plan.LockedSceneName;
        var last = ColorWorldSaveDataController.Instance.GetLastPaintAnimalName();
        var result = "";
        // An empty result is acceptable: when no category matches the name, ColorWorldMapGather
        // falls back to index 0, the first island.
        if (string.IsNullOrEmpty(last)) return result;
        foreach (var category in ColorWorldDatabase.Instance?.Database ?? new List<ColorWorldCategoryConfig>())
            if (category != null && Array.Exists(category.Models, m => m?.ModelName == last)) result = category.CategoryName;
        return result;
    }

    public override void OnStateEnter(string? oldState, string? newState, StateArgument? argument)
    {
        ZunInputManager.Instance?.ClearInput();
        _mapGather = AddView<ColorWorldMapGather>(ColorWorldSceneHolder.SceneRoot, OnGatherLoaded);
        // White until the first island is built; the gather view removes the iris then.
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(Color.White);
        _mapUI = AddView<ColorWorldMapUI>(ColorWorldSceneHolder.UIRoot);
        _guide = AddView<NewUserGuideControllerColorWorld>(ColorWorldSceneHolder.UIRoot);
        RegisterAction(ColorWorldDeclare.Action_StartPainting, OnStartPainting);
    }

    /// <summary>
    /// Clearing the fields matters as well as removing the views, because the null checks in
    /// OnAction and OnCommand then turn late messages into no-ops.
    /// </summary>
    public override void OnStateLeave(string? oldState, string? newState, StateArgument? argument)
    {
        UnRegisterAction(ColorWorldDeclare.Action_StartPainting, OnStartPainting);
        RemoveView(_mapGather);
        RemoveView(_mapUI);
        RemoveView(_guide);
        _mapGather = null;
        _mapUI = null;
        _guide = null;
    }

    /// <summary>
    /// Runs only once the gather view is loaded, since that view registers its handler for
    /// Command_InitByCategory during its own initialisation.
    /// </summary>
    private void OnGatherLoaded()
    {
        DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0);
        DoCommand(ColorWorldDeclare.Command_InitByCategory, ColorWorldSession.Instance.EntryCategoryName);
    }

    public override bool OnAction(int id, object? parameter)
    {
        switch (id)
        {
            case ColorWorldDeclare.Action_MapInitFinish:
                // Ends the white screen shown by OnGatherLoaded or by Action_SwitchIsland.
                // ColorWorldMap raises this action after its fifth animal, so the island may still
                // be filling in.
                DoCommand(ColorWorldDeclare.Command_HideWhiteScreen, 0.5f);
                _mapUI?.DoCommand(ColorWorldDeclare.Command_MapInitFinish);
                return true;
            case ColorWorldDeclare.Action_OpenAnimalMenu:
                _mapUI?.DoCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalMenu, parameter);
                return true;
            case ColorWorldDeclare.Action_OpenAnimalCard:
                _mapUI?.DoCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalCard, parameter);
                return true;
            case ColorWorldDeclare.Action_SwitchIsland:
                DoCommand(ColorWorldDeclare.Command_InitByCategory, parameter);
                // Showing the white screen second is early enough: the new map waits a frame
                // before each animal, so Action_MapInitFinish cannot come in between and hide it
                // first.
                DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0);
                return true;
            case ColorWorldDeclare.Action_SwitchIslandByScroll:
                _mapUI?.DoCommand(ColorWorldDeclare.Command_InitByCategoryByScroll, parameter);
                return true;
            // Raised when the plane is half way and the old island is about to be replaced;
            // Action_SwitchIslandByScroll follows after the plane has flown out, with the new
            // island's name.
            case ColorWorldDeclare.Action_Start_SwitchIslandByScroll:
                _mapUI?.DoCommand(ColorWorldDeclare.ActionToCommand_Start_SwitchIslandByScroll);
                return true;
            default:
                return false;
        }
    }

    public override bool OnCommand(int id, object? parameter)
    {
        // The island page marks the island first; then the command goes on down to the gather view, which builds it.
        if (id == ColorWorldDeclare.Command_InitByCategory) _mapUI?.DoCommand(id, parameter);
        return false;
    }

    private bool OnStartPainting(object? parameter)
    {
        // Arguments of another type are consumed without effect.
        if (parameter is not ColorWorldArgs_StartPaint args) return true;
        var name = args.ModelConfig?.ModelName ?? "";
        var data = ColorWorldSaveDataController.Instance;
        // Two records with different readers: ColorWorldMap uses LastPaintModelName to focus the
        // animal on return, while the saved name lets ChooseEntryIsland find its island.
        data.LastPaintModelName = name;
        data.SetLastPaintAnimalName(name);
        DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0);
        // Only the normal and free types are logged; any other type still opens the painting
        // state.
        if (args.PaintType == ColorWorldPaintType.Normal) ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_Click_NormalPainting, ("AnimalName", name));
        else if (args.PaintType == ColorWorldPaintType.Free) ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_Click_FreePainting, ("AnimalName", name));
        // The card or book may still be open at this point, and a flag left set would block
        // dragging when the map returns.
        ColorWorldSession.Instance.IsAnimalBookVisible = false;
        StackStateMachine.Instance.PushState(ColorWorldDeclare.PaintingState, args);
        return true;
    }
}
