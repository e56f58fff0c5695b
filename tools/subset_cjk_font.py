#!/usr/bin/python3
"""Cuts the CJK face down to the letters the Chinese, Japanese and Korean texts use.

Run after changing those texts (needs Debian's fonts-noto-cjk and python3-fonttools):
    /usr/bin/python3 tools/subset_cjk_font.py
"""
import json
import pathlib

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parent.parent
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
TEXTS = ROOT / "src/Countertop.Game/Resources/Localization"
OUT = ROOT / "src/Countertop/Assets/NotoSansCJK-Bold-Subset.otf"
# The language list names each language in its own script.
EXTRA = "中文한국어日本語"


def letters():
    found = set(EXTRA)
    for language in ("Chinese", "Japanese", "Korean"):
        # The language's main file and every file of its own folder.
        files = [TEXTS / (language + ".json")] + sorted((TEXTS / language).glob("*.json"))
        for path in files:
            for text in json.loads(path.read_text(encoding="utf-8")).values():
                found.update(text)
    found.update(chr(c) for c in range(0x20, 0x7F))
    return sorted(found)


def main():
    face = TTCollection(SOURCE).fonts[0]  # the Japanese face: one face serves all three languages
    options = subset.Options()
    # The game draws letter by letter without shaping, so no layout feature is kept.
    options.layout_features = []
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in letters()])
    subsetter.subset(face)
    face.save(str(OUT))
    print(OUT, OUT.stat().st_size, "bytes")


if __name__ == "__main__":
    main()
