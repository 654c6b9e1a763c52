"""The lessons' texts in every game language, added to the game texts by tools/content_localization.py.

"IV_StudyReport" labels the lesson report button of the parent centre; "Baby" stands for a child without a profile
name; the English day names are the keys of the day names the lesson reports show. The texts of the shipped lesson
content (tools/lessons/make_lesson_content.py) follow in English and Simplified Chinese, the languages the lessons
are offered in; the other languages show them in English (Traditional Chinese converts the Simplified Chinese).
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

# The shipped lessons' questions, answers, study points and evaluation.
CONTENT = [
    ("IV_Yes", "Yes", "是"),
    ("IV_No", "No", "不是"),
    ("IV_Question_FarmFriends", "Does a cow say moo?", "奶牛会哞哞叫吗？"),
    ("IV_Question_SeaLife", "Do fish live in the water?", "小鱼住在水里吗？"),
    ("IV_Question_Floating", "Does a wooden boat float on water?", "木船能浮在水面上吗？"),
    ("IV_Question_Shapes", "Does a triangle have three sides?", "三角形有三条边吗？"),
    ("IV_Question_ScienceReview", "Does a round ball roll?", "圆圆的球会滚动吗？"),
    ("IV_Study_FarmFriends", "Farm animals and the sounds they make", "农场动物和它们的叫声"),
    ("IV_Study_SeaLife", "Who lives in the sea", "大海里住着谁"),
    ("IV_Study_Floating", "What floats and what sinks", "什么会浮起来，什么会沉下去"),
    ("IV_Study_Shapes", "Circles, squares and triangles", "圆形、正方形和三角形"),
    ("IV_Good", "Great learning!", "学得真棒！"),
]
KEYS += [key for key, _, _ in CONTENT]
for _language, _values in TEXTS.items():
    _column = 2 if _language == "ChineseSimplified" else 1
    _values += [row[_column] for row in CONTENT]
