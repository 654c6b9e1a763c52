#!/usr/bin/env python3
"""Writes the test fixture tests/Game.Tests/colouring/pages/Fixtures/painting-4096x4096.png: a valid 8-bit RGBA PNG
of one colour, far larger in pixels than any painting the game writes (the file itself stays small).
Run from the repository root: python3 tools/colouring/make_painting_fixtures.py
"""
import os
import struct
import zlib

SIZE = 4096
COLOUR = bytes([0x30, 0x80, 0xFF, 0xFF])
OUT = os.path.join("tests", "Game.Tests", "colouring", "pages", "Fixtures", "painting-4096x4096.png")


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)


def main():
    row = b"\x00" + COLOUR * SIZE  # filter type 0 (none) before each row
    pixels = zlib.compress(row * SIZE, 9)
    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)  # 8 bits, RGBA, deflate, no interlace
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", pixels) + chunk(b"IEND", b""))


if __name__ == "__main__":
    main()
