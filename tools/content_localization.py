#!/usr/bin/env python3
"""Writes assets/ContentLocalization/<Language>.po from the table below.

Each file uses the subset of the gettext format the game reads: a header entry, then for every key one
msgid line directly followed by one msgstr line, UTF-8, values escaped. Run from the repository root:
    python3 tools/content_localization.py
Traditional Chinese texts the table lacks are converted from Simplified Chinese (tools/traditional_chinese.py, which
needs Debian's `opencc`).
"""
import os
import sys

import traditional_chinese

KEYS = [
    "GameIcebreaker", "GameTracingLetters", "GameFindConnections", "GameFindDifferences", "GameSwipeMaze",
    "GameDumplingDash", "GamePanFlute", "GameTracingNumbers", "GameColors", "GamePickCorrect", "GameShapes",
    "GamePuffyPinguin", "GameMemory", "GameTangram", "GameBalance", "GameHideAndSeek", "GameTrashSorting",
    "GameTapBeats", "GameTidyUpRoom", "GameTapBalloon", "GameTakePhoto", "GamePuzzle", "GameAvoidObstacle",
    "GameGetHome", "GameEatLetter", "GamePaintAndPlay", "GameBuyFood", "GameTreasureHunt", "GameTapNumberBalloon",
    "GameTapAlphaBalloon", "GameCookies",
    "JobBakery", "JobDoctor", "JobPizzeria", "JobBrushTeeth", "JobWexa", "JobFashionDesigner", "JobColorWorld",
    "JobGarage",
    "BookTemperature", "BookColors", "BookLetters", "BookNumbers", "BookShapes", "BookWeather", "BookDaysOfWeek",
    "BookHappyAndSad", "MiniBook01", "MiniBook02", "MiniBook03", "MiniBook04",
    "MoboTimeItemTv", "MoboTimeTv", "ChineseClassTv", "InteractVideo", "OverSeaVideo", "ArtVideo",
    "ComingSoon", "LogoutSuccessAlert", "ChangeKidsAlert", "OK", "Ok", "Cancel", "DoYouWantToExitQuestion",
    "Please connect to internet to watch videos.",
]

T = {}

T["English"] = [
    "Ice Breaker", "Tracing Letters", "Connect the Pairs", "Spot the Difference", "Swipe Maze",
    "Dumpling Dash", "Pan Flute", "Tracing Numbers", "Colors", "Pick the Right One", "Shapes",
    "Puffy Penguin", "Memory", "Tangram", "Balance Scale", "Hide and Seek", "Trash Sorting",
    "Tap the Beat", "Tidy Up the Room", "Pop the Balloons", "Take a Photo", "Puzzle", "Dodge the Obstacles",
    "Find the Way Home", "Letter Muncher", "Paint and Play", "Food Shopping", "Treasure Hunt", "Number Balloons",
    "Letter Balloons", "Cookies",
    "Bakery", "Doctor", "Pizzeria", "Brush Your Teeth", "Ice Cream Shop", "Fashion Designer", "Coloring World",
    "Garage",
    "Hot and Cold", "The Color Book", "Letters", "Numbers", "The Shape Book", "Weather", "Days of the Week",
    "Happy and Sad", "My Garden", "At the Beach", "Rainy Day", "Good Night",
    "Mobo Time Episodes", "Mobo Time", "Chinese Class", "Video Lessons", "Videos", "Art Videos",
    "Coming Soon", "You have logged out. The game starts again from the beginning.",
    "The child profile has changed. The game starts again from the beginning.", "OK", "OK", "Cancel",
    "Do you want to leave the game?", "Please connect to the internet to watch videos.",
]

_british = {"Colors": "Colours", "Coloring World": "Colouring World", "The Color Book": "The Colour Book"}
T["EnglishGB"] = [_british.get(v, v) for v in T["English"]]
T["EnglishAU"] = list(T["EnglishGB"])

T["ChineseSimplified"] = [
    "破冰", "描字母", "连连看", "找不同", "滑动迷宫",
    "饺子快跑", "排箫", "描数字", "颜色", "选一选", "形状",
    "胖胖企鹅", "记忆翻翻乐", "七巧板", "天平", "捉迷藏", "垃圾分类",
    "节奏拍拍", "整理房间", "戳气球", "拍照", "拼图", "躲避障碍",
    "回家的路", "字母大胃王", "画画玩玩", "买食物", "寻宝", "数字气球",
    "字母气球", "饼干",
    "面包店", "医生", "披萨店", "刷牙", "冰淇淋店", "时装设计师", "涂色世界",
    "汽车修理厂",
    "冷和热", "颜色书", "字母", "数字", "形状书", "天气", "一周七天",
    "开心和难过", "我的花园", "在海边", "下雨天", "晚安",
    "莫波时光剧集", "莫波时光", "中文课", "视频课", "视频", "美术视频",
    "敬请期待", "你已退出登录，游戏将从头开始。",
    "孩子的资料已更换，游戏将从头开始。", "好的", "好的", "取消",
    "你要离开游戏吗？", "请连接网络后观看视频。",
]

T["ChineseTraditional"] = [
    "破冰", "描字母", "連連看", "找不同", "滑動迷宮",
    "餃子快跑", "排簫", "描數字", "顏色", "選一選", "形狀",
    "胖胖企鵝", "記憶翻翻樂", "七巧板", "天平", "捉迷藏", "垃圾分類",
    "節奏拍拍", "整理房間", "戳氣球", "拍照", "拼圖", "躲避障礙",
    "回家的路", "字母大胃王", "畫畫玩玩", "買食物", "尋寶", "數字氣球",
    "字母氣球", "餅乾",
    "麵包店", "醫生", "披薩店", "刷牙", "冰淇淋店", "時裝設計師", "塗色世界",
    "汽車修理廠",
    "冷和熱", "顏色書", "字母", "數字", "形狀書", "天氣", "一週七天",
    "開心和難過", "我的花園", "在海邊", "下雨天", "晚安",
    "莫波時光劇集", "莫波時光", "中文課", "影片課", "影片", "美術影片",
    "敬請期待", "你已登出，遊戲將從頭開始。",
    "孩子的資料已更換，遊戲將從頭開始。", "好的", "好的", "取消",
    "你要離開遊戲嗎？", "請連接網路後觀看影片。",
]

T["German"] = [
    "Eisbrecher", "Buchstaben nachspuren", "Paare verbinden", "Finde den Unterschied", "Wisch-Labyrinth",
    "Teigtaschen-Rennen", "Panflöte", "Zahlen nachspuren", "Farben", "Wähle das Richtige", "Formen",
    "Pummel-Pinguin", "Memory", "Tangram", "Waage", "Verstecken", "Müll trennen",
    "Tipp den Takt", "Zimmer aufräumen", "Ballons platzen lassen", "Foto machen", "Puzzle", "Hindernissen ausweichen",
    "Finde den Weg nach Hause", "Buchstabenfresser", "Malen und Spielen", "Einkaufen", "Schatzsuche", "Zahlenballons",
    "Buchstabenballons", "Kekse",
    "Bäckerei", "Arzt", "Pizzeria", "Zähne putzen", "Eisdiele", "Modedesigner", "Malwelt",
    "Autowerkstatt",
    "Heiß und kalt", "Das Farbenbuch", "Buchstaben", "Zahlen", "Das Formenbuch", "Wetter", "Wochentage",
    "Fröhlich und traurig", "Mein Garten", "Am Strand", "Regentag", "Gute Nacht",
    "Mobo-Zeit Folgen", "Mobo-Zeit", "Chinesischkurs", "Videolektionen", "Videos", "Kunstvideos",
    "Bald verfügbar", "Du hast dich abgemeldet. Das Spiel beginnt wieder von vorn.",
    "Das Kinderprofil wurde gewechselt. Das Spiel beginnt wieder von vorn.", "OK", "OK", "Abbrechen",
    "Möchtest du das Spiel verlassen?", "Bitte verbinde dich mit dem Internet, um Videos anzusehen.",
]

T["French"] = [
    "Brise-glace", "Tracer les lettres", "Relier les paires", "Trouve les différences", "Labyrinthe à glisser",
    "Course aux raviolis", "Flûte de Pan", "Tracer les chiffres", "Couleurs", "Choisis la bonne réponse", "Formes",
    "Pingouin tout rond", "Mémoire", "Tangram", "Balance", "Cache-cache", "Tri des déchets",
    "Tape le rythme", "Range la chambre", "Éclate les ballons", "Prends une photo", "Puzzle", "Évite les obstacles",
    "Retrouve le chemin de la maison", "Croqueur de lettres", "Peins et joue", "Faire les courses", "Chasse au trésor",
    "Ballons chiffres", "Ballons lettres", "Biscuits",
    "Boulangerie", "Docteur", "Pizzeria", "Brosse-toi les dents", "Glacier", "Styliste", "Monde du coloriage",
    "Garage",
    "Chaud et froid", "Le livre des couleurs", "Les lettres", "Les chiffres", "Le livre des formes", "La météo",
    "Les jours de la semaine", "Joyeux et triste", "Mon jardin", "À la plage", "Jour de pluie", "Bonne nuit",
    "Épisodes Mobo Time", "Mobo Time", "Cours de chinois", "Leçons vidéo", "Vidéos", "Vidéos d'art",
    "Bientôt disponible", "Tu t'es déconnecté. Le jeu recommence depuis le début.",
    "Le profil de l'enfant a changé. Le jeu recommence depuis le début.", "OK", "OK", "Annuler",
    "Veux-tu quitter le jeu ?", "Connecte-toi à Internet pour regarder des vidéos.",
]

