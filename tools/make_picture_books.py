#!/usr/bin/env python3
"""Writes the picture books under assets/Books: the shared book level (the 2D book with its page leaves, labels and
room), each book's template at its catalogue path with its difficulty pool, generator pool and content generator
("Books"), the page and cover pictures (tools/book_pictures.py), the page voice-overs in English and Chinese with
their word timings, the closing voices and the page-turn sounds.

Voices are spoken by libespeak-ng itself (the library espeak-ng's command runs on), so its own word events give
each word's start in the very audio that is written; a page's timing entry i is the start of word i + 1 (the end
of the speech for the last word), counted from the start of the voice-over. Run it from anywhere:
tools/make_picture_books.py"""
import ctypes
import os
import re
import subprocess
import wave

from minigame_content import *
import book_pictures as pics

BASE = "Books"
COMMON = BASE + "/Common"
LEVEL = COMMON + "/BookLevel"
ROOM = COMMON + "/BookRoom"
LIGHT_UP_WORDS_DELAY = 0.65  # the highlight's wait before the first word; the voice's first word starts there
ENGLISH, CHINESE = "English", "ChineseSimplified"
VOICES = {ENGLISH: ("en-us+f3", 135, 70), CHINESE: ("cmn-latn-pinyin+f3", 130, 65)}

