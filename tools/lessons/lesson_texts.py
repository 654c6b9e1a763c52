"""The lessons' texts in every game language, added to the game texts by tools/content_localization.py.

"IV_StudyReport" labels the lesson report button of the parent centre; "Baby" stands for a child without a profile
name; the English day names are the keys of the day names the lesson reports show.
"""

KEYS = ["IV_StudyReport", "Baby", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"]

TEXTS = {
    "English": ["Study Report", "Baby", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"],
    "ChineseSimplified": ["学习报告", "宝贝", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六", "星期日"],
    "ChineseTraditional": ["學習報告", "寶貝", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六", "星期日"],
    "German": ["Lernbericht", "Schatz", "Montag", "Dienstag", "Mittwoch", "Donnerstag", "Freitag", "Samstag", "Sonntag"],
    "French": ["Bilan des leçons", "Mon trésor", "lundi", "mardi", "mercredi", "jeudi", "vendredi", "samedi", "dimanche"],
    "Spanish": ["Informe de aprendizaje", "Peque", "lunes", "martes", "miércoles", "jueves", "viernes", "sábado", "domingo"],
    "Italian": ["Resoconto di studio", "Piccolo", "lunedì", "martedì", "mercoledì", "giovedì", "venerdì", "sabato", "domenica"],
    "Portuguese": ["Relatório de aprendizagem", "Pequeno", "segunda-feira", "terça-feira", "quarta-feira", "quinta-feira",
                   "sexta-feira", "sábado", "domingo"],
    "Dutch": ["Leerverslag", "Kleintje", "maandag", "dinsdag", "woensdag", "donderdag", "vrijdag", "zaterdag", "zondag"],
    "Danish": ["Rapport om læring", "Lille skat", "mandag", "tirsdag", "onsdag", "torsdag", "fredag", "lørdag", "søndag"],
    "Norwegian": ["Rapport om læring", "Lille venn", "mandag", "tirsdag", "onsdag", "torsdag", "fredag", "lørdag", "søndag"],
    "Swedish": ["Lärorapport", "Lilla vän", "måndag", "tisdag", "onsdag", "torsdag", "fredag", "lördag", "söndag"],
    "Finnish": ["Oppimisen raportti", "Pikkuinen", "maanantai", "tiistai", "keskiviikko", "torstai", "perjantai", "lauantai",
                "sunnuntai"],
    "Polish": ["Raport z nauki", "Maluszek", "poniedziałek", "wtorek", "środa", "czwartek", "piątek", "sobota", "niedziela"],
    "Russian": ["Отчёт об учёбе", "Малыш", "понедельник", "вторник", "среда", "четверг", "пятница", "суббота", "воскресенье"],
    "Turkish": ["Öğrenme raporu", "Minik", "Pazartesi", "Salı", "Çarşamba", "Perşembe", "Cuma", "Cumartesi", "Pazar"],
    "Indonesian": ["Laporan belajar", "Si kecil", "Senin", "Selasa", "Rabu", "Kamis", "Jumat", "Sabtu", "Minggu"],
    "Japanese": ["学習レポート", "ちびっこ", "月曜日", "火曜日", "水曜日", "木曜日", "金曜日", "土曜日", "日曜日"],
    "Korean": ["학습 보고서", "아기", "월요일", "화요일", "수요일", "목요일", "금요일", "토요일", "일요일"],
    "Thai": ["รายงานการเรียน", "หนูน้อย", "วันจันทร์", "วันอังคาร", "วันพุธ", "วันพฤหัสบดี", "วันศุกร์", "วันเสาร์", "วันอาทิตย์"],
}
TEXTS["EnglishGB"] = list(TEXTS["English"])
TEXTS["EnglishAU"] = list(TEXTS["English"])
