/*
 * Asks one formula and judges keypad presses against its result. Start creates the formula reader
 * and SetupFormula shows a formula from it, or a generated one when the reader yields none.
 * OnKeyPadButtonPressed either closes the gate as passed or shakes it; when the shake ends, the
 * attempt is counted and the gate closes as failed or stays open, with a new question if the base
 * configuration asks for it.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The China hard gate: answer a multiplication or a division with one key of the keypad.</summary>
public sealed class KezParentsLockChinaHard : KezParentsLockBase
{
    public const string CLASS_NAME = "KezParentsLockChinaHard";
    public const string FormulaFormation = "{0}{1}{2}=";

    [SerializeField] private UiText? _customTitleText;
    [SerializeField] private UiText? _formulaText;
    [SerializeField] private UiText? _defaultTitleText;
    [SerializeField] private int _failedAttemptsAllowed = 3;
    [SerializeField] private List<int> _keyPadNumbers = new();
    private KezParentsLockFormulaBase? _formulaBase;
    private KezParentsLockFormulasReader? _formulasReader;

    public int FAILED_ATTEMPTS_ALLOWED => _failedAttemptsAllowed;

    public KezParentsLockFormulaBase? Formula => _formulaBase;

    internal UiText? FormulaText => _formulaText;

    internal UiText? CustomTitleText => _customTitleText;

    protected override void HandleOnInitialize()
    {
        var analytics = new KezParentsLockAnalyticsChinaHard();
        analytics.Init();
        AnalyticsHelper = analytics;
    }

    protected override void Start()
    {
        _formulasReader = new KezParentsLockFormulasReader();
        SetupFormula();
    }

    protected override void PlayGuidanceRequiredSFX()
    {
        // The prompt plays unless a show configuration is present and disables it; a missing
        // configuration means sound.
        if (ShowData?.ShowConfig == null || !ShowData.ShowConfig.DisableSound) base.PlayGuidanceRequiredSFX();
    }

    protected override void HandleOnShow()
    {
        base.HandleOnShow();
        if (_customTitleText == null) return;
        string? title = ShowData?.ShowConfig?.CustomTitle;
        bool show = !string.IsNullOrEmpty(title);
        _customTitleText.GameObject.SetActive(show);
        // The custom title takes the default title's place.
        _defaultTitleText?.GameObject.SetActive(!show);
        if (show) _customTitleText.Text = title!;
    }

    private void SetupFormula()
    {
        // Without a usable table the gate still asks a question the keypad can answer.
        _formulaBase = _formulasReader?.GetRandomFormula() ?? GenerateFallbackFormula();
        if (_formulaText != null)
            _formulaText.Text = string.Format(CultureInfo.InvariantCulture, FormulaFormation, _formulaBase.Num1, _formulaBase.Operator, _formulaBase.Num2);
    }

    /// <summary>
    /// Starts from an answer on the keypad and builds the question backwards, so one key press can
    /// solve it. An answer of 6 has the divisors 2 and 3 and may become 2 times 3; with factor 4 it
    /// becomes 24 divided by 4.
    /// </summary>
    internal KezParentsLockFormulaBase GenerateFallbackFormula()
    {
        var answers = _keyPadNumbers.Where(n => n > 0).ToList();
        // A keypad list with no positive number would leave nothing to draw from, so 1 to 9 stand
        // in.
        if (answers.Count == 0) answers = Enumerable.Range(1, 9).ToList();
        int answer = answers[Engine.Random.Range(0, answers.Count)];
        // Candidates run from 2 to one below the answer. Primes and 1 therefore find no divisor
        // and always become a division; Math.Max keeps the count from going negative for an answer
        // of 1.
        var divisors = Enumerable.Range(2, Math.Max(0, answer - 2)).Where(d => answer % d == 0).ToList();
        if (divisors.Count > 0 && Engine.Random.Value > 0.5f)
        {
            int divisor = divisors[Engine.Random.Range(0, divisors.Count)];
            return new KezParentsLockMultiplyFormula(divisor, answer / divisor);
        }
        int factor = Engine.Random.Range(2, 10);
        return new KezParentsLockDivisionFormula(answer * factor, factor);
    }

    /// <summary>A key was pressed: the key given, else the control the event system has selected.</summary>
    public void OnKeyPadButtonPressed(KezParentsLockChinaHardKeyPad? pressed = null)
    {
        // Presses are ignored while the panel scales in, shakes or waits to close, and before
        // Start has set a formula.
        if (!IsInteractable || _formulaBase == null) return;
        var key = pressed ?? EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<KezParentsLockChinaHardKeyPad>();
        if (key == null) return;
        if (key.Number == _formulaBase.GetResult())
        {
            Close(true);
            if (key.TargetGraphic != null)
            {
                var c = key.TargetGraphic.Color;
                key.TargetGraphic.Color = new Color(c.R / 2f, c.G / 2f, c.B / 2f, c.A);
            }
            return;
        }
        // Counting waits for the end of the shake. Attempts start at 1, so with the default limit
        // of 3 the first wrong answer makes 2 and the gate stays open, and the second makes 3 and
        // closes it.
        DoFailedAnimation(() =>
        {
            _attempts++;
            if (_attempts >= _failedAttemptsAllowed)
            {
                Close(false);
                return;
            }
            // A missing KezBase instance counts as no, and the same question stays.
            if (KezBase.Instance?.RuntimeCoreData.BaseInformationData.AutoChangeMathQuestion == true) SetupFormula();
        });
    }
}
