"""Writes white RGBA PNGs whose alpha comes from a function over [-1, 1]², for particle pictures tinted in the game."""
import struct
import zlib


def write_alpha_png(path, size, alpha):
    rows = b""
    for y in range(size):
        row = b"\x00"
        for x in range(size):
            a = max(0, min(255, int(alpha((x + 0.5) / size * 2 - 1, (y + 0.5) / size * 2 - 1) * 255)))
            row += bytes((255, 255, 255, a))
        rows += row
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(data)
