using BravikWorld.Core;

namespace BravikWorld.Account;

/// <summary>Information lines of the account module and its helpers, tagged with the sender's name.</summary>
public static class KezAccountLogger
{
    public static void Log(string sender, string message) => KezLogger.Log("<color=magenta>" + sender + "</color>", message);
}