# (folder, minigame type value, cover colour, dark, English title, Chinese title, pages [(English, Chinese)])
BOOKS = [
    ("Shapes", 21, pics.SKY, pics.SKY_DARK, "Shapes All Around", "身边的 形状", pics.shapes_pages, pics.shapes_cover, [
        ("The sun is a big yellow circle.", "太阳 是 一个 黄色的 圆形。"),
        ("My present is a red square.", "我的 礼物 是 红色的 正方形。"),
        ("A slice of pizza is a triangle.", "一块 披萨 是 一个 三角形。"),
        ("The door is a tall rectangle.", "房子 的 门 是 长方形。"),
        ("A star has five points.", "一颗 星星 有 五个 角。"),
        ("A heart says I love you!", "一颗 爱心 说 我 爱 你！"),
    ]),
    ("Weather", 22, pics.GRAPE, pics.GRAPE_DARK, "What Is the Weather?", "今天 什么 天气？", pics.weather_pages, pics.weather_cover, [
        ("The sun is shining today.", "太阳 出来 了， 今天 是 晴天。"),
        ("Big grey clouds fill the sky.", "天上 有 好多 灰色的 云。"),
        ("Drip drop, the rain is falling.", "滴答 滴答， 下雨 了。"),
        ("Whoosh, the wind blows my kite.", "呼呼， 风 吹着 我的 风筝。"),
        ("Snow is falling on the snowman.", "下雪 了， 我们 堆 雪人。"),
        ("After the rain comes a rainbow!", "雨 停了， 天上 出现 彩虹！"),
    ]),
    ("Numbers", 20, pics.LEAF, pics.LEAF_DARK, "Let Us Count", "我们 来 数数", pics.numbers_pages, pics.numbers_cover, [
        ("One big sun in the sky.", "天上 有 一个 大 太阳。"),
        ("Two little birds sing a song.", "两只 小鸟 在 唱歌。"),
        ("Three red apples on a tree.", "树上 有 三个 红 苹果。"),
        ("Four pretty flowers in the grass.", "草地 上 有 四朵 花。"),
        ("Five happy fish swim in the pond.", "池塘 里 有 五条 鱼。"),
        ("Six balloons float up high!", "六个 气球 飞得 高高！"),
    ]),
    ("Temperature", 15, pics.ORANGE, pics.ORANGE_DARK, "Hot and Cold", "冷 和 热", pics.temperature_pages, pics.temperature_cover, [
        ("The summer sun is very hot.", "夏天 的 太阳 很 热。"),
        ("Ice cream is cold and sweet.", "冰淇淋 又 冰 又 甜。"),
        ("Snow is cold, wear a warm hat.", "雪 很 冷， 戴上 暖和的 帽子。"),
        ("The soup is hot, blow on it.", "汤 很 烫， 先 吹 一吹。"),
        ("Hot cocoa keeps us warm inside.", "热 可可 让 我们 暖暖的。"),
        ("A thermometer shows hot or cold.", "温度计 告诉 我们 冷 还是 热。"),
    ]),
    ("Colors", 17, pics.RED, pics.RED_DARK, "A World of Colors", "多彩的 世界", pics.colours_pages, pics.colours_cover, [
        ("The apple is red and round.", "苹果 是 红色的， 圆圆的。"),
        ("The sun is bright yellow.", "太阳 是 亮亮的 黄色。"),
        ("Leaves and grass are green.", "树叶 和 小草 是 绿色的。"),
        ("The sky and the sea are blue.", "天空 和 大海 是 蓝色的。"),
        ("Sweet grapes are purple.", "甜甜的 葡萄 是 紫色的。"),
        ("All the colors make a rainbow!", "所有 颜色 变成 一道 彩虹！"),
    ]),
    ("Letters", 19, pics.SKY, pics.SKY_DARK, "A B C With Me", "和 我 一起 学 字母", pics.letters_pages, pics.letters_cover, [
        ("A is for apple.", "这 是 字母 A， 苹果。"),
        ("B is for balloon.", "这 是 字母 B， 气球。"),
        ("C is for cloud.", "这 是 字母 C， 云朵。"),
        ("D is for door.", "这 是 字母 D， 门。"),
        ("E is for egg.", "这 是 字母 E， 鸡蛋。"),
        ("F is for fish.", "这 是 字母 F， 小鱼。"),
    ]),
    ("DaysOfWeek", 23, pics.LEAF, pics.LEAF_DARK, "Days of the Week", "一 星期 有 七 天", pics.days_pages, pics.days_cover, [
        ("On Monday I fly my kite.", "星期一， 我 放 风筝。"),
        ("On Tuesday we plant flowers.", "星期二， 我们 种 花。"),
        ("On Wednesday it rains all day.", "星期三， 下了 一天 雨。"),
        ("On Thursday I build a sandcastle.", "星期四， 我 堆 沙堡。"),
        ("On Friday we eat pizza.", "星期五， 我们 吃 披萨。"),
        ("On Saturday I play with balloons.", "星期六， 我 玩 气球。"),
        ("On Sunday we rest and watch the stars.", "星期天， 我们 休息， 看 星星。"),
    ]),
    ("HappyAndSad", 24, pics.SUN, pics.SUN_DARK, "Happy and Sad", "开心 和 难过", pics.feelings_pages, pics.feelings_cover, [
        ("The sun smiles, it feels happy.", "太阳 笑了， 它 很 开心。"),
        ("The little cloud is sad and cries.", "小 云朵 很 难过， 哭 了。"),
        ("A hug makes the cloud feel better.", "一个 拥抱， 云朵 好 多了。"),
        ("The bird lost its balloon and feels sad.", "小鸟 丢了 气球， 很 难过。"),
        ("A friend brings the balloon back.", "好朋友 把 气球 送 回来。"),
        ("Now everyone is happy again!", "现在 大家 又 开心 了！"),
    ]),
]
THE_END = {ENGLISH: "The end! Well done, you read the whole book.", CHINESE: "故事 讲完 了！ 你 真棒， 读完 了 整本 书。"}


# ---- voices with word timings ---------------------------------------------------------------------------------

class _Event(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("unique_identifier", ctypes.c_uint), ("text_position", ctypes.c_int),
                ("length", ctypes.c_int), ("audio_position", ctypes.c_int), ("sample", ctypes.c_int),
                ("user_data", ctypes.c_void_p), ("id", ctypes.c_void_p)]


_CALLBACK = ctypes.CFUNCTYPE(ctypes.c_int, ctypes.POINTER(ctypes.c_short), ctypes.c_int, ctypes.POINTER(_Event))
_WORD_EVENT, _SYNCHRONOUS, _POSITION_CHARACTER, _CHARS_UTF8, _RATE, _PITCH, _VOLUME = 1, 2, 1, 1, 1, 3, 2


