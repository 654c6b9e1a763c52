"""The daily play-time limit's texts (popup, settings page, parent-centre button), for tools/content_localization.py.
"-n" in the popup's message is its line break; {0} is the minutes allowed today."""

KEYS = ["LimitActivity_Message", "LimitActivity_Continue", "LimitActivity_Settings", "LimitActivity_SettingTitle",
        "LimitActivity_Minutes", "LimitActivity_NoLimit", "LimitActivity_ButtonLabel",
        "LimitActivity_MessageOne", "LimitActivity_MinutesOne"]

TEXTS = {
    "English": ["You have played for {0} minutes today.-nTime for a break!", "Play on", "Settings", "Daily play time",
                "{0} minutes", "No limit", "Play time"],
    "ChineseSimplified": ["今天已经玩了{0}分钟啦。-n休息一下吧！", "继续玩", "设置", "每日游戏时间", "{0}分钟", "不限制", "游戏时间"],
    "ChineseTraditional": ["今天已經玩了{0}分鐘囉。-n休息一下吧！", "繼續玩", "設定", "每日遊戲時間", "{0}分鐘", "不限制", "遊戲時間"],
    "German": ["Du hast heute {0} Minuten gespielt.-nZeit für eine Pause!", "Weiterspielen", "Einstellungen", "Tägliche Spielzeit",
               "{0} Minuten", "Unbegrenzt", "Spielzeit"],
    "French": ["Tu as joué {0} minutes aujourd'hui.-nC'est l'heure de la pause !", "Continuer", "Réglages", "Temps de jeu par jour",
               "{0} minutes", "Sans limite", "Temps de jeu"],
    "Spanish": ["Hoy has jugado {0} minutos.-n¡Hora de descansar!", "Seguir jugando", "Ajustes", "Tiempo de juego diario",
                "{0} minutos", "Sin límite", "Tiempo de juego"],
    "Italian": ["Oggi hai giocato {0} minuti.-nÈ ora di una pausa!", "Continua", "Impostazioni", "Tempo di gioco giornaliero",
                "{0} minuti", "Nessun limite", "Tempo di gioco"],
    "Portuguese": ["Hoje já jogaste {0} minutos.-nHora de uma pausa!", "Continuar", "Definições", "Tempo de jogo diário",
                   "{0} minutos", "Sem limite", "Tempo de jogo"],
    "Dutch": ["Je hebt vandaag {0} minuten gespeeld.-nTijd voor een pauze!", "Verder spelen", "Instellingen", "Speeltijd per dag",
              "{0} minuten", "Geen limiet", "Speeltijd"],
    "Danish": ["Du har spillet i {0} minutter i dag.-nTid til en pause!", "Spil videre", "Indstillinger", "Daglig spilletid",
               "{0} minutter", "Ingen grænse", "Spilletid"],
    "Norwegian": ["Du har spilt i {0} minutter i dag.-nTid for en pause!", "Spill videre", "Innstillinger", "Daglig spilletid",
                  "{0} minutter", "Ingen grense", "Spilletid"],
    "Swedish": ["Du har spelat i {0} minuter i dag.-nDags för en paus!", "Spela vidare", "Inställningar", "Daglig speltid",
                "{0} minuter", "Ingen gräns", "Speltid"],
    "Finnish": ["Olet pelannut tänään {0} minuuttia.-nOn tauon aika!", "Jatka pelaamista", "Asetukset", "Päivittäinen peliaika",
                "{0} minuuttia", "Ei rajaa", "Peliaika"],
    "Polish": ["Grasz dziś już {0} minut.-nCzas na przerwę!", "Graj dalej", "Ustawienia", "Dzienny czas gry",
               "{0} minut", "Bez limitu", "Czas gry"],
    "Russian": ["Сегодня ты играл {0} минут.-nПора отдохнуть!", "Играть дальше", "Настройки", "Время игры в день",
                "{0} минут", "Без ограничений", "Время игры"],
    "Turkish": ["Bugün {0} dakika oynadın.-nMola zamanı!", "Oynamaya devam", "Ayarlar", "Günlük oyun süresi",
                "{0} dakika", "Sınırsız", "Oyun süresi"],
    "Indonesian": ["Hari ini kamu sudah bermain {0} menit.-nSaatnya istirahat!", "Lanjut main", "Pengaturan", "Waktu bermain harian",
                   "{0} menit", "Tanpa batas", "Waktu bermain"],
    "Japanese": ["きょうは{0}ぷん あそんだよ。-nひとやすみしよう！", "つづける", "せってい", "1日のあそびじかん", "{0}ぷん", "せいげんなし", "あそびじかん"],
    "Korean": ["오늘 {0}분 동안 놀았어요.-n잠깐 쉬어요!", "계속하기", "설정", "하루 놀이 시간", "{0}분", "제한 없음", "놀이 시간"],
    "Thai": ["วันนี้เล่นไปแล้ว {0} นาที-nได้เวลาพักแล้ว!", "เล่นต่อ", "ตั้งค่า", "เวลาเล่นต่อวัน", "{0} นาที", "ไม่จำกัด", "เวลาเล่น"],
}
ONE = {
    "English": ["You have played for {0} minute today.-nTime for a break!", "{0} minute"],
    "German": ["Du hast heute {0} Minute gespielt.-nZeit für eine Pause!", "{0} Minute"],
    "French": ["Tu as joué {0} minute aujourd'hui.-nC'est l'heure de la pause !", "{0} minute"],
    "Spanish": ["Hoy has jugado {0} minuto.-n¡Hora de descansar!", "{0} minuto"],
    "Italian": ["Oggi hai giocato {0} minuto.-nÈ ora di una pausa!", "{0} minuto"],
    "Portuguese": ["Hoje já jogaste {0} minuto.-nHora de uma pausa!", "{0} minuto"],
    "Dutch": ["Je hebt vandaag {0} minuut gespeeld.-nTijd voor een pauze!", "{0} minuut"],
    "Danish": ["Du har spillet i {0} minut i dag.-nTid til en pause!", "{0} minut"],
    "Norwegian": ["Du har spilt i {0} minutt i dag.-nTid for en pause!", "{0} minutt"],
    "Swedish": ["Du har spelat i {0} minut i dag.-nDags för en paus!", "{0} minut"],
    "Finnish": ["Olet pelannut tänään {0} minuutin.-nOn tauon aika!", "{0} minuutti"],
    "Polish": ["Grasz dziś już {0} minutę.-nCzas na przerwę!", "{0} minuta"],
    "Russian": ["Сегодня ты играл {0} минуту.-nПора отдохнуть!", "{0} минута"],
}
# One minute: the singular where a language has one; the others repeat their plural texts (message, minutes).
for _language, _values in TEXTS.items():
    _values += ONE.get(_language, [_values[0], _values[4]])
TEXTS["EnglishGB"] = list(TEXTS["English"])
TEXTS["EnglishAU"] = list(TEXTS["English"])
