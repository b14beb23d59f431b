#!/usr/bin/env python3
"""Synthesises every sound of the game into assets/audio/. Needs only Python 3 and oggenc (vorbis-tools).

Everything is in C major, mostly on its pentatonic notes, so effects that overlap each other or the tune do not clash.
"""
import math
import random
import shutil
import struct
import subprocess
import sys
from pathlib import Path

RATE = 32000
TAU = 2 * math.pi
OUTPUT = Path(__file__).resolve().parents[2] / "assets" / "audio"
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}

# An instrument is a list of partials: (multiple of the pitch, level, how much faster than the note it fades).
BELL = [(1, 1.0, 1), (2, 0.3, 1.6), (3, 0.1, 2.5), (4.2, 0.04, 4)]
MARIMBA = [(1, 1.0, 1), (4, 0.18, 4), (9.2, 0.03, 9)]
PLUCK = [(1, 1.0, 1), (2, 0.4, 1.5), (3, 0.18, 2.2), (4, 0.07, 3)]
WOOD = [(1, 1.0, 1), (2.4, 0.3, 2)]
SOFT = [(1, 1.0, 1), (2, 0.15, 1.5)]


def pitch(name):
    return 440 * 2 ** ((SEMITONES[name[0]] + 12 * (int(name[1]) - 4) - 9) / 12)


def times(seconds):
    return (i / RATE for i in range(int(seconds * RATE)))


def edges(t, seconds, attack=0.004, release=0.02):
    """Ramps both ends of a sound so that it neither starts nor stops with a click."""
    return min(1, t / attack, (seconds - t) / release)


def note(name, seconds, instrument):
    partials = [(TAU * pitch(name) * ratio, level, 5 * fade / seconds)
                for ratio, level, fade in instrument if pitch(name) * ratio < RATE / 2]
    return [edges(t, seconds) * sum(level * math.exp(-fade * t) * math.sin(speed * t) for speed, level, fade in partials)
            for t in times(seconds)]


def glide(start, end, seconds, harmonics=1, wobble=0.0, wobble_rate=0.0):
    """A voice sliding between two frequencies; more harmonics make it reedier."""
    samples, phase = [], 0.0
    for t in times(seconds):
        frequency = start * (end / start) ** (t / seconds) * (1 + wobble * math.sin(TAU * wobble_rate * t))
        phase += TAU * frequency / RATE
        wave = sum(math.sin(k * phase) / k ** 1.4 for k in range(1, harmonics + 1))
        samples.append(wave * edges(t, seconds, seconds * 0.15, seconds * 0.55))
    return samples


def breath(seconds, brightness):
    """Filtered noise that swells and fades: a whoosh, a rustle or a sizzle."""
    generator, samples, first, second = random.Random(7), [], 0.0, 0.0
    for t in times(seconds):
        first += brightness * (generator.uniform(-1, 1) - first)
        second += brightness * (first - second)
        samples.append(second / math.sqrt(brightness) * math.sin(math.pi * t / seconds) ** 2)
    return samples


def mix(*layers):
    """Adds up (start in seconds, level, samples) layers."""
    result = [0.0] * max(int(start * RATE) + len(samples) for start, _, samples in layers)
    for start, level, samples in layers:
        for i, sample in enumerate(samples, int(start * RATE)):
            result[i] += level * sample
    return result


def run(names, step, ring, instrument):
    return mix(*[(i * step, 1, note(name, ring, instrument)) for i, name in enumerate(names.split())])


def repeat(samples, count, step):
    return mix(*[(i * step, 1, samples) for i in range(count)])


def wheel():
    """The pawl of the prize wheel, slowing down."""
    ticks, at, gap = [], 0.0, 0.06
    while at < 3:
        ticks.append((at, 1, note("A5", 0.04, WOOD)))
        at, gap = at + gap, gap * 1.08
    return mix(*ticks)


