/*
 * Thrown by CommandConsole.Toggle when no console exists and loading returns none.
 */
namespace BravikWorld.Core;

public sealed class ConsoleFailedLoadingException : Exception
{
    public ConsoleFailedLoadingException() : base("The .Command Console failed loading.")
    {
    }
}
