#!/usr/bin/env python3
"""Writes assets/KezMyCenter/Language/<Language>.po, the parent centre's texts, from the table below.

The English texts are the message keys. Traditional Chinese is converted from Simplified Chinese
(tools/traditional_chinese.py, which needs Debian's `opencc`). Run from the repository root:
    python3 tools/parent_centre_texts.py
"""
import os

import traditional_chinese

KEYS = ["Parent Centre", "About", "Support", "Privacy", "Our Story", "Write a Review", "Newsletter", "Privacy Services",
        "Privacy Policy Summary", "Privacy Policy", "Child Protection Rules", "Terms of Service", "Third-Party SDK List",
        "Permissions We Use", "Personal Information We Collect", "Opt Out of Analytics", "How to Delete Your Account", "New"]

T = {
    "English": KEYS,
    "ChineseSimplified": ["家长中心", "关于我们", "帮助与反馈", "隐私", "品牌故事", "给我们评分", "订阅资讯", "隐私服务",
                          "隐私政策摘要", "隐私政策", "儿童个人信息保护规则", "用户协议", "第三方SDK目录",
                          "权限使用说明", "个人信息收集清单", "退出数据分析", "如何注销账号", "新"],
    "French": ["Espace parents", "À propos", "Assistance", "Confidentialité", "Notre histoire", "Donner un avis", "Lettre d'information",
               "Services de confidentialité", "Résumé de la politique de confidentialité", "Politique de confidentialité",
               "Règles de protection des enfants", "Conditions d'utilisation", "Liste des SDK tiers", "Autorisations utilisées",
               "Données personnelles collectées", "Refuser les statistiques", "Supprimer votre compte", "Nouveau"],
    "German": ["Elternbereich", "Über uns", "Hilfe", "Datenschutz", "Unsere Geschichte", "Bewertung schreiben", "Rundbrief",
               "Datenschutzdienste", "Datenschutz in Kürze", "Datenschutzerklärung", "Regeln zum Kinderschutz",
               "Nutzungsbedingungen", "Liste der Drittanbieter-SDKs", "Verwendete Berechtigungen",
               "Erhobene persönliche Daten", "Analyse abwählen", "Konto löschen: so geht's", "Neu"],
    "Italian": ["Area genitori", "Chi siamo", "Assistenza", "Riservatezza", "La nostra storia", "Scrivi una recensione", "Notiziario",
                "Servizi per la privacy", "Riepilogo dell'informativa sulla privacy", "Informativa sulla privacy",
                "Regole di tutela dei minori", "Termini di servizio", "Elenco degli SDK di terze parti", "Autorizzazioni usate",
                "Dati personali raccolti", "Disattiva le statistiche", "Come eliminare l'account", "Novità"],
    "Portuguese": ["Área dos pais", "Sobre nós", "Suporte", "Privacidade", "A nossa história", "Escrever uma avaliação",
                   "Boletim informativo", "Serviços de privacidade", "Resumo da política de privacidade", "Política de privacidade",
                   "Regras de proteção infantil", "Termos de serviço", "Lista de SDK de terceiros", "Permissões utilizadas",
                   "Dados pessoais recolhidos", "Recusar estatísticas", "Como eliminar a conta", "Novo"],
    "Spanish": ["Zona de padres", "Acerca de", "Ayuda", "Privacidad", "Nuestra historia", "Escribir una reseña", "Boletín",
                "Servicios de privacidad", "Resumen de la política de privacidad", "Política de privacidad",
                "Normas de protección infantil", "Condiciones del servicio", "Lista de SDK de terceros", "Permisos que usamos",
                "Datos personales que recogemos", "No participar en estadísticas", "Cómo eliminar tu cuenta", "Nuevo"],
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
