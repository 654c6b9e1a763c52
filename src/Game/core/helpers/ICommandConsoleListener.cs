/*
 * Lets an implementer react when the console opens or closes.
 */
namespace BravikWorld.Core;

public interface ICommandConsoleListener
{
    void DoOpenedConsole();

    void DoClosedConsole();
}
