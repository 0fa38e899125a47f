#!/usr/bin/env python3
"""Puts every screenshot of one size side by side in one picture, so a reviewer sees all screens at once.

usage: contact-sheet.py FOLDER SIZE OUT.png [COLUMNS]
Takes FOLDER/*-SIZE.png in name order, scales each down to a quarter and tiles them on the game's indigo, with
an index (OUT.txt) naming the tile at each row and column. Standard library only: PNG is read and written here.
"""
import os
import struct
import sys
import zlib


def read_png(path):
    with open(path, 'rb') as f:
        data = f.read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise ValueError(path + ' is not a PNG')
    pos, idat, width, height, channels = 8, b'', 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b'IHDR':
            width, height, depth, colour = struct.unpack('>IIBB', body[:10])
            if depth != 8 or colour not in (2, 6) or body[12] != 0:
                raise ValueError(path + ': only 8-bit RGB(A), not interlaced')
            channels = 3 if colour == 2 else 4
        elif kind == b'IDAT':
            idat += body
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + ((a + b) >> 1)) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return width, height, channels, rows


def shrink(image, factor):
    width, height, channels, rows = image
    w, h = width // factor, height // factor
    out = []
    for y in range(h):
        line = bytearray(w * 3)
        for x in range(w):
            for k in range(3):
                total = 0
                for dy in range(factor):
                    src = rows[y * factor + dy]
                    for dx in range(factor):
                        total += src[(x * factor + dx) * channels + k]
                line[x * 3 + k] = total // (factor * factor)
        out.append(line)
    return w, h, out


def write_png(path, width, height, rows):
    raw = b''.join(b'\x00' + bytes(r) for r in rows)

    def chunk(kind, body):
        return struct.pack('>I', len(body)) + kind + body + struct.pack('>I', zlib.crc32(kind + body) & 0xffffffff)

    with open(path, 'wb') as f:
        f.write(b'\x89PNG\r\n\x1a\n')
        f.write(chunk(b'IHDR', struct.pack('>IIBBBBB', width, height, 8, 2, 0, 0, 0)))
        f.write(chunk(b'IDAT', zlib.compress(raw, 9)))
        f.write(chunk(b'IEND', b''))


def main():
    folder, size, out = sys.argv[1], sys.argv[2], sys.argv[3]
    columns = int(sys.argv[4]) if len(sys.argv) > 4 else 10
    names = sorted(n for n in os.listdir(folder) if n.endswith('-' + size + '.png') and not n.startswith('contact-sheet'))
    if not names:
        print('No screenshots of size ' + size + ' in ' + folder)
        return
    factor = 4 if size.startswith('540') else 8
    tiles = [shrink(read_png(os.path.join(folder, n)), factor) for n in names]
    tw = max(t[0] for t in tiles)
    th = max(t[1] for t in tiles)
    gap = 12
    rows_needed = (len(tiles) + columns - 1) // columns
    width = columns * (tw + gap) + gap
    height = rows_needed * (th + gap) + gap
    background = bytes((0x1B, 0x14, 0x64))
    canvas = [bytearray(background * width) for _ in range(height)]
    index = []
    for n, (name, (w, h, pixels)) in enumerate(zip(names, tiles)):
        r, c = divmod(n, columns)
        ox, oy = gap + c * (tw + gap), gap + r * (th + gap)
        for y in range(h):
            canvas[oy + y][ox * 3:(ox + w) * 3] = pixels[y]
        index.append('row %d, column %d: %s' % (r + 1, c + 1, name))
    write_png(out, width, height, canvas)
    with open(os.path.splitext(out)[0] + '.txt', 'w') as f:
        f.write('\n'.join(index) + '\n')
    print('Contact sheet: %s (%d screens)' % (out, len(names)))


if __name__ == '__main__':
    main()
