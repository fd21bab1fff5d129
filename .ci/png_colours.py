#!/usr/bin/env python3
"""Fails unless a PNG (8-bit RGB or RGBA) holds at least MIN distinct colours: a blank frame has one or two."""
import struct
import sys
import zlib


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or colour not in (2, 6):
        raise SystemExit(f"{path}: bit depth {depth}, colour type {colour} not handled")
    bpp = 3 if colour == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * bpp
    prev = bytearray(stride)
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1:
                line[i] = (line[i] + a) & 255
            elif f == 2:
                line[i] = (line[i] + b) & 255
            elif f == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        yield width, height, line, bpp
        prev = line


def main():
    path, minimum = sys.argv[1], int(sys.argv[2])
    colours = set()
    for width, height, line, bpp in pixels(path):
        for x in range(0, width * bpp, bpp * 3):
            colours.add(bytes(line[x:x + 3]))
    print(f"smoke: {path} is {width}x{height} with {len(colours)} distinct colours (sampled)")
    if len(colours) < minimum:
        raise SystemExit(f"smoke: screenshot looks blank (fewer than {minimum} colours)")


main()