class Speaker:
    """libespeak-ng in synchronous mode: the samples and the word events of one text."""

    def __init__(self):
        self.lib = ctypes.CDLL("libespeak-ng.so.1")
        self.rate = self.lib.espeak_Initialize(_SYNCHRONOUS, 0, None, 0)
        self.samples, self.words = [], []
        self._callback = _CALLBACK(self._receive)
        self.lib.espeak_SetSynthCallback(self._callback)

    def _receive(self, wav, count, events):
        if wav and count > 0:
            self.samples.extend(wav[:count])
        i = 0
        while events[i].type != 0:
            if events[i].type == _WORD_EVENT:
                self.words.append((events[i].text_position, events[i].length, events[i].sample))
            i += 1
        return 0

    def speak(self, text, language):
        """Answers the samples and, per word of the text (split at white space), the sample at which it starts."""
        voice, rate, pitch = VOICES[language]
        self.samples, self.words = [], []
        self.lib.espeak_SetVoiceByName(voice.encode())
        self.lib.espeak_SetParameter(_RATE, rate, 0)
        self.lib.espeak_SetParameter(_PITCH, pitch, 0)
        self.lib.espeak_SetParameter(_VOLUME, 160, 0)
        data = text.encode("utf-8")
        self.lib.espeak_Synth(data, len(data) + 1, 0, _POSITION_CHARACTER, 0, _CHARS_UTF8, None, None)
        self.lib.espeak_Synchronize()
        events = sorted(self.words)
        starts = []
        for match in re.finditer(r"\S+", text):
            first, last = match.start() + 1, match.end()
            starts.append(self._start(events, first, last, text, match.group()))
        return list(self.samples), starts

    def _start(self, events, first, last, text, word):
        start = _word_start(events, first, last, spoken_end(self.samples))
        if start is None:
            raise SystemExit(f"espeak-ng reported no word event for '{word}' in '{text}'")
        return start


def _word_start(events, first, last, end):
    """The sample a word starts at: its own word event, or, for a word espeak-ng speaks together with the one
    before it ("on the"), the stretch from that word's event to the next event shared out by characters."""
    inside = [sample for pos, _, sample in events if first <= pos <= last]
    if inside:
        return min(inside)
    before = [e for e in events if e[0] < first]
    if not before:
        return None
    pos, _, sample = before[-1]
    after = [e for e in events if e[0] > last]
    next_pos, next_sample = (after[0][0], after[0][2]) if after else (last + 2, end)
    return int(sample + (next_sample - sample) * (first - pos) / max(1, next_pos - pos))


def spoken_end(samples, threshold=600):
    """The sample after the last one louder than the threshold: where the speech stops."""
    for i in range(len(samples) - 1, -1, -1):
        if abs(samples[i]) > threshold:
            return i + 1
    return len(samples)


