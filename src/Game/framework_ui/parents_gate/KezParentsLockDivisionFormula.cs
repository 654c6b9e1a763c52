/*
 * Models a whole-number division question, valid only when the divisor is not zero.
 */
namespace BravikWorld.FrameworkUI;

public sealed class KezParentsLockDivisionFormula : KezParentsLockFormulaBase
{
    public const string DivisionOperator = "÷";

    public KezParentsLockDivisionFormula(string formula) : base(formula) { }

    public KezParentsLockDivisionFormula(int num1, int num2) : base(num1, num2) { }

    public override string Operator => DivisionOperator;

    public override void SetNumbers(int num1, int num2)
    {
        base.SetNumbers(num1, num2);
        // Must follow the base call, which sets the flag to true.
        IsValidFormula = num2 != 0;
    }

    /// <summary>
    /// Drops the remainder: 7 ÷ 2 gives 3.
    /// </summary>
    public override int GetResult() => Num2 == 0 ? 0 : Num1 / Num2;
}
