#!/usr/bin/env python3
"""Synthesises the sample game's sounds and music into game/bundles-src/Audio.

Effects are 16-bit mono WAVE at 22,050 Hz; the two music loops are written as WAVE and, when
`oggenc` (Debian: vorbis-tools) is installed, encoded to Ogg Vorbis, which the game streams.
Everything is made from sines, a little noise and envelopes, with a fixed seed, so running it
again gives the same files. Then rebuild the bundles:
    dotnet run --project src/Tesvalk.Desktop -- pack --assets game/bundles-src --out game/assets/res
"""
import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile

RATE = 22050
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "bundles-src", "Audio")
rng = random.Random(7)


def note(n):
    """Frequency of MIDI note n (69 = A4 = 440 Hz)."""
    return 440.0 * 2 ** ((n - 69) / 12)


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def tone(freq, seconds, level=0.5, attack=0.005, decay=8.0, harmonics=((1, 1.0),), vibrato=0.0):
    """A plucked or struck tone: quick attack, exponential decay, a few harmonics."""
    out = []
    n = int(seconds * RATE)
    phase = 0.0
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / attack) * math.exp(-decay * t)
        f = freq * (1 + vibrato * math.sin(2 * math.pi * 5 * t))
        phase += 2 * math.pi * f / RATE
        v = sum(a * math.sin(h * phase) for h, a in harmonics)
        out.append(level * env * v)
    # A few milliseconds of release, so no sound ends on a click.
    tail = min(n, int(0.004 * RATE))
    for k in range(tail):
        out[n - 1 - k] *= k / tail
    return out


def mix(*layers):
    """Layers given as (start seconds, samples)."""
    end = max(int(start * RATE) + len(s) for start, s in layers)
    out = [0.0] * end
    for start, s in layers:
        o = int(start * RATE)
        for i, v in enumerate(s):
            out[o + i] += v
    return out


def noise(seconds, level, decay):
    return [level * math.exp(-decay * i / RATE) * (rng.random() * 2 - 1) for i in range(int(seconds * RATE))]


def normalise(s, peak=0.8):
    m = max(1e-9, max(abs(v) for v in s))
    return [v * peak / m for v in s]


def write_wav(name, samples):
    path = os.path.join(OUT, name + ".wav")
    data = b"".join(struct.pack("<h", max(-32767, min(32767, int(round(v * 32767))))) for v in samples)
    with open(path, "wb") as f:
        f.write(b"RIFF" + struct.pack("<I", 36 + len(data)) + b"WAVE")
        f.write(b"fmt " + struct.pack("<IHHIIHH", 16, 1, 1, RATE, RATE * 2, 2, 16))
        f.write(b"data" + struct.pack("<I", len(data)) + data)
    return path


def write_music(name, samples):
    """Ogg Vorbis when an encoder is installed (the game streams it), WAVE otherwise."""
    encoder = shutil.which("oggenc")
    if encoder is None:
        print(f"{name}: no oggenc (vorbis-tools); writing WAVE", file=sys.stderr)
        write_wav(name, samples)
        return
    with tempfile.TemporaryDirectory() as tmp:
        global OUT
        saved, OUT = OUT, tmp
        wav = write_wav(name, samples)
        OUT = saved
        subprocess.run([encoder, "-Q", "-q", "2", "--serial", "7", "-o", os.path.join(OUT, name + ".ogg"), wav], check=True)


BELL = ((1, 1.0), (2, 0.35), (3, 0.12), (4.2, 0.06))
SOFT = ((1, 1.0), (2, 0.15))


