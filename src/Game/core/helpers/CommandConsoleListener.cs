namespace BravikWorld.Core;

/// <summary>Blocks touch input and switches the UI event systems off while the console window is open.</summary>
public sealed class CommandConsoleListener : ICommandConsoleListener
{
    private uint _inputBlocker;

    public void DoOpenedConsole()
    {
        InputController.GetAvailableBlockerAndBlockInput(ref _inputBlocker, nameof(CommandConsoleListener), true);
        InputController.ToggleEventSystems(false);
        InputController.Lock();
    }

    public void DoClosedConsole()
    {
        InputController.Unlock();
        InputController.ReturnBlockerAndUnblockInput(ref _inputBlocker);
        InputController.ToggleEventSystems(true);
    }
}
