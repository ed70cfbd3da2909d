"""A mono signal and what can be done to it: `a + b` mixes, `a * gain` scales, `a @ seconds` delays."""

import math
from itertools import accumulate
from operator import add

RATE = 44100
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
ACCIDENTALS = {"": 0, "#": 1, "b": -1}
ROOM_ECHOES = (0.0253, 0.0297, 0.0331, 0.0371, 0.0411, 0.0437, 0.0479, 0.0533)
ROOM_DIFFUSERS = (0.0126, 0.0077, 0.0051)


def frames(seconds):
    return round(seconds * RATE)


def hertz(note):
    """The frequency of a note such as "A4", "F#5" or "Bb3"."""
    semitone = SEMITONES[note[0]] + ACCIDENTALS[note[1:-1]] + 12 * int(note[-1])
    return 440 * 2 ** ((semitone - 57) / 12)


def mix(placed):
    """Mixes (seconds, sound) pairs."""
    out = []
    for seconds, sound in placed:
        start = frames(seconds)
        end = start + len(sound.samples)
        out.extend([0.0] * (end - len(out)))
        out[start:end] = map(add, out[start:end], sound.samples)
    return Sound(out)


class Sound:
    def __init__(self, samples):
        self.samples = list(samples)

    def __add__(self, other):
        return mix([(0, self), (0, other)])

    def __mul__(self, gain):
        return Sound([x * gain for x in self.samples])

    def __matmul__(self, seconds):
        return mix([(seconds, self)])

    def shaped(self, envelope):
        """Scales by `envelope(progress)`, with progress running from 0 to 1."""
        count = len(self.samples)
        return Sound([x * envelope(i / count) for i, x in enumerate(self.samples)])

    def faded(self, attack, release):
        rise, fall, last = max(frames(attack), 1), max(frames(release), 1), len(self.samples) - 1
        return Sound([x * min(1, i / rise, (last - i) / fall) for i, x in enumerate(self.samples)])

    def lowpass(self, cutoff):
        rate = 1 - math.exp(-math.tau * cutoff / RATE)
        return Sound(accumulate(self.samples, lambda y, x: y + rate * (x - y), initial=0.0))

    def highpass(self, cutoff):
        return Sound(x - low for x, low in zip(self.samples, self.lowpass(cutoff).samples[1:]))

    def in_room(self, wet, seconds, size=1.0):
        """Adds reverberation that dies away in `seconds`. Two sizes of room make a stereo pair."""
        dry = self.lowpass(4500).highpass(200).samples + [0.0] * frames(seconds)
        tail = mix((size * gap, Sound(_echoed(dry, size * gap, 0.001 ** (size * gap / seconds)))) for gap in ROOM_ECHOES)
        for gap in ROOM_DIFFUSERS:
            ringing = Sound(_echoed(tail.samples, size * gap, 0.6))
            tail = ringing * -0.6 + ringing @ (size * gap)
        return self + tail * (wet / len(ROOM_ECHOES))

    def wrapped(self, seconds):
        """Folds whatever rings on after `seconds` onto the start, so that the sound loops without a seam."""
        period = frames(seconds)
        laps = (Sound(self.samples[start:start + period]) for start in range(0, len(self.samples), period))
        return sum(laps, Sound([0.0] * period))

    def trimmed(self):
        """Drops the inaudible end."""
        floor = self.peak() / 600
        last = max(i for i, x in enumerate(self.samples) if abs(x) > floor)
        return Sound(self.samples[:last]).faded(0.0005, 0.02)

    def peak(self):
        return max(map(abs, self.samples))

    def loudness(self):
        """The RMS of the loudest tenth of a second, with the bass discounted as the ear does."""
        window = frames(0.1)
        energy = list(accumulate((x * x for x in self.highpass(150).samples + [0.0] * window), initial=0.0))
        return math.sqrt(max(b - a for a, b in zip(energy, energy[window:])) / window)


def _echoed(samples, gap, feedback):
    out, step = list(samples), frames(gap)
    for i in range(step, len(out), step):
        out[i:i + step] = [x + feedback * echo for x, echo in zip(out[i:i + step], out[i - step:i])]
    return out
