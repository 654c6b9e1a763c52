/*
 * Names the strings under which callers hold and release the input gate in ZunInputManager. The
 * gate compares them by ordinal equality and keeps one record per string, so callers using the
 * same string share one block: a second hold can only extend its time-out, and a single release
 * ends it for both. A new caller that needs an independent block therefore needs a distinct
 * string.
 */
namespace BravikWorld.Menu;

/// <summary>The well-known input-gate keys; callers agree on the strings, not the constant names.</summary>
public static class ZunInputManagerKeys
{
    public const string ZUN_DISABLE_INPUT_KEY_BravikLoadingScreenManager = "BravikLoadingScreenManager";
    public const string ZUN_DISABLE_INPUT_KEY_InputController = "InputController";
    /// <summary>
    /// UiButton holds this for 0.5 seconds after an accepted click when its disable duration is
    /// positive, and lets it lapse by time-out.
    /// </summary>
    public const string ZUN_DISABLE_INPUT_KEY_ButtonPress = "UiButtonPress";
    public const string ZUN_DISABLE_INPUT_KEY_CatchHatState = "CatchHatState";
    public const string ZUN_DISABLE_INPUT_KEY_WearOutfitState = "WearOutfitState";
    public const string ZUN_DISABLE_INPUT_KEY_LwLoaderLoadScene = "LwLoaderLoadScene";
    public const string ZUN_DISABLE_INPUT_KEY_BubblesHandler = "BubblesHandler";
    public const string ZUN_DISABLE_INPUT_KEY_GameFunctions = "GameFunctions";
    public const string ZUN_DISABLE_INPUT_KEY_JobEndBlock = "JobEndBlock";
    public const string ZUN_DISABLE_INPUT_KEY_GenericDoctorBlock = "GenericDoctorBlock";
    public const string ZUN_DISABLE_INPUT_KEY_WoundDoctorBlock = "WoundDoctorBlock";
    public const string ZUN_DISABLE_INPUT_KEY_PaintItemJobBlock = "PaintItemJobBlock";
    public const string ZUN_DISABLE_INPUT_KEY_MenuGotoAdventure = "MenuGotoAdventure";
    public const string ZUN_DISABLE_INPUT_KEY_MenuStageInitialize = "MenuStageInitialize";
    public const string ZUN_DISABLE_INPUT_KEY_SubMenuTransition = "SubMenuTransition";
    public const string ZUN_DISABLE_INPUT_KEY_TakePhoto = "TakePhoto";
    public const string ZUN_DISABLE_INPUT_KEY_PlayablesTransition = "PlayablesTransition";
    public const string ZUN_DISABLE_INPUT_KEY_PlayablesControllerCheckReward = "PlayablesControllerCheckReward";
    public const string ZUN_DISABLE_INPUT_KEY_SplashScreen = "SplashScreen";
    /// <summary>
    /// The value starts with IV_, unlike the IVQA_ of its neighbours; code that writes the string
    /// by hand must match the value.
    /// </summary>
    public const string ZUN_DISABLE_INPUT_KEY_IVQA_AnswerOption = "IV_AnswerOption";
    public const string ZUN_DISABLE_INPUT_KEY_IVQA_SwitchStep = "IVQA_SwitchStep";
    public const string ZUN_DISABLE_INPUT_KEY_IVQA_RewardAnimation = "IVQA_RewardAnimation";
    public const string ZUN_DISABLE_INPUT_KEY_RewardAnimation = "RewardAnimation";
    public const string ZUN_COLOR_WORLD_INPUT_KEY_SWITCH_SCENE = "ColorWorldSwitchScene";
}
