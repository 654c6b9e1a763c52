"""The mini books' page texts, by translation key, in the book languages (English and Chinese): tools/make_mini_books.py
writes them into assets/MiniBookLanguage/<Language>.po, which the pages read in the book language."""
import os

# (book, title, [(English, Simplified Chinese) per page])
MINI_BOOKS = [
    ("MiniBook01", "My Garden", [
        ("Flowers grow in my garden.", "我的 花园 里 开满 了 花。"),
        ("A little bird sings in the tree.", "小鸟 在 树上 唱歌。"),
        ("Red apples are ready to pick.", "红红的 苹果 可以 摘 了。"),
        ("The sun says good day!", "太阳 说： 你好！"),
    ]),
    ("MiniBook02", "At the Beach", [
        ("The sun is warm at the beach.", "海边 的 太阳 暖暖的。"),
        ("I build a big sandcastle.", "我 堆了 一座 大 沙堡。"),
        ("Fish swim in the blue water.", "小鱼 在 蓝色的 水里 游。"),
        ("Ice cream makes me smile.", "冰淇淋 让 我 笑 了。"),
    ]),
    ("MiniBook03", "Rainy Day", [
        ("Grey clouds come over the hill.", "灰色的 云 飘 过来 了。"),
        ("Drip drop, here comes the rain.", "滴答 滴答， 下雨 了。"),
        ("I splash in the puddles.", "我 在 水坑 里 踩水。"),
        ("Look, a rainbow in the sky!", "快看， 天上 有 彩虹！"),
    ]),
    ("MiniBook04", "Good Night", [
        ("The moon comes up at night.", "晚上 月亮 出来 了。"),
        ("The stars twinkle in the sky.", "星星 在 天上 眨眼睛。"),
        ("The snowman says good night.", "雪人 说： 晚安。"),
        ("Sleep tight, I love you.", "好好 睡， 我 爱 你。"),
    ]),
]


def keys():
    return [f"{book}_Page{i}" for book, _, pages in MINI_BOOKS for i in range(1, len(pages) + 1)]


def shown(text):
    """The text as a page shows it: two lines, broken at the space nearest the middle."""
    spaces = [i for i, c in enumerate(text) if c == " "]
    if not spaces:
        return text
    middle = min(spaces, key=lambda i: abs(i - len(text) / 2))
    return text[:middle] + "\n" + text[middle + 1:]


def texts(language):
    if language == "ChineseTraditional":
        import traditional_chinese
        return [shown(t) for t in traditional_chinese.convert([page[1] for _, _, pages in MINI_BOOKS for page in pages])]
    column = 1 if language == "ChineseSimplified" else 0
    return [shown(page[column]) for _, _, pages in MINI_BOOKS for page in pages]


def write_files(assets):
    """The book languages' text files, in the subset of the gettext format the game reads."""
    folder = os.path.join(assets, "MiniBookLanguage")
    os.makedirs(folder, exist_ok=True)
    for language in ("English", "ChineseSimplified", "ChineseTraditional"):
        lines = ["# Bravik World mini book texts: " + language, "msgid \"\"", "msgstr \"\"", ""]
        for key, value in zip(keys(), texts(language)):
            lines += ["msgid \"" + key + "\"", "msgstr \"" + value.replace("\\", "\\\\").replace("\"", "\\\"").replace("\n", "\\n") + "\"", ""]
        with open(os.path.join(folder, language + ".po"), "w", encoding="utf-8", newline="\n") as f:
            f.write("\n".join(lines))
        with open(os.path.join(folder, "README.md"), "w", encoding="utf-8") as f:
            f.write("# Mini book texts\n\nThe mini books' page texts in the book languages, written from `tools/mini_book_texts.py` by "
                    "`tools/make_mini_books.py`. Remake them with:\n\n    tools/make_mini_books.py\n")

