"""The ice-cream game's texts: the titles of the collection page's sections, in the order of its sections
(tools/icecream/make_serving_content.py, SECTIONS). Written into the language files by tools/content_localization.py."""

KEYS = ["IceCream_Section_Cones", "IceCream_Section_Flavours", "IceCream_Section_Addons", "IceCream_Section_Garnishes",
        "IceCream_Section_Patterns"]

TEXTS = {
    "English": ["Cones", "Flavours", "Toppers", "Sprinkles", "Patterns"],
    "ChineseSimplified": ["甜筒", "口味", "装饰", "糖粒", "花纹"],
    "ChineseTraditional": ["甜筒", "口味", "裝飾", "糖粒", "花紋"],
    "German": ["Waffeln", "Sorten", "Deko", "Streusel", "Muster"],
    "French": ["Cornets", "Parfums", "Décorations", "Vermicelles", "Motifs"],
    "Spanish": ["Cucuruchos", "Sabores", "Adornos", "Virutas", "Diseños"],
    "Italian": ["Coni", "Gusti", "Decorazioni", "Codette", "Motivi"],
    "Portuguese": ["Casquinhas", "Sabores", "Enfeites", "Granulado", "Padrões"],
    "Dutch": ["Hoorntjes", "Smaken", "Versiering", "Spikkels", "Patronen"],
    "Danish": ["Vafler", "Smage", "Pynt", "Krymmel", "Mønstre"],
    "Norwegian": ["Kjeks", "Smaker", "Pynt", "Strøssel", "Mønstre"],
    "Swedish": ["Strutar", "Smaker", "Pynt", "Strössel", "Mönster"],
    "Finnish": ["Tötteröt", "Maut", "Koristeet", "Nonparellit", "Kuviot"],
    "Polish": ["Wafelki", "Smaki", "Ozdoby", "Posypki", "Wzory"],
    "Russian": ["Рожки", "Вкусы", "Украшения", "Посыпки", "Узоры"],
    "Turkish": ["Külahlar", "Tatlar", "Süsler", "Şekerlemeler", "Desenler"],
    "Indonesian": ["Cone", "Rasa", "Hiasan", "Meses", "Motif"],
    "Japanese": ["コーン", "あじ", "かざり", "トッピング", "もよう"],
    "Korean": ["콘", "맛", "장식", "스프링클", "무늬"],
    "Thai": ["โคน", "รสชาติ", "ของตกแต่ง", "เกล็ดน้ำตาล", "ลวดลาย"],
}
TEXTS["EnglishGB"] = list(TEXTS["English"])
TEXTS["EnglishAU"] = list(TEXTS["English"])
