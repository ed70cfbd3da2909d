"""The pitched instruments. Each takes a note and the seconds for which it sounds."""

import cmath
import math
from functools import cache
from itertools import accumulate, repeat
from operator import mul

from sound import RATE, Sound, frames, hertz, mix

HIGHEST_PARTIAL = 11000
SILENT = 0.002


def ring(frequency, seconds):
    """A sine that dies away in `seconds`."""
    step = cmath.rect(SILENT ** (1 / frames(seconds)), math.tau * frequency / RATE)
    return Sound([z.imag for z in accumulate(repeat(step, frames(seconds)), mul)])


def struck(usual_seconds, attack, *partials):
    """An instrument made of partials, each (frequency ratio, strength, share of the time for which it rings)."""
    @cache
    def play(note, seconds=usual_seconds):
        pitch = hertz(note)
        audible = [partial for partial in partials if pitch * partial[0] < HIGHEST_PARTIAL]
        return mix((0, ring(pitch * ratio, seconds * life) * gain) for ratio, gain, life in audible).faded(attack, 0.01)
    return play


def blown(attack, vibrato, *harmonics):
    """An instrument that holds its note, with a vibrato that sets in slowly."""
    @cache
    def play(note, seconds=0.3):
        step = math.tau * hertz(note) / RATE
        times = (i / RATE for i in range(frames(seconds + attack)))
        phases = list(accumulate(step * (1 + vibrato * min(t * 2, 1) * math.sin(math.tau * 5.2 * t)) for t in times))
        tone = mix((0, Sound([gain * math.sin(n * phase) for phase in phases])) for n, gain in enumerate(harmonics, 1))
        return tone.shaped(lambda p: 1 - 0.35 * p).faded(attack, attack * 2)
    return play


bell = struck(1.1, 0.002, (1, 1, 1), (1.002, 0.25, 0.9), (2, 0.28, 0.55), (3, 0.1, 0.3), (4.16, 0.08, 0.15))
music_box = struck(1.4, 0.001, (1, 1, 1), (2, 0.12, 0.5), (4, 0.07, 0.25), (6.27, 0.1, 0.06))
marimba = struck(0.45, 0.002, (1, 1, 1), (2, 0.08, 0.4), (4, 0.3, 0.22), (9.9, 0.07, 0.07))
harp = struck(1.2, 0.003, *[(n, abs(math.sin(n * 0.85)) / n ** 1.5, 1 / n ** 0.7) for n in range(1, 9)])
zither = struck(1.3, 0.001, *[(n * (1 + n * 0.0004), abs(math.sin(n * 0.45)) / n, 1 / n ** 0.5) for n in range(1, 13)])
bass = struck(1.6, 0.008, (1, 1, 1), (2, 0.55, 0.7), (3, 0.25, 0.45), (4, 0.1, 0.3), (5, 0.04, 0.2))
wood = struck(0.11, 0.0005, (1, 1, 1), (1.58, 0.5, 0.6), (2.57, 0.45, 0.45), (4.2, 0.2, 0.25))
clay = struck(0.2, 0.0005, (1, 1, 1), (1.72, 0.6, 0.7), (2.9, 0.35, 0.4), (3.8, 0.2, 0.3))
glass = struck(0.45, 0.0005, (1, 1, 1), (2.32, 0.45, 0.6), (4.25, 0.2, 0.35))
metal = struck(0.35, 0.0005, (1, 1, 1), (1.5, 0.55, 0.8), (2.76, 0.5, 0.6), (3.43, 0.3, 0.4), (5.4, 0.2, 0.25))
flute = blown(0.045, 0.005, 0.6, 0.16, 0.07, 0.015)
horn = blown(0.025, 0.003, 0.45, 0.3, 0.2, 0.11, 0.06, 0.03)
strings = blown(0.25, 0.003, 0.5, 0.2, 0.1, 0.05)


def run(instrument, notes, gap):
    """The notes one after another; "-" is a rest."""
    return mix((i * gap, instrument(note)) for i, note in enumerate(notes.split()) if note != "-")


def chord(instrument, notes, seconds=1.4):
    """The notes together, lightly strummed."""
    return mix((i * 0.012, instrument(note, seconds) * 0.55) for i, note in enumerate(notes.split()))
