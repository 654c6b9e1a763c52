using BravikWorld.Colouring;

namespace BravikWorld.Tests.Colouring;

/// <summary>Ends the colouring world's process-wide services, so the next test starts without this one's record, plan or island.</summary>
public static class ColourWorldState
{
    public static void Reset()
    {
        ColorWorldSession.CanColorWorldGuide = static () => false;
        StackStateMachine.DestroySingleton();
        ColorWorldPageManager.DestroySingleton();
        ColorWorldSaveDataController.DestroySingleton();
        ColorWorldUnlockAnimalManager.DestroySingleton();
        ColorWorldSession.DestroySingleton();
        ColorWorldDatabase.UnloadDatabase();
    }
}