def tune():
    """Sixteen bars of marimba over plucked chords; what rings past the end is folded onto the start, so it loops cleanly."""
    eighth = 60 / 92 / 2
    chords = {"C": "C3 G3 E4 G3", "Am": "A2 E3 C4 E3", "F": "F2 C3 A3 C3", "G": "G2 D3 B3 D3", "Em": "E3 G3 B3 G3"}
    bars = [
        ("C", "E5 . G5 . A5 G5 E5 ."), ("Am", "C5 . E5 D5 C5 . A4 ."),
        ("F", "A4 . C5 . D5 C5 A4 C5"), ("G", "D5 . . . G4 . . ."),
        ("C", "E5 . G5 . A5 G5 E5 G5"), ("Am", "A5 . C6 . A5 G5 E5 ."),
        ("G", "D5 . E5 G5 D5 . G4 A4"), ("C", "C5 . . . . . . ."),
        ("F", "A5 . . G5 A5 . C6 ."), ("Em", "G5 . . E5 G5 . . ."),
        ("Am", "E5 . D5 C5 A4 . C5 E5"), ("G", "D5 . . . . . G4 ."),
        ("F", "A4 C5 D5 . C5 D5 A5 ."), ("C", "G5 . E5 . C5 . E5 ."),
        ("G", "D5 . G4 . A4 . D5 ."), ("C", "C5 . . . . . . ."),
    ]
    layers = []
    for number, (chord, melody) in enumerate(bars):
        start = number * 8 * eighth
        for beat, name in enumerate(chords[chord].split()):
            layers.append((start + beat * 2 * eighth, 0.55 if beat == 0 else 0.3, note(name, 1.8, PLUCK)))
        for step, name in enumerate(melody.split()):
            if name != ".":
                sound = note(name, 1.3, MARIMBA)
                layers.append((start + step * eighth, 0.7 if step % 2 == 0 else 0.55, sound))
                layers.append((start + (step + 1.5) * eighth, 0.1, sound))
    samples, length = mix(*layers), int(len(bars) * 8 * eighth * RATE)
    for i, sample in enumerate(samples[length:]):
        samples[i] += sample
    return samples[:length]


