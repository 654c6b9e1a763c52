/*
 * Checks the sums behind the hard gate without starting an engine: formula text into numbers, file
 * text into rows, and finally the shipped table through both steps.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.ParentsGate;

public sealed class KezParentsLockFormulaBaseTests
{
    /// <summary>
    /// The answers the keypad can give; ParentsGateTests also takes its wrong keys from here.
    /// </summary>
    public static readonly int[] KeyNumbers = [12, 15, 18, 24, 28, 32, 36, 42, 48, 56];

    /// <summary>
    /// One trailing operator is tolerated after two numbers, but "7x" lacks the second number and
    /// "1x2x3" has one too many. Division drops the remainder, so 7÷2 gives 3.
    /// </summary>
    [Theory]
    [InlineData("7x8", true, 56)]
    [InlineData("12x3x", true, 36)]
    [InlineData(" -4 x 3 ", true, -12)]
    [InlineData("112÷2", true, 56)]
    [InlineData("7÷2", true, 3)]
    [InlineData("9÷0", false, 0)]
    [InlineData("7x", false, 0)]
    [InlineData("axb", false, 0)]
    [InlineData("1x2x3", false, 0)]
    public void A_formula_text_splits_at_its_operator_into_two_whole_numbers(string text, bool valid, int result)
    {
        KezParentsLockFormulaBase formula = text.Contains('÷') ? new KezParentsLockDivisionFormula(text) : new KezParentsLockMultiplyFormula(text);
        Assert.Equal(valid, formula.IsValidFormula);
        if (valid) Assert.Equal(result, formula.GetResult());
    }

    /// <summary>
    /// Reading stops at the first empty row, so "e" is lost. A trailing comma adds no cell, an
    /// inner empty cell stays, and text after a closing quote is dropped.
    /// </summary>
    [Theory]
    [InlineData("a,b\nc", new[] { "a|b", "c" })]
    [InlineData("a,b,\r\nc\rd\r\re", new[] { "a|b", "c", "d" })]
    [InlineData("a,,b", new[] { "a||b" })]
    [InlineData("\"x,\"\"y\"\"\"z,w", new[] { "x,\"y\"|w" })]
    [InlineData("a\n\nb", new[] { "a" })]
    [InlineData(" a , b", new[] { " a | b" })]
    public void The_formula_file_reads_rows_and_cells(string text, string[] rows)
        => Assert.Equal(rows, CsvFileReader.ReadRows(text).Select(static r => string.Join("|", r)));

    [Fact]
    public void Every_shipped_formula_is_valid_and_answered_by_a_key_of_the_hard_gate()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "ParentsLockFormulas", "Formulas.csv"));
        var cells = CsvFileReader.ReadRows(text).SelectMany(static r => r).ToList();
        Assert.True(cells.Count >= 30);
        foreach (var cell in cells)
        {
            KezParentsLockFormulaBase formula = cell.Contains('÷') ? new KezParentsLockDivisionFormula(cell) : new KezParentsLockMultiplyFormula(cell);
            Assert.True(formula.IsValidFormula, cell);
            Assert.Contains(formula.GetResult(), KeyNumbers);
            // Whole-number division would hide a remainder and could still match a key, so
            // evenness is checked separately.
            if (formula is KezParentsLockDivisionFormula) Assert.Equal(0, formula.Num1 % formula.Num2);
        }
    }
}