T["Spanish"] = [
    "Rompehielos", "Trazar letras", "Une las parejas", "Encuentra las diferencias", "Laberinto deslizante",
    "Carrera de empanadillas", "Flauta de Pan", "Trazar números", "Colores", "Elige la correcta", "Formas",
    "Pingüino regordete", "Memoria", "Tangram", "Balanza", "Escondite", "Separar la basura",
    "Toca el ritmo", "Ordena la habitación", "Revienta los globos", "Haz una foto", "Rompecabezas", "Esquiva los obstáculos",
    "Encuentra el camino a casa", "Come letras", "Pinta y juega", "Comprar comida", "Búsqueda del tesoro",
    "Globos de números", "Globos de letras", "Galletas",
    "Panadería", "Médico", "Pizzería", "Cepíllate los dientes", "Heladería", "Diseñador de moda", "Mundo para colorear",
    "Taller",
    "Frío y calor", "El libro de los colores", "Letras", "Números", "El libro de las formas", "El tiempo",
    "Los días de la semana", "Contento y triste", "Mi jardín", "En la playa", "Día de lluvia", "Buenas noches",
    "Episodios de Mobo Time", "Mobo Time", "Clase de chino", "Lecciones en vídeo", "Vídeos", "Vídeos de arte",
    "Próximamente", "Has cerrado la sesión. El juego vuelve a empezar desde el principio.",
    "El perfil del niño ha cambiado. El juego vuelve a empezar desde el principio.", "Aceptar", "Aceptar", "Cancelar",
    "¿Quieres salir del juego?", "Conéctate a internet para ver vídeos.",
]

T["Italian"] = [
    "Rompighiaccio", "Traccia le lettere", "Collega le coppie", "Trova le differenze", "Labirinto a scorrimento",
    "Corsa dei ravioli", "Flauto di Pan", "Traccia i numeri", "Colori", "Scegli quella giusta", "Forme",
    "Pinguino paffuto", "Memory", "Tangram", "Bilancia", "Nascondino", "Raccolta differenziata",
    "Batti il ritmo", "Metti in ordine la stanza", "Scoppia i palloncini", "Scatta una foto", "Puzzle", "Evita gli ostacoli",
    "Trova la strada di casa", "Mangia lettere", "Dipingi e gioca", "Fare la spesa", "Caccia al tesoro",
    "Palloncini dei numeri", "Palloncini delle lettere", "Biscotti",
    "Panetteria", "Dottore", "Pizzeria", "Lavati i denti", "Gelateria", "Stilista", "Mondo da colorare",
    "Officina",
    "Caldo e freddo", "Il libro dei colori", "Le lettere", "I numeri", "Il libro delle forme", "Il tempo",
    "I giorni della settimana", "Felice e triste", "Il mio giardino", "Al mare", "Giorno di pioggia", "Buonanotte",
    "Episodi di Mobo Time", "Mobo Time", "Lezione di cinese", "Lezioni video", "Video", "Video d'arte",
    "Prossimamente", "Sei uscito dall'account. Il gioco ricomincia dall'inizio.",
    "Il profilo del bambino è cambiato. Il gioco ricomincia dall'inizio.", "OK", "OK", "Annulla",
    "Vuoi uscire dal gioco?", "Connettiti a internet per guardare i video.",
]

T["Portuguese"] = [
    "Quebra-gelo", "Traçar letras", "Ligar os pares", "Encontra as diferenças", "Labirinto deslizante",
    "Corrida dos pastéis", "Flauta de Pã", "Traçar números", "Cores", "Escolhe a certa", "Formas",
    "Pinguim fofinho", "Memória", "Tangram", "Balança", "Escondidas", "Separar o lixo",
    "Toca o ritmo", "Arruma o quarto", "Rebenta os balões", "Tira uma foto", "Quebra-cabeças", "Desvia dos obstáculos",
    "Encontra o caminho para casa", "Come-letras", "Pinta e brinca", "Ir às compras", "Caça ao tesouro",
    "Balões de números", "Balões de letras", "Bolachas",
    "Padaria", "Médico", "Pizzaria", "Escova os dentes", "Gelataria", "Estilista", "Mundo para colorir",
    "Oficina",
    "Quente e frio", "O livro das cores", "Letras", "Números", "O livro das formas", "O tempo",
    "Os dias da semana", "Feliz e triste", "O meu jardim", "Na praia", "Dia de chuva", "Boa noite",
    "Episódios de Mobo Time", "Mobo Time", "Aula de chinês", "Aulas em vídeo", "Vídeos", "Vídeos de arte",
    "Brevemente", "Terminaste a sessão. O jogo recomeça desde o início.",
    "O perfil da criança mudou. O jogo recomeça desde o início.", "OK", "OK", "Cancelar",
    "Queres sair do jogo?", "Liga-te à internet para ver vídeos.",
]

T["Dutch"] = [
    "IJsbreker", "Letters natekenen", "Verbind de paren", "Zoek de verschillen", "Veegdoolhof",
    "Dumpling-race", "Panfluit", "Cijfers natekenen", "Kleuren", "Kies de goede", "Vormen",
    "Dikke pinguïn", "Memory", "Tangram", "Weegschaal", "Verstoppertje", "Afval sorteren",
    "Tik de maat", "Ruim de kamer op", "Ballonnen knallen", "Maak een foto", "Puzzel", "Ontwijk de obstakels",
    "Vind de weg naar huis", "Lettervreter", "Verven en spelen", "Boodschappen doen", "Schattenjacht",
    "Cijferballonnen", "Letterballonnen", "Koekjes",
    "Bakkerij", "Dokter", "Pizzeria", "Tanden poetsen", "IJssalon", "Modeontwerper", "Kleurwereld",
    "Garage",
    "Warm en koud", "Het kleurenboek", "Letters", "Cijfers", "Het vormenboek", "Het weer",
    "De dagen van de week", "Blij en verdrietig", "Mijn tuin", "Op het strand", "Regendag", "Welterusten",
    "Mobo Time-afleveringen", "Mobo Time", "Chinese les", "Videolessen", "Video's", "Kunstvideo's",
    "Binnenkort", "Je bent uitgelogd. Het spel begint weer vanaf het begin.",
    "Het kinderprofiel is gewijzigd. Het spel begint weer vanaf het begin.", "OK", "OK", "Annuleren",
    "Wil je het spel verlaten?", "Maak verbinding met internet om video's te kijken.",
]

T["Danish"] = [
    "Isbryder", "Tegn bogstaver", "Forbind parrene", "Find forskellen", "Swipe-labyrint",
    "Dumpling-løb", "Panfløjte", "Tegn tal", "Farver", "Vælg den rigtige", "Former",
    "Buttet pingvin", "Vendespil", "Tangram", "Vægt", "Gemmeleg", "Affaldssortering",
    "Tap takten", "Ryd op på værelset", "Prik til ballonerne", "Tag et billede", "Puslespil", "Undgå forhindringerne",
    "Find vejen hjem", "Bogstavslugeren", "Mal og leg", "Køb ind", "Skattejagt",
    "Talballoner", "Bogstavballoner", "Småkager",
    "Bageri", "Læge", "Pizzeria", "Børst tænder", "Isbutik", "Modedesigner", "Malerverden",
    "Værksted",
    "Varmt og koldt", "Farvebogen", "Bogstaver", "Tal", "Formbogen", "Vejret",
    "Ugens dage", "Glad og ked af det", "Min have", "På stranden", "Regnvejrsdag", "Godnat",
    "Mobo Time-afsnit", "Mobo Time", "Kinesisk time", "Videolektioner", "Videoer", "Kunstvideoer",
    "Kommer snart", "Du er logget ud. Spillet starter forfra.",
    "Barnets profil er skiftet. Spillet starter forfra.", "OK", "OK", "Annuller",
    "Vil du forlade spillet?", "Opret forbindelse til internettet for at se videoer.",
]

