namespace BravikWorld.Core;

/// <summary>Receiver ids of the message centre. House scenes also use actor ids as receiver ids.</summary>
public static class MessageReceiverID
{
    /// <summary>No particular receiver: reaches every listener; a listener registered with it hears only such triggers.</summary>
    public const int UNLINKED = -1;

    /// <summary>The message receiver components.</summary>
    public const int DES_MESSAGE = 10000;

    /// <summary>The mini-game slot and tangram messages.</summary>
    public const int MINIGAME_TANGRAM = 20000;

    /// <summary>The pizzeria job's cut and automatic-completion messages.</summary>
    public const int JOB = 30000;
}
