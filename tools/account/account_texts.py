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
    # Phone sign-in and one-click login pages.
    "Bind your mobile number": ["绑定手机号", "Associer votre numéro de mobile", "Handynummer verknüpfen", "Collega il tuo numero di cellulare",
                                "Associar o seu número de telemóvel", "Vincula tu número de móvil"],
    "Log in with your mobile number": ["使用手机号登录", "Connexion avec votre numéro de mobile", "Mit Handynummer anmelden",
                                       "Accedi con il tuo numero di cellulare", "Entrar com o seu número de telemóvel",
                                       "Inicia sesión con tu número de móvil"],
    "Mobile number": ["手机号", "Numéro de mobile", "Handynummer", "Numero di cellulare", "Número de telemóvel", "Número de móvil"],
    "SMS code": ["验证码", "Code SMS", "SMS-Code", "Codice SMS", "Código SMS", "Código SMS"],
    "Request code": ["获取验证码", "Recevoir le code", "Code anfordern", "Richiedi codice", "Pedir código", "Solicitar código"],
    "Request new code": ["重新获取", "Nouveau code", "Neuen Code anfordern", "Nuovo codice", "Novo código", "Nuevo código"],
    "Try again after [Time] seconds": ["[Time]秒后重试", "Réessayez dans [Time] s", "Erneut in [Time] s", "Riprova tra [Time] s",
                                       "Tente de novo em [Time] s", "Reintenta en [Time] s"],
    'I have read and agree to the <a href="tos">Terms of Service</a>, the <a href="pp">Privacy Policy</a> and the <a href="childrenprotection">Children\'s Privacy Rules</a>.': [
        '我已阅读并同意<a href="tos">用户协议</a>、<a href="pp">隐私政策</a>和<a href="childrenprotection">儿童隐私保护规则</a>。',
        'J\'ai lu et j\'accepte les <a href="tos">Conditions d\'utilisation</a>, la <a href="pp">Politique de confidentialité</a> et les <a href="childrenprotection">Règles de confidentialité des enfants</a>.',
        'Ich habe die <a href="tos">Nutzungsbedingungen</a>, die <a href="pp">Datenschutzerklärung</a> und die <a href="childrenprotection">Kinderdatenschutzregeln</a> gelesen und stimme zu.',
        'Ho letto e accetto i <a href="tos">Termini di servizio</a>, l\'<a href="pp">Informativa sulla privacy</a> e le <a href="childrenprotection">Regole sulla privacy dei bambini</a>.',
        'Li e aceito os <a href="tos">Termos de serviço</a>, a <a href="pp">Política de privacidade</a> e as <a href="childrenprotection">Regras de privacidade infantil</a>.',
        'He leído y acepto los <a href="tos">Términos del servicio</a>, la <a href="pp">Política de privacidad</a> y las <a href="childrenprotection">Normas de privacidad infantil</a>.'],
    "Overseas mobile number": ["海外手机号", "Numéro étranger", "Ausländische Nummer", "Numero estero", "Número estrangeiro", "Número extranjero"],
    "One-click login": ["一键登录", "Connexion en un clic", "Ein-Klick-Anmeldung", "Accesso con un clic", "Entrar com um toque", "Acceso con un toque"],
    "WeChat Account": ["微信账号", "Compte WeChat", "WeChat-Konto", "Account WeChat", "Conta WeChat", "Cuenta WeChat"],
    "Log In with E-mail": ["使用邮箱登录", "Connexion par e-mail", "Mit E-Mail anmelden", "Accedi con e-mail", "Entrar com e-mail",
                           "Iniciar sesión con e-mail"],
    'Forgot your password? <a href="forgot">Reset it</a>': [
        '忘记密码？<a href="forgot">重设密码</a>', 'Mot de passe oublié ? <a href="forgot">Le réinitialiser</a>',
        'Passwort vergessen? <a href="forgot">Zurücksetzen</a>', 'Password dimenticata? <a href="forgot">Reimpostala</a>',
        'Esqueceu a palavra-passe? <a href="forgot">Repor</a>', '¿Olvidaste tu contraseña? <a href="forgot">Restablecerla</a>'],
    "Log in with this number": ["使用本机号码登录", "Connexion avec ce numéro", "Mit dieser Nummer anmelden", "Accedi con questo numero",
                                "Entrar com este número", "Inicia sesión con este número"],
    "Use another login method": ["其他登录方式", "Autre moyen de connexion", "Andere Anmeldemethode", "Altro metodo di accesso",
                                 "Outro método de entrada", "Otro método de acceso"],
    'By creating an account, you agree to our <a href="cp">[Carrier Privacy]</a> & <a href="tos">Terms of Service</a> & <a href="pp">Privacy Policy</a> & <a href="childrenprotection">Children\'s Privacy Rules</a>': [
        '创建账号即表示您同意<a href="cp">[Carrier Privacy]</a>、<a href="tos">用户协议</a>、<a href="pp">隐私政策</a>和<a href="childrenprotection">儿童隐私保护规则</a>',
        'En créant un compte, vous acceptez <a href="cp">[Carrier Privacy]</a>, les <a href="tos">Conditions d\'utilisation</a>, la <a href="pp">Politique de confidentialité</a> et les <a href="childrenprotection">Règles de confidentialité des enfants</a>',
        'Mit dem Erstellen eines Kontos stimmen Sie <a href="cp">[Carrier Privacy]</a>, den <a href="tos">Nutzungsbedingungen</a>, der <a href="pp">Datenschutzerklärung</a> und den <a href="childrenprotection">Kinderdatenschutzregeln</a> zu',
        'Creando un account accetti <a href="cp">[Carrier Privacy]</a>, i <a href="tos">Termini di servizio</a>, l\'<a href="pp">Informativa sulla privacy</a> e le <a href="childrenprotection">Regole sulla privacy dei bambini</a>',
        'Ao criar uma conta, aceita <a href="cp">[Carrier Privacy]</a>, os <a href="tos">Termos de serviço</a>, a <a href="pp">Política de privacidade</a> e as <a href="childrenprotection">Regras de privacidade infantil</a>',
        'Al crear una cuenta, aceptas <a href="cp">[Carrier Privacy]</a>, los <a href="tos">Términos del servicio</a>, la <a href="pp">Política de privacidad</a> y las <a href="childrenprotection">Normas de privacidad infantil</a>'],
    "Agree": ["同意", "J'accepte", "Zustimmen", "Accetto", "Aceito", "Acepto"],
    "Please read and agree to the Terms of Service, the Privacy Policy and the Children's Privacy Rules before you continue.": [
        "继续之前，请阅读并同意用户协议、隐私政策和儿童隐私保护规则。",
        "Avant de continuer, lisez et acceptez les Conditions d'utilisation, la Politique de confidentialité et les Règles de confidentialité des enfants.",
        "Bitte lesen und akzeptieren Sie vor dem Fortfahren die Nutzungsbedingungen, die Datenschutzerklärung und die Kinderdatenschutzregeln.",
        "Prima di continuare, leggi e accetta i Termini di servizio, l'Informativa sulla privacy e le Regole sulla privacy dei bambini.",
        "Antes de continuar, leia e aceite os Termos de serviço, a Política de privacidade e as Regras de privacidade infantil.",
        "Antes de continuar, lee y acepta los Términos del servicio, la Política de privacidad y las Normas de privacidad infantil."],
    "Please read and agree to the Terms of Service, the Privacy Policy, the Children's Privacy Rules and the carrier's terms before you continue.": [
        "继续之前，请阅读并同意用户协议、隐私政策、儿童隐私保护规则和运营商服务条款。",
        "Avant de continuer, lisez et acceptez les Conditions d'utilisation, la Politique de confidentialité, les Règles de confidentialité des enfants et les conditions de l'opérateur.",
        "Bitte lesen und akzeptieren Sie vor dem Fortfahren die Nutzungsbedingungen, die Datenschutzerklärung, die Kinderdatenschutzregeln und die Bedingungen des Mobilfunkanbieters.",
        "Prima di continuare, leggi e accetta i Termini di servizio, l'Informativa sulla privacy, le Regole sulla privacy dei bambini e i termini dell'operatore.",
        "Antes de continuar, leia e aceite os Termos de serviço, a Política de privacidade, as Regras de privacidade infantil e os termos do operador.",
        "Antes de continuar, lee y acepta los Términos del servicio, la Política de privacidad, las Normas de privacidad infantil y los términos del operador."],
}


def escape(text):
    return text.replace("\\", "\\\\").replace('"', '\\"')


def write(language, code, texts):
    lines = [f'# {language} texts of the module "KezAccount".', 'msgid ""', 'msgstr ""',
             '"Content-Type: text/plain; charset=UTF-8\\n"', f'"Language: {code}\\n"', ""]
    for key, text in texts:
        # The module's reader takes a key as written between the quotes (so links keep their quoted names).
        lines += [f'msgid "{key}"', f'msgstr "{escape(text)}"', ""]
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
