namespace BravikWorld.Colouring;

/// <summary>Reads a message's parameter as the type a handler expects; a whole number passes for a floating-point one.</summary>
public static class MessageTreeParameter
{
    public static float AsFloat(object? parameter) => parameter switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        _ => 0f,
    };

    public static string? AsText(object? parameter) => parameter as string;
}
