"""Reads, paints and writes the 8-bit RGBA pictures of assets/art, with nothing but Python 3.

A picture is a Picture: its size and a flat list of [r, g, b, a] pixels, each channel 0.0 to 1.0, colour not premultiplied.
"""
import colorsys
import math
import struct
import zlib

PNG_SIGNATURE = b"\x89PNG\r\n\x1a\n"


class Picture:
    def __init__(self, width, height, pixels=None):
        self.width = width
        self.height = height
        self.pixels = pixels if pixels is not None else [[0.0, 0.0, 0.0, 0.0] for _ in range(width * height)]

    def at(self, x, y):
        return self.pixels[y * self.width + x]

    def sample(self, u, v):
        """The colour at a point of the picture, in pixels, blended from the four nearest; transparent outside."""
        x0, y0 = math.floor(u - 0.5), math.floor(v - 0.5)
        fx, fy = u - 0.5 - x0, v - 0.5 - y0
        total = [0.0, 0.0, 0.0, 0.0]
        for dy, wy in ((0, 1 - fy), (1, fy)):
            for dx, wx in ((0, 1 - fx), (1, fx)):
                x, y = x0 + dx, y0 + dy
                if 0 <= x < self.width and 0 <= y < self.height and wx * wy > 0:
                    r, g, b, a = self.at(x, y)
                    weight = wx * wy * a
                    total[0] += r * weight
                    total[1] += g * weight
                    total[2] += b * weight
                    total[3] += weight
        alpha = total[3]
        return [total[0] / alpha, total[1] / alpha, total[2] / alpha, alpha] if alpha > 0 else [0.0, 0.0, 0.0, 0.0]


def _unfilter(raw, width, height, channels):
    stride = width * channels
    rows, previous, position = [], bytearray(stride), 0
    for _ in range(height):
        kind = raw[position]
        line = bytearray(raw[position + 1:position + 1 + stride])
        position += 1 + stride
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + ((left + up) >> 1)) & 255
            elif kind == 4:
                guess = left + up - corner
                a, b, c = abs(guess - left), abs(guess - up), abs(guess - corner)
                line[i] = (line[i] + (left if a <= b and a <= c else up if b <= c else corner)) & 255
        rows.append(line)
        previous = line
    return rows


def read(path):
    """An 8-bit RGBA or RGB PNG without interlacing, as the icons of assets/art are."""
    data = open(path, "rb").read()
    if data[:8] != PNG_SIGNATURE:
        raise ValueError(f"{path} is not a PNG")
    position, compressed = 8, b""
    while position < len(data):
        (length,) = struct.unpack(">I", data[position:position + 4])
        kind = data[position + 4:position + 8]
        body = data[position + 8:position + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or colour not in (2, 6) or interlace:
                raise ValueError(f"{path}: only 8-bit RGB or RGBA without interlacing is read")
        elif kind == b"IDAT":
            compressed += body
        position += 12 + length
    channels = 4 if colour == 6 else 3
    pixels = []
    for line in _unfilter(zlib.decompress(compressed), width, height, channels):
        for i in range(0, len(line), channels):
            alpha = line[i + 3] / 255 if channels == 4 else 1.0
            pixels.append([line[i] / 255, line[i + 1] / 255, line[i + 2] / 255, alpha])
    return Picture(width, height, pixels)


def write(picture, path):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    rows = bytearray()
    for y in range(picture.height):
        rows.append(0)
        for x in range(picture.width):
            r, g, b, a = picture.at(x, y)
            # Fully transparent pixels are stored black, so that the file says nothing about colours no one sees.
            rgba = (r, g, b, a) if a > 0 else (0, 0, 0, 0)
            rows.extend(max(0, min(255, round(channel * 255))) for channel in rgba)
    header = struct.pack(">IIBBBBB", picture.width, picture.height, 8, 6, 0, 0, 0)
    with open(path, "wb") as out:
        out.write(PNG_SIGNATURE + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b""))


def over(top, bottom):
    """One pixel laid over another."""
    ta, ba = top[3], bottom[3]
    alpha = ta + ba * (1 - ta)
    if alpha <= 0:
        return [0.0, 0.0, 0.0, 0.0]
    return [(top[i] * ta + bottom[i] * ba * (1 - ta)) / alpha for i in range(3)] + [alpha]


def place(canvas, picture, left, top, size=None, angle=0.0):
    """Draws a picture over the canvas with its top left at (left, top), scaled to size pixels wide, turned by angle degrees."""
    scale = (size or picture.width) / picture.width
    height = picture.height * scale
    width = picture.width * scale
    cx, cy = left + width / 2, top + height / 2
    cos, sin = math.cos(math.radians(-angle)), math.sin(math.radians(-angle))
    reach = math.hypot(width, height) / 2 + 1
    for y in range(max(0, int(cy - reach)), min(canvas.height, int(cy + reach) + 1)):
        for x in range(max(0, int(cx - reach)), min(canvas.width, int(cx + reach) + 1)):
            dx, dy = x + 0.5 - cx, y + 0.5 - cy
            u = (dx * cos - dy * sin) / scale + picture.width / 2
            v = (dx * sin + dy * cos) / scale + picture.height / 2
            colour = picture.sample(u, v)
            if colour[3] > 0:
                index = y * canvas.width + x
                canvas.pixels[index] = over(colour, canvas.pixels[index])


def paint(canvas, coverage, colour_at, under=False):
    """Paints every pixel by coverage(x, y) (0 to 1, sampled 4 x 4 for smooth edges) with colour_at(x, y); under draws behind."""
    offsets = [(i + 0.5) / 4 for i in range(4)]
    for y in range(canvas.height):
        for x in range(canvas.width):
            cover = sum(coverage(x + ox, y + oy) for oy in offsets for ox in offsets) / 16
            if cover <= 0:
                continue
            colour = list(colour_at(x + 0.5, y + 0.5))
            colour[3] *= cover
            index = y * canvas.width + x
            canvas.pixels[index] = over(canvas.pixels[index], colour) if under else over(colour, canvas.pixels[index])


def recolour(picture, change):
    """Passes each visible pixel's hue, saturation and value (each 0 to 1) and position through change(h, s, v, x, y)."""
    for y in range(picture.height):
        for x in range(picture.width):
            pixel = picture.at(x, y)
            if pixel[3] <= 0:
                continue
            h, s, v = change(*colorsys.rgb_to_hsv(*pixel[:3]), x / picture.width, y / picture.height)
            pixel[:3] = colorsys.hsv_to_rgb(h % 1.0, max(0.0, min(1.0, s)), max(0.0, min(1.0, v)))


def glow(canvas, cx, cy, radius, colour, strength=1.0):
    """A soft round light behind what is drawn."""
    def coverage(x, y):
        return 1.0 if math.hypot(x - cx, y - cy) < radius else 0.0

    def colour_at(x, y):
        fade = 1 - math.hypot(x - cx, y - cy) / radius
        return [*colour, strength * fade * fade]

    paint(canvas, coverage, colour_at, under=True)


def sparkle(canvas, cx, cy, size, colour=(1.0, 1.0, 1.0)):
    """A four-pointed twinkle: a star with concave sides and a bright core."""
    def coverage(x, y):
        dx, dy = abs(x - cx) / size, abs(y - cy) / size
        return 1.0 if math.sqrt(dx) + math.sqrt(dy) < 1 else 0.0

    def colour_at(x, y):
        core = max(0.0, 1 - math.hypot(x - cx, y - cy) / (size * 0.5))
        return [min(1.0, c + core) for c in colour] + [1.0]

    paint(canvas, coverage, colour_at)