T["Norwegian"] = [
    "Isbryter", "Tegn bokstaver", "Koble sammen parene", "Finn forskjellen", "Sveipelabyrint",
    "Dumpling-løp", "Panfløyte", "Tegn tall", "Farger", "Velg den riktige", "Former",
    "Lubben pingvin", "Memory", "Tangram", "Vekt", "Gjemsel", "Kildesortering",
    "Tapp takten", "Rydd rommet", "Sprett ballongene", "Ta et bilde", "Puslespill", "Unngå hindringene",
    "Finn veien hjem", "Bokstavspiseren", "Mal og lek", "Handle mat", "Skattejakt",
    "Tallballonger", "Bokstavballonger", "Kjeks",
    "Bakeri", "Lege", "Pizzeria", "Puss tennene", "Iskrembutikk", "Motedesigner", "Fargeleggingsverden",
    "Verksted",
    "Varmt og kaldt", "Fargeboka", "Bokstaver", "Tall", "Formboka", "Været",
    "Ukedagene", "Glad og lei seg", "Hagen min", "På stranden", "Regnværsdag", "God natt",
    "Mobo Time-episoder", "Mobo Time", "Kinesisktime", "Videoleksjoner", "Videoer", "Kunstvideoer",
    "Kommer snart", "Du er logget ut. Spillet starter på nytt fra begynnelsen.",
    "Barnets profil er byttet. Spillet starter på nytt fra begynnelsen.", "OK", "OK", "Avbryt",
    "Vil du avslutte spillet?", "Koble til internett for å se videoer.",
]

T["Swedish"] = [
    "Isbrytare", "Skriv bokstäver", "Koppla ihop paren", "Hitta skillnaderna", "Svepa labyrint",
    "Dumplingrusning", "Panflöjt", "Skriv siffror", "Färger", "Välj den rätta", "Former",
    "Knubbig pingvin", "Memory", "Tangram", "Våg", "Kurragömma", "Sopsortering",
    "Knacka takten", "Städa rummet", "Spräck ballongerna", "Ta ett foto", "Pussel", "Undvik hindren",
    "Hitta vägen hem", "Bokstavsätaren", "Måla och lek", "Handla mat", "Skattjakt",
    "Sifferballonger", "Bokstavsballonger", "Kakor",
    "Bageri", "Doktor", "Pizzeria", "Borsta tänderna", "Glassbar", "Modedesigner", "Målarvärlden",
    "Verkstad",
    "Varmt och kallt", "Färgboken", "Bokstäver", "Siffror", "Formboken", "Vädret",
    "Veckans dagar", "Glad och ledsen", "Min trädgård", "På stranden", "Regnig dag", "God natt",
    "Mobo Time-avsnitt", "Mobo Time", "Kinesiskalektion", "Videolektioner", "Videor", "Konstvideor",
    "Kommer snart", "Du har loggat ut. Spelet börjar om från början.",
    "Barnets profil har bytts. Spelet börjar om från början.", "OK", "OK", "Avbryt",
    "Vill du lämna spelet?", "Anslut till internet för att titta på videor.",
]

T["Finnish"] = [
    "Jäänmurtaja", "Kirjainten piirtäminen", "Yhdistä parit", "Etsi erot", "Pyyhkäisylabyrintti",
    "Nyyttikisa", "Panhuilu", "Numeroiden piirtäminen", "Värit", "Valitse oikea", "Muodot",
    "Pullea pingviini", "Muistipeli", "Tangram", "Vaaka", "Piilosleikki", "Jätteiden lajittelu",
    "Naputa rytmiä", "Siivoa huone", "Puhkaise ilmapallot", "Ota kuva", "Palapeli", "Väistä esteitä",
    "Löydä tie kotiin", "Kirjainsyöppö", "Maalaa ja leiki", "Ruokaostokset", "Aarteenetsintä",
    "Numeroilmapallot", "Kirjainilmapallot", "Keksit",
    "Leipomo", "Lääkäri", "Pizzeria", "Harjaa hampaat", "Jäätelökioski", "Muotisuunnittelija", "Värityskirjamaailma",
    "Korjaamo",
    "Kuuma ja kylmä", "Värikirja", "Kirjaimet", "Numerot", "Muotokirja", "Sää",
    "Viikonpäivät", "Iloinen ja surullinen", "Puutarhani", "Rannalla", "Sadepäivä", "Hyvää yötä",
    "Mobo Time -jaksot", "Mobo Time", "Kiinan tunti", "Videotunnit", "Videot", "Taidevideot",
    "Tulossa pian", "Kirjauduit ulos. Peli alkaa alusta.",
    "Lapsen profiili vaihtui. Peli alkaa alusta.", "OK", "OK", "Peruuta",
    "Haluatko poistua pelistä?", "Yhdistä internetiin katsoaksesi videoita.",
]

T["Polish"] = [
    "Lodołamacz", "Pisanie liter", "Połącz pary", "Znajdź różnice", "Labirynt przesuwany",
    "Wyścig pierożków", "Fletnia Pana", "Pisanie cyfr", "Kolory", "Wybierz dobrze", "Kształty",
    "Pulchny pingwin", "Memory", "Tangram", "Waga", "Chowany", "Segregowanie śmieci",
    "Wystukaj rytm", "Posprzątaj pokój", "Przebij balony", "Zrób zdjęcie", "Układanka", "Omijaj przeszkody",
    "Znajdź drogę do domu", "Pożeracz liter", "Maluj i baw się", "Zakupy", "Poszukiwanie skarbu",
    "Balony z cyframi", "Balony z literami", "Ciasteczka",
    "Piekarnia", "Lekarz", "Pizzeria", "Umyj zęby", "Lodziarnia", "Projektant mody", "Świat kolorowanek",
    "Warsztat",
    "Ciepło i zimno", "Książka o kolorach", "Litery", "Cyfry", "Książka o kształtach", "Pogoda",
    "Dni tygodnia", "Wesoły i smutny", "Mój ogród", "Na plaży", "Deszczowy dzień", "Dobranoc",
    "Odcinki Mobo Time", "Mobo Time", "Lekcja chińskiego", "Lekcje wideo", "Filmy", "Filmy o sztuce",
    "Wkrótce", "Wylogowano. Gra zaczyna się od początku.",
    "Zmieniono profil dziecka. Gra zaczyna się od początku.", "OK", "OK", "Anuluj",
    "Czy chcesz opuścić grę?", "Połącz się z internetem, aby oglądać filmy.",
]

T["Russian"] = [
    "Ледокол", "Пишем буквы", "Соедини пары", "Найди отличия", "Лабиринт",
    "Гонка пельменей", "Флейта Пана", "Пишем цифры", "Цвета", "Выбери верное", "Фигуры",
    "Пухлый пингвин", "Память", "Танграм", "Весы", "Прятки", "Сортировка мусора",
    "Отстучи ритм", "Уборка в комнате", "Лопни шарики", "Сделай фото", "Пазл", "Обходи препятствия",
    "Найди дорогу домой", "Поедатель букв", "Рисуй и играй", "Покупка продуктов", "Поиск сокровищ",
    "Шарики с цифрами", "Шарики с буквами", "Печенье",
    "Пекарня", "Доктор", "Пиццерия", "Почисти зубы", "Кафе-мороженое", "Модельер", "Мир раскрасок",
    "Автомастерская",
    "Горячо и холодно", "Книга цветов", "Буквы", "Цифры", "Книга фигур", "Погода",
    "Дни недели", "Радость и грусть", "Мой сад", "На пляже", "Дождливый день", "Спокойной ночи",
    "Серии Mobo Time", "Mobo Time", "Урок китайского", "Видеоуроки", "Видео", "Видео об искусстве",
    "Скоро", "Вы вышли из аккаунта. Игра начнётся сначала.",
    "Профиль ребёнка изменён. Игра начнётся сначала.", "ОК", "ОК", "Отмена",
    "Хочешь выйти из игры?", "Подключись к интернету, чтобы смотреть видео.",
]

T["Turkish"] = [
    "Buzkıran", "Harf Çizme", "Eşleri Birleştir", "Farkı Bul", "Kaydırmalı Labirent",
    "Mantı Yarışı", "Pan Flüt", "Sayı Çizme", "Renkler", "Doğrusunu Seç", "Şekiller",
    "Tombul Penguen", "Hafıza", "Tangram", "Terazi", "Saklambaç", "Çöp Ayırma",
    "Ritmi Tut", "Odayı Topla", "Balonları Patlat", "Fotoğraf Çek", "Yapboz", "Engellerden Kaç",
    "Eve Giden Yolu Bul", "Harf Canavarı", "Boya ve Oyna", "Alışveriş", "Hazine Avı",
    "Sayı Balonları", "Harf Balonları", "Kurabiyeler",
    "Fırın", "Doktor", "Pizzacı", "Dişlerini Fırçala", "Dondurmacı", "Moda Tasarımcısı", "Boyama Dünyası",
    "Tamirhane",
    "Sıcak ve Soğuk", "Renkler Kitabı", "Harfler", "Sayılar", "Şekiller Kitabı", "Hava Durumu",
    "Haftanın Günleri", "Mutlu ve Üzgün", "Bahçem", "Sahilde", "Yağmurlu Gün", "İyi Geceler",
    "Mobo Time Bölümleri", "Mobo Time", "Çince Dersi", "Video Dersler", "Videolar", "Sanat Videoları",
    "Yakında", "Oturumu kapattın. Oyun baştan başlıyor.",
    "Çocuk profili değişti. Oyun baştan başlıyor.", "Tamam", "Tamam", "İptal",
    "Oyundan çıkmak istiyor musun?", "Video izlemek için internete bağlan.",
]