def sounds():
    """Name -> (peak level, samples)."""
    coin = mix((0, 0.7, note("G5", 0.12, BELL)), (0.07, 1, note("C6", 0.45, BELL)))
    chord = run("C5 E5 G5 C6", 0.012, 0.9, BELL)
    bubble = glide(380, 900, 0.08)
    return {
        "bgm": (0.22, tune()),
        "click": (0.22, note("G5", 0.07, WOOD)),
        "money": (0.28, coin),
        "wxCash": (0.32, mix((0, 1, repeat(coin, 2, 0.16)), (0.38, 0.5, chord))),
        "alipay": (0.3, run("G5 E5 G5 C6", 0.13, 0.6, BELL)),
        "sign_in": (0.3, run("C5 G5 E5 C6", 0.11, 0.55, MARIMBA)),
        "redpackage_fly": (0.25, mix((0, 0.9, breath(0.45, 0.15)), (0.08, 0.6, run("G5 A5 C6 E6", 0.07, 0.3, BELL)))),
        "red_fly": (0.22, mix((0, 0.8, breath(0.25, 0.2)), (0.12, 0.6, note("E6", 0.25, BELL)))),
        "caishen": (0.32, mix((0, 1, note("C3", 1.5, BELL)), (0.15, 0.6, run("G4 A4 C5 D5 E5 G5 A5 C6", 0.08, 0.6, PLUCK)))),
        "GaiZhang": (0.38, mix((0, 1, note("A2", 0.22, WOOD)), (0, 0.5, breath(0.05, 0.2)))),
        "gold_rain": (0.25, run("E6 C6 G6 D6 A5 E6 C6 A6 G5 D6 G6 C6 E6 A5 D6 C6", 0.08, 0.35, BELL)),
        "gold_up": (0.26, run("C5 D5 E5 G5 A5 C6 D6 E6", 0.055, 0.3, BELL)),
        "get_gold": (0.3, mix((0, 1, coin), (0.16, 0.45, chord))),
        "crane": (0.22, mix((0, 1, repeat(glide(880, 1320, 0.2, 3, 0.02, 28), 2, 0.26)), (0, 0.5, breath(0.6, 0.08)))),
        "plant": (0.3, mix((0, 0.6, breath(0.1, 0.1)), (0.04, 1, glide(260, 520, 0.12)), (0.14, 0.5, note("G5", 0.22, MARIMBA)))),
        "harvest": (0.3, mix((0, 0.9, glide(330, 780, 0.07)), (0.06, 0.8, run("E5 G5 C6", 0.065, 0.32, MARIMBA)))),
        "smile": (0.24, mix(*[(i * 0.12, 1, glide(700 - i * 45, 590 - i * 45, 0.1, 3)) for i in range(4)])),
        "Order_completion": (0.32, mix((0, 1, run("G4 C5 E5", 0.11, 0.35, MARIMBA)), (0.35, 0.5, chord))),
        "CookFood": (0.24, mix((0, 0.5, breath(0.8, 0.55)), (0.1, 0.5, repeat(bubble, 3, 0.17)), (0.62, 0.7, note("C6", 0.4, BELL)))),
        "turntable_open": (0.28, run("C5 E5 G5 E5 G5 C6", 0.075, 0.35, MARIMBA)),
        "roulette_turn": (0.2, wheel()),
        "roulette_get": (0.32, mix((0, 1, run("G5 G5 A5", 0.1, 0.25, PLUCK)), (0.32, 0.55, chord))),
        "PlantFish": (0.27, mix((0, 0.8, breath(0.28, 0.25)), (0.08, 1, bubble), (0.2, 0.7, glide(500, 1150, 0.07)))),
        # The pasture animals by species id: chick, chicken, duck, rabbit, goat, sheep, pig, cow, horse.
        "Animal_21": (0.16, repeat(glide(2000, 2700, 0.08), 3, 0.13)),
        "Animal_22": (0.22, mix((0, 1, repeat(glide(520, 400, 0.07, 5), 3, 0.12)), (0.38, 1, glide(560, 760, 0.2, 5)))),
        "Animal_23": (0.22, repeat(glide(420, 300, 0.15, 10), 2, 0.21)),
        "Animal_24": (0.22, repeat(mix((0, 1, glide(440, 1050, 0.11)), (0, 0.4, note("C4", 0.08, SOFT))), 2, 0.19)),
        "Animal_25": (0.22, glide(440, 390, 0.5, 8, 0.06, 14)),
        "Animal_26": (0.22, glide(310, 270, 0.65, 8, 0.05, 9)),
        "Animal_27": (0.25, repeat(glide(150, 220, 0.15, 10, 0.15, 45), 2, 0.22)),
        "Animal_28": (0.27, glide(150, 112, 0.85, 9, 0.01, 5)),
        "Animal_29": (0.22, glide(950, 430, 0.7, 5, 0.08, 13)),
    }


def write(name, peak, samples):
    scale = peak * 32767 / max(map(abs, samples))
    pcm = struct.pack(f"<{len(samples)}h", *(round(sample * scale) for sample in samples))
    # A fixed stream serial keeps the files the same from run to run.
    subprocess.run(["oggenc", "--quiet", "--raw", "--raw-chan=1", f"--raw-rate={RATE}", "--quality=3", "--serial=1",
                    "--output", str(OUTPUT / f"{name}.ogg"), "-"], input=pcm, check=True)


if __name__ == "__main__":
    # Before the minutes of synthesis, not after them.
    if shutil.which("oggenc") is None:
        sys.exit("make_sounds.py needs oggenc: install vorbis-tools (apt-get install vorbis-tools) and run it again.")
    OUTPUT.mkdir(parents=True, exist_ok=True)
    for sound_name, (sound_peak, sound_samples) in sounds().items():
        write(sound_name, sound_peak, sound_samples)
