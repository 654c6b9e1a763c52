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
    # Phone sign-in and one-click login pages.
    "Bind your mobile number": ["绑定手机号", "Associer votre numéro de mobile", "Handynummer verknüpfen", "Collega il tuo numero di cellulare",
                                "Associar o seu número de telemóvel", "Vincula tu número de móvil"],
    "Log in with your mobile number": ["使用手机号登录", "Connexion avec votre numéro de mobile", "Mit Handynummer anmelden",
                                       "Accedi con il tuo numero di cellulare", "Entrar com o seu número de telemóvel",
                                       "Inicia sesión con tu número de móvil"],
    "SMS code": ["验证码", "Code SMS", "SMS-Code", "Codice SMS", "Código SMS", "Código SMS"],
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
    # A sign-in whose login this device could not keep (the protected store cannot be written).
    "You have logged in, but your login could not be saved on this device. Please log in again next time.": [
        "您已登录，但此设备无法保存您的登录信息。下次请重新登录。",
        "Vous êtes connecté, mais votre connexion n'a pas pu être enregistrée sur cet appareil. Veuillez vous reconnecter la prochaine fois.",
        "Sie sind angemeldet, aber Ihre Anmeldung konnte auf diesem Gerät nicht gespeichert werden. Bitte melden Sie sich beim nächsten Mal erneut an.",
        "Hai effettuato l'accesso, ma non è stato possibile salvarlo su questo dispositivo. Accedi di nuovo la prossima volta.",
        "Iniciou sessão, mas não foi possível guardar o seu início de sessão neste dispositivo. Inicie sessão novamente da próxima vez.",
        "Has iniciado sesión, pero no se ha podido guardar tu inicio de sesión en este dispositivo. Vuelve a iniciar sesión la próxima vez."],
    # Messages of the kid profile and edit-account steps.
    "Something went wrong, please try again.": ["出了点问题，请重试。", "Un problème est survenu, veuillez réessayer.",
                                                "Etwas ist schiefgelaufen, bitte versuchen Sie es erneut.", "Qualcosa è andato storto, riprova.",
                                                "Algo correu mal, tente novamente.", "Algo salió mal, inténtalo de nuevo."],
    "Unable to create a new profile, you have reached the profile limit.": [
        "无法创建新的资料，已达到资料数量上限。", "Impossible de créer un nouveau profil : vous avez atteint le nombre maximal de profils.",
        "Es kann kein neues Profil erstellt werden, die Höchstzahl an Profilen ist erreicht.",
        "Impossibile creare un nuovo profilo, hai raggiunto il limite di profili.",
        "Não é possível criar um novo perfil, atingiu o limite de perfis.",
        "No se puede crear un perfil nuevo, has alcanzado el límite de perfiles."],
    "The link for updating you password is expired. Please try again.": [
        "修改密码的链接已过期，请重试。", "Le lien de modification du mot de passe a expiré. Veuillez réessayer.",
        "Der Link zum Ändern Ihres Passworts ist abgelaufen. Bitte versuchen Sie es erneut.",
        "Il link per cambiare la password è scaduto. Riprova.", "A ligação para alterar a palavra-passe expirou. Tente novamente.",
        "El enlace para cambiar tu contraseña ha caducado. Inténtalo de nuevo."],
    # One-click login and overseas phone sign-in steps.
    "This mobile number does not exist.": ["该手机号不存在。", "Ce numéro de mobile n'existe pas.", "Diese Handynummer existiert nicht.",
                                           "Questo numero di cellulare non esiste.", "Este número de telemóvel não existe.",
                                           "Este número de móvil no existe."],
    "An error occurred, please check your internet connection and try again.": [
        "出错了，请检查网络连接后重试。", "Une erreur s'est produite, vérifiez votre connexion Internet et réessayez.",
        "Ein Fehler ist aufgetreten. Bitte prüfen Sie Ihre Internetverbindung und versuchen Sie es erneut.",
        "Si è verificato un errore, controlla la connessione a Internet e riprova.",
        "Ocorreu um erro, verifique a sua ligação à Internet e tente novamente.",
        "Se ha producido un error, comprueba tu conexión a Internet e inténtalo de nuevo."],
    "Please enter a valid mobile number": ["请输入有效的手机号", "Veuillez saisir un numéro de mobile valide", "Bitte geben Sie eine gültige Handynummer ein",
                                           "Inserisci un numero di cellulare valido", "Introduza um número de telemóvel válido",
                                           "Introduce un número de móvil válido"],
    "Validation code expired. Please try again.": ["验证码已过期，请重试。", "Le code de validation a expiré. Veuillez réessayer.",
                                                   "Der Bestätigungscode ist abgelaufen. Bitte versuchen Sie es erneut.",
                                                   "Il codice di verifica è scaduto. Riprova.", "O código de validação expirou. Tente novamente.",
                                                   "El código de verificación ha caducado. Inténtalo de nuevo."],
    "Incorrect validation code, please try again.": ["验证码错误，请重试。", "Code de validation incorrect, veuillez réessayer.",
                                                     "Falscher Bestätigungscode, bitte versuchen Sie es erneut.",
                                                     "Codice di verifica errato, riprova.", "Código de validação incorreto, tente novamente.",
                                                     "Código de verificación incorrecto, inténtalo de nuevo."],
    "This Bravik account is already linked to another [ThirdParty] account.": [
        "此Bravik账号已绑定其他[ThirdParty]。", "Ce compte Bravik est déjà lié à un autre [ThirdParty].",
        "Dieses Bravik-Konto ist bereits mit einem anderen [ThirdParty] verknüpft.", "Questo account Bravik è già collegato a un altro [ThirdParty].",
        "Esta conta Bravik já está associada a outra [ThirdParty].", "Esta cuenta Bravik ya está vinculada a otra [ThirdParty]."],
    "Please accept the Terms of Service & Privacy Policy": ["请先同意服务条款和隐私政策", "Veuillez accepter les Conditions d'utilisation et la Politique de confidentialité",
                                                            "Bitte akzeptieren Sie die Nutzungsbedingungen und die Datenschutzerklärung",
                                                            "Accetta i Termini di servizio e l'Informativa sulla privacy",
                                                            "Aceite os Termos de Serviço e a Política de Privacidade",
                                                            "Acepta los Términos del servicio y la Política de privacidad"],
    # Social-app binding steps: the photo permission message.
    "This action requires permission to access photo": ["此操作需要访问相册的权限", "Cette action nécessite l'accès aux photos",
                                                        "Für diese Aktion ist der Zugriff auf Fotos erforderlich", "Questa azione richiede l'accesso alle foto",
                                                        "Esta ação requer permissão para aceder às fotografias", "Esta acción requiere permiso para acceder a las fotos"],
    # Messages of the China phone sign-in step (KezAccountFlowStepMobileAuthentication).
    "The account is being cancelled. If you need to cancel the cancellation, please contact customer service": [
        "账号正在注销中。如需撤销注销，请联系客服", "Le compte est en cours de suppression. Pour annuler la suppression, contactez le service client",
        "Das Konto wird gerade gelöscht. Wenn Sie das Löschen abbrechen möchten, wenden Sie sich bitte an den Kundenservice",
        "L'account è in fase di eliminazione. Per annullare l'eliminazione, contatta l'assistenza clienti",
        "A conta está a ser eliminada. Para cancelar a eliminação, contacte o apoio ao cliente",
        "La cuenta se está eliminando. Si quieres cancelar la eliminación, contacta con atención al cliente"],
    # Channel-account login, login-and-bind, binding and unbinding steps: their popups and inline errors.
    "Failed to create the Bravik account.": ["创建布拉维克账号失败。", "La création du compte Bravik a échoué.", "Das Bravik-Konto konnte nicht erstellt werden.",
                                             "Impossibile creare l'account Bravik.", "Não foi possível criar a conta Bravik.", "No se ha podido crear la cuenta Bravik."],
    "You're not logged in yet, do you want to continue?": ["你还没有登录，要继续吗？", "Vous n'êtes pas encore connecté, voulez-vous continuer ?",
                                                           "Du bist noch nicht angemeldet. Möchtest du fortfahren?", "Non hai ancora effettuato l'accesso, vuoi continuare?",
                                                           "Ainda não iniciou sessão. Pretende continuar?", "Todavía no has iniciado sesión, ¿quieres continuar?"],
    "Continue (Login)": ["继续（登录）", "Continuer (connexion)", "Weiter (Anmelden)", "Continua (accedi)", "Continuar (entrar)", "Continuar (iniciar sesión)"],
    "Exit": ["退出", "Quitter", "Beenden", "Esci", "Sair", "Salir"],
    "Account authorization failed. Please restart the app and try again.": [
        "账号授权失败，请重启应用后重试。", "L'autorisation du compte a échoué. Redémarrez l'application et réessayez.",
        "Die Kontoautorisierung ist fehlgeschlagen. Bitte starte die App neu und versuche es erneut.",
        "Autorizzazione dell'account non riuscita. Riavvia l'app e riprova.", "A autorização da conta falhou. Reinicie a aplicação e tente novamente.",
        "La autorización de la cuenta ha fallado. Reinicia la aplicación e inténtalo de nuevo."],
    "Account binding successful!": ["账号绑定成功！", "Compte lié avec succès !", "Konto erfolgreich verknüpft!", "Account collegato correttamente!",
                                    "Conta associada com sucesso!", "¡Cuenta vinculada correctamente!"],
    "Account binding failed. Please check your internet connection, restart your app and try again.": [
        "账号绑定失败，请检查网络后重启应用再试。", "La liaison du compte a échoué. Vérifiez votre connexion Internet, redémarrez l'application et réessayez.",
        "Die Kontoverknüpfung ist fehlgeschlagen. Bitte prüfe deine Internetverbindung, starte die App neu und versuche es erneut.",
        "Collegamento dell'account non riuscito. Controlla la connessione a Internet, riavvia l'app e riprova.",
        "A associação da conta falhou. Verifique a sua ligação à Internet, reinicie a aplicação e tente novamente.",
        "No se ha podido vincular la cuenta. Comprueba tu conexión a Internet, reinicia la aplicación e inténtalo de nuevo."],
    "Account linking failed. This [ThirdParty] account is already bound to another Bravik account.": [
        "绑定失败，此[ThirdParty]已绑定其他布拉维克账号。", "La liaison a échoué. Ce [ThirdParty] est déjà lié à un autre compte Bravik.",
        "Die Verknüpfung ist fehlgeschlagen. Dieses [ThirdParty] ist bereits mit einem anderen Bravik-Konto verknüpft.",
        "Collegamento non riuscito. Questo [ThirdParty] è già collegato a un altro account Bravik.",
        "A associação falhou. Esta [ThirdParty] já está associada a outra conta Bravik.",
        "No se ha podido vincular. Esta [ThirdParty] ya está vinculada a otra cuenta Bravik."],
    "Account unlinking successful!": ["账号解绑成功！", "Compte délié avec succès !", "Konto erfolgreich getrennt!", "Account scollegato correttamente!",
                                      "Conta desassociada com sucesso!", "¡Cuenta desvinculada correctamente!"],
    "Account unbinding failed. Please check your internet connection, restart your app and try again.": [
        "账号解绑失败，请检查网络后重启应用再试。", "La suppression du lien a échoué. Vérifiez votre connexion Internet, redémarrez l'application et réessayez.",
        "Die Trennung ist fehlgeschlagen. Bitte prüfe deine Internetverbindung, starte die App neu und versuche es erneut.",
        "Scollegamento non riuscito. Controlla la connessione a Internet, riavvia l'app e riprova.",
        "A desassociação falhou. Verifique a sua ligação à Internet, reinicie a aplicação e tente novamente.",
        "No se ha podido desvincular la cuenta. Comprueba tu conexión a Internet, reinicia la aplicación e inténtalo de nuevo."],
}


