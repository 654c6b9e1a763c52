#!/usr/bin/env python3
"""Writes the mini books under assets/MiniBooks: the shared page level, each book's template at its catalogue path
(MiniBooks/MiniBook01 ...) with its pools and generator ("MiniBooks"), one page template per page (a picture from
tools/book_pictures.py and its text's translation key), the book languages' texts under assets/MiniBookLanguage (from
tools/mini_book_texts.py) and the page voices in English and Chinese with per-character timings.

Voices come from libespeak-ng through tools/make_picture_books.py's speaker, whose word events place each word in
the audio; a character's timing is its word's start plus its share of the word up to the next word's start, counted
from the voice's start plus the half second the reading waits before it plays. Run it from anywhere:
tools/make_mini_books.py"""
from minigame_content import *
import book_pictures as pics
import make_picture_books as books
from mini_book_texts import MINI_BOOKS, shown, write_files

BASE = "MiniBooks"
COMMON = BASE + "/Common"
LEVEL = COMMON + "/MiniBookLevel"
READING_DELAY = 0.5  # the reading's wait before the voice plays; its clock starts there
TYPES = {"MiniBook01": 35, "MiniBook02": 36, "MiniBook03": 38, "MiniBook04": 41}


def garden():
    return [
        pics.page("".join(pics.at(x, y, 0.9, pics.flower()) for x, y in [(150, 620), (330, 650), (500, 610), (640, 660)]) + pics.cloud(60, 80, 0.9) + pics.grass_details((240, 420, 580))),
        pics.page(pics.cloud(420, 60, 0.8) + pics.tree(380, 740, 1.15) + pics.at(470, 330, 0.7, pics.bird()) + pics.note(600, 220) + pics.note(650, 320, ORANGE) + pics.grass_details((80, 660))),
        pics.page(pics.tree(380, 760, 1.3, fruit=6) + pics.grass_details((80, 640))),
        pics.page(pics.sky_sun(380, 330, 170) + pics.at(150, 660, 0.8, pics.flower()) + pics.at(620, 660, 0.8, pics.flower()) + pics.grass_details()),
    ]


def beach():
    sea = f'<path d="M0 520 Q190 490 380 520 Q570 550 760 520 L760 640 L0 640 Z" fill="{SKY}" {line(6)}/>'
    return [
        pics.page(pics.sunglasses_sun(380, 250, 150) + sea + pics.tuft(80, 720) + pics.sandcastle(560, 780, 0.45) + pics.at(200, 740, 0.5, pics.starfish()), sky=SKY, ground=SAND),
        pics.page(pics.cloud(60, 80, 0.9) + sea + pics.sandcastle(380, 760, 1.1), sky=SKY, ground=SAND),
        pics.page(f'<ellipse cx="380" cy="520" rx="360" ry="230" fill="{SKY}" {line(7)}/><ellipse cx="290" cy="440" rx="120" ry="30" fill="{SKY_LIGHT}"/>'
                  + "".join(pics.at(x, y, 0.6, pics.fish()) for x, y in [(220, 470), (460, 430), (330, 600), (560, 580)]) + pics.cloud(60, 60, 0.8), sky=SKY, ground=SAND),
        pics.page(sea + pics.ice_cream(380, 430, 1.1), sky=SKY, ground=SAND),
    ]


def rainy():
    grey = "#C9D6E3"
    return [
        pics.page(pics.grey_cloud(250, 230, 1.1, dark=True) + pics.grey_cloud(520, 330, 1.0) + pics.tree(620, 700, 0.5) + pics.grass_details((80, 300, 460)), sky=grey),
        pics.page(pics.grey_cloud(380, 170, 1.5, dark=True) + pics.rain(100, 660, 280, 620, 18) + pics.grass_details(), sky=grey),
        pics.page(pics.grey_cloud(380, 140, 1.3, dark=True) + pics.rain(100, 660, 240, 420, 10) + pics.umbrella(380, 470, 0.8) + pics.puddle(230, 740, 110) + pics.puddle(560, 760, 90), sky=grey),
        pics.page(pics.rainbow(380, 620, 340) + pics.cloud(10, 560, 0.8) + pics.cloud(570, 560, 0.8) + pics.grass_details()),
    ]