T["Indonesian"] = [
    "Pemecah Es", "Menulis Huruf", "Hubungkan Pasangan", "Cari Perbedaan", "Labirin Geser",
    "Lomba Pangsit", "Seruling Pan", "Menulis Angka", "Warna", "Pilih yang Benar", "Bentuk",
    "Penguin Gendut", "Memori", "Tangram", "Timbangan", "Petak Umpet", "Memilah Sampah",
    "Ketuk Iramanya", "Rapikan Kamar", "Pecahkan Balon", "Ambil Foto", "Puzzle", "Hindari Rintangan",
    "Temukan Jalan Pulang", "Pemakan Huruf", "Melukis dan Bermain", "Belanja Makanan", "Berburu Harta Karun",
    "Balon Angka", "Balon Huruf", "Kue Kering",
    "Toko Roti", "Dokter", "Kedai Piza", "Sikat Gigi", "Toko Es Krim", "Perancang Busana", "Dunia Mewarnai",
    "Bengkel",
    "Panas dan Dingin", "Buku Warna", "Huruf", "Angka", "Buku Bentuk", "Cuaca",
    "Nama-nama Hari", "Senang dan Sedih", "Kebunku", "Di Pantai", "Hari Hujan", "Selamat Tidur",
    "Episode Mobo Time", "Mobo Time", "Kelas Bahasa Mandarin", "Pelajaran Video", "Video", "Video Seni",
    "Segera Hadir", "Kamu sudah keluar. Permainan dimulai lagi dari awal.",
    "Profil anak sudah diganti. Permainan dimulai lagi dari awal.", "OK", "OK", "Batal",
    "Kamu mau keluar dari permainan?", "Sambungkan ke internet untuk menonton video.",
]

T["Japanese"] = [
    "こおりわり", "もじをなぞろう", "ペアをつなごう", "まちがいさがし", "スワイプめいろ",
    "ぎょうざダッシュ", "パンフルート", "すうじをなぞろう", "いろ", "ただしいのをえらぼう", "かたち",
    "まんまるペンギン", "しんけいすいじゃく", "タングラム", "てんびん", "かくれんぼ", "ごみのぶんべつ",
    "リズムタップ", "おへやのかたづけ", "ふうせんわり", "しゃしんをとろう", "パズル", "しょうがいぶつをよけよう",
    "おうちへかえろう", "もじパクパク", "ぬりえであそぼう", "おかいもの", "たからさがし",
    "すうじふうせん", "もじふうせん", "クッキー",
    "パンやさん", "おいしゃさん", "ピザやさん", "はみがき", "アイスクリームやさん", "ファッションデザイナー",
    "ぬりえワールド", "くるまのこうじょう",
    "あついとつめたい", "いろのえほん", "もじ", "すうじ", "かたちのえほん", "てんき",
    "いっしゅうかん", "うれしいとかなしい", "わたしのおにわ", "うみべで", "あめのひ", "おやすみなさい",
    "モボタイムのおはなし", "モボタイム", "ちゅうごくごのじかん", "どうがレッスン", "どうが", "アートのどうが",
    "まもなくとうじょう", "ログアウトしました。ゲームはさいしょからはじまります。",
    "こどものプロフィールがかわりました。ゲームはさいしょからはじまります。", "OK", "OK", "キャンセル",
    "ゲームをやめますか？", "どうがをみるにはインターネットにつないでください。",
]

T["Korean"] = [
    "얼음 깨기", "글자 따라 쓰기", "짝 연결하기", "틀린 그림 찾기", "스와이프 미로",
    "만두 달리기", "팬플루트", "숫자 따라 쓰기", "색깔", "맞는 것 고르기", "모양",
    "통통 펭귄", "기억력 게임", "칠교놀이", "저울", "숨바꼭질", "분리수거",
    "박자 맞추기", "방 정리하기", "풍선 터뜨리기", "사진 찍기", "퍼즐", "장애물 피하기",
    "집으로 가는 길", "글자 먹보", "그리며 놀기", "장보기", "보물찾기",
    "숫자 풍선", "글자 풍선", "쿠키",
    "빵집", "의사", "피자 가게", "양치하기", "아이스크림 가게", "패션 디자이너", "색칠 세상",
    "자동차 정비소",
    "뜨겁고 차가운", "색깔 책", "글자", "숫자", "모양 책", "날씨",
    "요일", "기쁨과 슬픔", "나의 정원", "바닷가에서", "비 오는 날", "잘 자요",
    "모보 타임 에피소드", "모보 타임", "중국어 수업", "영상 수업", "영상", "미술 영상",
    "곧 만나요", "로그아웃되었어요. 게임이 처음부터 다시 시작돼요.",
    "아이 프로필이 바뀌었어요. 게임이 처음부터 다시 시작돼요.", "확인", "확인", "취소",
    "게임을 그만할까요?", "영상을 보려면 인터넷에 연결해 주세요.",
]

T["Thai"] = [
    "ทุบน้ำแข็ง", "ลากเส้นตัวอักษร", "จับคู่", "จับผิดภาพ", "เขาวงกตปัด",
    "เกี๊ยวแข่งวิ่ง", "ขลุ่ยแพน", "ลากเส้นตัวเลข", "สี", "เลือกให้ถูก", "รูปทรง",
    "เพนกวินอ้วนกลม", "จับคู่ความจำ", "แทนแกรม", "ตาชั่ง", "ซ่อนหา", "แยกขยะ",
    "เคาะจังหวะ", "เก็บห้อง", "ป๊อปลูกโป่ง", "ถ่ายรูป", "จิ๊กซอว์", "หลบสิ่งกีดขวาง",
    "หาทางกลับบ้าน", "นักกินตัวอักษร", "ระบายสีและเล่น", "ซื้ออาหาร", "ล่าสมบัติ",
    "ลูกโป่งตัวเลข", "ลูกโป่งตัวอักษร", "คุกกี้",
    "ร้านเบเกอรี่", "คุณหมอ", "ร้านพิซซ่า", "แปรงฟัน", "ร้านไอศกรีม", "นักออกแบบแฟชั่น", "โลกระบายสี",
    "อู่ซ่อมรถ",
    "ร้อนและเย็น", "หนังสือสี", "ตัวอักษร", "ตัวเลข", "หนังสือรูปทรง", "สภาพอากาศ",
    "วันในสัปดาห์", "ดีใจและเสียใจ", "สวนของฉัน", "ที่ชายหาด", "วันฝนตก", "ราตรีสวัสดิ์",
    "ตอนของโมโบไทม์", "โมโบไทม์", "ชั้นเรียนภาษาจีน", "บทเรียนวิดีโอ", "วิดีโอ", "วิดีโอศิลปะ",
    "เร็วๆ นี้", "ออกจากระบบแล้ว เกมจะเริ่มใหม่ตั้งแต่ต้น",
    "เปลี่ยนโปรไฟล์เด็กแล้ว เกมจะเริ่มใหม่ตั้งแต่ต้น", "ตกลง", "ตกลง", "ยกเลิก",
    "ต้องการออกจากเกมไหม", "โปรดเชื่อมต่ออินเทอร์เน็ตเพื่อดูวิดีโอ",
]


