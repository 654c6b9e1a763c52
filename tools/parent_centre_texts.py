#!/usr/bin/env python3
"""Writes assets/KezMyCenter/Language/<Language>.po, the parent centre's texts, from the tables below.

The English texts are the message keys. Traditional Chinese is converted from Simplified Chinese
(tools/traditional_chinese.py, which needs Debian's `opencc`). Run from the repository root:
    python3 tools/parent_centre_texts.py
"""
import os

import traditional_chinese

# Longer texts, named so the templates (tools/make_parent_centre_templates.py) use the same keys.
PRIVACY_NOTICE = ("We collect only what the game needs to work, and we keep your child's personal information safe. "
                  "Read our <a href=\"privacy\">Privacy Policy</a> to see what we collect and why.")
PRIVACY_OPT_OUT = ("You can stop us from using your family's data to tailor what the game shows; the game keeps working as before. "
                   "Read our <a href=\"privacy\">Privacy Policy</a> for the details.")
REPORT_CONTACT = ("Seen something that worries you? Write to report@bravikworld.example and tell us what you saw and where. "
                  "We look at every report within two working days.")
ILLEGAL_REPORT = ("To report illegal or harmful content, write to report@bravikworld.example; we reply within two working days. "
                  "You can also call the national reporting centre for illegal and harmful information on 12377, or visit www.12377.cn.")
TERMS_DETAIL = "The rules for using the game and its services."
OPT_OUT_DETAIL = "Stop sending usage statistics from this device."
DELETE_DETAIL = "How to close your account and what happens to its data."
PUSH_DETAIL = ("Notifications may be chosen to match what your child enjoys. You can turn them off at any time in your device's "
               "notification settings.")
OPT_OUT_DESCRIPTION = "Usage statistics show us what children enjoy and what needs fixing. They never include your child's name."

KEYS = ["Parent Centre", "About", "Support", "Privacy", "Our Story", "Write a Review", "Newsletter", "Privacy Services",
        "Privacy Policy Summary", "Privacy Policy", "Child Protection Rules", "Terms of Service", "Third-Party SDK List",
        "Permissions We Use", "Personal Information We Collect", "Opt Out of Analytics", "How to Delete Your Account", "New",
        "ICP Filing Lookup", "Privacy Notice", PRIVACY_NOTICE, PRIVACY_OPT_OUT, "Opt Out", "Report Content", REPORT_CONTACT, "OK",
        TERMS_DETAIL, OPT_OUT_DETAIL, DELETE_DETAIL, "Report Illegal Content", ILLEGAL_REPORT, "Personalised Notifications",
        PUSH_DETAIL, OPT_OUT_DESCRIPTION]