def night():
    navy, deep = NAVY, LEAF_DARK
    return [
        pics.page(pics.night_sky() + pics.door_house(300, 700, 0.75) + pics.tree(630, 720, 0.5), sky=navy, ground=deep, night=True),
        pics.page(pics.night_sky() + pics.big_star(250, 360, 110) + pics.big_star(520, 460, 80), sky=navy, ground=deep, night=True),
        pics.page(pics.night_sky() + pics.snowman(380, 480, 0.9), sky=navy, ground=WHITE, night=True),
        pics.page(pics.night_sky() + pics.heart(380, 430, 1.0), sky=navy, ground=deep, night=True),
    ]


ART = {"MiniBook01": garden, "MiniBook02": beach, "MiniBook03": rainy, "MiniBook04": night}


def char_times(speaker, samples_starts, text, lead):
    """The reading clock at which each character of the text lights: its word's start plus its share of the word."""
    samples, starts = samples_starts
    rate = speaker.rate
    end = books.spoken_end(samples)
    times, w = [], 0
    for i, c in enumerate(text):
        if c.isspace():
            times.append(round(lead + (starts[w] if w < len(starts) else end) / rate, 3))  # skipped by the reading
            continue
        if i > 0 and text[i - 1].isspace() or i == 0:
            word_start, word_end = i, i
            while word_end < len(text) and not text[word_end].isspace():
                word_end += 1
            start = starts[w]
            following = starts[w + 1] if w + 1 < len(starts) else end
            w += 1
        k, length = i - word_start, word_end - word_start
        times.append(round(lead + (start + (following - start) * k / max(1, length)) / rate, 3))
    return times