# The menus' category names, the feature popup's title and the category tags, in the order of MENU_CATEGORIES below.
MENU_TEXTS = {
    "German": ["Empfohlen", "Alle Spiele", "Gefühle", "Alltag", "Braviks Haus", "Mobo-Zeit", "Videolektionen", "Malwelt",
               "Videos", "Kunstvideos", "Empfohlen", "Start", "ABC", "Mathe", "Alltag", "Kunst und Musik", "Braviks Haus",
               "Ausmalen", "Neue Spiele!", "Buchstaben", "Zahlen", "Formen", "Logik", "Musik", "Kunst", "Alltag"],
    "French": ["À la une", "Tous les jeux", "Émotions", "Vie pratique", "La maison de Bravik", "Mobo Time", "Leçons vidéo",
               "Monde du coloriage", "Vidéos", "Vidéos d'art", "À la une", "Accueil", "ABC", "Maths", "Vie pratique",
               "Art et musique", "La maison de Bravik", "Coloriage", "Nouveaux jeux !", "Lettres", "Chiffres", "Formes",
               "Logique", "Musique", "Arts", "Vie pratique"],
    "Spanish": ["Destacados", "Todos los juegos", "Emociones", "Vida diaria", "La casa de Bravik", "Mobo Time",
                "Lecciones en vídeo", "Mundo para colorear", "Vídeos", "Vídeos de arte", "Destacados", "Inicio", "ABC",
                "Mates", "Vida diaria", "Arte y música", "La casa de Bravik", "Colorear", "¡Juegos nuevos!", "Letras",
                "Números", "Formas", "Lógica", "Música", "Arte", "Vida diaria"],
    "Italian": ["In evidenza", "Tutti i giochi", "Emozioni", "Vita quotidiana", "La casa di Bravik", "Mobo Time",
                "Lezioni video", "Mondo da colorare", "Video", "Video d'arte", "In evidenza", "Inizio", "ABC", "Matematica",
                "Vita quotidiana", "Arte e musica", "La casa di Bravik", "Colorare", "Nuovi giochi!", "Lettere", "Numeri",
                "Forme", "Logica", "Musica", "Arte", "Vita quotidiana"],
    "Portuguese": ["Destaques", "Todos os jogos", "Emoções", "Vida diária", "A casa do Bravik", "Mobo Time",
                   "Aulas em vídeo", "Mundo para colorir", "Vídeos", "Vídeos de arte", "Destaques", "Início", "ABC",
                   "Matemática", "Vida diária", "Arte e música", "A casa do Bravik", "Colorir", "Jogos novos!", "Letras",
                   "Números", "Formas", "Lógica", "Música", "Arte", "Vida diária"],
    "Dutch": ["Uitgelicht", "Alle spellen", "Gevoelens", "Dagelijks leven", "Het huis van Bravik", "Mobo Time", "Videolessen",
              "Kleurwereld", "Video's", "Kunstvideo's", "Uitgelicht", "Start", "ABC", "Rekenen", "Dagelijks leven",
              "Kunst en muziek", "Het huis van Bravik", "Kleurplaten", "Nieuwe spellen!", "Letters", "Cijfers", "Vormen",
              "Logica", "Muziek", "Kunst", "Dagelijks leven"],
    "Danish": ["Udvalgte", "Alle spil", "Følelser", "Hverdagen", "Braviks hus", "Mobo Time", "Videolektioner", "Malerverden",
               "Videoer", "Kunstvideoer", "Udvalgte", "Hjem", "ABC", "Matematik", "Hverdagen", "Kunst og musik", "Braviks hus",
               "Farvelægning", "Nye spil!", "Bogstaver", "Tal", "Former", "Logik", "Musik", "Kunst", "Hverdagen"],
    "Norwegian": ["Utvalgt", "Alle spill", "Følelser", "Hverdagen", "Braviks hus", "Mobo Time", "Videoleksjoner",
                  "Fargeleggingsverden", "Videoer", "Kunstvideoer", "Utvalgt", "Hjem", "ABC", "Matte", "Hverdagen",
                  "Kunst og musikk", "Braviks hus", "Fargelegging", "Nye spill!", "Bokstaver", "Tall", "Former", "Logikk",
                  "Musikk", "Kunst", "Hverdagen"],
    "Swedish": ["Utvalda", "Alla spel", "Känslor", "Vardagen", "Braviks hus", "Mobo Time", "Videolektioner", "Målarvärlden",
                "Videor", "Konstvideor", "Utvalda", "Hem", "ABC", "Matte", "Vardagen", "Konst och musik", "Braviks hus",
                "Målarbilder", "Nya spel!", "Bokstäver", "Siffror", "Former", "Logik", "Musik", "Konst", "Vardagen"],
    "Finnish": ["Suositellut", "Kaikki pelit", "Tunteet", "Arjen taidot", "Bravikin talo", "Mobo Time", "Videotunnit",
                "Värityskirjamaailma", "Videot", "Taidevideot", "Suositellut", "Koti", "Aakkoset", "Matematiikka",
                "Arjen taidot", "Taide ja musiikki", "Bravikin talo", "Värittäminen", "Uusia pelejä!", "Kirjaimet",
                "Numerot", "Muodot", "Logiikka", "Musiikki", "Taide", "Arki"],
    "Polish": ["Polecane", "Wszystkie gry", "Uczucia", "Codzienne sprawy", "Dom Bravika", "Mobo Time", "Lekcje wideo",
               "Świat kolorowanek", "Filmy", "Filmy o sztuce", "Polecane", "Start", "ABC", "Matematyka", "Codzienne sprawy",
               "Sztuka i muzyka", "Dom Bravika", "Kolorowanki", "Nowe gry!", "Litery", "Cyfry", "Kształty", "Logika",
               "Muzyka", "Sztuka", "Codzienność"],
    "Russian": ["Избранное", "Все игры", "Чувства", "Полезные навыки", "Дом Бравика", "Mobo Time", "Видеоуроки",
                "Мир раскрасок", "Видео", "Видео об искусстве", "Избранное", "Главная", "Азбука", "Математика",
                "Полезные навыки", "Искусство и музыка", "Дом Бравика", "Раскраски", "Новые игры!", "Буквы", "Цифры",
                "Фигуры", "Логика", "Музыка", "Искусство", "Навыки"],
    "Turkish": ["Öne Çıkanlar", "Tüm Oyunlar", "Duygular", "Yaşam Becerileri", "Bravik'in Evi", "Mobo Time", "Video Dersler",
                "Boyama Dünyası", "Videolar", "Sanat Videoları", "Öne Çıkanlar", "Ana Sayfa", "ABC", "Matematik",
                "Yaşam Becerileri", "Sanat ve Müzik", "Bravik'in Evi", "Boyama", "Yeni Oyunlar!", "Harfler", "Sayılar",
                "Şekiller", "Mantık", "Müzik", "Sanat", "Yaşam"],
    "Indonesian": ["Unggulan", "Semua Permainan", "Perasaan", "Keterampilan Hidup", "Rumah Bravik", "Mobo Time",
                   "Pelajaran Video", "Dunia Mewarnai", "Video", "Video Seni", "Unggulan", "Beranda", "ABC", "Matematika",
                   "Keterampilan Hidup", "Seni dan Musik", "Rumah Bravik", "Mewarnai", "Permainan Baru!", "Huruf", "Angka",
                   "Bentuk", "Logika", "Musik", "Seni", "Kehidupan"],
    "Japanese": ["おすすめ", "ぜんぶのゲーム", "きもち", "せいかつ", "ブラビックのおうち", "モボタイム", "どうがレッスン",
                 "ぬりえワールド", "どうが", "アートのどうが", "おすすめ", "ホーム", "エービーシー", "さんすう", "せいかつ",
                 "アートとおんがく", "ブラビックのおうち", "ぬりえ", "あたらしいゲーム！", "もじ", "すうじ", "かたち",
                 "かんがえる", "おんがく", "アート", "せいかつ"],
    "Korean": ["추천", "모든 게임", "감정", "생활 습관", "브라빅의 집", "모보 타임", "영상 수업", "색칠 세상", "영상",
               "미술 영상", "추천", "홈", "알파벳", "수학", "생활 습관", "미술과 음악", "브라빅의 집", "색칠하기", "새 게임!",
               "글자", "숫자", "모양", "논리", "음악", "미술", "생활"],
    "Thai": ["แนะนำ", "เกมทั้งหมด", "อารมณ์", "ทักษะชีวิต", "บ้านของบราวิก", "โมโบไทม์", "บทเรียนวิดีโอ", "โลกระบายสี",
             "วิดีโอ", "วิดีโอศิลปะ", "แนะนำ", "หน้าแรก", "เอบีซี", "คณิตศาสตร์", "ทักษะชีวิต", "ศิลปะและดนตรี",
             "บ้านของบราวิก", "ระบายสี", "เกมใหม่!", "ตัวอักษร", "ตัวเลข", "รูปทรง", "ตรรกะ", "ดนตรี", "ศิลปะ", "ทักษะชีวิต"],
}

