/*
 * Parses the formula table into division and multiplication questions and picks one of them at
 * random. Cells that hold neither operator or fail to parse are logged and left out, so the list
 * holds valid formulas only.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Reads the hard gate's questions from the formula table, one formula a cell.</summary>
public sealed class KezParentsLockFormulasReader
{
    private readonly string _csvConfigPath = "ParentsLockFormulas/Formulas";
    private readonly List<KezParentsLockFormulaBase> _formulas = new();

    public IReadOnlyList<KezParentsLockFormulaBase> GetCSVData()
    {
        // Only a non-empty list counts as loaded; after a missing table or one with no valid cell,
        // the next call reads it again.
        if (_formulas.Count > 0) return _formulas;
        var text = Resources.Load<TextAsset>(_csvConfigPath)?.Text ?? "";
        foreach (var row in CsvFileReader.ReadRows(text))
            foreach (var cell in row)
            {
                // The division sign is looked for first, so a cell holding both operators is
                // parsed as a division.
                KezParentsLockFormulaBase? formula = cell.Contains(KezParentsLockDivisionFormula.DivisionOperator, StringComparison.Ordinal)
                    ? new KezParentsLockDivisionFormula(cell)
                    : cell.Contains(KezParentsLockMultiplyFormula.MultiplyOperator, StringComparison.Ordinal) ? new KezParentsLockMultiplyFormula(cell) : null;
                if (formula is { IsValidFormula: true }) _formulas.Add(formula);
                else KezLogger.LogError(typeof(KezParentsLockFormulasReader).FullName!, "This formula " + cell + " has format error!");
            }
        return _formulas;
    }

    public KezParentsLockFormulaBase? GetRandomFormula()
    {
        var formulas = GetCSVData();
        return formulas.Count == 0 ? null : formulas[Engine.Random.Range(0, formulas.Count)];
    }
}
