namespace BravikWorld.Core;

/// <summary>How much detail callers of <see cref="KezLogger"/> should send.</summary>
public enum KezLogLevel
{
    /// <summary>Full-detail messages are wanted.</summary>
    Full = 0,

    /// <summary>Only brief messages are wanted.</summary>
    Brief = 1,

    /// <summary>Nothing is wanted; also what the logger answers while it is switched off.</summary>
    None = 2,
}