# The collection book's title and category names, in the order of COLLECTION_TEXTS below.
COLLECTION_OWN = {
    "German": ["Meine Sammlung", "Alltagskleidung", "Kostümparty", "Sportkleidung", "Fantasie", "Allerlei"],
    "French": ["Ma collection", "Tous les jours", "Fête costumée", "Tenues de sport", "Fantastique", "Bric-à-brac"],
    "Spanish": ["Mi colección", "Día a día", "Fiesta de disfraces", "Ropa deportiva", "Fantasía", "Cosas varias"],
    "Italian": ["La mia collezione", "Tutti i giorni", "Festa in maschera", "Abbigliamento sportivo", "Fantasia", "Cianfrusaglie"],
    "Portuguese": ["A minha coleção", "Dia a dia", "Festa de máscaras", "Roupa desportiva", "Fantasia", "Coisas variadas"],
    "Dutch": ["Mijn verzameling", "Alledaags", "Verkleedfeest", "Sportkleding", "Fantasie", "Allerlei"],
    "Danish": ["Min samling", "Hverdagstøj", "Udklædningsfest", "Sportstøj", "Fantasi", "Lidt af hvert"],
    "Norwegian": ["Min samling", "Hverdagsklær", "Kostymefest", "Sportsklær", "Fantasi", "Litt av hvert"],
    "Swedish": ["Min samling", "Vardagskläder", "Maskerad", "Sportkläder", "Fantasi", "Lite av varje"],
    "Finnish": ["Oma kokoelma", "Arkivaatteet", "Naamiaiset", "Urheiluvaatteet", "Fantasia", "Sekalaista"],
    "Polish": ["Moja kolekcja", "Na co dzień", "Bal przebierańców", "Strój sportowy", "Fantazja", "Różności"],
    "Russian": ["Моя коллекция", "На каждый день", "Маскарад", "Спортивная одежда", "Фантазия", "Всякая всячина"],
    "Turkish": ["Koleksiyonum", "Günlük", "Kostüm Partisi", "Spor Giyim", "Fantastik", "Çeşitli"],
    "Indonesian": ["Koleksiku", "Sehari-hari", "Pesta Kostum", "Pakaian Olahraga", "Fantasi", "Serba-serbi"],
    "Japanese": ["わたしのコレクション", "ふだんぎ", "かそうパーティー", "スポーツウェア", "ファンタジー", "いろいろ"],
    "Korean": ["나의 컬렉션", "일상복", "코스튬 파티", "운동복", "판타지", "이것저것"],
    "Thai": ["ของสะสมของฉัน", "ชุดประจำวัน", "ปาร์ตี้แฟนซี", "ชุดกีฬา", "แฟนตาซี", "เบ็ดเตล็ด"],
}

# The main menu's category names: English, Simplified Chinese, and the other languages from MENU_TEXTS (a new key needs
# its words there too, or the translation test names the language it lacks).
MENU_CATEGORIES = [
    ("MenuCategory_Featured", "Featured", "精选"),
    ("MenuCategory_Main", "All Games", "全部游戏"),
    ("MenuCategory_EmotionalLearning", "Feelings", "情绪"),
    ("MenuCategory_LifeSkills", "Life Skills", "生活技能"),
    ("MenuCategory_House", "Bravik's House", "布拉维克的家"),
    ("MenuCategory_ChineseVideos", "Mobo Time", "莫波时光"),
    ("MenuCategory_InteractVideos", "Video Lessons", "视频课"),
    ("MenuCategory_ColorWorld", "Coloring World", "涂色世界"),
    ("MenuCategory_OverSeaVideos", "Videos", "视频"),
    ("MenuCategory_ArtVideoMenu", "Art Videos", "美术视频"),
]
# The overseas menu's categories, its colouring entry, the feature popup's title and the category tags.
_british["Coloring"] = "Colouring"
MENU_CATEGORIES += [
    ("OverseaCategory_Featured", "Featured", "精选"),
    ("OverseaCategory_Main", "Home", "首页"),
    ("OverseaCategory_ABC", "ABC", "字母"),
    ("OverseaCategory_Math", "Math", "数学"),
    ("OverseaCategory_LifeSkills", "Life Skills", "生活技能"),
    ("OverseaCategory_Art", "Art and Music", "艺术音乐"),
    ("OverseaCategory_House", "Bravik's House", "布拉维克的家"),
    ("OverseaCategory_Coloring", "Coloring", "涂色"),
    ("FeaturePopup_Title", "New Games!", "新游戏！"),
    ("CategoryTag_Letters", "Letters", "字母"),
    ("CategoryTag_Numbers", "Numbers", "数字"),
    ("CategoryTag_Shapes", "Shapes", "形状"),
    ("CategoryTag_Logic", "Logic", "逻辑"),
    ("CategoryTag_Music", "Music", "音乐"),
    ("CategoryTag_Art", "Art", "艺术"),
    ("CategoryTag_LifeSkills", "Life Skills", "生活"),
]
KEYS += [key for key, _, _ in MENU_CATEGORIES]
for _language, _values in T.items():
    if len(_values) == len(KEYS):
        continue
    _chinese = _language == "ChineseSimplified"
    _own = MENU_TEXTS.get(_language)
    _values += _own if _own else [zh if _chinese else (_british.get(en, en) if _language in ("EnglishGB", "EnglishAU") else en) for _, en, zh in MENU_CATEGORIES]


# The collection book's title and category names; the other languages' words are in COLLECTION_OWN.
COLLECTION_TEXTS = [
    ("Collection", "My Collection", "我的收藏"),
    ("Everyday", "Everyday", "日常"),
    ("CostumeParty", "Costume Party", "化装舞会"),
    ("Sportswear", "Sportswear", "运动装"),
    ("Fantasy", "Fantasy", "奇幻"),
    ("Misc", "Odds and Ends", "其他"),
]
KEYS += [key for key, _, _ in COLLECTION_TEXTS]
for _language, _values in T.items():
    if len(_values) == len(KEYS):
        continue
    _values += COLLECTION_OWN.get(_language) or [zh if _language == "ChineseSimplified" else en for _, en, zh in COLLECTION_TEXTS]

# The adventure tile's countdown and title in every language.
ADVENTURE_KEYS = ["AdventureButtonCoolDown", "Hours", "Minutes", "MenuCategory_Adventure"]
ADVENTURE_TEXTS = {
    "English": ["{0} {1}", "h", "min", "Adventure"],
    "ChineseSimplified": ["{0}{1}", "小时", "分钟", "冒险"],
    "ChineseTraditional": ["{0}{1}", "小時", "分鐘", "冒險"],
    "German": ["{0} {1}", "Std.", "Min.", "Abenteuer"],
    "French": ["{0} {1}", "h", "min", "Aventure"],
    "Spanish": ["{0} {1}", "h", "min", "Aventura"],
    "Italian": ["{0} {1}", "h", "min", "Avventura"],
    "Portuguese": ["{0} {1}", "h", "min", "Aventura"],
    "Dutch": ["{0} {1}", "u", "min", "Avontuur"],
    "Danish": ["{0} {1}", "t", "min", "Eventyr"],
    "Norwegian": ["{0} {1}", "t", "min", "Eventyr"],
    "Swedish": ["{0} {1}", "tim", "min", "Äventyr"],
    "Finnish": ["{0} {1}", "t", "min", "Seikkailu"],
    "Polish": ["{0} {1}", "godz.", "min", "Przygoda"],
    "Russian": ["{0} {1}", "ч", "мин", "Приключения"],
    "Turkish": ["{0} {1}", "sa", "dk", "Macera"],
    "Indonesian": ["{0} {1}", "j", "mnt", "Petualangan"],
    "Japanese": ["{0}{1}", "じかん", "ふん", "ぼうけん"],
    "Korean": ["{0}{1}", "시간", "분", "모험"],
    "Thai": ["{0} {1}", "ชม.", "นาที", "ผจญภัย"],
}
KEYS += ADVENTURE_KEYS
for _language, _values in T.items():
    if len(_values) == len(KEYS):
        continue
    _values += ADVENTURE_TEXTS.get(_language, ADVENTURE_TEXTS["English"])

# The ribbon of the stamp card that closes a won game, in every language.
ENDING_KEYS = ["EndingScreen_Title"]
ENDING_TEXTS = {
    "English": ["Well done!"], "EnglishGB": ["Well done!"], "EnglishAU": ["Well done!"],
    "ChineseSimplified": ["真棒！"], "ChineseTraditional": ["真棒！"],
    "German": ["Gut gemacht!"], "French": ["Bravo !"], "Spanish": ["¡Muy bien!"], "Italian": ["Bravissimo!"],
    "Portuguese": ["Muito bem!"], "Dutch": ["Goed gedaan!"], "Danish": ["Godt klaret!"], "Norwegian": ["Godt gjort!"],
    "Swedish": ["Bra gjort!"], "Finnish": ["Hienosti tehty!"], "Polish": ["Brawo!"], "Russian": ["Молодец!"],
    "Turkish": ["Aferin!"], "Indonesian": ["Hebat!"], "Japanese": ["よくできました！"], "Korean": ["참 잘했어요!"],
    "Thai": ["เก่งมาก!"],
}
KEYS += ENDING_KEYS
for _language, _values in T.items():
    if len(_values) == len(KEYS):
        continue
    _values += ENDING_TEXTS[_language]

