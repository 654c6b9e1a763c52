/*
 * Holds the two numbers of a question, taken directly or parsed from text, while subclasses supply
 * the operator and the result. Both constructors go through the virtual SetNumbers, where a
 * subclass can tighten validity; text that does not parse leaves IsValidFormula false.
 */
using System.Globalization;

namespace BravikWorld.FrameworkUI;

/// <summary>A question of the hard gate: two whole numbers around an operator.</summary>
public abstract class KezParentsLockFormulaBase
{
    protected KezParentsLockFormulaBase(string formula)
    {
        // Operator runs before the subclass's constructor body, so it must not rely on state set
        // there.
        var pieces = formula.Split(Operator, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2) return;
        if (!TryParse(pieces[0], out int num1) || !TryParse(pieces[1], out int num2)) return;
        SetNumbers(num1, num2);
    }

    protected KezParentsLockFormulaBase(int num1, int num2) => SetNumbers(num1, num2);

    public int Num1 { get; private set; }

    public int Num2 { get; private set; }

    public bool IsValidFormula { get; protected set; }

    public abstract string Operator { get; }

    public abstract int GetResult();

    public virtual void SetNumbers(int num1, int num2)
    {
        Num1 = num1;
        Num2 = num2;
        IsValidFormula = true;
    }

    private static bool TryParse(string text, out int value)
        => int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
