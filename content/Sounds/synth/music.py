"""The tunes. A melody is bars of notes between "|"; a note lasts one eighth, or as many as follow its colon."""

from instruments import bass, bell, chord, flute, harp, horn, marimba, music_box, strings, wood
from noises import dice, puff
from sound import mix

# The bass's root and second note, then the three notes of the harmony.
CHORDS = {
    "C": "C3 G2 G3 C4 E4", "Dm": "D3 A2 A3 D4 F4", "D7": "D3 A2 A3 C4 F#4", "Em": "E2 B2 G3 B3 E4",
    "F": "F2 C3 A3 C4 F4", "Fm": "F2 C3 Ab3 C4 F4", "G": "G2 D3 G3 B3 D4", "G7": "G2 D3 B3 D4 F4",
    "Am": "A2 E3 A3 C4 E4",
}


def waltz(root, _, *harmony):
    notes = " ".join(harmony)
    return [(0, bass(root, 2.4) * 0.42), (2, chord(harp, notes, 0.9) * 0.4), (4, chord(harp, notes, 0.8) * 0.3)]


def ripple(root, _, low, middle, high):
    figure = [(i + 1, harp(note, 1.6) * 0.34) for i, note in enumerate([low, middle, high, middle, low])]
    return [(0, bass(root, 2.4) * 0.42), (0, chord(strings, f"{middle} {high}", 1.6) * 0.2), *figure]


def stroll(root, second, *harmony):
    notes = " ".join(harmony)
    basses = [(0, bass(root, 1.1) * 0.45), (4, bass(second, 0.9) * 0.36)]
    strums = [(i, chord(harp, notes, 0.5) * gain) for i, gain in [(2, 0.42), (5, 0.2), (6, 0.38)]]
    shaker = [(i, puff(0.06, 5500) * (0.08 if i % 2 else 0.04)) for i in range(8)]
    return basses + strums + shaker


def procession(root, second, *harmony):
    notes = " ".join(harmony)
    return [(0, bass(root, 1.8) * 0.45), (4, bass(second, 1.6) * 0.36), (0, chord(strings, notes, 3.2) * 0.2),
            (4, chord(harp, notes, 0.8) * 0.24)]


def parade(*notes):
    return stroll(*notes) + [(2, wood("G5") * 0.12), (6, wood("E5") * 0.12)]


class Tune:
    """Sections, each (melody, chords, accompaniment, {lead instrument: gain}), that follow one another and loop."""

    def __init__(self, beats_a_minute, eighths_a_bar, *sections):
        self.eighth = 30 / beats_a_minute
        self.eighths_a_bar = eighths_a_bar
        self.bars = [(bar, CHORDS[name].split(), accompaniment, leads)
                     for melody, chords, accompaniment, leads in sections
                     for bar, name in zip(melody.split("|"), chords.split(), strict=True)]
        self.seconds = len(self.bars) * eighths_a_bar * self.eighth

    def play(self):
        return mix(((number * self.eighths_a_bar + eighths) * self.eighth, sound * dice.uniform(0.88, 1))
                   for number, (bar, harmony, accompaniment, leads) in enumerate(self.bars)
                   for eighths, sound in accompaniment(*harmony) + self._melody(bar, leads))

    def _melody(self, bar, leads):
        position, placed = 0, []
        for word in bar.split():
            note, _, length = word.partition(":")
            eighths = int(length or 1)
            if note != "-":
                placed += [(position, self._note(lead, note, eighths) * gain) for lead, gain in leads.items()]
            position += eighths
        if position != self.eighths_a_bar:
            raise ValueError(f"The bar '{bar.strip()}' lasts {position} eighths, not {self.eighths_a_bar}.")
        return placed

    def _note(self, lead, note, eighths):
        held = eighths * self.eighth
        return lead(note, held * 0.92 if lead in (flute, horn) else held + (0.4 if lead is marimba else 1.3))


HOME_OPENING = "E5:2 G5:2 C6:2 | B5:3 A5 G5:2 | A5:2 C6 A5 F5:2 | G5:4 E5:2 |"
HOME = Tune(
    104, 6,
    (HOME_OPENING + "F5:2 A5:2 D6:2 | C6:3 B5 A5:2 | F#5:2 A5 G5 F#5 A5 | G5:4 F5 D5",
     "C Em F C Dm Am D7 G7", waltz, {music_box: 0.42}),
    (HOME_OPENING + "F5:2 A5:2 D6:2 | B5:3 A5 G5 B5 | C6:6 | -:2 C5 D5 E5 G5",
     "C Em F C Dm G7 C C", waltz, {music_box: 0.36, harp: 0.2}),
    ("A5:3 G5 F5:2 | D5:2 G5:2 B5:2 | B5:3 A5 G5:2 | E5:2 A5:2 C6:2 | D6:3 C6 A5:2 | F5:2 A5:2 C6:2 |"
     "C6:2 A5:2 F#5:2 | G5:2 F5:2 D5:2",
     "F G Em Am Dm F D7 G7", ripple, {flute: 0.34}),
    ("E5:2 G5:2 C6:2 | B5:3 C6 E6:2 | D6:2 C6:2 A5:2 | Ab5:3 G5 F5:2 | E5:2 G5:2 C6:2 | D6:3 B5 G5 B5 |"
     "C6:6 | -:2 G5:2 F5 D5",
     "C Em F Fm C G7 C G7", ripple, {music_box: 0.34, flute: 0.13}),
)