# The parent centre's marketing popup: the game's name and the popup's two texts ("[GameName]" becomes the name).
MY_CENTER_KEYS = ["AppTitle", "MyCenterMarketing_Title", "MyCenterMarketing_Content"]
MY_CENTER_TEXTS = {
    "English": ["Bravik World", "Create a free account", "Sign up so [GameName] keeps your child's progress safe on every device."],
    "ChineseSimplified": ["布拉维克世界", "创建免费账号", "注册后，[GameName]会在每台设备上妥善保存孩子的学习进度。"],
    "ChineseTraditional": ["布拉維克世界", "建立免費帳號", "註冊後，[GameName]會在每台裝置上妥善保存孩子的學習進度。"],
    "German": ["Braviks Welt", "Kostenloses Konto erstellen", "Melde dich an, damit [GameName] den Fortschritt deines Kindes auf jedem Gerät sicher aufbewahrt."],
    "French": ["Le monde de Bravik", "Créez un compte gratuit", "Inscrivez-vous pour que [GameName] garde les progrès de votre enfant sur tous vos appareils."],
    "Spanish": ["El mundo de Bravik", "Crea una cuenta gratis", "Regístrate para que [GameName] guarde el progreso de tu hijo en todos tus dispositivos."],
    "Italian": ["Il mondo di Bravik", "Crea un account gratuito", "Registrati e [GameName] conserverà i progressi di tuo figlio su ogni dispositivo."],
    "Portuguese": ["O mundo de Bravik", "Crie uma conta gratuita", "Registe-se para que o [GameName] guarde o progresso do seu filho em todos os dispositivos."],
    "Dutch": ["Braviks wereld", "Maak een gratis account", "Meld je aan, dan bewaart [GameName] de voortgang van je kind veilig op elk apparaat."],
    "Danish": ["Braviks verden", "Opret en gratis konto", "Tilmeld dig, så gemmer [GameName] dit barns fremskridt sikkert på alle enheder."],
    "Norwegian": ["Braviks verden", "Opprett en gratis konto", "Registrer deg, så tar [GameName] vare på barnets fremgang på alle enheter."],
    "Swedish": ["Braviks värld", "Skapa ett gratis konto", "Registrera dig så sparar [GameName] ditt barns framsteg på alla enheter."],
    "Finnish": ["Bravikin maailma", "Luo ilmainen tili", "Rekisteröidy, niin [GameName] tallentaa lapsesi edistymisen kaikilla laitteilla."],
    "Polish": ["Świat Bravika", "Załóż darmowe konto", "Zarejestruj się, a [GameName] zachowa postępy dziecka na każdym urządzeniu."],
    "Russian": ["Мир Бравика", "Создайте бесплатный аккаунт", "Зарегистрируйтесь, и [GameName] сохранит успехи вашего ребёнка на всех устройствах."],
    "Turkish": ["Bravik Dünyası", "Ücretsiz hesap oluşturun", "Kaydolun, [GameName] çocuğunuzun ilerlemesini tüm cihazlarda güvenle saklasın."],
    "Indonesian": ["Dunia Bravik", "Buat akun gratis", "Daftar agar [GameName] menyimpan kemajuan anak Anda di setiap perangkat."],
    "Japanese": ["ブラビックワールド", "無料アカウントを作成", "登録すると、[GameName]がお子さまの進み具合をすべての端末で大切に保存します。"],
    "Korean": ["브라빅 월드", "무료 계정 만들기", "가입하면 [GameName]이(가) 모든 기기에서 아이의 진도를 안전하게 저장해요."],
    "Thai": ["โลกของบราวิก", "สร้างบัญชีฟรี", "สมัครสมาชิกเพื่อให้ [GameName] เก็บความก้าวหน้าของลูกไว้อย่างปลอดภัยในทุกอุปกรณ์"],
}
MY_CENTER_TEXTS["EnglishGB"] = list(MY_CENTER_TEXTS["English"])
MY_CENTER_TEXTS["EnglishAU"] = list(MY_CENTER_TEXTS["English"])
KEYS += MY_CENTER_KEYS
for _language, _values in T.items():
    _values += MY_CENTER_TEXTS[_language]


# The rooms of the tidy-up game, named on their plates, in every language.
ROOM_KEYS = ["TidyUpRoom_Bedroom", "TidyUpRoom_Kitchen", "TidyUpRoom_Bathroom", "TidyUpRoom_Playroom", "TidyUpRoom_LivingRoom"]
ROOM_TEXTS = {"English": ["Bedroom", "Kitchen", "Bathroom", "Playroom", "Living Room"],
              "ChineseSimplified": ["卧室", "厨房", "浴室", "游戏室", "客厅"], "ChineseTraditional": ["臥室", "廚房", "浴室", "遊戲室", "客廳"],
              "German": ["Schlafzimmer", "Küche", "Badezimmer", "Spielzimmer", "Wohnzimmer"],
              "French": ["Chambre", "Cuisine", "Salle de bain", "Salle de jeux", "Salon"],
              "Spanish": ["Dormitorio", "Cocina", "Baño", "Cuarto de juegos", "Salón"],
              "Italian": ["Camera da letto", "Cucina", "Bagno", "Stanza dei giochi", "Soggiorno"],
              "Portuguese": ["Quarto", "Cozinha", "Casa de banho", "Sala de brincar", "Sala de estar"],
              "Dutch": ["Slaapkamer", "Keuken", "Badkamer", "Speelkamer", "Woonkamer"],
              "Danish": ["Soveværelse", "Køkken", "Badeværelse", "Legeværelse", "Stue"],
              "Norwegian": ["Soverom", "Kjøkken", "Bad", "Lekerom", "Stue"],
              "Swedish": ["Sovrum", "Kök", "Badrum", "Lekrum", "Vardagsrum"],
              "Finnish": ["Makuuhuone", "Keittiö", "Kylpyhuone", "Leikkihuone", "Olohuone"],
              "Polish": ["Sypialnia", "Kuchnia", "Łazienka", "Pokój zabaw", "Salon"],
              "Russian": ["Спальня", "Кухня", "Ванная", "Игровая", "Гостиная"],
              "Turkish": ["Yatak odası", "Mutfak", "Banyo", "Oyun odası", "Oturma odası"],
              "Indonesian": ["Kamar tidur", "Dapur", "Kamar mandi", "Ruang bermain", "Ruang tamu"],
              "Japanese": ["しんしつ", "キッチン", "おふろ", "あそびべや", "リビング"],
              "Korean": ["침실", "부엌", "욕실", "놀이방", "거실"],
              "Thai": ["ห้องนอน", "ห้องครัว", "ห้องน้ำ", "ห้องเล่น", "ห้องนั่งเล่น"]}
KEYS += ROOM_KEYS
for _language, _values in T.items():
    _values += ROOM_TEXTS.get(_language, ROOM_TEXTS["English"])

# The fashion designer's magazine cover: its title and its two cover lines, in every language.
FASHION_COVER_KEYS = ["FashionMagazine_Title", "FashionMagazine_Star", "FashionMagazine_NewLooks"]
FASHION_COVER_TEXTS = {
    "English": ["STYLE", "Fashion Star", "New Looks!"],
    "ChineseSimplified": ["时尚", "时尚之星", "新造型！"], "ChineseTraditional": ["時尚", "時尚之星", "新造型！"],
    "German": ["STIL", "Modestar", "Neue Looks!"], "French": ["MODE", "Star de la mode", "Nouveaux looks !"],
    "Spanish": ["ESTILO", "Estrella de moda", "¡Nuevos looks!"], "Italian": ["STILE", "Star della moda", "Nuovi look!"],
    "Portuguese": ["ESTILO", "Estrela da moda", "Novos visuais!"], "Dutch": ["STIJL", "Modester", "Nieuwe looks!"],
    "Danish": ["STIL", "Modestjerne", "Nye looks!"], "Norwegian": ["STIL", "Motestjerne", "Nye antrekk!"],
    "Swedish": ["STIL", "Modestjärna", "Nya looks!"], "Finnish": ["TYYLI", "Muotitähti", "Uusia tyylejä!"],
    "Polish": ["STYL", "Gwiazda mody", "Nowe stylizacje!"], "Russian": ["СТИЛЬ", "Звезда моды", "Новые образы!"],
    "Turkish": ["STİL", "Moda Yıldızı", "Yeni Görünümler!"], "Indonesian": ["GAYA", "Bintang Mode", "Gaya Baru!"],
    "Japanese": ["スタイル", "ファッションスター", "新しいコーデ！"], "Korean": ["스타일", "패션 스타", "새로운 스타일!"],
    "Thai": ["สไตล์", "ดาวแฟชั่น", "ลุคใหม่!"],
}
FASHION_COVER_TEXTS["EnglishGB"] = list(FASHION_COVER_TEXTS["English"])
FASHION_COVER_TEXTS["EnglishAU"] = list(FASHION_COVER_TEXTS["English"])
KEYS += FASHION_COVER_KEYS
for _language, _values in T.items():
    _values += FASHION_COVER_TEXTS[_language]

# The lessons' texts (tools/lessons/lesson_texts.py).
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "lessons"))
import lesson_texts  # noqa: E402

