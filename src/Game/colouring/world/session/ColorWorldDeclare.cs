namespace BravikWorld.Colouring;

/// <summary>The colouring world's message-tree ids: commands go down, actions go up, and action-to-command ids are the commands the map mediator sends for an action of the same meaning.</summary>
public static class ColorWorldDeclare
{
    public const int Command_InitByCategory = 1;
    public const int Command_ShowWhiteScreen = 2;
    public const int Command_HideWhiteScreen = 3;
    public const int Command_WantPlayPainting = 4;
    public const int Command_MapInitFinish = 5;
    public const int Command_InitByCategoryByScroll = 6;

    public const int Action_MapInitFinish = 10001;
    public const int Action_StartPainting = 10002;
    public const int Action_QuitPainting = 10003;
    public const int Action_OpenAnimalMenu = 10004;
    public const int Action_OpenAnimalCard = 10005;
    public const int Action_SwitchIsland = 10006;
    public const int Action_SwitchIslandByScroll = 10007;
    public const int Action_Start_SwitchIslandByScroll = 10008;

    public const int ActionToCommand_OpenAnimalMenu = 20001;
    public const int ActionToCommand_OpenAnimalCard = 20002;
    public const int ActionToCommand_Start_SwitchIslandByScroll = 20003;

    public const string MapState = "ColorWorldMap";
    public const string PaintingState = "ColorWorldPainting";
    public const string FirstIsland = "Rainforest";
}
