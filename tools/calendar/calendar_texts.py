"""The check-in calendar's texts in every language: the Chinese wording is each text's key.
Read by tools/content_localization.py. English of GB and AU takes the English list; Traditional Chinese is converted."""

KEYS = [
    "第{0}天", "已解锁", "去学习", "按时完成任务吧", "已完成打卡", "活动补卡次数已用完\n 无法补卡", "分享海报立即完成任务", "分享补卡",
    "下载图片", "已获得", "确定", "完成{0}天打卡领奖励", "完成打卡领奖励", "额外大奖", "领取奖励", "恭喜你获得", "填写地址", "查看领取地址",
    "开启活动", "添加老师", "说明", "恭喜获得", "去领取", "提示", "确认", "活动已结束", "未开启", "补卡次数：{0}", "全部活动",
    "打卡日历暂时打不开，请稍后再试",
]

TEXTS = {
    "English": [
        "Day {0}", "Unlocked", "Let's learn", "Finish the task on its day", "Checked in", "No make-ups left\n This day can't be made up",
        "Share the poster to finish the task now", "Share to make up", "Save picture", "Received", "Got it",
        "{0} days to win this", "Check in to win this", "Grand prize", "Get your prize", "You won", "Enter address",
        "See delivery address", "Start the calendar", "Add the teacher", "Rules", "Well done! You got", "Get it", "Note", "Confirm",
        "Finished", "Not started", "Make-ups left: {0}", "All calendars", "The calendar can't open right now. Please try again later.",
    ],
    "ChineseSimplified": list(KEYS),
    "German": [
        "Tag {0}", "Freigeschaltet", "Los geht's", "Erledige die Aufgabe an ihrem Tag", "Eingecheckt", "Keine Nachholtage mehr\n Dieser Tag kann nicht nachgeholt werden",
        "Teile das Poster und die Aufgabe ist erledigt", "Teilen und nachholen", "Bild speichern", "Erhalten", "Verstanden",
        "{0} Tage für diesen Preis", "Checke ein und gewinne das", "Hauptpreis", "Hol dir deinen Preis", "Du hast gewonnen", "Adresse eingeben",
        "Lieferadresse ansehen", "Kalender starten", "Lehrer hinzufügen", "Regeln", "Super! Du bekommst", "Abholen", "Hinweis", "Bestätigen",
        "Beendet", "Nicht gestartet", "Nachholtage übrig: {0}", "Alle Kalender", "Der Kalender lässt sich gerade nicht öffnen. Bitte versuche es später noch einmal.",
    ],
    "French": [
        "Jour {0}", "Débloqué", "On apprend", "Fais la tâche le bon jour", "Pointé", "Plus de rattrapages\n Ce jour ne peut pas être rattrapé",
        "Partage l'affiche pour finir la tâche", "Partager pour rattraper", "Enregistrer l'image", "Reçu", "Compris",
        "{0} jours pour gagner ceci", "Pointe pour gagner ceci", "Grand prix", "Récupère ton prix", "Tu as gagné", "Saisir l'adresse",
        "Voir l'adresse de livraison", "Lancer le calendrier", "Ajouter l'enseignant", "Règles", "Bravo ! Tu as gagné", "Récupérer", "Remarque", "Confirmer",
        "Terminé", "Pas commencé", "Rattrapages restants : {0}", "Tous les calendriers", "Le calendrier ne s'ouvre pas pour le moment. Réessaie plus tard.",
    ],
    "Spanish": [
        "Día {0}", "Desbloqueado", "A aprender", "Haz la tarea en su día", "Registrado", "No quedan recuperaciones\n Este día no se puede recuperar",
        "Comparte el póster para terminar la tarea", "Compartir y recuperar", "Guardar imagen", "Recibido", "Entendido",
        "{0} días para ganar esto", "Regístrate para ganar esto", "Gran premio", "Recoge tu premio", "Has ganado", "Escribir dirección",
        "Ver dirección de entrega", "Empezar el calendario", "Añadir al profesor", "Reglas", "¡Muy bien! Has conseguido", "Recoger", "Aviso", "Confirmar",
        "Terminado", "Sin empezar", "Recuperaciones: {0}", "Todos los calendarios", "El calendario no se puede abrir ahora. Inténtalo más tarde.",
    ],
    "Italian": [
        "Giorno {0}", "Sbloccato", "Impariamo", "Completa il compito nel suo giorno", "Fatto", "Nessun recupero rimasto\n Questo giorno non si può recuperare",
        "Condividi il poster per finire il compito", "Condividi e recupera", "Salva immagine", "Ricevuto", "Capito",
        "{0} giorni per vincerlo", "Partecipa per vincere questo", "Gran premio", "Prendi il tuo premio", "Hai vinto", "Inserisci indirizzo",
        "Vedi indirizzo di consegna", "Inizia il calendario", "Aggiungi l'insegnante", "Regole", "Bravo! Hai ottenuto", "Prendilo", "Avviso", "Conferma",
        "Finito", "Non iniziato", "Recuperi rimasti: {0}", "Tutti i calendari", "Il calendario ora non si apre. Riprova più tardi.",
    ],
    "Portuguese": [
        "Dia {0}", "Desbloqueado", "Vamos aprender", "Faz a tarefa no seu dia", "Registado", "Sem recuperações\n Este dia não pode ser recuperado",
        "Partilha o cartaz para acabar a tarefa", "Partilhar e recuperar", "Guardar imagem", "Recebido", "Entendi",
        "{0} dias para ganhar isto", "Regista-te para ganhar isto", "Grande prémio", "Recebe o teu prémio", "Ganhaste", "Escrever morada",
        "Ver morada de entrega", "Começar o calendário", "Adicionar o professor", "Regras", "Muito bem! Recebeste", "Receber", "Aviso", "Confirmar",
        "Terminado", "Por começar", "Recuperações: {0}", "Todos os calendários", "O calendário não abre agora. Tenta mais tarde.",
    ],
    "Dutch": [
        "Dag {0}", "Ontgrendeld", "Aan de slag", "Doe de taak op de juiste dag", "Ingecheckt", "Geen inhaaldagen meer\n Deze dag kan niet worden ingehaald",
        "Deel de poster en de taak is klaar", "Delen en inhalen", "Afbeelding opslaan", "Ontvangen", "Begrepen",
        "{0} dagen voor deze prijs", "Check in om dit te winnen", "Hoofdprijs", "Haal je prijs", "Je hebt gewonnen", "Adres invullen",
        "Bezorgadres bekijken", "Kalender starten", "Leraar toevoegen", "Regels", "Goed zo! Je krijgt", "Ophalen", "Let op", "Bevestigen",
        "Afgelopen", "Niet begonnen", "Inhaaldagen over: {0}", "Alle kalenders", "De kalender kan nu niet open. Probeer het later nog eens.",
    ],
    "Danish": [
        "Dag {0}", "Låst op", "Lad os lære", "Lav opgaven på dagen", "Tjekket ind", "Ingen indhentninger tilbage\n Dagen kan ikke indhentes",
        "Del plakaten for at klare opgaven", "Del og indhent", "Gem billede", "Modtaget", "Forstået",
        "{0} dage for at vinde", "Tjek ind for at vinde dette", "Hovedpræmie", "Hent din præmie", "Du har vundet", "Skriv adresse",
        "Se leveringsadresse", "Start kalenderen", "Tilføj læreren", "Regler", "Flot! Du fik", "Hent den", "Bemærk", "Bekræft",
        "Slut", "Ikke startet", "Indhentninger tilbage: {0}", "Alle kalendere", "Kalenderen kan ikke åbnes lige nu. Prøv igen senere.",
    ],
    "Norwegian": [
        "Dag {0}", "Låst opp", "Nå lærer vi", "Gjør oppgaven på riktig dag", "Sjekket inn", "Ingen flere å ta igjen\n Denne dagen kan ikke tas igjen",
        "Del plakaten for å fullføre oppgaven", "Del og ta igjen", "Lagre bilde", "Mottatt", "Forstått",
        "{0} dager for å vinne", "Sjekk inn for å vinne dette", "Hovedpremie", "Hent premien din", "Du vant", "Skriv adresse",
        "Se leveringsadresse", "Start kalenderen", "Legg til læreren", "Regler", "Bra! Du fikk", "Hent den", "Merk", "Bekreft",
        "Ferdig", "Ikke startet", "Igjen å ta igjen: {0}", "Alle kalendere", "Kalenderen kan ikke åpnes nå. Prøv igjen senere.",
    ],
    "Swedish": [
        "Dag {0}", "Upplåst", "Nu lär vi oss", "Gör uppgiften på rätt dag", "Incheckad", "Inga fler att ta igen\n Den här dagen kan inte tas igen",
        "Dela affischen för att klara uppgiften", "Dela och ta igen", "Spara bild", "Mottagen", "Uppfattat",
        "{0} dagar för att vinna", "Checka in för att vinna detta", "Storvinst", "Hämta ditt pris", "Du vann", "Fyll i adress",
        "Se leveransadress", "Starta kalendern", "Lägg till läraren", "Regler", "Bra! Du fick", "Hämta", "Obs", "Bekräfta",
        "Slut", "Inte startad", "Kvar att ta igen: {0}", "Alla kalendrar", "Kalendern kan inte öppnas just nu. Försök igen senare.",
    ],
    "Finnish": [
        "Päivä {0}", "Avattu", "Opitaan", "Tee tehtävä oikeana päivänä", "Merkitty", "Korvauksia ei ole jäljellä\n Tätä päivää ei voi korvata",
        "Jaa juliste ja tehtävä on tehty", "Jaa ja korvaa", "Tallenna kuva", "Saatu", "Selvä",
        "{0} päivää palkintoon", "Merkitse päivä ja voita tämä", "Pääpalkinto", "Hae palkintosi", "Voitit", "Kirjoita osoite",
        "Katso toimitusosoite", "Aloita kalenteri", "Lisää opettaja", "Säännöt", "Hienoa! Sait", "Hae", "Huomio", "Vahvista",
        "Päättynyt", "Ei aloitettu", "Korvauksia jäljellä: {0}", "Kaikki kalenterit", "Kalenteri ei aukea juuri nyt. Yritä myöhemmin uudelleen.",
    ],
    "Polish": [
        "Dzień {0}", "Odblokowane", "Uczymy się", "Zrób zadanie w swoim dniu", "Zaliczone", "Brak nadrobień\n Tego dnia nie można nadrobić",
        "Udostępnij plakat, aby skończyć zadanie", "Udostępnij i nadrób", "Zapisz obrazek", "Otrzymane", "Rozumiem",
        "{0} dni do nagrody", "Zalicz dzień, aby to wygrać", "Nagroda główna", "Odbierz nagrodę", "Wygrałeś", "Wpisz adres",
        "Zobacz adres dostawy", "Zacznij kalendarz", "Dodaj nauczyciela", "Zasady", "Brawo! Dostajesz", "Odbierz", "Uwaga", "Potwierdź",
        "Zakończone", "Nie rozpoczęte", "Pozostałe nadrobienia: {0}", "Wszystkie kalendarze", "Kalendarza nie da się teraz otworzyć. Spróbuj później.",
    ],
    "Russian": [
        "День {0}", "Открыто", "Учимся", "Выполни задание в свой день", "Отмечено", "Пропуски больше нельзя отработать\n Этот день не восполнить",
        "Поделись плакатом, чтобы выполнить задание", "Поделиться и отработать", "Сохранить картинку", "Получено", "Понятно",
        "{0} дней до приза", "Отметься и выиграй это", "Главный приз", "Забери приз", "Ты выиграл", "Ввести адрес",
        "Адрес доставки", "Начать календарь", "Добавить учителя", "Правила", "Молодец! Ты получаешь", "Забрать", "Подсказка", "Подтвердить",
        "Завершено", "Не начато", "Осталось отработок: {0}", "Все календари", "Календарь сейчас не открывается. Попробуй позже.",
    ],
    "Turkish": [
        "{0}. gün", "Açıldı", "Haydi öğrenelim", "Görevi gününde yap", "Katıldın", "Telafi hakkın kalmadı\n Bu gün telafi edilemez",
        "Görevi bitirmek için afişi paylaş", "Paylaş ve telafi et", "Resmi kaydet", "Alındı", "Tamam",
        "Ödül için {0} gün", "Bunu kazanmak için katıl", "Büyük ödül", "Ödülünü al", "Kazandın", "Adres yaz",
        "Teslimat adresini gör", "Takvimi başlat", "Öğretmeni ekle", "Kurallar", "Aferin! Kazandın", "Al", "Not", "Onayla",
        "Bitti", "Başlamadı", "Kalan telafi: {0}", "Tüm takvimler", "Takvim şu an açılamıyor. Lütfen sonra tekrar dene.",
    ],
    "Indonesian": [
        "Hari {0}", "Terbuka", "Ayo belajar", "Selesaikan tugas di harinya", "Sudah absen", "Kesempatan susulan habis\n Hari ini tidak bisa disusul",
        "Bagikan poster untuk menyelesaikan tugas", "Bagikan dan susul", "Simpan gambar", "Diterima", "Mengerti",
        "{0} hari untuk hadiah ini", "Absen untuk memenangkan ini", "Hadiah utama", "Ambil hadiahmu", "Kamu menang", "Isi alamat",
        "Lihat alamat pengiriman", "Mulai kalender", "Tambah guru", "Aturan", "Hebat! Kamu dapat", "Ambil", "Catatan", "Konfirmasi",
        "Selesai", "Belum mulai", "Sisa susulan: {0}", "Semua kalender", "Kalender belum bisa dibuka. Coba lagi nanti.",
    ],
    "Japanese": [
        "{0}にちめ", "ひらいたよ", "まなびにいこう", "そのひにかだいをしよう", "チェックずみ", "おいつきのかいすうがもうないよ\n このひはおいつけないよ",
        "ポスターをシェアしてかだいをおわらせよう", "シェアしておいつく", "がぞうをほぞん", "もらったよ", "わかった",
        "{0}にちチェックしてもらおう", "チェックしてもらおう", "とくべつなプレゼント", "ごほうびをもらう", "おめでとう", "じゅうしょをかく",
        "とどけさきをみる", "カレンダーをはじめる", "せんせいをついか", "せつめい", "やったね！もらったのは", "もらいにいく", "おしらせ", "けってい",
        "おわったよ", "まだだよ", "おいつき のこり：{0}", "すべてのカレンダー", "いまはカレンダーをひらけないよ。あとでまたためしてね。",
    ],
    "Korean": [
        "{0}일째", "열렸어요", "배우러 가요", "그날에 과제를 끝내요", "출석 완료", "보충 기회를 다 썼어요\n 이 날은 보충할 수 없어요",
        "포스터를 공유하면 과제가 끝나요", "공유하고 보충하기", "그림 저장", "받았어요", "알겠어요",
        "{0}일 출석하고 받아요", "출석하고 받아요", "특별 선물", "선물 받기", "축하해요", "주소 입력",
        "배송 주소 보기", "달력 시작하기", "선생님 추가", "설명", "잘했어요! 받은 선물", "받으러 가기", "알림", "확인",
        "끝났어요", "시작 전", "남은 보충: {0}", "모든 달력", "지금은 달력을 열 수 없어요. 나중에 다시 해 봐요.",
    ],
    "Thai": [
        "วันที่ {0}", "ปลดล็อกแล้ว", "ไปเรียนกัน", "ทำภารกิจให้ตรงวันนะ", "เช็กอินแล้ว", "สิทธิ์ทำย้อนหลังหมดแล้ว\n วันนี้ทำย้อนหลังไม่ได้",
        "แชร์โปสเตอร์เพื่อทำภารกิจให้เสร็จ", "แชร์เพื่อทำย้อนหลัง", "บันทึกรูป", "ได้รับแล้ว", "เข้าใจแล้ว",
        "ครบ {0} วันรับรางวัล", "เช็กอินเพื่อรับรางวัลนี้", "รางวัลใหญ่", "รับรางวัล", "ยินดีด้วย ได้รับ", "กรอกที่อยู่",
        "ดูที่อยู่จัดส่ง", "เริ่มปฏิทิน", "เพิ่มคุณครู", "กติกา", "เก่งมาก! ได้รับ", "ไปรับ", "แจ้งเตือน", "ยืนยัน",
        "จบแล้ว", "ยังไม่เริ่ม", "ทำย้อนหลังได้อีก: {0}", "ปฏิทินทั้งหมด", "ตอนนี้เปิดปฏิทินไม่ได้ ลองใหม่ภายหลังนะ",
    ],
}