KEYS += lesson_texts.KEYS
for _language, _values in T.items():
    _values += lesson_texts.TEXTS[_language]


# The casting panel's title before the episode's name, and the sign on the episode being played.
CAST_KEYS = ["InAirplay:", "VideoPlaying"]
CAST_TEXTS = {
    "English": ["On TV: ", "Playing"], "ChineseSimplified": ["投屏中：", "播放中"], "ChineseTraditional": ["投放中：", "播放中"],
    "German": ["Im TV: ", "Läuft"], "French": ["Sur la télé : ", "En cours"], "Spanish": ["En la tele: ", "Reproduciendo"],
    "Italian": ["In TV: ", "In riproduzione"], "Portuguese": ["Na TV: ", "A reproduzir"], "Dutch": ["Op tv: ", "Speelt af"],
    "Danish": ["På tv: ", "Afspilles"], "Norwegian": ["På TV: ", "Spilles av"], "Swedish": ["På tv: ", "Spelas upp"],
    "Finnish": ["Televisiossa: ", "Toistetaan"], "Polish": ["W telewizorze: ", "Odtwarzanie"], "Russian": ["На телевизоре: ", "Играет"],
    "Turkish": ["TV'de: ", "Oynatılıyor"], "Indonesian": ["Di TV: ", "Diputar"], "Japanese": ["テレビで：", "さいせいちゅう"],
    "Korean": ["TV에서: ", "재생 중"], "Thai": ["บนทีวี: ", "กำลังเล่น"],
}
KEYS += CAST_KEYS
for _language, _values in T.items():
    _values += CAST_TEXTS.get(_language, CAST_TEXTS["English"])


# The number of episodes on a video series tile.
EPISODE_COUNT_KEYS = ["{0}ep"]
EPISODE_COUNT_TEXTS = {
    "English": ["{0} ep"], "ChineseSimplified": ["{0}集"], "ChineseTraditional": ["{0}集"], "German": ["{0} Folgen"],
    "French": ["{0} épisodes"], "Spanish": ["{0} episodios"], "Italian": ["{0} episodi"], "Portuguese": ["{0} episódios"],
    "Dutch": ["{0} afl."], "Danish": ["{0} afsnit"], "Norwegian": ["{0} episoder"], "Swedish": ["{0} avsnitt"],
    "Finnish": ["{0} jaksoa"], "Polish": ["{0} odc."], "Russian": ["{0} серий"], "Turkish": ["{0} bölüm"],
    "Indonesian": ["{0} episode"], "Japanese": ["{0}わ"], "Korean": ["{0}화"], "Thai": ["{0} ตอน"],
}
KEYS += EPISODE_COUNT_KEYS
for _language, _values in T.items():
    _values += EPISODE_COUNT_TEXTS.get(_language, EPISODE_COUNT_TEXTS["English"])

# The colouring world's animals, kinds of animal and favourite foods (tools/colouring/colour_world_texts.py).
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "colouring"))
import colour_world_texts  # noqa: E402

KEYS += colour_world_texts.KEYS
for _language, _values in T.items():
    _values += colour_world_texts.TEXTS.get(_language, colour_world_texts.TEXTS["English"])

# The daily play-time limit (tools/native_shell/play_time_texts.py).
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "native_shell"))
import play_time_texts  # noqa: E402

KEYS += play_time_texts.KEYS
for _language, _values in T.items():
    _values += play_time_texts.TEXTS[_language]

# The ice-cream game's texts (tools/icecream/ice_cream_texts.py).
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "icecream"))
import ice_cream_texts  # noqa: E402

KEYS += ice_cream_texts.KEYS
for _language, _values in T.items():
    _values += ice_cream_texts.TEXTS[_language]

# The check-in calendar's texts (tools/calendar/calendar_texts.py); Traditional Chinese is converted below.
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "calendar"))
import calendar_texts  # noqa: E402

KEYS += calendar_texts.KEYS
for _language, _values in T.items():
    _values += calendar_texts.TEXTS.get(_language, calendar_texts.TEXTS["English"])

# The diagnostic report's tile (tools/device/diagnostic_texts.py).
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "device"))
import diagnostic_texts  # noqa: E402

KEYS += diagnostic_texts.KEYS
for _language, _values in T.items():
    _values += diagnostic_texts.TEXTS[_language]

# The diagnostic report's failure popup; its button is the calendar's "确认".
DIAGNOSTICS_KEYS = ["出问题了", "提交报告失败", "提交报告失败：未设置上传地址"]
DIAGNOSTICS_TEXTS = {
    "English": ["Something went wrong", "The report could not be sent.", "The report could not be sent: no upload address is set up."],
    "ChineseSimplified": list(DIAGNOSTICS_KEYS),
    "German": ["Etwas ist schiefgelaufen", "Der Bericht konnte nicht gesendet werden.", "Der Bericht konnte nicht gesendet werden: Es ist keine Upload-Adresse eingerichtet."],
    "French": ["Un problème est survenu", "Le rapport n'a pas pu être envoyé.", "Le rapport n'a pas pu être envoyé : aucune adresse d'envoi n'est configurée."],
    "Spanish": ["Algo ha salido mal", "No se pudo enviar el informe.", "No se pudo enviar el informe: no hay ninguna dirección de envío configurada."],
    "Italian": ["Qualcosa è andato storto", "Non è stato possibile inviare il rapporto.", "Non è stato possibile inviare il rapporto: non è impostato alcun indirizzo di caricamento."],
    "Portuguese": ["Algo correu mal", "Não foi possível enviar o relatório.", "Não foi possível enviar o relatório: não há nenhum endereço de envio configurado."],
    "Dutch": ["Er ging iets mis", "Het rapport kon niet worden verstuurd.", "Het rapport kon niet worden verstuurd: er is geen uploadadres ingesteld."],
    "Danish": ["Noget gik galt", "Rapporten kunne ikke sendes.", "Rapporten kunne ikke sendes: der er ikke sat en uploadadresse op."],
    "Norwegian": ["Noe gikk galt", "Rapporten kunne ikke sendes.", "Rapporten kunne ikke sendes: ingen opplastingsadresse er satt opp."],
    "Swedish": ["Något gick fel", "Rapporten kunde inte skickas.", "Rapporten kunde inte skickas: ingen uppladdningsadress är inställd."],
    "Finnish": ["Jotain meni vikaan", "Raporttia ei voitu lähettää.", "Raporttia ei voitu lähettää: latausosoitetta ei ole asetettu."],
    "Polish": ["Coś poszło nie tak", "Nie udało się wysłać raportu.", "Nie udało się wysłać raportu: nie ustawiono adresu wysyłania."],
    "Russian": ["Что-то пошло не так", "Не удалось отправить отчёт.", "Не удалось отправить отчёт: адрес загрузки не настроен."],
    "Turkish": ["Bir sorun oluştu", "Rapor gönderilemedi.", "Rapor gönderilemedi: yükleme adresi ayarlanmamış."],
    "Indonesian": ["Terjadi kesalahan", "Laporan tidak dapat dikirim.", "Laporan tidak dapat dikirim: alamat unggahan belum diatur."],
    "Japanese": ["問題が発生しました", "レポートを送信できませんでした。", "レポートを送信できませんでした：アップロード先が設定されていません。"],
    "Korean": ["문제가 발생했습니다", "보고서를 보낼 수 없습니다.", "보고서를 보낼 수 없습니다: 업로드 주소가 설정되지 않았습니다."],
    "Thai": ["เกิดข้อผิดพลาด", "ส่งรายงานไม่สำเร็จ", "ส่งรายงานไม่สำเร็จ: ยังไม่ได้ตั้งค่าที่อยู่สำหรับอัปโหลด"],
}
KEYS += DIAGNOSTICS_KEYS
for _language, _values in T.items():
    _values += DIAGNOSTICS_TEXTS.get(_language, DIAGNOSTICS_TEXTS["English"])


def escape(text):
    return text.replace("\\", "\\\\").replace("\"", "\\\"").replace("\n", "\\n").replace("\t", "\\t")


def main():
    folder = os.path.join("assets", "ContentLocalization")
    os.makedirs(folder, exist_ok=True)
    for language, values in T.items():
        assert len(values) == len(KEYS), (language, len(values), len(KEYS))
        lines = ["# Bravik World game texts: " + language, "msgid \"\"", "msgstr \"\"", ""]
        for key, value in zip(KEYS, values):
            lines += ["msgid \"" + escape(key) + "\"", "msgstr \"" + escape(value) + "\"", ""]
        with open(os.path.join(folder, language + ".po"), "w", encoding="utf-8", newline="\n") as f:
            f.write("\n".join(lines))
    # Traditional Chinese takes converted Simplified Chinese wherever it has no words of its own.
    traditional_chinese.complete_folder(folder)


if __name__ == "__main__":
    main()