T = {
    "English": KEYS,
    "ChineseSimplified": ["家长中心", "关于我们", "帮助与反馈", "隐私", "品牌故事", "给我们评分", "订阅资讯", "隐私服务",
                          "隐私政策摘要", "隐私政策", "儿童个人信息保护规则", "用户协议", "第三方SDK目录",
                          "权限使用说明", "个人信息收集清单", "退出数据分析", "如何注销账号", "新",
                "ICP备案查询", "隐私提示",
                          "我们只收集游戏运行所需的信息，并妥善保护孩子的个人信息。请阅读<a href=\"privacy\">《隐私政策》</a>，了解我们收集哪些信息以及原因。",
                          "您可以让我们不再使用您家庭的数据来定制游戏内容，游戏仍可照常使用。详情请阅读<a href=\"privacy\">《隐私政策》</a>。",
                          "退出", "举报内容", "看到让您担心的内容？请发邮件至 report@bravikworld.example，告诉我们您看到了什么、在哪里看到的。我们会在两个工作日内处理每一条举报。",
                          "好的", "使用游戏及其服务的规则。", "停止从本设备发送使用统计。", "如何注销账号，以及账号数据会如何处理。", "违法和不良信息举报",
                          "举报违法和不良信息，请发邮件至 report@bravikworld.example，我们会在两个工作日内回复。您也可以拨打违法和不良信息举报电话 12377，或访问 www.12377.cn。",
                          "个性化推送", "推送内容可能会根据孩子的喜好来挑选。您可以随时在设备的通知设置中关闭推送。",
                          "使用统计帮助我们了解孩子喜欢什么、哪里需要改进，其中从不包含孩子的姓名。"],
    "French": ["Espace parents", "À propos", "Assistance", "Confidentialité", "Notre histoire", "Donner un avis", "Lettre d'information",
               "Services de confidentialité", "Résumé de la politique de confidentialité", "Politique de confidentialité",
               "Règles de protection des enfants", "Conditions d'utilisation", "Liste des SDK tiers", "Autorisations utilisées",
               "Données personnelles collectées", "Refuser les statistiques", "Supprimer votre compte", "Nouveau",
                "Consulter l'enregistrement ICP", "Avis de confidentialité",
               "Nous ne collectons que ce dont le jeu a besoin pour fonctionner et nous protégeons les données personnelles de votre enfant. Lisez notre <a href=\"privacy\">politique de confidentialité</a> pour savoir ce que nous collectons et pourquoi.",
               "Vous pouvez nous demander de ne plus utiliser les données de votre famille pour adapter ce que montre le jeu ; le jeu fonctionne comme avant. Les détails sont dans notre <a href=\"privacy\">politique de confidentialité</a>.",
               "Refuser", "Signaler un contenu", "Quelque chose vous inquiète ? Écrivez à report@bravikworld.example en nous disant ce que vous avez vu et où. Nous examinons chaque signalement sous deux jours ouvrés.",
               "OK", "Les règles d'utilisation du jeu et de ses services.", "Ne plus envoyer de statistiques d'utilisation depuis cet appareil.",
               "Comment fermer votre compte et ce que deviennent ses données.", "Signaler un contenu illicite",
               "Pour signaler un contenu illicite ou préjudiciable, écrivez à report@bravikworld.example ; nous répondons sous deux jours ouvrés. Vous pouvez aussi appeler le centre national de signalement des informations illicites au 12377 ou consulter www.12377.cn.",
               "Notifications personnalisées", "Les notifications peuvent être choisies selon ce que votre enfant aime. Vous pouvez les désactiver à tout moment dans les réglages de notification de l'appareil.",
               "Les statistiques d'utilisation nous montrent ce que les enfants aiment et ce qu'il faut corriger. Elles ne contiennent jamais le nom de votre enfant."],
    "German": ["Elternbereich", "Über uns", "Hilfe", "Datenschutz", "Unsere Geschichte", "Bewertung schreiben", "Rundbrief",
               "Datenschutzdienste", "Datenschutz in Kürze", "Datenschutzerklärung", "Regeln zum Kinderschutz",
               "Nutzungsbedingungen", "Liste der Drittanbieter-SDKs", "Verwendete Berechtigungen",
               "Erhobene persönliche Daten", "Analyse abwählen", "Konto löschen: so geht's", "Neu",
                "ICP-Registrierung prüfen", "Datenschutzhinweis",
               "Wir erheben nur, was das Spiel zum Funktionieren braucht, und schützen die persönlichen Daten Ihres Kindes. In unserer <a href=\"privacy\">Datenschutzerklärung</a> lesen Sie, was wir erheben und warum.",
               "Sie können festlegen, dass wir die Daten Ihrer Familie nicht nutzen, um die Inhalte des Spiels anzupassen; das Spiel funktioniert weiter wie bisher. Einzelheiten stehen in unserer <a href=\"privacy\">Datenschutzerklärung</a>.",
               "Abwählen", "Inhalt melden", "Haben Sie etwas gesehen, das Sie beunruhigt? Schreiben Sie an report@bravikworld.example, was Sie wo gesehen haben. Wir prüfen jede Meldung innerhalb von zwei Werktagen.",
               "OK", "Die Regeln für die Nutzung des Spiels und seiner Dienste.", "Von diesem Gerät keine Nutzungsstatistik mehr senden.",
               "Wie Sie Ihr Konto schließen und was mit seinen Daten geschieht.", "Rechtswidrige Inhalte melden",
               "Rechtswidrige oder schädliche Inhalte melden Sie an report@bravikworld.example; wir antworten innerhalb von zwei Werktagen. Sie können auch die nationale Meldestelle für rechtswidrige und schädliche Informationen unter 12377 anrufen oder www.12377.cn besuchen.",
               "Persönliche Benachrichtigungen", "Benachrichtigungen können danach ausgewählt werden, was Ihrem Kind gefällt. Sie können sie jederzeit in den Mitteilungseinstellungen des Geräts abschalten.",
               "Die Nutzungsstatistik zeigt uns, was Kindern gefällt und was verbessert werden muss. Sie enthält nie den Namen Ihres Kindes."],
    "Italian": ["Area genitori", "Chi siamo", "Assistenza", "Riservatezza", "La nostra storia", "Scrivi una recensione", "Notiziario",
                "Servizi per la privacy", "Riepilogo dell'informativa sulla privacy", "Informativa sulla privacy",
                "Regole di tutela dei minori", "Termini di servizio", "Elenco degli SDK di terze parti", "Autorizzazioni usate",
                "Dati personali raccolti", "Disattiva le statistiche", "Come eliminare l'account", "Novità",
                "Verifica registrazione ICP", "Informativa sulla privacy",
                "Raccogliamo solo ciò che serve al gioco per funzionare e proteggiamo i dati personali di tuo figlio. Leggi la nostra <a href=\"privacy\">informativa sulla privacy</a> per sapere cosa raccogliamo e perché.",
                "Puoi chiederci di non usare i dati della tua famiglia per adattare ciò che il gioco mostra; il gioco continua a funzionare come prima. I dettagli sono nella nostra <a href=\"privacy\">informativa sulla privacy</a>.",
                "Rinuncia", "Segnala un contenuto", "Hai visto qualcosa che ti preoccupa? Scrivi a report@bravikworld.example dicendoci cosa hai visto e dove. Esaminiamo ogni segnalazione entro due giorni lavorativi.",
                "OK", "Le regole per usare il gioco e i suoi servizi.", "Non inviare più statistiche d'uso da questo dispositivo.",
                "Come chiudere l'account e cosa succede ai suoi dati.", "Segnala contenuti illeciti",
                "Per segnalare contenuti illeciti o dannosi scrivi a report@bravikworld.example; rispondiamo entro due giorni lavorativi. Puoi anche chiamare il centro nazionale di segnalazione delle informazioni illecite al 12377 o visitare www.12377.cn.",
                "Notifiche personalizzate", "Le notifiche possono essere scelte in base a ciò che piace a tuo figlio. Puoi disattivarle in qualsiasi momento nelle impostazioni di notifica del dispositivo.",
                "Le statistiche d'uso ci mostrano cosa piace ai bambini e cosa va corretto. Non contengono mai il nome di tuo figlio."],
    "Portuguese": ["Área dos pais", "Sobre nós", "Suporte", "Privacidade", "A nossa história", "Escrever uma avaliação",
                   "Boletim informativo", "Serviços de privacidade", "Resumo da política de privacidade", "Política de privacidade",
                   "Regras de proteção infantil", "Termos de serviço", "Lista de SDK de terceiros", "Permissões utilizadas",
                   "Dados pessoais recolhidos", "Recusar estatísticas", "Como eliminar a conta", "Novo",
                "Consultar registo ICP", "Aviso de privacidade",
                   "Recolhemos apenas o que o jogo precisa para funcionar e protegemos os dados pessoais do seu filho. Leia a nossa <a href=\"privacy\">política de privacidade</a> para saber o que recolhemos e porquê.",
                   "Pode pedir-nos que deixemos de usar os dados da sua família para adaptar o que o jogo mostra; o jogo continua a funcionar como antes. Os pormenores estão na nossa <a href=\"privacy\">política de privacidade</a>.",
                   "Recusar", "Denunciar conteúdo", "Viu algo que o preocupa? Escreva para report@bravikworld.example e diga-nos o que viu e onde. Analisamos cada denúncia em dois dias úteis.",
                   "OK", "As regras de utilização do jogo e dos seus serviços.", "Deixar de enviar estatísticas de utilização a partir deste dispositivo.",
                   "Como encerrar a conta e o que acontece aos seus dados.", "Denunciar conteúdo ilegal",
                   "Para denunciar conteúdo ilegal ou nocivo, escreva para report@bravikworld.example; respondemos em dois dias úteis. Também pode ligar para o centro nacional de denúncia de informação ilegal e nociva, 12377, ou visitar www.12377.cn.",
                   "Notificações personalizadas", "As notificações podem ser escolhidas de acordo com o que o seu filho gosta. Pode desativá-las a qualquer momento nas definições de notificações do dispositivo.",
                   "As estatísticas de utilização mostram-nos o que as crianças gostam e o que é preciso corrigir. Nunca incluem o nome do seu filho."],
    "Spanish": ["Zona de padres", "Acerca de", "Ayuda", "Privacidad", "Nuestra historia", "Escribir una reseña", "Boletín",
                "Servicios de privacidad", "Resumen de la política de privacidad", "Política de privacidad",
                "Normas de protección infantil", "Condiciones del servicio", "Lista de SDK de terceros", "Permisos que usamos",
                "Datos personales que recogemos", "No participar en estadísticas", "Cómo eliminar tu cuenta", "Nuevo",
                "Consultar registro ICP", "Aviso de privacidad",
                "Solo recogemos lo que el juego necesita para funcionar y protegemos los datos personales de tu hijo. Lee nuestra <a href=\"privacy\">política de privacidad</a> para saber qué recogemos y por qué.",
                "Puedes pedirnos que no usemos los datos de tu familia para adaptar lo que muestra el juego; el juego sigue funcionando igual. Los detalles están en nuestra <a href=\"privacy\">política de privacidad</a>.",
                "No participar", "Denunciar contenido", "¿Has visto algo que te preocupa? Escribe a report@bravikworld.example y cuéntanos qué viste y dónde. Revisamos cada denuncia en dos días laborables.",
                "Aceptar", "Las normas para usar el juego y sus servicios.", "Dejar de enviar estadísticas de uso desde este dispositivo.",
                "Cómo cerrar tu cuenta y qué pasa con sus datos.", "Denunciar contenido ilegal",
                "Para denunciar contenido ilegal o dañino, escribe a report@bravikworld.example; respondemos en dos días laborables. También puedes llamar al centro nacional de denuncias de información ilegal y dañina, 12377, o visitar www.12377.cn.",
                "Notificaciones personalizadas", "Las notificaciones pueden elegirse según lo que le gusta a tu hijo. Puedes desactivarlas cuando quieras en los ajustes de notificaciones del dispositivo.",
                "Las estadísticas de uso nos muestran qué disfrutan los niños y qué hay que arreglar. Nunca incluyen el nombre de tu hijo."],
}

