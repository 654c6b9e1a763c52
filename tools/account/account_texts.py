#!/usr/bin/env python3
"""Writes the account module's language files assets/KezAccount/Language/<Language>.po from the table below.

Keys are the English texts (the account pages' text snippets and the module's message texts look them up by it).
ChineseTraditional.po is converted afresh from the Simplified Chinese texts by tools/traditional_chinese.py (OpenCC).
Run from the repository root: python3 tools/account/account_texts.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from traditional_chinese import complete_folder  # noqa: E402

FOLDER = os.path.join("assets", "KezAccount", "Language")
LANGUAGES = {"English": "en_US", "ChineseSimplified": "zh_CN", "French": "fr_FR", "German": "de_DE", "Italian": "it_IT",
             "Portuguese": "pt_PT", "Spanish": "es_ES"}
ORDER = ["ChineseSimplified", "French", "German", "Italian", "Portuguese", "Spanish"]

# English key: texts in the order of ORDER.
TEXTS = {
    "Your account has been suspended": ["您的账号已被停用", "Votre compte a été suspendu", "Ihr Konto wurde gesperrt",
                                        "Il tuo account è stato sospeso", "A sua conta foi suspensa", "Tu cuenta ha sido suspendida"],
    "Close": ["关闭", "Fermer", "Schließen", "Chiudi", "Fechar", "Cerrar"],
    "Account": ["账号", "Compte", "Konto", "Il mio account", "Conta", "Cuenta"],
    "Sign Up | Log In": ["注册 | 登录", "S'inscrire | Se connecter", "Registrieren | Anmelden", "Registrati | Accedi",
                         "Registar | Entrar", "Registrarse | Iniciar sesión"],
    "Welcome Back, [Name]": ["欢迎回来，[Name]", "Bon retour, [Name]", "Willkommen zurück, [Name]", "Bentornato, [Name]",
                             "Bem-vindo de volta, [Name]", "Bienvenido de nuevo, [Name]"],
    "Huawei Account": ["华为账号", "Compte Huawei", "Huawei-Konto", "Account Huawei", "Conta Huawei", "Cuenta Huawei"],
    "Xiaomi Account": ["小米账号", "Compte Xiaomi", "Xiaomi-Konto", "Account Xiaomi", "Conta Xiaomi", "Cuenta Xiaomi"],
    "OK": ["好的", "OK", "OK", "OK", "OK", "Aceptar"],
    "Cancel": ["取消", "Annuler", "Abbrechen", "Annulla", "Cancelar", "Cancelar"],
    "Hooray! Your account is complete.": ["太棒了！你的账号已创建完成。", "Hourra ! Votre compte est prêt.", "Hurra! Dein Konto ist fertig.",
                                          "Evviva! Il tuo account è pronto.", "Viva! A sua conta está pronta.", "¡Hurra! Tu cuenta está lista."],
    "Welcome to Bravik World!": ["欢迎来到布拉维克世界！", "Bienvenue dans Bravik World !", "Willkommen in Bravik World!",
                                 "Benvenuti in Bravik World!", "Bem-vindo ao Bravik World!", "¡Bienvenidos a Bravik World!"],
    "Sign up to keep your child's progress safe on every device.": [
        "注册账号，孩子的学习进度在每台设备上都不会丢失。",
        "Inscrivez-vous pour garder les progrès de votre enfant sur tous vos appareils.",
        "Registrieren Sie sich, damit der Fortschritt Ihres Kindes auf jedem Gerät erhalten bleibt.",
        "Registrati per conservare i progressi di tuo figlio su ogni dispositivo.",
        "Registe-se para guardar o progresso do seu filho em todos os dispositivos.",
        "Regístrate para guardar el progreso de tu hijo en todos tus dispositivos."],
    "Sign Up": ["注册", "S'inscrire", "Registrieren", "Registrati", "Registar", "Registrarse"],
    "Log In": ["登录", "Se connecter", "Anmelden", "Accedi", "Entrar", "Iniciar sesión"],
    "Skip": ["跳过", "Passer", "Überspringen", "Salta", "Saltar", "Omitir"],
}


def escape(text):
    return text.replace("\\", "\\\\").replace('"', '\\"')


def write(language, code, texts):
    lines = [f'# {language} texts of the module "KezAccount".', 'msgid ""', 'msgstr ""',
             '"Content-Type: text/plain; charset=UTF-8\\n"', f'"Language: {code}\\n"', ""]
    for key, text in texts:
        lines += [f'msgid "{escape(key)}"', f'msgstr "{escape(text)}"', ""]
    with open(os.path.join(FOLDER, language + ".po"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines).rstrip("\n") + "\n")


def main():
    for language, code in LANGUAGES.items():
        if language == "English":
            texts = [(key, key) for key in TEXTS]
        else:
            index = ORDER.index(language)
            texts = [(key, values[index]) for key, values in TEXTS.items()]
        write(language, code, texts)
    # Every key of this module comes from the table above, so the Traditional Chinese file is converted afresh.
    traditional = os.path.join(FOLDER, "ChineseTraditional.po")
    if os.path.exists(traditional):
        os.remove(traditional)
    complete_folder(FOLDER)
    # Taiwanese parents write "account" as 帳號, which the conversion profile renders 賬號.
    with open(traditional, encoding="utf-8") as f:
        converted = f.read()
    with open(traditional, "w", encoding="utf-8", newline="\n") as f:
        f.write(converted.replace("賬號", "帳號"))
    print("wrote " + ", ".join(LANGUAGES) + " and ChineseTraditional")


if __name__ == "__main__":
    main()
