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
    # Phone-number and e-mail pages (tools/account/make_account_pages.py) and the messages they show.
    "Enter your mobile number": ["输入手机号码", "Saisissez votre numéro de mobile", "Gib deine Handynummer ein", "Inserisci il tuo numero di cellulare",
                                 "Introduza o seu número de telemóvel", "Introduce tu número de móvil"],
    "Mobile number": ["手机号码", "Numéro de mobile", "Handynummer", "Numero di cellulare", "Número de telemóvel", "Número de móvil"],
    "Continue": ["继续", "Continuer", "Weiter", "Continua", "Continuar", "Continuar"],
    'By continuing you agree to the <a href="tos">Terms of Service</a> and the <a href="pp">Privacy Policy</a>.': [
        '继续即表示您同意<a href="tos">服务条款</a>和<a href="pp">隐私政策</a>。',
        'En continuant, vous acceptez les <a href="tos">Conditions d\'utilisation</a> et la <a href="pp">Politique de confidentialité</a>.',
        'Wenn du fortfährst, stimmst du den <a href="tos">Nutzungsbedingungen</a> und der <a href="pp">Datenschutzerklärung</a> zu.',
        'Continuando accetti i <a href="tos">Termini di servizio</a> e l\'<a href="pp">Informativa sulla privacy</a>.',
        'Ao continuar, aceita os <a href="tos">Termos de Serviço</a> e a <a href="pp">Política de Privacidade</a>.',
        'Al continuar, aceptas los <a href="tos">Términos del servicio</a> y la <a href="pp">Política de privacidad</a>.'],
    "Enter the verification code": ["输入验证码", "Saisissez le code de vérification", "Gib den Bestätigungscode ein", "Inserisci il codice di verifica",
                                    "Introduza o código de verificação", "Introduce el código de verificación"],
    "Verification code": ["验证码", "Code de vérification", "Bestätigungscode", "Codice di verifica", "Código de verificação", "Código de verificación"],
    "Confirm": ["确认", "Confirmer", "Bestätigen", "Conferma", "Confirmar", "Confirmar"],
    "An SMS message with a verification code was sent to the mobile number: [MobileNumber]": [
        "验证码短信已发送至手机号码：[MobileNumber]",
        "Un SMS avec un code de vérification a été envoyé au numéro : [MobileNumber]",
        "Eine SMS mit einem Bestätigungscode wurde an diese Nummer gesendet: [MobileNumber]",
        "Un SMS con un codice di verifica è stato inviato al numero: [MobileNumber]",
        "Foi enviado um SMS com um código de verificação para o número: [MobileNumber]",
        "Se ha enviado un SMS con un código de verificación al número: [MobileNumber]"],
    "Request code": ["获取验证码", "Recevoir un code", "Code anfordern", "Richiedi codice", "Pedir código", "Solicitar código"],
    "Request new code": ["重新获取验证码", "Recevoir un nouveau code", "Neuen Code anfordern", "Richiedi un nuovo codice", "Pedir novo código",
                         "Solicitar un código nuevo"],
    "Try again after [Time] seconds": ["[Time]秒后重试", "Réessayez dans [Time] secondes", "In [Time] Sekunden erneut versuchen",
                                       "Riprova tra [Time] secondi", "Tente novamente dentro de [Time] segundos", "Vuelve a intentarlo en [Time] segundos"],
    "E-mail address": ["电子邮箱地址", "Adresse e-mail", "E-Mail-Adresse", "Indirizzo e-mail", "Endereço de e-mail", "Correo electrónico"],
    "Password": ["密码", "Mot de passe", "Passwort", "Password", "Palavra-passe", "Contraseña"],
    "Hide password": ["隐藏密码", "Masquer le mot de passe", "Passwort verbergen", "Nascondi password", "Ocultar palavra-passe", "Ocultar contraseña"],
    "Forgot password?": ["忘记密码？", "Mot de passe oublié ?", "Passwort vergessen?", "Password dimenticata?", "Esqueceu a palavra-passe?",
                         "¿Olvidaste la contraseña?"],
    "Create Account": ["创建账号", "Créer un compte", "Konto erstellen", "Crea account", "Criar conta", "Crear cuenta"],
    "Send me news": ["接收最新消息", "Recevoir les nouvelles", "Neuigkeiten erhalten", "Ricevi le novità", "Receber novidades", "Recibir novedades"],
    'I agree to the <a href="tos">Terms of Service</a> and the <a href="pp">Privacy Policy</a>.': [
        '我同意<a href="tos">服务条款</a>和<a href="pp">隐私政策</a>。',
        'J\'accepte les <a href="tos">Conditions d\'utilisation</a> et la <a href="pp">Politique de confidentialité</a>.',
        'Ich stimme den <a href="tos">Nutzungsbedingungen</a> und der <a href="pp">Datenschutzerklärung</a> zu.',
        'Accetto i <a href="tos">Termini di servizio</a> e l\'<a href="pp">Informativa sulla privacy</a>.',
        'Aceito os <a href="tos">Termos de Serviço</a> e a <a href="pp">Política de Privacidade</a>.',
        'Acepto los <a href="tos">Términos del servicio</a> y la <a href="pp">Política de privacidad</a>.'],
    "Next": ["下一步", "Suivant", "Weiter", "Avanti", "Seguinte", "Siguiente"],
    'Already have an account? <a href="signin">Log In</a>': [
        '已有账号？<a href="signin">登录</a>', 'Vous avez déjà un compte ? <a href="signin">Se connecter</a>',
        'Schon ein Konto? <a href="signin">Anmelden</a>', 'Hai già un account? <a href="signin">Accedi</a>',
        'Já tem conta? <a href="signin">Entrar</a>', '¿Ya tienes cuenta? <a href="signin">Iniciar sesión</a>'],
    "Forgot your password?": ["忘记密码了吗？", "Mot de passe oublié ?", "Passwort vergessen?", "Hai dimenticato la password?",
                              "Esqueceu-se da palavra-passe?", "¿Has olvidado tu contraseña?"],
    "Enter your e-mail address and we will send you a link to reset your password.": [
        "输入您的电子邮箱地址，我们会发送重置密码的链接。",
        "Saisissez votre adresse e-mail : nous vous enverrons un lien pour réinitialiser votre mot de passe.",
        "Gib deine E-Mail-Adresse ein, und wir senden dir einen Link zum Zurücksetzen des Passworts.",
        "Inserisci il tuo indirizzo e-mail e ti invieremo un link per reimpostare la password.",
        "Introduza o seu e-mail e enviaremos uma ligação para repor a palavra-passe.",
        "Introduce tu correo y te enviaremos un enlace para restablecer la contraseña."],
    "Reset Password": ["重置密码", "Réinitialiser", "Passwort zurücksetzen", "Reimposta password", "Repor palavra-passe", "Restablecer contraseña"],
    "Change E-mail Address": ["更改电子邮箱", "Changer d'adresse e-mail", "E-Mail-Adresse ändern", "Cambia indirizzo e-mail", "Alterar e-mail",
                              "Cambiar correo electrónico"],
    "Enter your new e-mail address and your password.": ["输入新的电子邮箱地址和您的密码。", "Saisissez votre nouvelle adresse e-mail et votre mot de passe.",
                                                          "Gib deine neue E-Mail-Adresse und dein Passwort ein.",
                                                          "Inserisci il nuovo indirizzo e-mail e la tua password.",
                                                          "Introduza o novo e-mail e a sua palavra-passe.",
                                                          "Introduce tu nuevo correo y tu contraseña."],
    "We will send the password reset instructions to this e-mail address.": [
        "我们会将重置密码的说明发送到这个电子邮箱。", "Nous enverrons les instructions de réinitialisation à cette adresse e-mail.",
        "Wir senden die Anleitung zum Zurücksetzen an diese E-Mail-Adresse.", "Invieremo le istruzioni per reimpostare la password a questo indirizzo.",
        "Enviaremos as instruções para repor a palavra-passe para este e-mail.", "Enviaremos las instrucciones para restablecer la contraseña a este correo."],
    "Send Instructions": ["发送说明", "Envoyer", "Anleitung senden", "Invia istruzioni", "Enviar instruções", "Enviar instrucciones"],
}


def escape(text):
    return text.replace("\\", "\\\\").replace('"', '\\"')


def write(language, code, texts):
    lines = [f'# {language} texts of the module "KezAccount".', 'msgid ""', 'msgstr ""',
             '"Content-Type: text/plain; charset=UTF-8\\n"', f'"Language: {code}\\n"', ""]
    for key, text in texts:
        # The game's reader takes a key as it stands between the quotes (only translations are unescaped).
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