# The game's other languages, in the order of KEYS.
MORE = {
    "Danish": [
        "Forældreområde", "Om os", "Hjælp", "Privatliv", "Vores historie", "Skriv en anmeldelse", "Nyhedsbrev", "Privatlivstjenester",
        "Resumé af privatlivspolitikken", "Privatlivspolitik", "Regler for beskyttelse af børn", "Servicevilkår", "Liste over tredjeparts-SDK'er",
        "Tilladelser vi bruger", "Personoplysninger vi indsamler", "Fravælg statistik", "Sådan sletter du din konto", "Nyt",
        "Opslag i ICP-registrering", "Privatlivsmeddelelse",
        "Vi indsamler kun det, spillet har brug for for at virke, og vi passer godt på dit barns personoplysninger. Læs vores <a href=\"privacy\">privatlivspolitik</a> for at se, hvad vi indsamler og hvorfor.",
        "Du kan bede os om ikke at bruge din families data til at tilpasse det, spillet viser; spillet virker som før. Læs vores <a href=\"privacy\">privatlivspolitik</a> for detaljerne.",
        "Fravælg", "Anmeld indhold",
        "Har du set noget, der bekymrer dig? Skriv til report@bravikworld.example, og fortæl os, hvad du så og hvor. Vi ser på alle anmeldelser inden for to hverdage.",
        "OK", "Reglerne for brug af spillet og dets tjenester.", "Stop med at sende brugsstatistik fra denne enhed.",
        "Sådan lukker du din konto, og hvad der sker med dens data.", "Anmeld ulovligt indhold",
        "Skriv til report@bravikworld.example for at anmelde ulovligt eller skadeligt indhold; vi svarer inden for to hverdage. Du kan også ringe til det nationale center for anmeldelse af ulovlige og skadelige oplysninger på 12377 eller besøge www.12377.cn.",
        "Personlige notifikationer",
        "Notifikationer kan vælges ud fra, hvad dit barn kan lide. Du kan til enhver tid slå dem fra i enhedens indstillinger for notifikationer.",
        "Brugsstatistik viser os, hvad børn kan lide, og hvad der skal rettes. Den indeholder aldrig dit barns navn.",
    ],
    "Dutch": [
        "Ouderhoek", "Over ons", "Hulp", "Privacy", "Ons verhaal", "Schrijf een recensie", "Nieuwsbrief", "Privacydiensten",
        "Samenvatting van het privacybeleid", "Privacybeleid", "Regels voor kinderbescherming", "Servicevoorwaarden", "Lijst van SDK's van derden",
        "Machtigingen die we gebruiken", "Persoonsgegevens die we verzamelen", "Afmelden voor statistieken", "Zo verwijder je je account", "Nieuw",
        "ICP-registratie opzoeken", "Privacymelding",
        "We verzamelen alleen wat de game nodig heeft om te werken en we gaan zorgvuldig om met de persoonsgegevens van je kind. Lees ons <a href=\"privacy\">privacybeleid</a> om te zien wat we verzamelen en waarom.",
        "Je kunt ons vragen de gegevens van je gezin niet te gebruiken om aan te passen wat de game laat zien; de game werkt gewoon door. Lees ons <a href=\"privacy\">privacybeleid</a> voor de details.",
        "Afmelden", "Inhoud melden",
        "Iets gezien dat je zorgen baart? Schrijf naar report@bravikworld.example en vertel ons wat je zag en waar. We bekijken elke melding binnen twee werkdagen.",
        "OK", "De regels voor het gebruik van de game en de bijbehorende diensten.", "Stop met het versturen van gebruiksstatistieken vanaf dit apparaat.",
        "Hoe je je account sluit en wat er met de gegevens gebeurt.", "Illegale inhoud melden",
        "Meld illegale of schadelijke inhoud via report@bravikworld.example; we antwoorden binnen twee werkdagen. Je kunt ook het nationale meldpunt voor illegale en schadelijke informatie bellen op 12377 of www.12377.cn bezoeken.",
        "Persoonlijke meldingen",
        "Meldingen kunnen worden gekozen op basis van wat je kind leuk vindt. Je kunt ze altijd uitzetten in de meldingsinstellingen van je apparaat.",
        "Gebruiksstatistieken laten ons zien wat kinderen leuk vinden en wat beter moet. De naam van je kind staat er nooit in.",
    ],
    "Finnish": [
        "Vanhempien alue", "Tietoa meistä", "Tuki", "Yksityisyys", "Tarinamme", "Kirjoita arvostelu", "Uutiskirje", "Tietosuojapalvelut",
        "Tietosuojakäytännön tiivistelmä", "Tietosuojakäytäntö", "Lastensuojelun säännöt", "Käyttöehdot", "Kolmansien osapuolten SDK-luettelo",
        "Käyttämämme luvat", "Keräämämme henkilötiedot", "Kiellä tilastointi", "Näin poistat tilisi", "Uusi",
        "ICP-rekisteröinnin haku", "Tietosuojailmoitus",
        "Keräämme vain sen, mitä peli tarvitsee toimiakseen, ja suojaamme lapsesi henkilötiedot. Lue <a href=\"privacy\">tietosuojakäytäntömme</a>, niin näet, mitä keräämme ja miksi.",
        "Voit kieltää meitä käyttämästä perheesi tietoja pelin sisällön mukauttamiseen; peli toimii kuten ennenkin. Lue lisää <a href=\"privacy\">tietosuojakäytännöstämme</a>.",
        "Kiellä", "Ilmoita sisällöstä",
        "Näitkö jotain huolestuttavaa? Kirjoita osoitteeseen report@bravikworld.example ja kerro, mitä näit ja missä. Käsittelemme jokaisen ilmoituksen kahden arkipäivän kuluessa.",
        "OK", "Pelin ja sen palveluiden käyttöä koskevat säännöt.", "Lopeta käyttötilastojen lähettäminen tältä laitteelta.",
        "Näin suljet tilisi ja mitä sen tiedoille tapahtuu.", "Ilmoita laittomasta sisällöstä",
        "Ilmoita laittomasta tai haitallisesta sisällöstä osoitteeseen report@bravikworld.example; vastaamme kahden arkipäivän kuluessa. Voit myös soittaa laittoman ja haitallisen tiedon kansalliseen ilmoituskeskukseen numeroon 12377 tai käydä osoitteessa www.12377.cn.",
        "Henkilökohtaiset ilmoitukset",
        "Ilmoitukset voidaan valita sen mukaan, mistä lapsesi pitää. Voit poistaa ne käytöstä milloin tahansa laitteen ilmoitusasetuksista.",
        "Käyttötilastot kertovat meille, mistä lapset pitävät ja mitä pitää korjata. Niissä ei koskaan ole lapsesi nimeä.",
    ],
    "Indonesian": [
        "Ruang Orang Tua", "Tentang Kami", "Bantuan", "Privasi", "Kisah Kami", "Tulis Ulasan", "Buletin", "Layanan Privasi",
        "Ringkasan Kebijakan Privasi", "Kebijakan Privasi", "Aturan Perlindungan Anak", "Ketentuan Layanan", "Daftar SDK Pihak Ketiga",
        "Izin yang Kami Gunakan", "Data Pribadi yang Kami Kumpulkan", "Tolak Statistik", "Cara Menghapus Akun Anda", "Baru",
        "Cek Pendaftaran ICP", "Pemberitahuan Privasi",
        "Kami hanya mengumpulkan apa yang dibutuhkan game agar berfungsi, dan kami menjaga data pribadi anak Anda. Baca <a href=\"privacy\">Kebijakan Privasi</a> kami untuk melihat apa yang kami kumpulkan dan alasannya.",
        "Anda dapat meminta kami untuk tidak memakai data keluarga Anda untuk menyesuaikan isi game; game tetap berjalan seperti biasa. Baca <a href=\"privacy\">Kebijakan Privasi</a> kami untuk rinciannya.",
        "Tolak", "Laporkan Konten",
        "Melihat sesuatu yang membuat Anda khawatir? Tulis ke report@bravikworld.example dan ceritakan apa yang Anda lihat dan di mana. Kami memeriksa setiap laporan dalam dua hari kerja.",
        "OK", "Aturan penggunaan game dan layanannya.", "Berhenti mengirim statistik penggunaan dari perangkat ini.",
        "Cara menutup akun Anda dan apa yang terjadi pada datanya.", "Laporkan Konten Ilegal",
        "Untuk melaporkan konten ilegal atau berbahaya, tulis ke report@bravikworld.example; kami membalas dalam dua hari kerja. Anda juga dapat menelepon pusat pelaporan nasional untuk informasi ilegal dan berbahaya di 12377 atau mengunjungi www.12377.cn.",
        "Notifikasi Pribadi",
        "Notifikasi dapat dipilih sesuai kesukaan anak Anda. Anda dapat mematikannya kapan saja di pengaturan notifikasi perangkat.",
        "Statistik penggunaan menunjukkan apa yang disukai anak-anak dan apa yang perlu diperbaiki. Statistik ini tidak pernah memuat nama anak Anda.",
    ],
    "Japanese": [
        "保護者の方へ", "私たちについて", "サポート", "プライバシー", "私たちのストーリー", "レビューを書く", "ニュースレター", "プライバシーサービス",
        "プライバシーポリシーの概要", "プライバシーポリシー", "子どもの保護に関するルール", "利用規約", "第三者SDK一覧",
        "使用する権限", "収集する個人情報", "統計の送信をオフにする", "アカウントの削除方法", "新着",
        "ICP登録の確認", "プライバシーのお知らせ",
        "ゲームの動作に必要な情報だけを集め、お子さまの個人情報を大切に守ります。何をなぜ集めるのかは<a href=\"privacy\">プライバシーポリシー</a>をご覧ください。",
        "ご家族のデータをゲームの表示内容の調整に使わないよう設定できます。ゲームはこれまでどおり遊べます。詳しくは<a href=\"privacy\">プライバシーポリシー</a>をご覧ください。",
        "オフにする", "コンテンツを報告",
        "気になる内容を見つけたら、report@bravikworld.example まで、何をどこで見たかをお知らせください。すべての報告を2営業日以内に確認します。",
        "OK", "ゲームとそのサービスを利用するためのルールです。", "この端末から利用統計を送信しないようにします。",
        "アカウントを閉じる方法と、そのデータの扱いについて。", "違法なコンテンツを報告",
        "違法または有害なコンテンツは report@bravikworld.example までご報告ください。2営業日以内にお返事します。違法・有害情報の全国通報センター（電話 12377、www.12377.cn）にも通報できます。",
        "パーソナライズされた通知",
        "お子さまの好みに合わせて通知が選ばれることがあります。通知は端末の通知設定からいつでもオフにできます。",
        "利用統計から、子どもたちが楽しんでいることや直すべき点がわかります。お子さまの名前が含まれることはありません。",
    ],
    "Korean": [
        "부모 센터", "회사 소개", "고객 지원", "개인정보", "우리 이야기", "리뷰 쓰기", "뉴스레터", "개인정보 서비스",
        "개인정보 처리방침 요약", "개인정보 처리방침", "아동 보호 규칙", "서비스 약관", "제3자 SDK 목록",
        "사용하는 권한", "수집하는 개인정보", "통계 수집 거부", "계정 삭제 방법", "새 소식",
        "ICP 등록 조회", "개인정보 안내",
        "게임이 작동하는 데 필요한 정보만 수집하며, 자녀의 개인정보를 안전하게 지킵니다. 무엇을 왜 수집하는지는 <a href=\"privacy\">개인정보 처리방침</a>에서 확인하세요.",
        "가족의 데이터를 게임 화면 맞춤에 쓰지 않도록 요청할 수 있으며, 게임은 그대로 이용할 수 있습니다. 자세한 내용은 <a href=\"privacy\">개인정보 처리방침</a>을 읽어 주세요.",
        "거부", "콘텐츠 신고",
        "걱정되는 내용을 보셨나요? report@bravikworld.example로 무엇을 어디에서 보셨는지 알려 주세요. 모든 신고를 영업일 기준 2일 안에 확인합니다.",
        "확인", "게임과 서비스 이용에 관한 규칙입니다.", "이 기기에서 사용 통계를 더 이상 보내지 않습니다.",
        "계정을 닫는 방법과 데이터 처리에 관한 안내입니다.", "불법 콘텐츠 신고",
        "불법적이거나 유해한 콘텐츠는 report@bravikworld.example로 신고해 주세요. 영업일 기준 2일 안에 답변드립니다. 불법·유해 정보 국가 신고 센터(전화 12377, www.12377.cn)에도 신고할 수 있습니다.",
        "맞춤 알림",
        "자녀가 좋아하는 것에 맞춰 알림이 선택될 수 있습니다. 기기의 알림 설정에서 언제든지 끌 수 있습니다.",
        "사용 통계는 아이들이 무엇을 좋아하고 무엇을 고쳐야 하는지 알려 줍니다. 자녀의 이름은 절대 포함되지 않습니다.",
    ],
    "Norwegian": [
        "Foreldresone", "Om oss", "Hjelp", "Personvern", "Historien vår", "Skriv en anmeldelse", "Nyhetsbrev", "Personverntjenester",
        "Sammendrag av personvernerklæringen", "Personvernerklæring", "Regler for beskyttelse av barn", "Tjenestevilkår", "Liste over tredjeparts-SDK-er",
        "Tillatelser vi bruker", "Personopplysninger vi samler inn", "Reserver deg mot statistikk", "Slik sletter du kontoen din", "Nytt",
        "Søk opp ICP-registrering", "Personvernvarsel",
        "Vi samler bare inn det spillet trenger for å virke, og vi tar godt vare på barnets personopplysninger. Les <a href=\"privacy\">personvernerklæringen</a> vår for å se hva vi samler inn og hvorfor.",
        "Du kan be oss om ikke å bruke familiens data til å tilpasse det spillet viser; spillet virker som før. Les <a href=\"privacy\">personvernerklæringen</a> vår for detaljer.",
        "Reserver deg", "Meld fra om innhold",
        "Har du sett noe som bekymrer deg? Skriv til report@bravikworld.example og fortell oss hva du så og hvor. Vi ser på hver melding innen to virkedager.",
        "OK", "Reglene for bruk av spillet og tjenestene.", "Slutt å sende bruksstatistikk fra denne enheten.",
        "Slik lukker du kontoen og hva som skjer med dataene.", "Meld fra om ulovlig innhold",
        "Meld fra om ulovlig eller skadelig innhold til report@bravikworld.example; vi svarer innen to virkedager. Du kan også ringe det nasjonale meldesenteret for ulovlig og skadelig informasjon på 12377 eller gå til www.12377.cn.",
        "Personlige varsler",
        "Varsler kan velges ut fra hva barnet ditt liker. Du kan når som helst slå dem av i varselinnstillingene på enheten.",
        "Bruksstatistikk viser oss hva barn liker og hva som må fikses. Den inneholder aldri barnets navn.",
    ],
    "Polish": [
        "Strefa rodzica", "O nas", "Pomoc", "Prywatność", "Nasza historia", "Napisz recenzję", "Biuletyn", "Usługi prywatności",
        "Podsumowanie polityki prywatności", "Polityka prywatności", "Zasady ochrony dzieci", "Warunki korzystania", "Lista zewnętrznych SDK",
        "Uprawnienia, z których korzystamy", "Dane osobowe, które zbieramy", "Rezygnacja ze statystyk", "Jak usunąć konto", "Nowość",
        "Sprawdź rejestrację ICP", "Informacja o prywatności",
        "Zbieramy tylko to, czego gra potrzebuje do działania, i chronimy dane osobowe Twojego dziecka. Przeczytaj naszą <a href=\"privacy\">politykę prywatności</a>, aby zobaczyć, co zbieramy i dlaczego.",
        "Możesz poprosić, abyśmy nie używali danych Twojej rodziny do dopasowywania treści gry; gra działa tak jak wcześniej. Szczegóły znajdziesz w naszej <a href=\"privacy\">polityce prywatności</a>.",
        "Zrezygnuj", "Zgłoś treść",
        "Widzisz coś niepokojącego? Napisz na report@bravikworld.example, co i gdzie zobaczyłeś. Każde zgłoszenie sprawdzamy w ciągu dwóch dni roboczych.",
        "OK", "Zasady korzystania z gry i jej usług.", "Przestań wysyłać statystyki użycia z tego urządzenia.",
        "Jak zamknąć konto i co dzieje się z jego danymi.", "Zgłoś nielegalne treści",
        "Aby zgłosić nielegalne lub szkodliwe treści, napisz na report@bravikworld.example; odpowiadamy w ciągu dwóch dni roboczych. Możesz też zadzwonić do krajowego centrum zgłaszania nielegalnych i szkodliwych informacji pod numer 12377 lub odwiedzić www.12377.cn.",
        "Spersonalizowane powiadomienia",
        "Powiadomienia mogą być dobierane do tego, co lubi Twoje dziecko. W każdej chwili możesz je wyłączyć w ustawieniach powiadomień urządzenia.",
        "Statystyki użycia pokazują nam, co dzieci lubią i co trzeba poprawić. Nigdy nie zawierają imienia Twojego dziecka.",
    ],
    "Russian": [
        "Для родителей", "О нас", "Поддержка", "Конфиденциальность", "Наша история", "Написать отзыв", "Рассылка", "Службы конфиденциальности",
        "Кратко о политике конфиденциальности", "Политика конфиденциальности", "Правила защиты детей", "Условия использования", "Список сторонних SDK",
        "Какие разрешения мы используем", "Какие личные данные мы собираем", "Отказ от статистики", "Как удалить аккаунт", "Новое",
        "Проверка регистрации ICP", "Уведомление о конфиденциальности",
        "Мы собираем только то, что нужно для работы игры, и бережно храним личные данные вашего ребёнка. Прочитайте нашу <a href=\"privacy\">политику конфиденциальности</a>, чтобы узнать, что мы собираем и зачем.",
        "Вы можете попросить нас не использовать данные вашей семьи для настройки того, что показывает игра; игра будет работать как прежде. Подробности — в нашей <a href=\"privacy\">политике конфиденциальности</a>.",
        "Отказаться", "Пожаловаться на контент",
        "Увидели что-то тревожное? Напишите на report@bravikworld.example, что и где вы увидели. Мы рассматриваем каждую жалобу в течение двух рабочих дней.",
        "ОК", "Правила использования игры и её сервисов.", "Не отправлять статистику использования с этого устройства.",
        "Как закрыть аккаунт и что происходит с его данными.", "Сообщить о незаконном контенте",
        "Чтобы сообщить о незаконном или вредном контенте, напишите на report@bravikworld.example; мы ответим в течение двух рабочих дней. Также можно позвонить в национальный центр приёма сообщений о незаконной и вредной информации по номеру 12377 или зайти на www.12377.cn.",
        "Персональные уведомления",
        "Уведомления могут подбираться по интересам вашего ребёнка. Их можно в любой момент отключить в настройках уведомлений устройства.",
        "Статистика использования показывает нам, что нравится детям и что нужно исправить. В ней никогда нет имени вашего ребёнка.",
    ],
    "Swedish": [
        "Föräldrahörna", "Om oss", "Hjälp", "Integritet", "Vår historia", "Skriv en recension", "Nyhetsbrev", "Integritetstjänster",
        "Sammanfattning av integritetspolicyn", "Integritetspolicy", "Regler för skydd av barn", "Användarvillkor", "Lista över tredjeparts-SDK:er",
        "Behörigheter vi använder", "Personuppgifter vi samlar in", "Avstå från statistik", "Så raderar du ditt konto", "Nytt",
        "Sök ICP-registrering", "Integritetsmeddelande",
        "Vi samlar bara in det spelet behöver för att fungera, och vi tar väl hand om ditt barns personuppgifter. Läs vår <a href=\"privacy\">integritetspolicy</a> för att se vad vi samlar in och varför.",
        "Du kan be oss att inte använda din familjs data för att anpassa det spelet visar; spelet fungerar som förut. Läs vår <a href=\"privacy\">integritetspolicy</a> för detaljer.",
        "Avstå", "Anmäl innehåll",
        "Har du sett något som oroar dig? Skriv till report@bravikworld.example och berätta vad du såg och var. Vi går igenom varje anmälan inom två arbetsdagar.",
        "OK", "Reglerna för att använda spelet och dess tjänster.", "Sluta skicka användningsstatistik från den här enheten.",
        "Så stänger du ditt konto och vad som händer med dess data.", "Anmäl olagligt innehåll",
        "Anmäl olagligt eller skadligt innehåll till report@bravikworld.example; vi svarar inom två arbetsdagar. Du kan också ringa det nationella anmälningscentret för olaglig och skadlig information på 12377 eller besöka www.12377.cn.",
        "Personliga aviseringar",
        "Aviseringar kan väljas efter vad ditt barn tycker om. Du kan när som helst stänga av dem i enhetens aviseringsinställningar.",
        "Användningsstatistik visar oss vad barn gillar och vad som behöver rättas. Den innehåller aldrig ditt barns namn.",
    ],
    "Thai": [
        "มุมผู้ปกครอง", "เกี่ยวกับเรา", "ช่วยเหลือ", "ความเป็นส่วนตัว", "เรื่องราวของเรา", "เขียนรีวิว", "จดหมายข่าว", "บริการด้านความเป็นส่วนตัว",
        "สรุปนโยบายความเป็นส่วนตัว", "นโยบายความเป็นส่วนตัว", "กฎการคุ้มครองเด็ก", "ข้อกำหนดการให้บริการ", "รายการ SDK ของบุคคลที่สาม",
        "สิทธิ์ที่เราใช้", "ข้อมูลส่วนบุคคลที่เราเก็บ", "ไม่ส่งสถิติ", "วิธีลบบัญชีของคุณ", "ใหม่",
        "ตรวจสอบการจดทะเบียน ICP", "ประกาศความเป็นส่วนตัว",
        "เราเก็บเฉพาะข้อมูลที่เกมจำเป็นต้องใช้ และดูแลข้อมูลส่วนบุคคลของลูกคุณอย่างปลอดภัย อ่าน<a href=\"privacy\">นโยบายความเป็นส่วนตัว</a>ของเราเพื่อดูว่าเราเก็บอะไรและเพราะอะไร",
        "คุณขอให้เราไม่ใช้ข้อมูลของครอบครัวคุณในการปรับสิ่งที่เกมแสดงได้ โดยเกมยังเล่นได้เหมือนเดิม อ่านรายละเอียดใน<a href=\"privacy\">นโยบายความเป็นส่วนตัว</a>ของเรา",
        "ไม่เข้าร่วม", "รายงานเนื้อหา",
        "พบสิ่งที่ทำให้กังวลใช่ไหม เขียนถึง report@bravikworld.example แล้วบอกเราว่าคุณเห็นอะไรและที่ไหน เราตรวจสอบทุกรายงานภายในสองวันทำการ",
        "ตกลง", "กฎการใช้งานเกมและบริการต่าง ๆ", "หยุดส่งสถิติการใช้งานจากอุปกรณ์นี้",
        "วิธีปิดบัญชีและสิ่งที่เกิดขึ้นกับข้อมูลในบัญชี", "รายงานเนื้อหาผิดกฎหมาย",
        "หากต้องการรายงานเนื้อหาที่ผิดกฎหมายหรือเป็นอันตราย เขียนถึง report@bravikworld.example เราจะตอบภายในสองวันทำการ คุณยังโทรแจ้งศูนย์รับแจ้งข้อมูลผิดกฎหมายและเป็นอันตรายแห่งชาติได้ที่ 12377 หรือไปที่ www.12377.cn",
        "การแจ้งเตือนเฉพาะบุคคล",
        "การแจ้งเตือนอาจถูกเลือกตามสิ่งที่ลูกของคุณชอบ คุณปิดได้ทุกเมื่อในการตั้งค่าการแจ้งเตือนของอุปกรณ์",
        "สถิติการใช้งานช่วยให้เรารู้ว่าเด็ก ๆ ชอบอะไรและอะไรต้องแก้ไข โดยไม่มีชื่อของลูกคุณอยู่ในนั้นเลย",
    ],
    "Turkish": [
        "Ebeveyn Köşesi", "Hakkımızda", "Destek", "Gizlilik", "Hikâyemiz", "Yorum Yaz", "Bülten", "Gizlilik Hizmetleri",
        "Gizlilik Politikası Özeti", "Gizlilik Politikası", "Çocukları Koruma Kuralları", "Hizmet Koşulları", "Üçüncü Taraf SDK Listesi",
        "Kullandığımız İzinler", "Topladığımız Kişisel Veriler", "İstatistiklerden Çık", "Hesabınızı Silme", "Yeni",
        "ICP Kaydı Sorgulama", "Gizlilik Bildirimi",
        "Yalnızca oyunun çalışması için gerekenleri topluyor ve çocuğunuzun kişisel verilerini koruyoruz. Neleri neden topladığımızı görmek için <a href=\"privacy\">Gizlilik Politikamızı</a> okuyun.",
        "Ailenizin verilerini oyunun gösterdiklerini uyarlamak için kullanmamamızı isteyebilirsiniz; oyun eskisi gibi çalışır. Ayrıntılar için <a href=\"privacy\">Gizlilik Politikamızı</a> okuyun.",
        "Çık", "İçerik Bildir",
        "Sizi endişelendiren bir şey mi gördünüz? report@bravikworld.example adresine ne gördüğünüzü ve nerede gördüğünüzü yazın. Her bildirimi iki iş günü içinde inceliyoruz.",
        "Tamam", "Oyunu ve hizmetlerini kullanma kuralları.", "Bu cihazdan kullanım istatistiği göndermeyi durdurun.",
        "Hesabınızı nasıl kapatacağınız ve verilerine ne olacağı.", "Yasa Dışı İçerik Bildir",
        "Yasa dışı veya zararlı içeriği bildirmek için report@bravikworld.example adresine yazın; iki iş günü içinde yanıt veriyoruz. Ayrıca yasa dışı ve zararlı bilgiler için ulusal bildirim merkezini 12377 numaralı telefondan arayabilir veya www.12377.cn adresini ziyaret edebilirsiniz.",
        "Kişiselleştirilmiş Bildirimler",
        "Bildirimler çocuğunuzun sevdiklerine göre seçilebilir. Bunları istediğiniz zaman cihazın bildirim ayarlarından kapatabilirsiniz.",
        "Kullanım istatistikleri çocukların neleri sevdiğini ve nelerin düzeltilmesi gerektiğini bize gösterir. Hiçbir zaman çocuğunuzun adını içermez.",
    ],
}