MATCH_CALL = ("E5 G5 - E5 C5:2 D5 E5 | C5:2 A4:2 -:2 A4 C5 | F5 A5 - F5 C5:2 D5 F5 | D5:4 -:2 G4 B4 |"
              "E5 G5 - E5 C6:2 B5 G5 | A5:2 E5:2 -:2 E5 G5 | F5:2 D5 F5 A5:2 F5 E5 | D5:2 G5:2 -:4")
MATCH_ANSWER = ("E5 G5 - E5 C5:2 D5 E5 | G5:2 B4:2 -:2 E5 G5 | A5 C6 - A5 F5:2 G5 A5 | G5:4 -:2 E5 G5 |"
                "A5:2 F5 D5 - F5 A5:2 | G5:2 F5 D5 - B4 D5:2 | C5:2 E5 G5 C6:2 -:2 | -:8")
MATCH = Tune(
    112, 8,
    (MATCH_CALL, "C Am F G C Am Dm G", stroll, {marimba: 0.5}),
    (MATCH_ANSWER, "C Em F C Dm G7 C C", stroll, {marimba: 0.5}),
    ("A4:3 C5 F5:4 | G5:3 F5 D5:4 | E5:3 G5 B5:2 G5:2 | A5:6 -:2 | F5:3 E5 D5:2 A5:2 | G5:3 E5 C5:4 |"
     "D5:2 F#5:2 A5:2 C6:2 | B5:2 G5:2 F5:2 D5:2",
     "F G Em Am Dm C D7 G7", stroll, {flute: 0.3}),
    (MATCH_ANSWER, "C Em F C Dm G7 C G7", parade, {marimba: 0.36, music_box: 0.16}),
)

VICTORY = Tune(
    132, 8,
    ("G4 C5 E5 G5 C6:3 G5 | A5:2 C6 A5 F5:2 A5:2 | G5:2 E5 G5 C6:2 E6:2 | D6:3 B5 G5:4 |"
     "A5 B5 C6:2 A5:2 E5:2 | F5 G5 A5:2 C6:2 A5:2 | G5:2 B5:2 D6:2 B5:2 | C6:6 -:2",
     "C F C G Am F G7 C", parade, {bell: 0.3, horn: 0.2}),
)

MAINLINE = Tune(
    92, 8,
    ("C5:4 E5:2 G5:2 | A5:3 G5 F5:2 E5:2 | D5:4 F5:2 A5:2 | G5:6 -:2 | E5:2 G5:2 C6:4 | B5:3 A5 G5:2 F5:2 |"
     "E5:2 D5:2 F5:2 B4:2 | C5:6 -:2",
     "C Am Dm G C Em G7 C", procession, {horn: 0.3, strings: 0.14}),
    ("E5:3 F5 G5:2 A5:2 | F5:4 A5:2 C6:2 | B5:3 A5 G5:2 D5:2 | E5:6 -:2 | A5:3 B5 C6:2 A5:2 | D6:3 C6 B5:2 G5:2 |"
     "C6:2 G5:2 E5:2 D5:2 | C5:6 -:2",
     "Am F G C F G C C", procession, {flute: 0.32, harp: 0.2}),
)

DATE = Tune(
    96, 6,
    ("G5:3 E5 F5 G5 | A5:4 G5:2 | F5:3 D5 E5 F5 | E5:6 | E5:3 C5 D5 E5 | F5:2 A5:2 D6:2 | C6:2 B5:2 A5 B5 | C6:6",
     "C F Dm C Am Dm G7 C", ripple, {flute: 0.34}),
    ("E6:2 D6 C6 B5:2 | A5:4 C6:2 | D6:2 C6 A5 F5:2 | G5:6 | A5:2 G5 E5 C5:2 | F5:2 E5 D5 F5:2 | E5:2 D5:2 B4:2 | C5:6",
     "Am F Dm G Am F G7 C", waltz, {music_box: 0.38, harp: 0.18}),
)