# Said instead of "try again later" while no check-in backend is set up, since then the calendar can never open.
OFFLINE = "打卡日历离线时打不开"
OFFLINE_TEXTS = {
    "English": "The calendar can't open offline.", "ChineseSimplified": OFFLINE, "German": "Der Kalender öffnet sich offline nicht.",
    "French": "Le calendrier ne s'ouvre pas hors ligne.", "Spanish": "El calendario no se abre sin conexión.",
    "Italian": "Il calendario non si apre offline.", "Portuguese": "O calendário não abre offline.",
    "Dutch": "De kalender opent niet offline.", "Danish": "Kalenderen kan ikke åbnes offline.",
    "Norwegian": "Kalenderen kan ikke åpnes uten nett.", "Swedish": "Kalendern kan inte öppnas offline.",
    "Finnish": "Kalenteri ei aukea offline-tilassa.", "Polish": "Kalendarz nie otworzy się offline.",
    "Russian": "Календарь не открывается офлайн.", "Turkish": "Takvim çevrimdışıyken açılmaz.",
    "Indonesian": "Kalender tidak bisa dibuka saat offline.", "Japanese": "オフラインではカレンダーをひらけません。",
    "Korean": "오프라인에서는 달력을 열 수 없어요.", "Thai": "เปิดปฏิทินไม่ได้ขณะออฟไลน์",
}
KEYS.append(OFFLINE)
for _language, _texts in TEXTS.items():
    _texts.append(OFFLINE_TEXTS[_language])

