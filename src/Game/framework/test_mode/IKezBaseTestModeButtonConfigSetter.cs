/*
 * Gives write-only access to a button's text and colour.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Writes a button config.</summary>
public interface IKezBaseTestModeButtonConfigSetter
{
    string ButtonText { set; }

    Color ButtonColor { set; }
}
