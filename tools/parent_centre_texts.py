#!/usr/bin/env python3
"""Writes assets/KezMyCenter/Language/<Language>.po, the parent centre's texts, from the table below.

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

HEADER_LANGUAGE = {"English": "en_US", "ChineseSimplified": "zh_CN", "French": "fr_FR", "German": "de_DE", "Italian": "it_IT",
                   "Portuguese": "pt_PT", "Spanish": "es_ES"}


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
