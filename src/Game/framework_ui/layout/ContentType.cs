namespace BravikWorld.FrameworkUI;

/// <summary>How a numeric input field shows its digits.</summary>
public enum ContentType
{
    Normal = 0,

    /// <summary>One "*" per digit; the digits stay in the buffer.</summary>
    Password = 1,
}