# The make-up poster's popup: its title after the number of make-ups left, and how saving the poster went.
SAVE_KEYS = ["{0}次", "下载成功", "下载失败"]
SAVE_TEXTS = {
    "English": ["{0} left", "Picture saved", "The picture could not be saved"],
    "ChineseSimplified": list(SAVE_KEYS),
    "German": ["Noch {0}", "Bild gespeichert", "Das Bild konnte nicht gespeichert werden"],
    "French": ["Encore {0}", "Image enregistrée", "L'image n'a pas pu être enregistrée"],
    "Spanish": ["Quedan {0}", "Imagen guardada", "No se pudo guardar la imagen"],
    "Italian": ["Ancora {0}", "Immagine salvata", "Non è stato possibile salvare l'immagine"],
    "Portuguese": ["Faltam {0}", "Imagem guardada", "Não foi possível guardar a imagem"],
    "Dutch": ["Nog {0}", "Afbeelding opgeslagen", "De afbeelding kon niet worden opgeslagen"],
    "Danish": ["{0} tilbage", "Billedet er gemt", "Billedet kunne ikke gemmes"],
    "Norwegian": ["{0} igjen", "Bildet er lagret", "Bildet kunne ikke lagres"],
    "Swedish": ["{0} kvar", "Bilden har sparats", "Bilden kunde inte sparas"],
    "Finnish": ["{0} jäljellä", "Kuva tallennettu", "Kuvaa ei voitu tallentaa"],
    "Polish": ["Zostało: {0}", "Obraz zapisany", "Nie udało się zapisać obrazu"],
    "Russian": ["Осталось: {0}", "Картинка сохранена", "Не удалось сохранить картинку"],
    "Turkish": ["{0} kaldı", "Resim kaydedildi", "Resim kaydedilemedi"],
    "Indonesian": ["Sisa {0}", "Gambar tersimpan", "Gambar tidak bisa disimpan"],
    "Japanese": ["のこり{0}かい", "画像をほぞんしました", "画像をほぞんできませんでした"],
    "Korean": ["{0}번 남았어요", "그림을 저장했어요", "그림을 저장하지 못했어요"],
    "Thai": ["เหลือ {0} ครั้ง", "บันทึกรูปแล้ว", "บันทึกรูปไม่ได้"],
}
KEYS += SAVE_KEYS
for _language, _texts in TEXTS.items():
    _texts += SAVE_TEXTS[_language]
