/*
 * Follows the output numbered for the last game played, or NoSession when none is recorded.
 */
using BravikWorld.Shell;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Branches on the game the child launched last, one numbered output per game type.</summary>
public class GameSwitch : DialogueBaseNode
{
    public const string PORT_NAME = "instanceInput_";
    public const int SKIPPED_ENUM_VALUE = 18;

    protected override void DeclarePorts()
    {
        Input("Input");
        Output("NoSession");
    }

    /// <summary>
    /// Accepts the prefix followed by a whole number, such as instanceInput_7.
    /// </summary>
    protected internal override bool AcceptsDynamicPort(string name) =>
        name.StartsWith(PORT_NAME, StringComparison.Ordinal) && int.TryParse(name.AsSpan(PORT_NAME.Length), out _);

    public override void Trigger()
    {
        var last = GameSession.LastMiniGamePlayed;
        if (last == null)
        {
            TriggerAll("NoSession");
            return;
        }
        int t = (int)last.Type;
        // Types above the skipped value move down one: 20 uses port 19, while 17 keeps 17.
        int index = t > SKIPPED_ENUM_VALUE ? t - 1 : t;
        var port = GetPort(PORT_NAME + index);
        // Cleared before flow goes on, so one launch is answered once.
        GameSession.LastMiniGamePlayed = null;
        TriggerAllConnections(port);
    }
}
