namespace BravikWorld.Minigames.BuyFood;

/// <summary>How the money on the tray stands against the price.</summary>
public enum PaymentResult
{
    None = 0,
    Under,
    Exact,
    Over,
}
