#!/usr/bin/env python3
"""Writes every ChineseTraditional.po beside a ChineseSimplified.po under assets/.

A key keeps its own Traditional Chinese text where the file already has one; every other key (missing, empty, or
left in the English wording) gets its Simplified Chinese text converted with OpenCC's Simplified-to-Taiwan profile
(Debian package `opencc`, needed only to run this script). Keys are never converted. Run from the repository root
after any change to the Simplified Chinese files (tools/content_localization.py runs it for the game texts):
    python3 tools/traditional_chinese.py
"""
import glob
import os
import subprocess

PROFILE = "s2twp.json"
# Phrases the profile renders in wording a Taiwanese parent would not use, and what they read instead.
WORDING = {"資訊保安": "資訊安全", "許可權": "權限"}


def read_po(path):
    """The entries of a file as (key, text) pairs in file order, both as written (escaped); none without a file."""
    if not os.path.exists(path):
        return []
    with open(path, encoding="utf-8") as f:
        lines = f.read().splitlines()
    entries = []
    for i, line in enumerate(lines):
        if not line.startswith('msgid "') or i + 1 >= len(lines):
            continue
        key = line[7:-1]
        value_line = lines[i + 1]
        value = value_line[8:-1] if value_line.startswith('msgstr "') else ""
        if key:
            entries.append((key, value))
    return entries


def convert(texts):
    """The texts in Traditional Chinese; escapes and markup pass through untouched (only Han characters change)."""
    if not texts:
        return []
    joined = "\n".join(texts)
    result = subprocess.run(["opencc", "-c", PROFILE], input=joined, capture_output=True, text=True, check=True)
    converted = result.stdout.split("\n")
    if converted and converted[-1] == "" and len(converted) == len(texts) + 1:
        converted.pop()
    assert len(converted) == len(texts), "opencc changed the number of lines"
    for phrase, better in WORDING.items():
        converted = [text.replace(phrase, better) for text in converted]
    return converted


def complete_folder(folder):
    """Writes folder/ChineseTraditional.po with a text for every key of folder/ChineseSimplified.po."""
    simplified = read_po(os.path.join(folder, "ChineseSimplified.po"))
    if not simplified:
        return
    english = dict(read_po(os.path.join(folder, "English.po")))
    target = os.path.join(folder, "ChineseTraditional.po")
    own = dict(read_po(target))
    texts = []
    to_convert = []
    for key, hans in simplified:
        hant = own.get(key, "").strip()
        left_in_english = hant == english.get(key) and hans != english.get(key)
        if hant and not left_in_english:
            texts.append(own[key])
        else:
            texts.append(None)
            to_convert.append(hans)
    converted = iter(convert(to_convert))
    texts = [text if text is not None else next(converted) for text in texts]
    lines = ["# Traditional Chinese texts, completed by tools/traditional_chinese.py.", 'msgid ""', 'msgstr ""',
             '"Content-Type: text/plain; charset=UTF-8\\n"', '"Language: zh_TW\\n"', ""]
    for (key, _), text in zip(simplified, texts):
        lines += ['msgid "' + key + '"', 'msgstr "' + text + '"', ""]
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines))


def main():
    for simplified in sorted(glob.glob(os.path.join("assets", "**", "ChineseSimplified.po"), recursive=True)):
        complete_folder(os.path.dirname(simplified))


if __name__ == "__main__":
    main()
