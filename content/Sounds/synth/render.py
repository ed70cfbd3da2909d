#!/usr/bin/env python3
"""Renders the recipes to the Ogg files in the folder above. Needs `oggenc`."""

import argparse
import fnmatch
import struct
import subprocess
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

from noises import dice
from recipes import RECIPES
from sound import RATE

SOUNDS = Path(__file__).resolve().parent.parent
PEAK_CEILING = 0.7  # Leaves room for the encoder's overshoot.
RUMBLE_HERTZ = 30


def channels_of(name):
    recipe = RECIPES[name]
    dice.seed(name)
    dry = recipe.make().highpass(RUMBLE_HERTZ)
    rooms = [dry.in_room(0.5, 1.6, size) for size in (1.0, 1.13)] if recipe.is_music else [dry.in_room(0.22, 0.6)]
    channels = [room.wrapped(recipe.loop_seconds) if recipe.loop_seconds else room.trimmed() for room in rooms]
    gain = min(min(10 ** (recipe.level / 20) / channel.loudness(), PEAK_CEILING / channel.peak()) for channel in channels)
    return [(channel * gain).samples for channel in channels]


def render(name):
    channels = channels_of(name)
    samples = [round(x * 32767) for frame in zip(*channels) for x in frame]
    target = SOUNDS / f"{name}.ogg"
    target.parent.mkdir(exist_ok=True)
    command = ["oggenc", "--quiet", "--quality=3", "--serial=1", "--raw", f"--raw-rate={RATE}", f"--raw-chan={len(channels)}"]
    subprocess.run([*command, f"--output={target}", "-"], input=struct.pack(f"<{len(samples)}h", *samples), check=True)
    return f"{name}: {len(channels[0]) / RATE:.2f} s, {target.stat().st_size / 1024:.0f} KiB"


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("pattern", nargs="?", default="*", help="a name such as UI/ui_btn_click, or 'Match/n02_*' (default: all)")
    names = fnmatch.filter(RECIPES, parser.parse_args().pattern)
    if not names:
        parser.error("no recipe has that name")
    with ProcessPoolExecutor() as workers:
        for line in workers.map(render, names):
            print(line)


if __name__ == "__main__":
    main()
