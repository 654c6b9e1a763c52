"""The diagnostic report's parent-centre tile label, for tools/content_localization.py."""

KEYS = ["Diagnostics_ButtonLabel"]

TEXTS = {
    "English": ["Diagnostic report"],
    "ChineseSimplified": ["诊断报告"],
    "ChineseTraditional": ["診斷報告"],
    "German": ["Diagnosebericht"],
    "French": ["Rapport de diagnostic"],
    "Spanish": ["Informe de diagnóstico"],
    "Italian": ["Rapporto diagnostico"],
    "Portuguese": ["Relatório de diagnóstico"],
    "Dutch": ["Diagnoserapport"],
    "Danish": ["Diagnoserapport"],
    "Norwegian": ["Diagnoserapport"],
    "Swedish": ["Diagnostikrapport"],
    "Finnish": ["Vianmääritysraportti"],
    "Polish": ["Raport diagnostyczny"],
    "Russian": ["Диагностический отчёт"],
    "Turkish": ["Tanılama raporu"],
    "Indonesian": ["Laporan diagnostik"],
    "Japanese": ["しんだんレポート"],
    "Korean": ["진단 보고서"],
    "Thai": ["รายงานการวินิจฉัย"],
}
TEXTS["EnglishGB"] = list(TEXTS["English"])
TEXTS["EnglishAU"] = list(TEXTS["English"])
