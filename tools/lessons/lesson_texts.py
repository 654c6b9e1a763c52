"""The lessons' texts in every game language, added to the game texts by tools/content_localization.py.

"IV_StudyReport" labels the lesson report button of the parent centre; "Baby" stands for a child without a profile
name; the English day names are the keys of the day names the lesson reports show. The texts of the shipped lesson
content (tools/lessons/make_lesson_content.py) follow in every game language.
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

# The shipped lessons' questions, answers, study points and evaluation, in the order of CONTENT_KEYS.
CONTENT_KEYS = ["IV_Yes", "IV_No", "IV_Question_FarmFriends", "IV_Question_SeaLife", "IV_Question_Floating",
                "IV_Question_Shapes", "IV_Question_ScienceReview", "IV_Study_FarmFriends", "IV_Study_SeaLife",
                "IV_Study_Floating", "IV_Study_Shapes", "IV_Good"]

CONTENT = {
    "English": ["Yes", "No", "Does a cow say moo?", "Do fish live in the water?", "Does a wooden boat float on water?",
                "Does a triangle have three sides?", "Does a round ball roll?", "Farm animals and the sounds they make",
                "Who lives in the sea", "What floats and what sinks", "Circles, squares and triangles", "Great learning!"],
    "ChineseSimplified": ["是", "不是", "奶牛会哞哞叫吗？", "小鱼住在水里吗？", "木船能浮在水面上吗？", "三角形有三条边吗？",
                          "圆圆的球会滚动吗？", "农场动物和它们的叫声", "大海里住着谁", "什么会浮起来，什么会沉下去",
                          "圆形、正方形和三角形", "学得真棒！"],
    "ChineseTraditional": ["是", "不是", "乳牛會哞哞叫嗎？", "小魚住在水裡嗎？", "木船能浮在水面上嗎？", "三角形有三條邊嗎？",
                           "圓圓的球會滾動嗎？", "農場動物和牠們的叫聲", "大海裡住著誰", "什麼會浮起來，什麼會沉下去",
                           "圓形、正方形和三角形", "學得真棒！"],
    "German": ["Ja", "Nein", "Macht eine Kuh muh?", "Leben Fische im Wasser?", "Schwimmt ein Holzboot auf dem Wasser?",
               "Hat ein Dreieck drei Seiten?", "Rollt ein runder Ball?", "Bauernhoftiere und ihre Laute",
               "Wer im Meer lebt", "Was schwimmt und was sinkt", "Kreise, Quadrate und Dreiecke", "Toll gelernt!"],
    "French": ["Oui", "Non", "La vache fait-elle meuh ?", "Les poissons vivent-ils dans l'eau ?",
               "Un bateau en bois flotte-t-il sur l'eau ?", "Un triangle a-t-il trois côtés ?", "Un ballon rond roule-t-il ?",
               "Les animaux de la ferme et leurs cris", "Qui vit dans la mer", "Ce qui flotte et ce qui coule",
               "Cercles, carrés et triangles", "Bravo, bien appris !"],
    "Spanish": ["Sí", "No", "¿La vaca hace muu?", "¿Los peces viven en el agua?", "¿Un barco de madera flota en el agua?",
                "¿Un triángulo tiene tres lados?", "¿Una pelota redonda rueda?", "Los animales de la granja y sus sonidos",
                "Quién vive en el mar", "Qué flota y qué se hunde", "Círculos, cuadrados y triángulos", "¡Muy bien aprendido!"],
    "Italian": ["Sì", "No", "La mucca fa muu?", "I pesci vivono nell'acqua?", "Una barca di legno galleggia sull'acqua?",
                "Un triangolo ha tre lati?", "Una palla rotonda rotola?", "Gli animali della fattoria e i loro versi",
                "Chi vive nel mare", "Cosa galleggia e cosa affonda", "Cerchi, quadrati e triangoli", "Hai imparato benissimo!"],
    "Portuguese": ["Sim", "Não", "A vaca faz muu?", "Os peixes vivem na água?", "Um barco de madeira flutua na água?",
                   "Um triângulo tem três lados?", "Uma bola redonda rola?", "Os animais da quinta e os seus sons",
                   "Quem vive no mar", "O que flutua e o que afunda", "Círculos, quadrados e triângulos", "Aprendeste muito bem!"],
    "Dutch": ["Ja", "Nee", "Zegt een koe boe?", "Wonen vissen in het water?", "Drijft een houten boot op het water?",
              "Heeft een driehoek drie zijden?", "Rolt een ronde bal?", "Boerderijdieren en hun geluiden",
              "Wie er in de zee woont", "Wat drijft en wat zinkt", "Cirkels, vierkanten en driehoeken", "Goed geleerd!"],
    "Danish": ["Ja", "Nej", "Siger en ko muh?", "Bor fisk i vandet?", "Flyder en træbåd på vandet?",
               "Har en trekant tre sider?", "Triller en rund bold?", "Dyrene på gården og deres lyde", "Hvem bor i havet",
               "Hvad flyder, og hvad synker", "Cirkler, kvadrater og trekanter", "Flot lært!"],
    "Norwegian": ["Ja", "Nei", "Sier kua mø?", "Bor fisker i vannet?", "Flyter en trebåt på vannet?",
                  "Har en trekant tre sider?", "Ruller en rund ball?", "Dyrene på gården og lydene deres", "Hvem bor i havet",
                  "Hva flyter, og hva synker", "Sirkler, kvadrater og trekanter", "Flott lært!"],
    "Swedish": ["Ja", "Nej", "Säger kon mu?", "Bor fiskar i vattnet?", "Flyter en träbåt på vattnet?",
                "Har en triangel tre sidor?", "Rullar en rund boll?", "Bondgårdens djur och deras läten", "Vem bor i havet",
                "Vad flyter och vad sjunker", "Cirklar, kvadrater och trianglar", "Bra lärt!"],
    "Finnish": ["Kyllä", "Ei", "Sanooko lehmä ammuu?", "Elävätkö kalat vedessä?", "Kelluuko puuvene vedessä?",
                "Onko kolmiossa kolme sivua?", "Vieriikö pyöreä pallo?", "Maatilan eläimet ja niiden äänet",
                "Kuka asuu meressä", "Mikä kelluu ja mikä uppoaa", "Ympyrät, neliöt ja kolmiot", "Hienosti opittu!"],
    "Polish": ["Tak", "Nie", "Czy krowa robi muu?", "Czy ryby żyją w wodzie?", "Czy drewniana łódka pływa po wodzie?",
               "Czy trójkąt ma trzy boki?", "Czy okrągła piłka się toczy?", "Zwierzęta z gospodarstwa i ich odgłosy",
               "Kto mieszka w morzu", "Co pływa, a co tonie", "Koła, kwadraty i trójkąty", "Świetna nauka!"],
    "Russian": ["Да", "Нет", "Корова говорит «му»?", "Рыбы живут в воде?", "Деревянная лодка плавает по воде?",
                "У треугольника три стороны?", "Круглый мяч катится?", "Животные на ферме и их голоса", "Кто живёт в море",
                "Что плавает, а что тонет", "Круги, квадраты и треугольники", "Отлично выучено!"],
    "Turkish": ["Evet", "Hayır", "İnek möö der mi?", "Balıklar suda mı yaşar?", "Tahta bir tekne suda yüzer mi?",
                "Üçgenin üç kenarı var mı?", "Yuvarlak bir top yuvarlanır mı?", "Çiftlik hayvanları ve sesleri",
                "Denizde kimler yaşar", "Ne yüzer, ne batar", "Daireler, kareler ve üçgenler", "Harika öğrendin!"],
    "Indonesian": ["Ya", "Tidak", "Apakah sapi bersuara moo?", "Apakah ikan hidup di air?",
                   "Apakah perahu kayu mengapung di air?", "Apakah segitiga punya tiga sisi?", "Apakah bola bundar menggelinding?",
                   "Hewan ternak dan suaranya", "Siapa yang tinggal di laut", "Apa yang mengapung dan apa yang tenggelam",
                   "Lingkaran, persegi, dan segitiga", "Hebat, belajarnya bagus!"],
    "Japanese": ["はい", "いいえ", "うしはモーとなく？", "さかなはみずのなかにすんでいる？", "きのふねはみずにうく？",
                 "さんかくにはへんがみっつある？", "まるいボールはころがる？", "ぼくじょうのどうぶつとなきごえ",
                 "うみにすんでいるのはだれ", "うくものとしずむもの", "まる、しかく、さんかく", "よくできました！"],
    "Korean": ["네", "아니요", "소는 음매 하고 울까요?", "물고기는 물속에 살까요?", "나무배는 물에 뜰까요?",
               "세모는 변이 세 개일까요?", "동그란 공은 굴러갈까요?", "농장 동물과 울음소리", "바다에 사는 친구들",
               "뜨는 것과 가라앉는 것", "동그라미, 네모, 세모", "정말 잘 배웠어요!"],
    "Thai": ["ใช่", "ไม่ใช่", "วัวร้องมอใช่ไหม", "ปลาอาศัยอยู่ในน้ำใช่ไหม", "เรือไม้ลอยน้ำได้ใช่ไหม",
             "สามเหลี่ยมมีสามด้านใช่ไหม", "ลูกบอลกลมกลิ้งได้ใช่ไหม", "สัตว์ในฟาร์มและเสียงร้องของมัน", "ใครอาศัยอยู่ในทะเล",
             "อะไรลอยและอะไรจม", "วงกลม สี่เหลี่ยม และสามเหลี่ยม", "เรียนเก่งมาก!"],
}
CONTENT["EnglishGB"] = list(CONTENT["English"])
CONTENT["EnglishAU"] = list(CONTENT["English"])
KEYS += CONTENT_KEYS
for _language, _values in TEXTS.items():
    _values += CONTENT[_language]

# The lesson menus and the first-run guide: a category's count of courses or videos, its learned courses, and the
# guide's words beside the mascot, in the order of MENU_KEYS.
MENU_KEYS = ["共{0}集", "已学习: {0}/{1} 课", "IV_Guide_TapHere"]

MENU = {
    "English": ["{0} lessons", "Learned: {0}/{1}", "Tap here and let's go to class!"],
    "ChineseSimplified": ["共{0}集", "已学习: {0}/{1} 课", "点一点这里，一起去上课吧！"],
    "ChineseTraditional": ["共{0}集", "已學習: {0}/{1} 課", "點一點這裡，一起去上課吧！"],
    "German": ["{0} Lektionen", "Gelernt: {0}/{1}", "Tippe hier, auf geht's zum Unterricht!"],
    "French": ["{0} leçons", "Appris : {0}/{1}", "Touche ici et allons en classe !"],
    "Spanish": ["{0} lecciones", "Aprendido: {0}/{1}", "¡Toca aquí y vamos a clase!"],
    "Italian": ["{0} lezioni", "Imparato: {0}/{1}", "Tocca qui e andiamo a lezione!"],
    "Portuguese": ["{0} lições", "Aprendido: {0}/{1}", "Toca aqui e vamos para a aula!"],
    "Dutch": ["{0} lessen", "Geleerd: {0}/{1}", "Tik hier en we gaan naar de les!"],
    "Danish": ["{0} lektioner", "Lært: {0}/{1}", "Tryk her, så går vi til time!"],
    "Norwegian": ["{0} leksjoner", "Lært: {0}/{1}", "Trykk her, så går vi til timen!"],
    "Swedish": ["{0} lektioner", "Lärt: {0}/{1}", "Tryck här så går vi till lektionen!"],
    "Finnish": ["{0} oppituntia", "Opittu: {0}/{1}", "Napauta tästä, mennään tunnille!"],
    "Polish": ["{0} lekcji", "Nauczone: {0}/{1}", "Dotknij tutaj i chodźmy na lekcję!"],
    "Russian": ["{0} уроков", "Изучено: {0}/{1}", "Нажми сюда, и пойдём на урок!"],
    "Turkish": ["{0} ders", "Öğrenilen: {0}/{1}", "Buraya dokun, derse gidelim!"],
    "Indonesian": ["{0} pelajaran", "Dipelajari: {0}/{1}", "Ketuk di sini, ayo ke kelas!"],
    "Japanese": ["ぜんぶで{0}かい", "がくしゅう: {0}/{1}", "ここをタッチして、じゅぎょうにいこう！"],
    "Korean": ["총 {0}개 수업", "학습: {0}/{1}", "여기를 눌러서 수업하러 가요!"],
    "Thai": ["{0} บทเรียน", "เรียนแล้ว: {0}/{1}", "แตะตรงนี้ แล้วไปเรียนกันเลย!"],
}
MENU["EnglishGB"] = list(MENU["English"])
MENU["EnglishAU"] = list(MENU["English"])
KEYS += MENU_KEYS
for _language, _values in TEXTS.items():
    _values += MENU[_language]

# The lesson pages: the question page's picture questions, then the parent report's labels.
PAGE_KEYS = ["IV_Question_WhoSaysMoo", "IV_Question_WhoLivesInSea", "IV_Question_WhatFloats", "IV_Question_WhichTriangle",
             "IV_Question_WhichRolls", "IV_Parent_Days", "IV_Parent_Points", "IV_Parent_Rank", "IV_Parent_NoRank"]

PARENT = {
    "English": ["Days of learning", "Study points learned", "Ahead of other children", "Finish a course to earn the first medal"],
    "ChineseSimplified": ["学习天数", "已学知识点", "超过的小朋友", "完成一节课程，获得第一枚奖章"],
    "ChineseTraditional": ["學習天數", "已學知識點", "超過的小朋友", "完成一節課程，獲得第一枚獎章"],
    "German": ["Lerntage", "Gelernte Lernpunkte", "Vor anderen Kindern", "Schließe einen Kurs ab, um die erste Medaille zu bekommen"],
    "French": ["Jours d'apprentissage", "Notions apprises", "Devant les autres enfants", "Terminez un cours pour gagner la première médaille"],
    "Spanish": ["Días de aprendizaje", "Conceptos aprendidos", "Por delante de otros niños", "Termina un curso para ganar la primera medalla"],
    "Italian": ["Giorni di studio", "Concetti imparati", "Davanti agli altri bambini", "Completa un corso per vincere la prima medaglia"],
    "Portuguese": ["Dias de aprendizagem", "Conceitos aprendidos", "À frente de outras crianças", "Conclua um curso para ganhar a primeira medalha"],
    "Dutch": ["Leerdagen", "Geleerde leerpunten", "Voor op andere kinderen", "Rond een cursus af voor de eerste medaille"],
    "Danish": ["Dage med læring", "Lærte læringspunkter", "Foran andre børn", "Gennemfør et kursus for at få den første medalje"],
    "Norwegian": ["Dager med læring", "Lærte læringspunkter", "Foran andre barn", "Fullfør et kurs for å få den første medaljen"],
    "Swedish": ["Dagar av lärande", "Inlärda kunskapspunkter", "Före andra barn", "Slutför en kurs för att få den första medaljen"],
    "Finnish": ["Oppimispäivät", "Opitut asiat", "Edellä muita lapsia", "Suorita kurssi ja saat ensimmäisen mitalin"],
    "Polish": ["Dni nauki", "Poznane zagadnienia", "Przed innymi dziećmi", "Ukończ kurs, aby zdobyć pierwszy medal"],
    "Russian": ["Дней учёбы", "Изучено понятий", "Впереди других детей", "Пройдите курс, чтобы получить первую медаль"],
    "Turkish": ["Öğrenme günleri", "Öğrenilen konular", "Diğer çocuklardan önde", "İlk madalya için bir kursu tamamlayın"],
    "Indonesian": ["Hari belajar", "Materi yang dipelajari", "Di depan anak lain", "Selesaikan satu kursus untuk meraih medali pertama"],
    "Japanese": ["がくしゅう日数", "まなんだポイント", "ほかのこどもより上位", "コースをひとつおえて、はじめてのメダルをもらおう"],
    "Korean": ["학습한 날", "배운 학습 포인트", "다른 친구들보다 앞선 비율", "과정을 하나 마치고 첫 메달을 받아 보세요"],
    "Thai": ["จำนวนวันที่เรียน", "หัวข้อที่เรียนแล้ว", "นำหน้าเด็กคนอื่น", "เรียนจบหนึ่งคอร์สเพื่อรับเหรียญแรก"],
}
PARENT["EnglishGB"] = list(PARENT["English"])
PARENT["EnglishAU"] = list(PARENT["English"])

PAGES = {
    "English": ["Who says moo?", "Who lives in the sea?", "Which one floats on the water?", "Which one is a triangle?",
                "Which one rolls?"],
    "ChineseSimplified": ["谁会哞哞叫？", "谁住在大海里？", "哪一个能浮在水面上？", "哪一个是三角形？", "哪一个会滚动？"],
    "ChineseTraditional": ["誰會哞哞叫？", "誰住在大海裡？", "哪一個能浮在水面上？", "哪一個是三角形？", "哪一個會滾動？"],
    "German": ["Wer macht muh?", "Wer lebt im Meer?", "Was schwimmt auf dem Wasser?", "Welches ist ein Dreieck?", "Was rollt?"],
    "French": ["Qui fait meuh ?", "Qui vit dans la mer ?", "Lequel flotte sur l'eau ?", "Lequel est un triangle ?",
               "Lequel roule ?"],
    "Spanish": ["¿Quién hace muu?", "¿Quién vive en el mar?", "¿Cuál flota en el agua?", "¿Cuál es un triángulo?",
                "¿Cuál rueda?"],
    "Italian": ["Chi fa muu?", "Chi vive nel mare?", "Quale galleggia sull'acqua?", "Quale è un triangolo?", "Quale rotola?"],
    "Portuguese": ["Quem faz muu?", "Quem vive no mar?", "Qual flutua na água?", "Qual é um triângulo?", "Qual rola?"],
    "Dutch": ["Wie zegt boe?", "Wie woont er in de zee?", "Welke drijft op het water?", "Welke is een driehoek?",
              "Welke rolt?"],
    "Danish": ["Hvem siger muh?", "Hvem bor i havet?", "Hvilken flyder på vandet?", "Hvilken er en trekant?",
               "Hvilken triller?"],
    "Norwegian": ["Hvem sier mø?", "Hvem bor i havet?", "Hvilken flyter på vannet?", "Hvilken er en trekant?",
                  "Hvilken ruller?"],
    "Swedish": ["Vem säger mu?", "Vem bor i havet?", "Vilken flyter på vattnet?", "Vilken är en triangel?", "Vilken rullar?"],
    "Finnish": ["Kuka sanoo ammuu?", "Kuka asuu meressä?", "Mikä kelluu vedessä?", "Mikä on kolmio?", "Mikä vierii?"],
    "Polish": ["Kto robi muu?", "Kto mieszka w morzu?", "Co pływa po wodzie?", "Który to trójkąt?", "Co się toczy?"],
    "Russian": ["Кто говорит «му»?", "Кто живёт в море?", "Что плавает по воде?", "Где треугольник?", "Что катится?"],
    "Turkish": ["Kim möö der?", "Denizde kim yaşar?", "Hangisi suda yüzer?", "Hangisi üçgen?", "Hangisi yuvarlanır?"],
    "Indonesian": ["Siapa yang bersuara moo?", "Siapa yang tinggal di laut?", "Mana yang mengapung di air?",
                   "Mana yang segitiga?", "Mana yang menggelinding?"],
    "Japanese": ["モーとなくのはだれ？", "うみにすんでいるのはだれ？", "みずにうくのはどれ？", "さんかくはどれ？", "ころがるのはどれ？"],
    "Korean": ["음매 하고 우는 건 누구일까요?", "바다에 사는 건 누구일까요?", "물에 뜨는 건 어느 것일까요?", "세모는 어느 것일까요?",
               "굴러가는 건 어느 것일까요?"],
    "Thai": ["ใครร้องมอ", "ใครอาศัยอยู่ในทะเล", "อันไหนลอยน้ำได้", "อันไหนเป็นสามเหลี่ยม", "อันไหนกลิ้งได้"],
}
PAGES["EnglishGB"] = list(PAGES["English"])
PAGES["EnglishAU"] = list(PAGES["English"])
KEYS += PAGE_KEYS
for _language, _values in TEXTS.items():
    _values += PAGES[_language] + PARENT[_language]

# The lesson gift's title plaque.
GIFT_KEYS = ["IV_Gift_Title"]
GIFT = {
    "English": ["A gift for you!"], "ChineseSimplified": ["送你一份礼物！"], "ChineseTraditional": ["送你一份禮物！"],
    "German": ["Ein Geschenk für dich!"], "French": ["Un cadeau pour toi !"], "Spanish": ["¡Un regalo para ti!"],
    "Italian": ["Un regalo per te!"], "Portuguese": ["Um presente para você!"], "Dutch": ["Een cadeautje voor jou!"],
    "Danish": ["En gave til dig!"], "Norwegian": ["En gave til deg!"], "Swedish": ["En present till dig!"],
    "Finnish": ["Lahja sinulle!"], "Polish": ["Prezent dla ciebie!"], "Russian": ["Подарок для тебя!"],
    "Turkish": ["Sana bir hediye!"], "Indonesian": ["Hadiah untukmu!"], "Japanese": ["きみにプレゼント！"],
    "Korean": ["너에게 주는 선물!"], "Thai": ["ของขวัญสำหรับหนู!"],
}
GIFT["EnglishGB"] = list(GIFT["English"])
GIFT["EnglishAU"] = list(GIFT["English"])
KEYS += GIFT_KEYS
for _language, _values in TEXTS.items():
    _values += GIFT[_language]

# The lesson video category and the art-video series (tools/lessons/make_lesson_content.py), then the first-run
# guide's intro book, course intro and quit reminder, in the order of GUIDE_KEYS.
GUIDE_KEYS = ["IV_Category_SingAlong", "IV_Category_SingAlongContent", "IV_Video_CountingSong", "IV_Video_ColourSong",
              "IV_Video_GardenSong", "IV_Art_Painting", "IV_Art_PaintingTag", "IV_Art_Rainbow", "IV_Art_Flowers",
              "IV_Guide_Book1", "IV_Guide_Book2", "IV_Guide_Book3", "IV_Guide_Book4", "IV_Guide_Skip", "IV_Guide_CourseIntro",
              "IV_Guide_Play", "确认要退出吗？\n 你也可以选择跳过，继续体验后续内容哦", "跳过", "退出"]

GUIDE = {
    "English": ["Sing Along", "Songs to sing with Bravik", "Counting Song", "Colour Song", "Garden Song", "Little Painters",
                "New", "Paint a Rainbow", "Paint Flowers", "Hello! I am Bravik.", "Every day we learn something new.",
                "We watch, play and answer together.", "Come on, let's go to class!", "Skip", "Your first lesson is ready!",
                "Play", "Do you really want to leave?\nYou can also skip ahead and try what comes next.", "Skip", "Quit"],
    "ChineseSimplified": ["一起唱", "和布拉维克一起唱歌", "数数歌", "颜色歌", "花园歌", "小画家", "新", "画彩虹", "画花朵",
                          "你好！我是布拉维克。", "每天我们都学新东西。", "我们一起看、一起玩、一起答题。", "来吧，我们去上课！",
                          "跳过", "你的第一节课准备好了！", "开始", "确认要退出吗？\n 你也可以选择跳过，继续体验后续内容哦", "跳过", "退出"],
    "ChineseTraditional": ["一起唱", "和布拉維克一起唱歌", "數數歌", "顏色歌", "花園歌", "小畫家", "新", "畫彩虹", "畫花朵",
                           "你好！我是布拉維克。", "每天我們都學新東西。", "我們一起看、一起玩、一起答題。", "來吧，我們去上課！",
                           "跳過", "你的第一節課準備好了！", "開始", "確認要退出嗎？\n 你也可以選擇跳過，繼續體驗後續內容哦", "跳過", "退出"],
    "German": ["Mitsingen", "Lieder zum Mitsingen mit Bravik", "Zähllied", "Farbenlied", "Gartenlied", "Kleine Maler", "Neu",
               "Male einen Regenbogen", "Male Blumen", "Hallo! Ich bin Bravik.", "Jeden Tag lernen wir etwas Neues.",
               "Wir schauen, spielen und antworten zusammen.", "Komm, wir gehen zum Unterricht!", "Überspringen",
               "Deine erste Lektion ist bereit!", "Los", "Möchtest du wirklich gehen?\nDu kannst auch überspringen und weitermachen.",
               "Überspringen", "Beenden"],
    "French": ["Chantons", "Des chansons à chanter avec Bravik", "Chanson pour compter", "Chanson des couleurs",
               "Chanson du jardin", "Petits peintres", "Nouveau", "Peins un arc-en-ciel", "Peins des fleurs", "Bonjour ! Je suis Bravik.",
               "Chaque jour, on apprend quelque chose.", "On regarde, on joue et on répond ensemble.", "Viens, allons en classe !",
               "Passer", "Ta première leçon est prête !", "Jouer",
               "Tu veux vraiment partir ?\nTu peux aussi passer et découvrir la suite.", "Passer", "Quitter"],
    "Spanish": ["Canta conmigo", "Canciones para cantar con Bravik", "Canción de contar", "Canción de los colores",
                "Canción del jardín", "Pequeños pintores", "Nuevo", "Pinta un arcoíris", "Pinta flores", "¡Hola! Soy Bravik.",
                "Cada día aprendemos algo nuevo.", "Miramos, jugamos y respondemos juntos.", "¡Vamos a clase!", "Saltar",
                "¡Tu primera lección está lista!", "Jugar", "¿De verdad quieres salir?\nTambién puedes saltar y seguir adelante.",
                "Saltar", "Salir"],
    "Italian": ["Cantiamo", "Canzoni da cantare con Bravik", "Canzone per contare", "Canzone dei colori",
                "Canzone del giardino", "Piccoli pittori", "Nuovo", "Dipingi un arcobaleno", "Dipingi dei fiori",
                "Ciao! Sono Bravik.", "Ogni giorno impariamo qualcosa.", "Guardiamo, giochiamo e rispondiamo insieme.",
                "Dai, andiamo a lezione!", "Salta", "La tua prima lezione è pronta!", "Gioca",
                "Vuoi davvero uscire?\nPuoi anche saltare e andare avanti.", "Salta", "Esci"],
    "Portuguese": ["Vamos cantar", "Canções para cantar com o Bravik", "Canção de contar", "Canção das cores",
                   "Canção do jardim", "Pequenos pintores", "Novo", "Pinta um arco-íris", "Pinta flores", "Olá! Eu sou o Bravik.",
                   "Todos os dias aprendemos algo novo.", "Vemos, brincamos e respondemos juntos.", "Vamos para a aula!",
                   "Saltar", "A tua primeira lição está pronta!", "Jogar",
                   "Queres mesmo sair?\nTambém podes saltar e continuar.", "Saltar", "Sair"],
    "Dutch": ["Zing mee", "Liedjes om mee te zingen met Bravik", "Tel-liedje", "Kleurenliedje", "Tuinliedje",
              "Kleine schilders", "Nieuw", "Schilder een regenboog", "Schilder bloemen", "Hallo! Ik ben Bravik.",
              "Elke dag leren we iets nieuws.", "We kijken, spelen en antwoorden samen.", "Kom, we gaan naar de les!",
              "Overslaan", "Je eerste les staat klaar!", "Spelen",
              "Wil je echt stoppen?\nJe kunt ook overslaan en verdergaan.", "Overslaan", "Stoppen"],
    "Danish": ["Syng med", "Sange at synge med Bravik", "Tællesang", "Farvesang", "Havesang", "Små malere", "Ny",
               "Mal en regnbue", "Mal blomster", "Hej! Jeg er Bravik.", "Hver dag lærer vi noget nyt.",
               "Vi ser, leger og svarer sammen.", "Kom, vi går til time!", "Spring over", "Din første lektion er klar!",
               "Spil", "Vil du virkelig gå?\nDu kan også springe over og fortsætte.", "Spring over", "Afslut"],
    "Norwegian": ["Syng med", "Sanger å synge med Bravik", "Tellesang", "Fargesang", "Hagesang", "Små malere", "Ny",
                  "Mal en regnbue", "Mal blomster", "Hei! Jeg er Bravik.", "Hver dag lærer vi noe nytt.",
                  "Vi ser, leker og svarer sammen.", "Kom, vi går til timen!", "Hopp over", "Den første timen din er klar!",
                  "Spill", "Vil du virkelig gå?\nDu kan også hoppe over og fortsette.", "Hopp over", "Avslutt"],
    "Swedish": ["Sjung med", "Sånger att sjunga med Bravik", "Räknesång", "Färgsång", "Trädgårdssång", "Små målare", "Ny",
                "Måla en regnbåge", "Måla blommor", "Hej! Jag är Bravik.", "Varje dag lär vi oss något nytt.",
                "Vi tittar, leker och svarar tillsammans.", "Kom, vi går till lektionen!", "Hoppa över",
                "Din första lektion är klar!", "Spela", "Vill du verkligen gå?\nDu kan också hoppa över och fortsätta.",
                "Hoppa över", "Avsluta"],
    "Finnish": ["Laula mukana", "Lauluja Bravikin kanssa", "Laskulaulu", "Värilaulu", "Puutarhalaulu", "Pienet maalarit",
                "Uusi", "Maalaa sateenkaari", "Maalaa kukkia", "Hei! Minä olen Bravik.", "Joka päivä opimme uutta.",
                "Katsomme, leikimme ja vastaamme yhdessä.", "Tule, mennään tunnille!", "Ohita", "Ensimmäinen tuntisi on valmis!",
                "Pelaa", "Haluatko varmasti lähteä?\nVoit myös ohittaa ja jatkaa eteenpäin.", "Ohita", "Lopeta"],
    "Polish": ["Śpiewaj z nami", "Piosenki do śpiewania z Bravikiem", "Piosenka do liczenia", "Piosenka o kolorach",
               "Piosenka o ogrodzie", "Mali malarze", "Nowe", "Namaluj tęczę", "Namaluj kwiaty", "Cześć! Jestem Bravik.",
               "Każdego dnia uczymy się czegoś nowego.", "Oglądamy, bawimy się i odpowiadamy razem.", "Chodź, idziemy na lekcję!",
               "Pomiń", "Twoja pierwsza lekcja jest gotowa!", "Graj",
               "Na pewno chcesz wyjść?\nMożesz też pominąć i iść dalej.", "Pomiń", "Wyjdź"],
    "Russian": ["Поём вместе", "Песенки, которые поём с Бравиком", "Считалочка", "Песенка о цветах", "Песенка о саде",
                "Маленькие художники", "Новое", "Нарисуй радугу", "Нарисуй цветы", "Привет! Я Бравик.",
                "Каждый день мы узнаём что-то новое.", "Мы смотрим, играем и отвечаем вместе.", "Пойдём на урок!",
                "Пропустить", "Твой первый урок готов!", "Играть",
                "Точно хочешь выйти?\nМожно пропустить и продолжить дальше.", "Пропустить", "Выйти"],
    "Turkish": ["Birlikte söyle", "Bravik ile söylenecek şarkılar", "Sayma şarkısı", "Renk şarkısı", "Bahçe şarkısı",
                "Küçük ressamlar", "Yeni", "Gökkuşağı boya", "Çiçek boya", "Merhaba! Ben Bravik.", "Her gün yeni bir şey öğreniyoruz.",
                "Birlikte izliyor, oynuyor ve cevaplıyoruz.", "Hadi, derse gidelim!", "Atla", "İlk dersin hazır!", "Oyna",
                "Gerçekten çıkmak istiyor musun?\nAtlayıp devam da edebilirsin.", "Atla", "Çık"],
    "Indonesian": ["Ayo bernyanyi", "Lagu untuk dinyanyikan bersama Bravik", "Lagu berhitung", "Lagu warna", "Lagu taman",
                   "Pelukis cilik", "Baru", "Lukis pelangi", "Lukis bunga", "Halo! Aku Bravik.", "Setiap hari kita belajar hal baru.",
                   "Kita menonton, bermain, dan menjawab bersama.", "Ayo, kita ke kelas!", "Lewati", "Pelajaran pertamamu siap!",
                   "Main", "Yakin mau keluar?\nKamu juga bisa melewati dan lanjut.", "Lewati", "Keluar"],
    "Japanese": ["いっしょにうたおう", "ブラビックとうたうおうた", "かぞえうた", "いろのうた", "おにわのうた", "ちいさながか", "あたらしい",
                 "にじをかこう", "おはなをかこう", "こんにちは！ぼくはブラビック。", "まいにちあたらしいことをまなぶよ。",
                 "いっしょにみて、あそんで、こたえよう。", "さあ、じゅぎょうにいこう！", "スキップ", "はじめてのじゅぎょうのじゅんびができたよ！",
                 "はじめる", "ほんとうにやめる？\nスキップしてつぎにすすむこともできるよ。", "スキップ", "やめる"],
    "Korean": ["함께 불러요", "브라빅과 함께 부르는 노래", "숫자 노래", "색깔 노래", "정원 노래", "꼬마 화가", "새로운", "무지개 그리기",
               "꽃 그리기", "안녕! 나는 브라빅이야.", "매일 새로운 것을 배워요.", "함께 보고, 놀고, 대답해요.", "자, 수업하러 가요!",
               "건너뛰기", "첫 수업이 준비됐어요!", "시작", "정말 나갈까요?\n건너뛰고 다음 내용을 해 볼 수도 있어요.", "건너뛰기", "나가기"],
    "Thai": ["ร้องเพลงด้วยกัน", "เพลงร้องกับบราวิก", "เพลงนับเลข", "เพลงสี", "เพลงสวน", "จิตรกรตัวน้อย", "ใหม่", "ระบายสีรุ้ง",
             "ระบายสีดอกไม้", "สวัสดี! ฉันคือบราวิก", "ทุกวันเราเรียนรู้สิ่งใหม่", "เราดู เล่น และตอบด้วยกัน", "มาเถอะ ไปเรียนกัน!",
             "ข้าม", "บทเรียนแรกของหนูพร้อมแล้ว!", "เริ่ม", "อยากออกจริงๆ เหรอ\nหนูข้ามไปลองส่วนถัดไปก็ได้นะ", "ข้าม", "ออก"],
}
GUIDE["EnglishGB"] = list(GUIDE["English"])
GUIDE["EnglishAU"] = list(GUIDE["English"])
KEYS += GUIDE_KEYS
for _language, _values in TEXTS.items():
    _values += GUIDE[_language]

# The painting courses (tools/lessons/make_lite_game.py): their names, their steps and their study points.
PAINT_KEYS = ["IV_Course_PaintFarm", "IV_Course_PaintSea", "IV_Step_Painting", "IV_Step_MyPainting",
              "IV_Study_PaintFarm", "IV_Study_PaintSea"]
PAINT = {
    "English": ["Paint the Farm", "Paint the Sea", "Painting", "My Painting",
                "Painted a farm picture in many colours", "Painted a sea picture in many colours"],
    "ChineseSimplified": ["画农场", "画大海", "画画", "我的画", "用很多颜色画了一幅农场画", "用很多颜色画了一幅大海画"],
    "ChineseTraditional": ["畫農場", "畫大海", "畫畫", "我的畫", "用很多顏色畫了一幅農場畫", "用很多顏色畫了一幅大海畫"],
    "German": ["Male den Bauernhof", "Male das Meer", "Malen", "Mein Bild",
               "Ein buntes Bauernhofbild gemalt", "Ein buntes Meeresbild gemalt"],
    "French": ["Peins la ferme", "Peins la mer", "Peinture", "Mon dessin",
               "A peint une ferme en plusieurs couleurs", "A peint la mer en plusieurs couleurs"],
    "Spanish": ["Pinta la granja", "Pinta el mar", "Pintar", "Mi dibujo",
                "Pintó una granja de muchos colores", "Pintó el mar de muchos colores"],
    "Italian": ["Dipingi la fattoria", "Dipingi il mare", "Dipingere", "Il mio disegno",
                "Ha dipinto una fattoria a colori", "Ha dipinto il mare a colori"],
    "Portuguese": ["Pinte a fazenda", "Pinte o mar", "Pintar", "Meu desenho",
                   "Pintou uma fazenda com muitas cores", "Pintou o mar com muitas cores"],
    "Dutch": ["Schilder de boerderij", "Schilder de zee", "Schilderen", "Mijn tekening",
              "Een kleurrijke boerderij geschilderd", "Een kleurrijke zee geschilderd"],
    "Danish": ["Mal bondegården", "Mal havet", "Maling", "Min tegning",
               "Malede en bondegård i mange farver", "Malede havet i mange farver"],
    "Norwegian": ["Mal gården", "Mal havet", "Maling", "Min tegning",
                  "Malte en gård i mange farger", "Malte havet i mange farger"],
    "Swedish": ["Måla bondgården", "Måla havet", "Måla", "Min teckning",
                "Målade en bondgård i många färger", "Målade havet i många färger"],
    "Finnish": ["Maalaa maatila", "Maalaa meri", "Maalaus", "Minun kuvani",
                "Maalasi maatilan monella värillä", "Maalasi meren monella värillä"],
    "Polish": ["Namaluj farmę", "Namaluj morze", "Malowanie", "Mój obrazek",
               "Namalował kolorową farmę", "Namalował kolorowe morze"],
    "Russian": ["Нарисуй ферму", "Нарисуй море", "Рисование", "Мой рисунок",
                "Нарисовал ферму разными цветами", "Нарисовал море разными цветами"],
    "Turkish": ["Çiftliği boya", "Denizi boya", "Boyama", "Resmim",
                "Rengarenk bir çiftlik boyadı", "Rengarenk bir deniz boyadı"],
    "Indonesian": ["Lukis peternakan", "Lukis laut", "Melukis", "Lukisanku",
                   "Melukis peternakan dengan banyak warna", "Melukis laut dengan banyak warna"],
    "Japanese": ["ぼくじょうをぬろう", "うみをぬろう", "おえかき", "わたしのえ",
                 "いろいろないろでぼくじょうのえをかいた", "いろいろないろでうみのえをかいた"],
    "Korean": ["농장을 색칠해요", "바다를 색칠해요", "그림 그리기", "내 그림",
               "여러 색으로 농장을 그렸어요", "여러 색으로 바다를 그렸어요"],
    "Thai": ["ระบายสีฟาร์ม", "ระบายสีทะเล", "ระบายสี", "ภาพของฉัน",
             "ระบายภาพฟาร์มด้วยหลายสี", "ระบายภาพทะเลด้วยหลายสี"],
}
PAINT["EnglishGB"] = list(PAINT["English"])
PAINT["EnglishAU"] = list(PAINT["English"])
KEYS += PAINT_KEYS
for _language, _values in TEXTS.items():
    _values += PAINT[_language]

# The shipped categories', courses' and steps' names (tools/lessons/make_lesson_content.py): a course's tips line is
# its study point; the steps are named by their kind under the course's title.
NAME_KEYS = ["IV_Category_Animals", "IV_CategoryTips_Animals", "IV_Category_Science", "IV_CategoryTips_Science",
             "IV_Course_FarmFriends", "IV_Course_SeaLife", "IV_Course_Floating", "IV_Course_Shapes", "IV_Course_ScienceReview",
             "IV_Study_ScienceReview", "IV_Step_Video", "IV_Step_Game", "IV_Step_Questions", "IV_Step_Adventure", "IV_Step_Report"]
NAMES = {
    "English": ["Animals", "On the farm and in the sea", "Science", "Floating, sinking and shapes", "Farm Friends", "Sea Life",
                "Floating", "Shapes", "Science Review", "Everything from the science lessons", "Video", "Game", "Questions",
                "Adventure", "Report"],
    "ChineseSimplified": ["动物", "农场和大海里的动物", "科学", "浮沉和形状", "农场朋友", "海洋生物", "浮起来", "形状", "科学复习",
                          "复习科学课学到的一切", "视频", "游戏", "问答", "冒险", "报告"],
    "ChineseTraditional": ["動物", "農場和大海裡的動物", "科學", "浮沉和形狀", "農場朋友", "海洋生物", "浮起來", "形狀", "科學複習",
                           "複習科學課學到的一切", "影片", "遊戲", "問答", "冒險", "報告"],
    "German": ["Tiere", "Auf dem Bauernhof und im Meer", "Wissenschaft", "Schwimmen, Sinken und Formen", "Freunde vom Bauernhof",
               "Leben im Meer", "Schwimmen", "Formen", "Wissenschaft im Rückblick", "Alles aus den Wissenschaftsstunden", "Video",
               "Spiel", "Fragen", "Abenteuer", "Bericht"],
    "French": ["Animaux", "À la ferme et dans la mer", "Sciences", "Flotter, couler et les formes", "Amis de la ferme",
               "La vie marine", "Flotter", "Les formes", "Révision des sciences", "Tout ce qu'on a appris en sciences", "Vidéo",
               "Jeu", "Questions", "Aventure", "Bilan"],
    "Spanish": ["Animales", "En la granja y en el mar", "Ciencias", "Flotar, hundirse y formas", "Amigos de la granja",
                "Vida en el mar", "Flotar", "Formas", "Repaso de ciencias", "Todo lo de las clases de ciencias", "Vídeo", "Juego",
                "Preguntas", "Aventura", "Informe"],
    "Italian": ["Animali", "Nella fattoria e nel mare", "Scienze", "Galleggiare, affondare e forme", "Amici della fattoria",
                "Vita nel mare", "Galleggiare", "Forme", "Ripasso di scienze", "Tutto dalle lezioni di scienze", "Video", "Gioco",
                "Domande", "Avventura", "Resoconto"],
    "Portuguese": ["Animais", "Na fazenda e no mar", "Ciências", "Flutuar, afundar e formas", "Amigos da fazenda", "Vida no mar",
                   "Flutuar", "Formas", "Revisão de ciências", "Tudo das aulas de ciências", "Vídeo", "Jogo", "Perguntas",
                   "Aventura", "Relatório"],
    "Dutch": ["Dieren", "Op de boerderij en in de zee", "Wetenschap", "Drijven, zinken en vormen", "Boerderijvrienden",
              "Leven in de zee", "Drijven", "Vormen", "Wetenschap herhalen", "Alles uit de wetenschapslessen", "Video", "Spel",
              "Vragen", "Avontuur", "Verslag"],
    "Danish": ["Dyr", "På gården og i havet", "Naturfag", "Flyde, synke og former", "Venner på gården", "Livet i havet", "Flyde",
               "Former", "Naturfag igen", "Alt fra naturfagstimerne", "Video", "Spil", "Spørgsmål", "Eventyr", "Rapport"],
    "Norwegian": ["Dyr", "På gården og i havet", "Naturfag", "Flyte, synke og former", "Venner på gården", "Livet i havet",
                  "Flyte", "Former", "Naturfag på nytt", "Alt fra naturfagtimene", "Video", "Spill", "Spørsmål", "Eventyr",
                  "Rapport"],
    "Swedish": ["Djur", "På bondgården och i havet", "Naturkunskap", "Flyta, sjunka och former", "Vänner på bondgården",
                "Livet i havet", "Flyta", "Former", "Naturkunskap igen", "Allt från lektionerna i naturkunskap", "Video", "Spel",
                "Frågor", "Äventyr", "Rapport"],
    "Finnish": ["Eläimet", "Maatilalla ja meressä", "Luonnontiede", "Kelluminen, uppoaminen ja muodot", "Maatilan ystävät",
                "Meren elämää", "Kelluminen", "Muodot", "Luonnontieteen kertaus", "Kaikki luonnontieteen tunneilta", "Video",
                "Peli", "Kysymykset", "Seikkailu", "Raportti"],
    "Polish": ["Zwierzęta", "Na farmie i w morzu", "Nauka", "Pływanie, tonięcie i kształty", "Przyjaciele z farmy",
               "Życie w morzu", "Pływanie", "Kształty", "Powtórka z nauki", "Wszystko z lekcji przyrody", "Film", "Gra",
               "Pytania", "Przygoda", "Raport"],
    "Russian": ["Животные", "На ферме и в море", "Наука", "Плавает, тонет и фигуры", "Друзья с фермы", "Жизнь в море",
                "Плавает или тонет", "Фигуры", "Повторяем науку", "Всё из уроков о науке", "Видео", "Игра", "Вопросы",
                "Приключение", "Отчёт"],
    "Turkish": ["Hayvanlar", "Çiftlikte ve denizde", "Bilim", "Yüzmek, batmak ve şekiller", "Çiftlik arkadaşları",
                "Deniz yaşamı", "Yüzen şeyler", "Şekiller", "Bilim tekrarı", "Bilim derslerinden her şey", "Video", "Oyun",
                "Sorular", "Macera", "Rapor"],
    "Indonesian": ["Hewan", "Di peternakan dan di laut", "Sains", "Mengapung, tenggelam, dan bentuk", "Teman peternakan",
                   "Kehidupan laut", "Mengapung", "Bentuk", "Ulasan sains", "Semua dari pelajaran sains", "Video", "Permainan",
                   "Pertanyaan", "Petualangan", "Laporan"],
    "Japanese": ["どうぶつ", "ぼくじょうとうみのどうぶつ", "かがく", "うく・しずむとかたち", "ぼくじょうのなかま", "うみのいきもの",
                 "うくかな", "かたち", "かがくのふくしゅう", "かがくのじゅぎょうをふりかえろう", "どうが", "ゲーム", "しつもん",
                 "ぼうけん", "レポート"],
    "Korean": ["동물", "농장과 바다의 동물", "과학", "뜨고 가라앉기와 모양", "농장 친구들", "바다 생물", "뜨기", "모양", "과학 복습",
               "과학 수업에서 배운 모든 것", "동영상", "게임", "질문", "모험", "보고서"],
    "Thai": ["สัตว์", "ในฟาร์มและในทะเล", "วิทยาศาสตร์", "ลอย จม และรูปทรง", "เพื่อนในฟาร์ม", "ชีวิตในทะเล", "การลอย", "รูปทรง",
             "ทบทวนวิทยาศาสตร์", "ทุกอย่างจากบทเรียนวิทยาศาสตร์", "วิดีโอ", "เกม", "คำถาม", "การผจญภัย", "รายงาน"],
}
NAMES["EnglishGB"] = list(NAMES["English"])
NAMES["EnglishAU"] = list(NAMES["English"])
KEYS += NAME_KEYS
for _language, _values in TEXTS.items():
    _values += NAMES[_language]