# KezAccountFlowStepDeleteAccount, ...DeleteAccountMobileNumber, ...UpdateEmail: their messages and every account error and refusal.
def _deleted_notice(title, lost, items, logged_out):
    """The phone account's deletion notice: the rich-text layout of the English key, each line break kept as \\n."""
    return ("<size=70><b>" + title + "</b></size>\\n\\n<size=60>" + lost + "</size>\\n\\n<size=60><color=grey>"
            + "\\n".join(f"{i}. {item}" for i, item in enumerate(items, 1)) + "</color></size>\\n\\n<size=60>" + logged_out + "</size>")


TEXTS.update({
    "Please check your network connection": ["请检查网络连接", "Vérifiez votre connexion réseau", "Bitte prüfen Sie Ihre Netzwerkverbindung",
                                             "Controlla la connessione di rete", "Verifique a sua ligação de rede", "Comprueba tu conexión de red"],
    "Corrupted account data.": ["账号数据已损坏。", "Données du compte corrompues.", "Die Kontodaten sind beschädigt.", "Dati dell'account danneggiati.",
                                "Dados da conta danificados.", "Datos de la cuenta dañados."],
    "The account is being cancelled. If you need to cancel the cancellation, please contact customer service": [
        "该账号正在注销中。如需撤销注销，请联系客服。",
        "Ce compte est en cours de suppression. Pour annuler la suppression, contactez le service client.",
        "Dieses Konto wird gerade gelöscht. Wenn Sie die Löschung abbrechen möchten, wenden Sie sich bitte an den Kundenservice.",
        "L'account è in fase di eliminazione. Per annullare l'eliminazione, contatta l'assistenza clienti.",
        "A conta está a ser eliminada. Para anular a eliminação, contacte o apoio ao cliente.",
        "La cuenta se está eliminando. Para anular la eliminación, contacta con atención al cliente."],
    "Your password is incorrect": ["密码错误", "Votre mot de passe est incorrect", "Ihr Passwort ist falsch", "La password non è corretta",
                                   "A palavra-passe está incorreta", "Tu contraseña es incorrecta"],
    "Password must be between 8-20 characters long": ["密码长度须为8至20个字符", "Le mot de passe doit comporter entre 8 et 20 caractères",
                                                      "Das Passwort muss 8 bis 20 Zeichen lang sein", "La password deve contenere da 8 a 20 caratteri",
                                                      "A palavra-passe deve ter entre 8 e 20 caracteres", "La contraseña debe tener entre 8 y 20 caracteres"],
    "Please enter a valid email address": ["请输入有效的电子邮箱地址", "Veuillez saisir une adresse e-mail valide", "Bitte geben Sie eine gültige E-Mail-Adresse ein",
                                           "Inserisci un indirizzo e-mail valido", "Introduza um endereço de e-mail válido", "Introduce un correo electrónico válido"],
    "This email address is already in use with a Bravik account.": [
        "该电子邮箱地址已被其他布拉维克账号使用。", "Cette adresse e-mail est déjà utilisée par un compte Bravik.",
        "Diese E-Mail-Adresse wird bereits für ein Bravik-Konto verwendet.", "Questo indirizzo e-mail è già usato da un account Bravik.",
        "Este e-mail já está a ser utilizado numa conta Bravik.", "Este correo ya se usa en una cuenta de Bravik."],
    "We couldn't verify your details, please check that your email address is correct and try again.": [
        "无法验证您的信息，请检查电子邮箱地址是否正确后重试。",
        "Nous n'avons pas pu vérifier vos informations. Vérifiez que votre adresse e-mail est correcte et réessayez.",
        "Wir konnten Ihre Angaben nicht überprüfen. Bitte prüfen Sie, ob Ihre E-Mail-Adresse stimmt, und versuchen Sie es erneut.",
        "Non è stato possibile verificare i tuoi dati: controlla che l'indirizzo e-mail sia corretto e riprova.",
        "Não foi possível verificar os seus dados. Confirme que o e-mail está correto e tente novamente.",
        "No hemos podido verificar tus datos. Comprueba que tu correo es correcto e inténtalo de nuevo."],
    "Login unsuccessful. Please verify your email address to log in.": [
        "登录失败。请先验证您的电子邮箱地址再登录。", "Échec de la connexion. Vérifiez votre adresse e-mail pour vous connecter.",
        "Anmeldung fehlgeschlagen. Bitte bestätigen Sie Ihre E-Mail-Adresse, um sich anzumelden.",
        "Accesso non riuscito. Verifica il tuo indirizzo e-mail per accedere.", "Não foi possível entrar. Verifique o seu e-mail para entrar.",
        "No se ha podido iniciar sesión. Verifica tu correo electrónico para iniciar sesión."],
    "You account is not verified. You need to verify your email address before making any changes to your account.": [
        "您的账号尚未验证。更改账号信息前，请先验证您的电子邮箱地址。",
        "Votre compte n'est pas vérifié. Vérifiez votre adresse e-mail avant de modifier votre compte.",
        "Ihr Konto ist nicht bestätigt. Bitte bestätigen Sie Ihre E-Mail-Adresse, bevor Sie Ihr Konto ändern.",
        "Il tuo account non è verificato. Verifica il tuo indirizzo e-mail prima di modificare l'account.",
        "A sua conta não está verificada. Verifique o seu e-mail antes de alterar a conta.",
        "Tu cuenta no está verificada. Verifica tu correo electrónico antes de hacer cambios en la cuenta."],
    "Failed to create the Bravik account.": ["布拉维克账号创建失败。", "La création du compte Bravik a échoué.", "Das Bravik-Konto konnte nicht erstellt werden.",
                                             "Impossibile creare l'account Bravik.", "Não foi possível criar a conta Bravik.",
                                             "No se ha podido crear la cuenta de Bravik."],
    "Account authorization failed. Please restart the app and try again.": [
        "账号授权失败，请重启应用后重试。", "L'autorisation du compte a échoué. Redémarrez l'application et réessayez.",
        "Die Kontoautorisierung ist fehlgeschlagen. Bitte starten Sie die App neu und versuchen Sie es erneut.",
        "Autorizzazione dell'account non riuscita. Riavvia l'app e riprova.", "A autorização da conta falhou. Reinicie a aplicação e tente novamente.",
        "Ha fallado la autorización de la cuenta. Reinicia la aplicación e inténtalo de nuevo."],
    "Account binding failed. Please check your internet connection, restart your app and try again.": [
        "账号绑定失败。请检查网络连接，重启应用后重试。",
        "L'association du compte a échoué. Vérifiez votre connexion Internet, redémarrez l'application et réessayez.",
        "Die Kontoverknüpfung ist fehlgeschlagen. Bitte prüfen Sie Ihre Internetverbindung, starten Sie die App neu und versuchen Sie es erneut.",
        "Collegamento dell'account non riuscito. Controlla la connessione a Internet, riavvia l'app e riprova.",
        "A associação da conta falhou. Verifique a sua ligação à Internet, reinicie a aplicação e tente novamente.",
        "Ha fallado la vinculación de la cuenta. Comprueba tu conexión a Internet, reinicia la aplicación e inténtalo de nuevo."],
    "Account linking failed. This [ThirdParty] account is already bound to another Bravik account.": [
        "账号绑定失败。该[ThirdParty]账号已绑定其他布拉维克账号。",
        "L'association a échoué. Ce compte [ThirdParty] est déjà associé à un autre compte Bravik.",
        "Die Verknüpfung ist fehlgeschlagen. Dieses [ThirdParty]-Konto ist bereits mit einem anderen Bravik-Konto verknüpft.",
        "Collegamento non riuscito. Questo account [ThirdParty] è già collegato a un altro account Bravik.",
        "A associação falhou. Esta conta [ThirdParty] já está associada a outra conta Bravik.",
        "Ha fallado la vinculación. Esta cuenta de [ThirdParty] ya está vinculada a otra cuenta de Bravik."],
    "Account unbinding failed. Please check your internet connection, restart your app and try again.": [
        "解除绑定失败。请检查网络连接，重启应用后重试。",
        "La dissociation du compte a échoué. Vérifiez votre connexion Internet, redémarrez l'application et réessayez.",
        "Das Trennen des Kontos ist fehlgeschlagen. Bitte prüfen Sie Ihre Internetverbindung, starten Sie die App neu und versuchen Sie es erneut.",
        "Scollegamento dell'account non riuscito. Controlla la connessione a Internet, riavvia l'app e riprova.",
        "A desassociação da conta falhou. Verifique a sua ligação à Internet, reinicie a aplicação e tente novamente.",
        "Ha fallado la desvinculación de la cuenta. Comprueba tu conexión a Internet, reinicia la aplicación e inténtalo de nuevo."],
    "This action requires permission to access photo": ["此操作需要访问相册的权限", "Cette action nécessite l'accès à vos photos",
                                                        "Für diese Aktion ist der Zugriff auf Fotos erforderlich", "Questa azione richiede l'accesso alle foto",
                                                        "Esta ação requer permissão para aceder às fotografias", "Esta acción requiere permiso para acceder a las fotos"],
    "Check your email to verify your new email address": ["请查收邮件，验证您的新电子邮箱地址", "Consultez vos e-mails pour vérifier votre nouvelle adresse",
                                                          "Prüfen Sie Ihr Postfach, um Ihre neue E-Mail-Adresse zu bestätigen",
                                                          "Controlla la posta per verificare il nuovo indirizzo e-mail",
                                                          "Consulte o seu e-mail para verificar o novo endereço", "Revisa tu correo para verificar tu nueva dirección"],
    "Check your email to complete this process and delete your account": [
        "请查收邮件，完成操作并注销您的账号", "Consultez vos e-mails pour terminer la suppression de votre compte",
        "Prüfen Sie Ihr Postfach, um den Vorgang abzuschließen und Ihr Konto zu löschen",
        "Controlla la posta per completare l'operazione ed eliminare l'account", "Consulte o seu e-mail para concluir o processo e eliminar a conta",
        "Revisa tu correo para completar el proceso y eliminar tu cuenta"],
    _deleted_notice("Your Bravik Account has been deleted", "The following information will become unrecoverable:",
                    ["Profile Information", "Linked Accounts", "Purchase history and membership status"],
                    "Your Bravik account will be logged out from all devices. You will no longer be able to sign in with the account."): [
        _deleted_notice("您的布拉维克账号已注销", "以下信息将无法恢复：", ["孩子资料", "关联账号", "购买记录和会员状态"],
                        "您的布拉维克账号将在所有设备上退出登录，之后无法再使用该账号登录。"),
        _deleted_notice("Votre compte Bravik a été supprimé", "Les informations suivantes ne pourront plus être récupérées :",
                        ["Informations du profil", "Comptes liés", "Historique d'achats et statut d'abonnement"],
                        "Votre compte Bravik sera déconnecté de tous les appareils. Vous ne pourrez plus vous connecter avec ce compte."),
        _deleted_notice("Ihr Bravik-Konto wurde gelöscht", "Folgende Daten können nicht wiederhergestellt werden:",
                        ["Profilinformationen", "Verknüpfte Konten", "Kaufverlauf und Mitgliedschaftsstatus"],
                        "Ihr Bravik-Konto wird auf allen Geräten abgemeldet. Sie können sich mit diesem Konto nicht mehr anmelden."),
        _deleted_notice("Il tuo account Bravik è stato eliminato", "Le seguenti informazioni non potranno più essere recuperate:",
                        ["Informazioni del profilo", "Account collegati", "Cronologia acquisti e stato dell'abbonamento"],
                        "Il tuo account Bravik verrà disconnesso da tutti i dispositivi. Non potrai più accedere con questo account."),
        _deleted_notice("A sua conta Bravik foi eliminada", "As seguintes informações deixarão de poder ser recuperadas:",
                        ["Informações do perfil", "Contas associadas", "Histórico de compras e estado da subscrição"],
                        "A sua conta Bravik será terminada em todos os dispositivos. Deixará de poder entrar com esta conta."),
        _deleted_notice("Tu cuenta de Bravik se ha eliminado", "La siguiente información ya no se podrá recuperar:",
                        ["Información del perfil", "Cuentas vinculadas", "Historial de compras y estado de la suscripción"],
                        "Se cerrará la sesión de tu cuenta de Bravik en todos los dispositivos. Ya no podrás iniciar sesión con esta cuenta."),
    ],
})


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


# English texts that differ from their key: the provider names put in for "[ThirdParty]" end in "Account" already.
ENGLISH = {
    "This Bravik account is already linked to another [ThirdParty] account.":
        "This Bravik account is already linked to another [ThirdParty].",
    "Account linking failed. This [ThirdParty] account is already bound to another Bravik account.":
        "Account linking failed. This [ThirdParty] is already bound to another Bravik account.",
}


def main():
    for language, code in LANGUAGES.items():
        if language == "English":
            texts = [(key, ENGLISH.get(key, key)) for key in TEXTS]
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