def effects():
    write_wav("Click", normalise(mix((0, tone(1400, 0.05, decay=90, harmonics=SOFT)), (0, noise(0.012, 0.3, 400))), 0.6))
    # A match rings brighter and longer the more tiles it takes.
    for k, notes in enumerate([(76, 83), (76, 81, 88), (76, 80, 83, 88)], start=1):
        layers = [(i * 0.045, tone(note(n), 0.35, decay=9, harmonics=BELL)) for i, n in enumerate(notes)]
        write_wav(f"Match{k}", normalise(mix(*layers), 0.7))
    # Each further cascade of one move climbs a step.
    for k in range(1, 5):
        base = 72 + 2 * (k - 1)
        layers = [(0, tone(note(base), 0.3, decay=10, harmonics=BELL)), (0.06, tone(note(base + 7), 0.3, decay=10, harmonics=BELL))]
        write_wav(f"Cascade{k}", normalise(mix(*layers), 0.65))
    fanfare = [(0.0, 72), (0.12, 76), (0.24, 79), (0.36, 84), (0.55, 84), (0.62, 88)]
    layers = [(t, tone(note(n), 0.9, decay=3.5, harmonics=BELL, vibrato=0.003)) for t, n in fanfare]
    layers.append((0.55, tone(note(60), 1.0, level=0.35, decay=2.5, harmonics=SOFT)))
    write_wav("Win", normalise(mix(*layers), 0.8))
    womp = [(0.0, 67), (0.22, 66), (0.44, 65), (0.66, 64)]
    layers = [(t, tone(note(n), 0.5 if i < 3 else 0.9, decay=4 if i < 3 else 2.5, harmonics=SOFT, vibrato=0.01 if i == 3 else 0))
              for i, (t, n) in enumerate(womp)]
    write_wav("Lose", normalise(mix(*layers), 0.7))


def loop(bpm, bars, chords, melody, bass_pattern, arp):
    """A loop of `bars` 4/4 bars whose end joins its start (nothing rings past the last beat)."""
    beat = 60.0 / bpm
    length = int(bars * 4 * beat * RATE)
    layers = []
    for bar in range(bars):
        chord = chords[bar % len(chords)]
        t0 = bar * 4 * beat
        for step, b in enumerate(bass_pattern):
            if b is not None:
                layers.append((t0 + step * beat / 2, tone(note(chord[0] - 12 + b), beat * 0.9, level=0.35, decay=3, harmonics=SOFT)))
        if arp:
            for step in range(8):
                n = chord[step % len(chord)] + (12 if step >= 4 else 0)
                layers.append((t0 + step * beat / 2, tone(note(n), beat * 0.8, level=0.12, decay=7, harmonics=BELL)))
        else:
            for n in chord:
                layers.append((t0, tone(note(n), 4 * beat * 0.95, level=0.08, attack=0.3, decay=0.6, harmonics=SOFT)))
    for t, n, d in melody:
        layers.append((t * beat, tone(note(n), d * beat, level=0.22, decay=2.2, harmonics=BELL, vibrato=0.002)))
    s = mix(*layers)
    # Fold anything past the loop's end back onto its start, so the seam is seamless.
    out = s[:length] + [0.0] * max(0, length - len(s))
    for i in range(length, len(s)):
        out[i - length] += s[i]
    return normalise(out, 0.7)


def music():
    title = loop(84, 4, [(60, 64, 67, 71), (57, 60, 64, 67), (53, 57, 60, 64), (55, 59, 62, 67)],
                 [(0, 79, 1.5), (2, 76, 1), (3, 74, 1), (4, 72, 2), (6, 74, 2), (8, 76, 1.5), (10, 79, 1), (11, 81, 1),
                  (12, 79, 3)],
                 [0, None, None, None, 7, None, None, None], arp=False)
    write_music("TitleMusic", title)
    phrase = [(0, 74, 0.5), (0.5, 77, 0.5), (1, 81, 1), (3, 79, 1), (4, 77, 0.5), (4.5, 74, 0.5), (5, 70, 1), (7, 72, 1),
              (8, 72, 0.5), (8.5, 76, 0.5), (9, 79, 1), (11, 77, 1), (12, 76, 1), (13, 73, 1), (14, 76, 2)]
    # Twice through, the second time an octave lower at the start for a little variety.
    melody = phrase + [(t + 16, n - (12 if t < 4 else 0), d) for t, n, d in phrase]
    board = loop(116, 8, [(62, 65, 69), (58, 62, 65), (60, 64, 67), (57, 61, 64)], melody,
                 [0, None, 0, 7, 0, None, 12, 7], arp=True)
    write_music("BoardMusic", board)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    effects()
    music()
    print("written to", os.path.normpath(OUT))