def write_voice(snd, speaker, text, relative_clip, language):
    """Writes the voice with silence in front so its first word starts at the highlight's first word; answers the
    timings (seconds from the start of the voice-over at which each word is done)."""
    samples, starts = speaker.speak(text, language)
    rate = speaker.rate
    lead = max(0.0, LIGHT_UP_WORDS_DELAY - starts[0] / rate)
    raw = snd.tmp()
    with wave.open(raw, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(rate)
        out.writeframes(b"".join(int(s).to_bytes(2, "little", signed=True) for s in samples))
    shaped = snd.tmp()
    snd.sox(raw, "-r", RATE, shaped, "pad", f"{lead:.4f}", "0.2", "gain", "-3", "bass", "+2", "treble", "-1")
    snd.mix([shaped], relative_clip, normalise=-3.0)
    ends = starts[1:] + [spoken_end(samples)]
    return [round(lead + e / rate, 3) for e in ends]


# ---- assets ---------------------------------------------------------------------------------------------------

def book_name(folder):
    return "Book" + folder


def pic_path(folder, name):
    return f"{BASE}/{folder}/Pictures/{name}"


def write_pictures(folder, pages, cover_art, colour, dark):
    write(pic_path(folder, "Cover") + ".svg", pics.cover(cover_art(), colour, dark))
    for i, art in enumerate(pages(), start=1):
        write(pic_path(folder, f"Page{i}") + ".svg", pics.picture_page(art))


WORDS = COMMON + "/Words"


def word_key(word):
    """A tapped word's sound name: its letters and digits in lower case, as the book looks it up."""
    return "".join(c for c in word if c.isalnum()).lower()


def write_words(snd, speaker):
    """Every word of the books spoken on its own, into the word library the page taps play from."""
    entries = []
    for language in (ENGLISH, CHINESE):
        keys = sorted({word_key(w) for book in BOOKS for pair in book[8] for w in (pair[0] if language == ENGLISH else pair[1]).split(" ")} - {""})
        for key in keys:
            samples, _ = speaker.speak(key, language)
            raw = snd.tmp()
            with wave.open(raw, "wb") as out:
                out.setnchannels(1)
                out.setsampwidth(2)
                out.setframerate(speaker.rate)
                out.writeframes(b"".join(int(v).to_bytes(2, "little", signed=True) for v in samples))
            trimmed = snd.tmp()
            snd.sox(raw, "-r", RATE, trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
                    "gain", "-3", "bass", "+2", "pad", "0.05", "0.1")
            snd.mix([trimmed], f"{WORDS}/{language}/Clips/{key}", normalise=-3.0)
            write_json(f"{WORDS}/{language}/{key}", sound_info(f"{WORDS}/{language}/Clips/{key}"))
            entries.append(asset(f"{WORDS}/{language}/{key}", "SoundInfo"))
    write_json(f"{COMMON}/WordLibrary", {"_entries": entries})
    return entries


def write_common(snd, speaker):
    write(f"{COMMON}/Pictures/Paper.svg", pics.paper())
    write(f"{COMMON}/Pictures/Shade.svg", pics.shade())
    write(f"{COMMON}/Pictures/BookBody.svg", pics.body())
    write(f"{COMMON}/Pictures/Room.svg", pics.room())
    snd.mix([snd.noise(0.28, "600-5000", -4), snd.noise(0.18, "1500-7000", -9, at=0.1), snd.tone("sine", "700-300", 0.12, -18, at=0.05)],
            f"{COMMON}/Sounds/Clips/s_books_pageturn", normalise=-8.0)
    snd.mix([snd.noise(0.9, "800-6000", -6), snd.tone("triangle", "G5-C5", 0.9, -16)], f"{COMMON}/Sounds/Clips/s_books_flipback", normalise=-9.0)
    snd.mix([snd.noise(0.12, "100-900", -2), snd.tone("sine", "110", 0.18, -6)], f"{COMMON}/Sounds/Clips/s_books_close", normalise=-6.0)
    write_json(f"{COMMON}/Sounds/S_Books_PageTurn", sound_info(f"{COMMON}/Sounds/Clips/s_books_pageturn", volume=0.8))
    write_json(f"{COMMON}/Sounds/S_Books_FlipBack", sound_info(f"{COMMON}/Sounds/Clips/s_books_flipback", volume=0.7))
    write_json(f"{COMMON}/Sounds/S_Books_Close", sound_info(f"{COMMON}/Sounds/Clips/s_books_close", volume=0.8))
    for language, text in THE_END.items():
        write_voice(snd, speaker, text, f"{COMMON}/Sounds/Clips/VO/{language}/vo_books_theend_{language.lower()}", language)
        write_json(f"{COMMON}/Sounds/VO/VO_Books_TheEnd_{language}", sound_info(f"{COMMON}/Sounds/Clips/VO/{language}/vo_books_theend_{language.lower()}"))
    write_json(ROOM, node("BookRoom", components=[svg_renderer(f"{COMMON}/Pictures/Room", -30)], position=(0, 0, 5)))


def common_sounds():
    return [asset(f"{COMMON}/Sounds/{n}", "SoundInfo") for n in ("S_Books_PageTurn", "S_Books_FlipBack", "S_Books_Close")] + \
           [asset(f"{COMMON}/Sounds/VO/VO_Books_TheEnd_{lang}", "SoundInfo") for lang in THE_END]


def label(name, position, size, order, colour=None):
    fields = {"_text": "", "_characterSize": size, "_fontSize": 84, "_anchor": 4, "_alignment": 1, "_sortingOrder": order, "_richText": True,
              "_lineSpacing": 1.25}
    if colour:
        fields["_color"] = colour
    return node(name, components=[comp("TextMesh", **fields)], position=position)


def leaf(name, side, pieces):
    """A page half hinged at the spine: its pieces sit half a page to the left or right, with the fold shade on top."""
    x = -4.0 if side == "left" else 4.0
    children = [dict(p, transform={"position": [x + p.get("transform", {}).get("position", [0, 0, 0])[0],
                                                 p.get("transform", {}).get("position", [0, 0, 0])[1], 0]}) for p in pieces]
    children.append(node("Shade", components=[svg_renderer(f"{COMMON}/Pictures/Shade", 9, color=[1, 1, 1, 0])], position=(x, 0, 0)))
    return node(name, children=children)


def write_level():
    pl = lambda n: f"BookLevel/Book/{n}"
    text_colour = [0.18, 0.16, 0.2, 1]
    book = node("Book", position=(0, -0.3, 0), scale=(0.88, 0.88, 1), children=[
        node("Body", components=[svg_renderer(f"{COMMON}/Pictures/BookBody", 0)], position=(0, -0.05, 0)),
        leaf("FirstPicture", "left", [node("Page", components=[svg_renderer(None, 2)])]),
        leaf("FirstText", "right", [node("Paper", components=[svg_renderer(f"{COMMON}/Pictures/Paper", 2)]), label("Label", (0, 0.4, 0), 0.07, 4, text_colour)]),
        leaf("SecondPicture", "left", [node("Page", components=[svg_renderer(None, 2)])]),
        leaf("SecondText", "right", [node("Paper", components=[svg_renderer(f"{COMMON}/Pictures/Paper", 2)]), label("Label", (0, 0.4, 0), 0.07, 4, text_colour)]),
        leaf("Cover", "right", [node("Page", components=[svg_renderer(None, 2)]), label("Title", (0, -3.08, 0), 0.056, 4, text_colour)]),
    ])
    level = node("BookLevel", components=[
        comp("LevelController", _delayToEndLevel=0.5),
        comp("TemplateComponentsCache"),
        comp("BcUpdateGoal"),
        comp("BookDataHolder"),
        comp("BookPageAnimator", _openBookLength=1.0, _flipPageLength=0.8, _flipPageLoopLength=0.8, _closeBookLength=1.0),
        comp("BookSpreadView", _animator="BookLevel:BookPageAnimator", _book="BookLevel/Book:Transform", _body="BookLevel/Book/Body:Transform",
             _firstPictureLeaf=pl("FirstPicture") + ":Transform", _firstTextLeaf=pl("FirstText") + ":Transform",
             _secondPictureLeaf=pl("SecondPicture") + ":Transform", _secondTextLeaf=pl("SecondText") + ":Transform",
             _coverLeaf=pl("Cover") + ":Transform", _pageWidth=8.0),
        comp("BookModelController", _animator="BookLevel:BookPageAnimator",
             _svgRenders=[pl("FirstPicture/Page") + ":SvgRenderer", pl("SecondPicture/Page") + ":SvgRenderer", pl("Cover/Page") + ":SvgRenderer"],
             _bookModelSkinnedMeshRenderer=pl("Body") + ":SvgRenderer",
             _svgSkinnedMeshRenders=[pl("FirstPicture/Page") + ":SvgRenderer", pl("SecondPicture/Page") + ":SvgRenderer"],
             _tapText="BookLevel:BookTapText",
             _textMeshes=[pl("FirstText/Label") + ":TextMesh", pl("SecondText/Label") + ":TextMesh", pl("Cover/Title") + ":TextMesh"],
             _textSkinnedMeshRenders=[pl("FirstText/Paper") + ":SvgRenderer", pl("SecondText/Paper") + ":SvgRenderer"]),
        comp("BookTextMeshController", _txtMeshPrevious=pl("FirstText/Label") + ":TextMesh", _txtMeshNext=pl("SecondText/Label") + ":TextMesh"),
        comp("BookSoundController"),
        comp("BoxCollider2D", _size=[20, 10]),
        comp("KezRaycastReceiver"),
        comp("BookGestureController"),
        comp("BookHandler", _tapText="BookLevel:BookTapText",
             _soundTheEnd=asset(f"{COMMON}/Sounds/VO/VO_Books_TheEnd_{ENGLISH}", "SoundInfo"),
             _soundEndAnim=asset(f"{COMMON}/Sounds/S_Books_FlipBack", "SoundInfo")),
        comp("BookWordMapper", _model="BookLevel:BookModelController"),
        comp("BookTapText", _mapper="BookLevel:BookWordMapper", _library=asset(f"{COMMON}/WordLibrary", "AudioLibrary")),
        comp("BookBackgroundSpawner", background=asset(ROOM, "Template")),
    ], children=[book])
    write_json(LEVEL, level)


def write_book(snd, speaker, words, folder, type_value, colour, dark, title_en, title_zh, pages, cover_art, texts):
    name = book_name(folder)
    root = f"{BASE}/{folder}"
    write_pictures(folder, pages, cover_art, colour, dark)
    content = {ENGLISH: [], CHINESE: []}
    sounds = common_sounds() + words
    for language in (ENGLISH, CHINESE):
        for i, pair in enumerate(texts, start=1):
            text = pair[0] if language == ENGLISH else pair[1]
            vo = f"VO_{name}_Page{i}_{language}"
            clip = f"{root}/Sounds/Clips/VO/{language}/{vo.lower()}"
            times = write_voice(snd, speaker, text, clip, language)
            write_json(f"{root}/Sounds/VO/{vo}", sound_info(clip))
            write_json(f"{root}/Tagging/ReadingTagging_{name}_Page{i}_{language}", {"times": times})
            sounds.append(asset(f"{root}/Sounds/VO/{vo}", "SoundInfo"))
            content[language].append({
                "TextContent": text,
                "LeftPageTexture": asset(pic_path(folder, f"Page{i}"), "SvgPicture"),
                "BookPageVO": asset(f"{root}/Sounds/VO/{vo}", "SoundInfo"),
                "ReadingTagging": asset(f"{root}/Tagging/ReadingTagging_{name}_Page{i}_{language}", "ReadingTaggingAsset"),
            })
    write_json(f"{root}/Books", {
        "LevelTemplates": [LEVEL],
        "_bookTitle": title_en,
        "_bookCover": {"BookCoverTexture": asset(pic_path(folder, "Cover"), "SvgPicture")},
        "_pages": content[ENGLISH],
        "_translations": [
            {"Language": LANGUAGES[ENGLISH], "BookTitle": title_en, "Pages": content[ENGLISH],
             "TheEnd": asset(f"{COMMON}/Sounds/VO/VO_Books_TheEnd_{ENGLISH}", "SoundInfo")},
            {"Language": LANGUAGES[CHINESE], "BookTitle": title_zh, "Pages": content[CHINESE],
             "TheEnd": asset(f"{COMMON}/Sounds/VO/VO_Books_TheEnd_{CHINESE}", "SoundInfo")},
        ],
    })
    write_json(f"{root}/{name}_Generators", {"_levelGenerators": [asset(f"{root}/Books", "BooksLevelGenerator")]})
    write_json(f"{root}/{name}_DifficultyPool", {"_levelsPerSession": 1, "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{root}/{name}_Generators", "LevelGeneratorPool"),
         "_addWhenCorrect": 1, "_removeWhenWrong": 0, "_removeWhenAbort": 0, "_maxToAdd": 1, "_maxToRemove": 0}]})
    write_json(f"{root}/{name}", node(name, components=[
        comp("MinigameController", _saveId=type_value, _levelGetter=asset(f"{root}/{name}_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{name}/Page0", f"{name}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _gameSpecificSounds=f"{name}/Sounds:SoundList"),
    ], children=[node("Page0"), node("Page1", position=(19.2, 0, 0)), node("Sounds", components=[comp("SoundList", poolSize=4, sounds=sounds)])]))


def write_readme():
    write(f"{BASE}/README.md",
          "# Picture books\n\nEverything here (the shared 2D book level and its room, each book's template at its catalogue "
          "path, its pools and content generator `Books`, the page and cover pictures, the page voice-overs in English and "
          "Chinese with their word timings `Tagging/ReadingTagging_*`, the closing voices, the page-turn sounds and the word library `WordLibrary` whose words a tap on the page plays) is "
          "written by `tools/make_picture_books.py` (pictures in `tools/book_pictures.py`) with sox and libespeak-ng, whose "
          "own word events time the words. Remake it with:\n\n    tools/make_picture_books.py\n")


def main():
    snd = Sounds()
    speaker = Speaker()
    try:
        write_common(snd, speaker)
        write_level()
        words = write_words(snd, speaker)
        for book in BOOKS:
            write_book(snd, speaker, words, *book)
        write_readme()
    finally:
        snd.close()


if __name__ == "__main__":
    main()