def write_voice(snd, speaker, text, clip, language):
    """The voice without lead silence, and the character timings from its word events."""
    spoken = speaker.speak(text, language)
    samples, _ = spoken
    raw = snd.tmp()
    import wave
    with wave.open(raw, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(speaker.rate)
        out.writeframes(b"".join(int(s).to_bytes(2, "little", signed=True) for s in samples))
    shaped = snd.tmp()
    snd.sox(raw, "-r", RATE, shaped, "pad", "0", "0.2", "gain", "-3", "bass", "+2", "treble", "-1")
    snd.mix([shaped], clip, normalise=-3.0)
    return char_times(speaker, spoken, text, READING_DELAY)


def write_level():
    write_json(LEVEL, node("MiniBookLevel", components=[
        comp("LevelController", _delayToEndLevel=0.3),
        comp("TemplateComponentsCache"),
        comp("MiniBookLeveController", _root="MiniBookLevel:Transform"),
    ]))


def page_template(book, i, root):
    name = f"Page{i}"
    key = f"{book}_Page{i}"
    timings = [{"Language": LANGUAGES[lang], "Tagging": asset(f"{root}/Tagging/ReadingTagging_{key}_{lang}", "ReadingTaggingAsset")} for lang in LANGUAGES]
    text = node("Text", position=(4.0, 0.4, 0), components=[
        comp("TextMesh", _text="", _characterSize=0.075, _fontSize=84, _anchor=4, _alignment=1, _sortingOrder=4, _richText=True, _lineSpacing=1.25,
             _color=[0.18, 0.16, 0.2, 1]),
        comp("MiniBooksText", _text=f"{name}/Spread/Text:TextMesh", _voiceSentence=asset(f"{root}/Sounds/VO/VO_{key}", "SoundInfo"),
             _readingTagging=asset(f"{root}/Tagging/ReadingTagging_{key}_English", "ReadingTaggingAsset"), _languageTimings=timings, _textContent=key),
    ])
    write_json(f"{root}/Pages/{name}", node(name, components=[
        comp("MiniBookPageHandler", _textHandler=f"{name}:MiniBooksTextHandler", _delayPayVODuration=1.0),
        comp("MiniBooksTextHandler", _texts=[f"{name}/Spread/Text:MiniBooksText"]),
    ], children=[node("Spread", position=(0, -0.3, 0), scale=(0.88, 0.88, 1), children=[
        node("Board", components=[svg_renderer(f"{books.COMMON}/Pictures/BookBody", 0)], position=(0, -0.05, 0)),
        node("Picture", components=[svg_renderer(f"{root}/Pictures/Page{i}", 2)], position=(-4.0, 0, 0)),
        node("Paper", components=[svg_renderer(f"{books.COMMON}/Pictures/Paper", 2)], position=(4.0, 0, 0)),
        text,
    ])]))
    return f"{root}/Pages/{name}"


def write_book(snd, speaker, book, pages_text):
    root = f"{BASE}/{book}"
    for i, art in enumerate(ART[book](), start=1):
        write(f"{root}/Pictures/Page{i}.svg", pics.picture_page(art))
    sounds = []
    pages = []
    for i, (english, chinese) in enumerate(pages_text, start=1):
        key = f"{book}_Page{i}"
        for language, text in (("English", shown(english)), ("ChineseSimplified", shown(chinese))):
            clip = f"{root}/Sounds/Clips/VO/{language}/vo_{key.lower()}"
            times = write_voice(snd, speaker, text, clip, language)
            write_json(f"{root}/Tagging/ReadingTagging_{key}_{language}", {"times": times})
            write_json(f"{root}/Sounds/VO/VO_{key}_{language}", sound_info(clip))
            sounds.append(asset(f"{root}/Sounds/VO/VO_{key}_{language}", "SoundInfo"))
        write_json(f"{root}/Sounds/VO/VO_{key}", sound_info(f"{root}/Sounds/Clips/VO/English/vo_{key.lower()}"))
        sounds.append(asset(f"{root}/Sounds/VO/VO_{key}", "SoundInfo"))
        pages.append(asset(page_template(book, i, root), "Template"))
    write_json(f"{root}/MiniBooks", {"LevelTemplates": [LEVEL], "_pages": pages})
    write_json(f"{root}/{book}_Generators", {"_levelGenerators": [asset(f"{root}/MiniBooks", "MiniBooksLevelGenerator")]})
    write_json(f"{root}/{book}_DifficultyPool", {"_levelsPerSession": len(pages), "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{root}/{book}_Generators", "LevelGeneratorPool"),
         "_addWhenCorrect": 1, "_removeWhenWrong": 0, "_removeWhenAbort": 0, "_maxToAdd": 1, "_maxToRemove": 0}]})
    room = lambda n, x: node(n, position=(x, 0, 0), children=[node("Room", components=[svg_renderer(f"{books.COMMON}/Pictures/Room", -30)], position=(0, 0, 5))])
    write_json(f"{BASE}/{book}", node(book, components=[
        comp("MinigameController", _saveId=TYPES[book], _levelGetter=asset(f"{root}/{book}_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{book}/Page0", f"{book}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _gameSpecificSounds=f"{book}/Sounds:SoundList",
             _gameSpecificVo=f"{book}/Voices:VoSoundList"),
        comp("MoveToNextPage"),
    ], children=[room("Page0", 0), room("Page1", 19.2), node("Sounds", components=[comp("SoundList", sounds=[asset(f"{books.COMMON}/Sounds/S_Books_PageTurn", "SoundInfo")])]),
        # Both languages' voices stay listed whatever the device language: a page takes the one of the book language.
        node("Voices", components=[comp("VoSoundList", sounds=sounds)])]))


def main():
    snd = Sounds()
    speaker = books.Speaker()
    try:
        write_files(ASSETS)
        write_level()
        for book, _, pages in MINI_BOOKS:
            write_book(snd, speaker, book, pages)
        write(f"{BASE}/README.md",
              "# Mini books\n\nEverything here (the page level, each book's template at its catalogue path with its pools and "
              "generator `MiniBooks`, the page templates, pictures, voices in English and Chinese and their per-character "
              "timings) is written by `tools/make_mini_books.py` (pictures in `tools/book_pictures.py`, texts in "
              "`tools/mini_book_texts.py`, written into `assets/MiniBookLanguage`) with sox and "
              "libespeak-ng. Remake it with:\n\n    tools/make_mini_books.py\n")
    finally:
        snd.close()


if __name__ == "__main__":
    main()