MORE_HEADER_LANGUAGE = {"Danish": "da_DK", "Dutch": "nl_NL", "Finnish": "fi_FI", "Indonesian": "id_ID", "Japanese": "ja_JP", "Korean": "ko_KR",
                   "Norwegian": "nb_NO", "Polish": "pl_PL", "Russian": "ru_RU", "Swedish": "sv_SE", "Thai": "th_TH", "Turkish": "tr_TR",
                   "EnglishAU": "en_AU", "EnglishGB": "en_GB"}


HEADER_LANGUAGE = {"English": "en_US", "ChineseSimplified": "zh_CN", "French": "fr_FR", "German": "de_DE", "Italian": "it_IT",
                   "Portuguese": "pt_PT", "Spanish": "es_ES"}
T.update(MORE)
# The Australian and British English files take the English texts (they are written in British spelling already).
T.update({"EnglishAU": KEYS, "EnglishGB": KEYS})
HEADER_LANGUAGE.update(MORE_HEADER_LANGUAGE)

# What a page row says when its page cannot open because the game plays offline.
OFFLINE_PAGE = "This page can't open while the game is offline."
OFFLINE_PAGE_TEXTS = {
    "ChineseSimplified": "游戏离线时无法打开这个页面。",
    "Danish": "Siden kan ikke åbnes, mens spillet er offline.",
    "Dutch": "Deze pagina kan niet openen zolang de game offline is.",
    "Finnish": "Sivu ei aukea, kun peli on offline-tilassa.",
    "French": "Cette page ne peut pas s'ouvrir tant que le jeu est hors ligne.",
    "German": "Diese Seite lässt sich nicht öffnen, solange das Spiel offline ist.",
    "Indonesian": "Halaman ini tidak bisa dibuka saat game sedang offline.",
    "Italian": "Questa pagina non si apre finché il gioco è offline.",
    "Japanese": "ゲームがオフラインのあいだは、このページを開けません。",
    "Korean": "게임이 오프라인일 때는 이 페이지를 열 수 없습니다.",
    "Norwegian": "Siden kan ikke åpnes mens spillet er frakoblet.",
    "Polish": "Ta strona nie otworzy się, gdy gra jest offline.",
    "Portuguese": "Esta página não abre enquanto o jogo estiver offline.",
    "Russian": "Эта страница не откроется, пока игра работает офлайн.",
    "Spanish": "Esta página no se puede abrir mientras el juego esté sin conexión.",
    "Swedish": "Sidan kan inte öppnas medan spelet är offline.",
    "Thai": "เปิดหน้านี้ไม่ได้ขณะที่เกมออฟไลน์อยู่",
    "Turkish": "Oyun çevrimdışıyken bu sayfa açılamaz.",
}
KEYS.append(OFFLINE_PAGE)
for _language, _values in T.items():
    # The English files share the key list itself, which has the text already.
    if _values is not KEYS:
        _values.append(OFFLINE_PAGE_TEXTS[_language])


def escape(text):
    return text.replace("\\", "\\\\").replace("\"", "\\\"").replace("\n", "\\n")


def main():
    folder = os.path.join("assets", "KezMyCenter", "Language")
    os.makedirs(folder, exist_ok=True)
    for language, values in T.items():
        assert len(values) == len(KEYS), (language, len(values))
        lines = ["# " + language + " texts of the module \"KezMyCenter\".", "msgid \"\"", "msgstr \"\"",
                 "\"Content-Type: text/plain; charset=UTF-8\\n\"", "\"Language: " + HEADER_LANGUAGE[language] + "\\n\"", ""]
        for key, value in zip(KEYS, values):
            lines += ["msgid \"" + escape(key) + "\"", "msgstr \"" + escape(value) + "\"", ""]
        with open(os.path.join(folder, language + ".po"), "w", encoding="utf-8", newline="\n") as f:
            f.write("\n".join(lines))
    traditional_chinese.complete_folder(folder)


if __name__ == "__main__":
    main()
