"""Paper, air, water and other sounds without a tune."""

import math
import random
from itertools import accumulate

from instruments import bell, glass, ring, wood
from sound import RATE, Sound, frames, hertz, mix

# Seeded from each sound's name before it is made, so that a sound never depends on the others.
dice = random.Random()
HIGH_NOTES = "C6 D6 E6 G6 A6 C7 D7 E7".split()


def arch(progress):
    return math.sin(math.pi * progress) ** 2


def decay(progress):
    return math.exp(-5 * progress) * (1 - progress)


def noise(seconds, start, end, focus=1.5):
    """Noise through a band-pass filter that sweeps from `start` to `end` hertz."""
    count, low, band, out = frames(seconds), 0.0, 0.0, []
    for i in range(count):
        rate = 2 * math.sin(math.pi * start * (end / start) ** (i / count) / RATE)
        low += rate * band
        band += rate * (dice.uniform(-1, 1) - low - band / focus)
        out.append(band / math.sqrt(rate * focus))
    return Sound(out).lowpass(2.5 * max(start, end))


def glide(start, end, seconds, wobble=0.0):
    """A sine that slides from one note to another."""
    count, first, last = frames(seconds), hertz(start), hertz(end)
    pitches = (first * (last / first) ** (i / count) * (1 + wobble * math.sin(math.tau * 17 * i / RATE)) for i in range(count))
    return Sound(math.sin(math.tau * phase / RATE) for phase in accumulate(pitches))


def scatter(make, count, seconds, fade=0.75):
    """`count` sounds from `make()`, unevenly spread, losing `fade` of their strength on the way."""
    places = [(i + dice.uniform(0, 0.8)) / count for i in range(count)]
    return mix(((p - places[0]) * seconds, make() * (dice.uniform(0.5, 1) * (1 - fade * p))) for p in places)


def whoosh(seconds, start, end):
    return noise(seconds, start, end, 2.5).shaped(arch)


def puff(seconds, pitch):
    return noise(seconds, pitch, pitch / 2).shaped(decay).faded(0.002, 0)


def paper(seconds, start=1500, end=3200):
    crinkles = scatter(lambda: puff(0.012, dice.uniform(2000, 4500)), round(seconds * 70), seconds, 0.4)
    return noise(seconds, start, end, 1).shaped(arch) * 0.5 + crinkles * 0.45


def cloth(seconds):
    return noise(seconds, 700, 1800, 1).shaped(lambda p: arch(p) * (0.65 + 0.35 * math.sin(p * seconds * 190)))


def rip(seconds):
    return scatter(lambda: puff(0.02, dice.uniform(1200, 3500)), round(seconds * 160), seconds, 0.5)


def pop(start, end, seconds=0.09):
    return glide(start, end, seconds).shaped(lambda p: (1 - p) ** 2).faded(0.003, 0)


def boing(start, end, seconds=0.3):
    return glide(start, end, seconds, 0.06).shaped(lambda p: (1 - p) ** 1.5).faded(0.005, 0)


def whistle(start, end, seconds):
    return glide(start, end, seconds, 0.012).shaped(arch)


def thud(seconds=0.16):
    return pop("G3", "G2", seconds) + puff(seconds, 500) * 0.5


def boom(seconds):
    """A round, toy-like blast; the drum is overdriven so that small loudspeakers carry it."""
    drum = pop("C4", "C2", 0.12) + ring(hertz("C2"), seconds)
    body = Sound(math.tanh(2.5 * x) for x in drum.samples)
    return body * 0.6 + noise(seconds, 900, 110, 0.9).shaped(decay).faded(0.002, 0) * 0.9 + puff(0.09, 2600) * 0.5


def rocket(seconds):
    return noise(seconds, 4200, 600, 3).shaped(lambda p: (1 - p) ** 2).faded(0.015, 0) + pop("G6", "G4", seconds / 2) * 0.4


def flutter(seconds):
    return whoosh(seconds, 700, 2400).shaped(lambda p: math.sin(p * seconds * 60) ** 2)


def debris(material, notes, count, seconds):
    return scatter(lambda: material(dice.choice(notes.split())), count, seconds, 0.9)


def sparkle(seconds):
    return scatter(lambda: bell(dice.choice(HIGH_NOTES), 0.5), round(seconds * 20), seconds, 0.9) * 0.3


def crackle(seconds):
    return scatter(lambda: puff(0.015, dice.uniform(1800, 4500)), round(seconds * 45), seconds, 0.9)


def shatter(seconds):
    return puff(0.12, 4500) + debris(glass, "E6 G6 A6 C7 D7 E7", round(seconds * 35), seconds) * 0.45


def coin(first, second):
    return glass(first, 0.15) * 0.6 + glass(second) @ 0.05


def hooves(steps):
    return mix((i * 0.3, wood("G4") + wood("D5") @ 0.11 * 0.7) for i in range(steps)).shaped(lambda p: 0.4 + 0.6 * arch(p))


def water(seconds, pitch, drop, drops_a_second):
    """A steady wash with drops in it, whose ends cross-fade at equal power when it is looped at `seconds`."""
    wash = noise(seconds + 1, pitch, pitch, 0.7)
    wash = wash.shaped(lambda p: math.sqrt(min(1, p * (seconds + 1), (1 - p) * (seconds + 1))))
    return wash * 0.2 + scatter(drop, seconds * drops_a_second, seconds, 0)


def raindrop():
    return puff(0.02, dice.uniform(1200, 4500)) * dice.uniform(0.1, 0.7)


def bubble():
    low = dice.randrange(len(HIGH_NOTES) - 3)
    return pop(HIGH_NOTES[low], HIGH_NOTES[low + 2], dice.uniform(0.015, 0.05)) * dice.uniform(0.03, 0.3)


def chirp():
    return whistle(dice.choice(["E7", "G7", "A7"]), dice.choice(["C7", "D7", "C8"]), dice.uniform(0.05, 0.11))
