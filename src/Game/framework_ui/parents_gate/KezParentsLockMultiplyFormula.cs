/*
 * Models a multiplication question: the cell "6 x 7" splits at the lower-case x and gives 42.
 */
namespace BravikWorld.FrameworkUI;

public sealed class KezParentsLockMultiplyFormula : KezParentsLockFormulaBase
{
    public const string MultiplyOperator = "x";

    public KezParentsLockMultiplyFormula(string formula) : base(formula) { }

    public KezParentsLockMultiplyFormula(int num1, int num2) : base(num1, num2) { }

    public override string Operator => MultiplyOperator;

    public override int GetResult() => Num1 * Num2;
}
