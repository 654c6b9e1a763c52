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
        "注册账号，在所有设备上保存孩子的进度。",
        "Inscrivez-vous pour garder les progrès de votre enfant sur tous vos appareils.",
        "Registrieren Sie sich, damit der Fortschritt Ihres Kindes auf jedem Gerät erhalten bleibt.",
        "Registrati per conservare i progressi di tuo figlio su ogni dispositivo.",
        "Registe-se para guardar o progresso do seu filho em todos os dispositivos.",
        "Regístrate para guardar el progreso de tu hijo en todos tus dispositivos."],
    "Sign Up": ["注册", "S'inscrire", "Registrieren", "Registrati", "Registar", "Registrarse"],
    "Log In": ["登录", "Se connecter", "Anmelden", "Accedi", "Entrar", "Iniciar sesión"],
    "Skip": ["跳过", "Passer", "Überspringen", "Salta", "Saltar", "Omitir"],
    # Account settings, profile, deletion, notice, edit-account and QR code pages.
    "Account Settings": ["账号设置", "Paramètres du compte", "Kontoeinstellungen", "Impostazioni account", "Definições da conta", "Ajustes de la cuenta"],
    "Account:": ["账号：", "Compte :", "Konto:", "Account:", "Conta:", "Cuenta:"],
    "Add Profile": ["添加孩子", "Ajouter un profil", "Profil hinzufügen", "Aggiungi profilo", "Adicionar perfil", "Añadir perfil"],
    "Log Out": ["退出登录", "Se déconnecter", "Abmelden", "Esci", "Terminar sessão", "Cerrar sesión"],
    "Edit Account": ["编辑账号", "Modifier le compte", "Konto bearbeiten", "Modifica account", "Editar conta", "Editar cuenta"],
    "Kid": ["孩子", "Enfant", "Kind", "Bambino", "Criança", "Niño"],
    "ID:": ["ID：", "ID :", "ID:", "ID:", "ID:", "ID:"],
    "Age:": ["年龄：", "Âge :", "Alter:", "Età:", "Idade:", "Edad:"],
    "Kid Profile": ["孩子资料", "Profil de l'enfant", "Profil des Kindes", "Profilo del bambino", "Perfil da criança", "Perfil del niño"],
    "Nickname": ["昵称", "Surnom", "Spitzname", "Soprannome", "Alcunha", "Apodo"],
    "Your child's nickname": ["孩子的昵称", "Le surnom de votre enfant", "Spitzname Ihres Kindes", "Il soprannome di tuo figlio",
                              "A alcunha do seu filho", "El apodo de tu hijo"],
    "Age": ["年龄", "Âge", "Alter", "Età", "Idade", "Edad"],
    "Boy or girl?": ["男孩还是女孩？", "Garçon ou fille ?", "Junge oder Mädchen?", "Maschio o femmina?", "Menino ou menina?", "¿Niño o niña?"],
    "Finish": ["完成", "Terminer", "Fertig", "Fine", "Concluir", "Terminar"],
    "Delete Account": ["注销账号", "Supprimer le compte", "Konto löschen", "Elimina account", "Eliminar conta", "Eliminar cuenta"],
    "Deleting the account removes every child's progress. Enter your password and type Delete to confirm.": [
        "注销账号会删除所有孩子的进度。请输入密码，并输入“删除”以确认。",
        "Supprimer le compte efface les progrès de chaque enfant. Saisissez votre mot de passe et tapez Supprimer pour confirmer.",
        "Beim Löschen des Kontos geht der Fortschritt aller Kinder verloren. Geben Sie Ihr Passwort ein und tippen Sie Löschen zur Bestätigung.",
        "Eliminando l'account si perdono i progressi di ogni bambino. Inserisci la password e scrivi Elimina per confermare.",
        "Eliminar a conta apaga o progresso de cada criança. Introduza a palavra-passe e escreva Eliminar para confirmar.",
        "Al eliminar la cuenta se borra el progreso de cada niño. Escribe tu contraseña y Eliminar para confirmar."],
    "Password": ["密码", "Mot de passe", "Passwort", "Password", "Palavra-passe", "Contraseña"],
    "Type Delete": ["输入“删除”", "Tapez Supprimer", "Löschen eintippen", "Scrivi Elimina", "Escreva Eliminar", "Escribe Eliminar"],
    "Delete": ["删除", "Supprimer", "Löschen", "Elimina", "Eliminar", "Eliminar"],
    "Data Storage Notice": ["数据存储说明", "Avis sur le stockage des données", "Hinweis zur Datenspeicherung", "Informativa sulla conservazione dei dati",
                            "Aviso de armazenamento de dados", "Aviso de almacenamiento de datos"],
    "Your account, your children's profiles and their progress are stored on our servers so that they are safe on every device. Please read the <a href=tos>Terms of Service</a>, the <a href=pp>Privacy Policy</a> and the <a href=childrenprotection>Children's Privacy Protection</a> before you agree.": [
        "您的账号、孩子的资料和学习进度会保存在我们的服务器上，以便在每台设备上都安全可用。同意之前，请阅读<a href=tos>服务条款</a>、<a href=pp>隐私政策</a>和<a href=childrenprotection>儿童隐私保护指引</a>。",
        "Votre compte, les profils de vos enfants et leurs progrès sont conservés sur nos serveurs pour rester en sécurité sur chaque appareil. Lisez les <a href=tos>Conditions d'utilisation</a>, la <a href=pp>Politique de confidentialité</a> et la <a href=childrenprotection>Protection de la vie privée des enfants</a> avant d'accepter.",
        "Ihr Konto, die Profile Ihrer Kinder und deren Fortschritt werden auf unseren Servern gespeichert, damit sie auf jedem Gerät sicher sind. Bitte lesen Sie die <a href=tos>Nutzungsbedingungen</a>, die <a href=pp>Datenschutzerklärung</a> und den <a href=childrenprotection>Kinderdatenschutz</a>, bevor Sie zustimmen.",
        "Il tuo account, i profili dei tuoi figli e i loro progressi sono conservati sui nostri server, al sicuro su ogni dispositivo. Leggi i <a href=tos>Termini di servizio</a>, l'<a href=pp>Informativa sulla privacy</a> e la <a href=childrenprotection>Tutela della privacy dei bambini</a> prima di accettare.",
        "A sua conta, os perfis dos seus filhos e o progresso deles são guardados nos nossos servidores para estarem seguros em todos os dispositivos. Leia os <a href=tos>Termos de Serviço</a>, a <a href=pp>Política de Privacidade</a> e a <a href=childrenprotection>Proteção da Privacidade das Crianças</a> antes de aceitar.",
        "Tu cuenta, los perfiles de tus hijos y su progreso se guardan en nuestros servidores para que estén seguros en cada dispositivo. Lee los <a href=tos>Términos del servicio</a>, la <a href=pp>Política de privacidad</a> y la <a href=childrenprotection>Protección de la privacidad infantil</a> antes de aceptar."],
    "Agree": ["同意", "Accepter", "Zustimmen", "Accetto", "Aceitar", "Aceptar"],
    "Change Password": ["修改密码", "Changer le mot de passe", "Passwort ändern", "Cambia password", "Alterar palavra-passe", "Cambiar contraseña"],
    "Change E-mail": ["修改邮箱", "Changer l'e-mail", "E-Mail ändern", "Cambia e-mail", "Alterar e-mail", "Cambiar correo"],
    "To change your phone number, please contact customer service.": [
        "如需更换手机号，请联系客服。", "Pour changer de numéro de téléphone, contactez le service client.",
        "Um Ihre Telefonnummer zu ändern, wenden Sie sich bitte an den Kundenservice.", "Per cambiare numero di telefono, contatta l'assistenza clienti.",
        "Para alterar o número de telefone, contacte o apoio ao cliente.", "Para cambiar tu número de teléfono, contacta con atención al cliente."],
    "Customer Service": ["联系客服", "Service client", "Kundenservice", "Assistenza clienti", "Apoio ao cliente", "Atención al cliente"],
    "Linked Accounts": ["关联账号", "Comptes liés", "Verknüpfte Konten", "Account collegati", "Contas associadas", "Cuentas vinculadas"],
    "WeChat": ["微信", "WeChat", "WeChat", "WeChat", "WeChat", "WeChat"],
    "Bind": ["绑定", "Lier", "Verknüpfen", "Collega", "Associar", "Vincular"],
    "Unbind": ["解除绑定", "Délier", "Trennen", "Scollega", "Desassociar", "Desvincular"],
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
