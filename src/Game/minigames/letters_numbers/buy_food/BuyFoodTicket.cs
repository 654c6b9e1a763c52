/*
 * Writes the price and its values into a text mesh, leaving wording and size to BuyFoodRules;
 * Initialize must record the starting size before TicketDetail scales from it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The receipt: writes the payment as a sum, smaller when it is long.</summary>
public sealed class BuyFoodTicket : Behaviour
{
    public const int DefaultCharacterCount = 3;

    [SerializeField] private TextMesh? _text;
    private float _characterSize;

    public TextMesh? Text => _text;

    public void Initialize()
    {
        if (_text != null) _characterSize = _text.CharacterSize;
    }

    public void TicketDetail(int price, IReadOnlyList<int> values)
    {
        if (_text == null) return;
        _text.Text = BuyFoodRules.TicketText(price, values);
        // Scales from the recorded size, so repeated calls do not compound: 6 values give 3/6,
        // half the starting size.
        _text.CharacterSize = BuyFoodRules.TicketCharacterSize(_characterSize, values.Count, DefaultCharacterCount);
    }
}
