#!/usr/bin/env python3
"""Fails unless each PNG given shows a real picture: decodes it and counts distinct colours."""
import multiprocessing, os, struct, sys, zlib

def pixels(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise ValueError('not a PNG')
    pos, idat, w = 8, b'', 0
    while pos < len(data):
        n, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b'IHDR':
            w, h, depth, ctype, _, _, interlace = struct.unpack('>IIBBBBB', body)
            if depth != 8 or ctype not in (2, 6) or interlace:
                raise ValueError('unsupported PNG layout')
            bpp = 4 if ctype == 6 else 3
        elif kind == b'IDAT':
            idat += body
        pos += 12 + n
    raw = zlib.decompress(idat)
    stride = w * bpp
    prev = bytearray(stride)
    out = []
    i = 0
    for _ in range(h):
        f = raw[i]; i += 1
        line = bytearray(raw[i:i + stride]); i += stride
        # the two filters that need no left neighbour are undone a row at a time
        if f == 0 or f == 2:
            if f == 2: line = bytearray([(v + u) & 255 for v, u in zip(line, prev)])
            out.append(bytes(line))
            prev = line
            continue
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        out.append(bytes(line))
        prev = line
    return w, h, bpp, out

def check(path):
    """The report line of one picture, and whether it fails."""
    min_colours = 12
    try:
        w, h, bpp, rows = pixels(path)
    except Exception as e:  # noqa: BLE001 - report any unreadable file
        return f'{path}: unreadable ({e})', True
    colours = set()
    for y in range(0, h, 4):
        row = rows[y]
        for x in range(0, w * bpp, bpp * 4):
            colours.add(row[x:x + 3])
    status = 'ok' if len(colours) >= min_colours else 'BLANK'
    return f'{path}: {w}x{h}, {len(colours)} colours sampled: {status}', len(colours) < min_colours

def main():
    paths = sys.argv[1:]
    # the pictures are read side by side, one per core; the lines come out in the order given
    with multiprocessing.Pool(max(1, min(len(paths), os.cpu_count() or 1))) as pool:
        results = pool.map(check, paths, chunksize=1) if paths else []
    bad = 0
    for line, failed in results:
        print(line)
        bad += failed
    sys.exit(1 if bad else 0)

if __name__ == '__main__':
    main()
