"""Every sound of the game, by the name under which the game asks for it. All of them are in C major."""

from collections.abc import Callable
from typing import NamedTuple

import music
from instruments import bass, bell, chord, clay, flute, glass, harp, horn, marimba, metal, music_box, run, strings, wood, zither
from noises import (boing, boom, bubble, chirp, cloth, coin, crackle, debris, flutter, glide, hooves, noise, paper, pop,
                    puff, raindrop, rip, rocket, scatter, shatter, sparkle, thud, water, whistle, whoosh)
from sound import Sound

# Decibels below full scale. The more often a sound is heard, the lower its level.
FAINT, SOFT, CLEAR, LOUD = -29, -23, -19, -15
MUSIC = -20


class Recipe(NamedTuple):
    level: int
    make: Callable[[], Sound]
    loop_seconds: float = 0
    is_music: bool = False


def tune(piece, level=MUSIC):
    return Recipe(level, piece.play, piece.seconds, is_music=True)


def combo(step):
    """A juicy pop, one step further up the scale, and a little brighter, for each match of a combo."""
    scale = "G4 A4 C5 D5 E5 G5 A5 C6 D6 E6".split()
    below, note = scale[step - 1], scale[step + 1]
    return Recipe(CLEAR, lambda: (pop(below, note, 0.07) * 0.7 + puff(0.04, 2500) * 0.25 + marimba(note) @ 0.03
                                  + bell(note, 0.7) @ 0.03 * (step * 0.07) + sparkle(0.25) @ 0.08 * max(step * 0.12 - 0.4, 0)))


def fanfare(lead_in, gap, last):
    return run(bell, lead_in, gap) * 0.6 + (chord(bell, last) + chord(harp, "C4 G4 E5")) @ (len(lead_in.split()) * gap)


def wind_up(seconds):
    """Rising tension for as long as two special pieces dance around each other before they go off."""
    return (noise(seconds, 300, 3500, 3) * 0.4 + glide("C4", "C6", seconds, 0.03) * 0.15).faded(seconds * 0.8, 0.08)


RISE = "C5 D5 E5 G5 A5 C6 D6 E6"
FALL = "E6 D6 C6 A5 G5 E5 D5 C5"

UI = {
    "ui_btn_click": Recipe(SOFT, lambda: pop("C5", "G5", 0.05) + marimba("G5", 0.16) @ 0.012 * 0.7),
    "ui_page_open": Recipe(SOFT, lambda: paper(0.16) * 0.7 + run(harp, "G4 C5 G5", 0.045) @ 0.04),
    "ui_page_close": Recipe(SOFT - 2, lambda: paper(0.14, 2800, 1200) * 0.7 + run(marimba, "E5 C5", 0.06) @ 0.03 * 0.6),
    "ui_enter": Recipe(SOFT - 2, lambda: whoosh(0.28, 500, 2400) + harp("G5", 0.6) @ 0.17 * 0.5),
    "ui_exit": Recipe(SOFT - 3, lambda: whoosh(0.26, 2200, 450) + harp("C5", 0.5) @ 0.12 * 0.4),
    "ui_set_open": Recipe(SOFT, lambda: run(wood, "C5 E5 G5", 0.045) + whoosh(0.18, 800, 2000) * 0.3),
    "ui_set_close": Recipe(SOFT, lambda: run(wood, "G5 E5 C5", 0.045) + whoosh(0.18, 2000, 800) * 0.3),
    "ui_click_lock": Recipe(SOFT, lambda: metal("A4", 0.12) + metal("G4", 0.16) @ 0.09 + thud(0.08) * 0.4),
    "ui_lock_open": Recipe(CLEAR, lambda: metal("G5", 0.08) + wood("C5") @ 0.07 + run(bell, "G5 C6 E6 G6", 0.06) @ 0.18 * 0.6),
    "ui_bonus_show": Recipe(CLEAR, lambda: run(harp, RISE, 0.04) + chord(bell, "C6 G6") @ 0.32 + sparkle(0.6) @ 0.35),
    "event_daily_giftget": Recipe(CLEAR, lambda: paper(0.2, 1200, 3200) * 0.5 + run(music_box, "C6 E6 G6 C7", 0.07) @ 0.08
                                  + sparkle(0.5) @ 0.3),
    "ui_bonus_get": Recipe(CLEAR, lambda: fanfare("G5 C6", 0.08, "E6 G6") + sparkle(0.5) @ 0.2),
    "ui_buy_moves": Recipe(CLEAR, lambda: debris(glass, "G6 A6 C7 E7", 7, 0.25) * 0.6 + chord(bell, "C6 E6 G6", 0.9) @ 0.2),
    "ui_coin_add_get": Recipe(SOFT - 2, lambda: coin("E6", "A6")),
    "ui_coin_safe_get": Recipe(CLEAR, lambda: thud() * 0.6 + debris(glass, "E6 G6 A6 C7", 10, 0.4) + bell("C6") * 0.5),
    "ui_gold_add_end": Recipe(CLEAR, lambda: coin("G6", "C7") + chord(bell, "C6 E6 G6") @ 0.06),
    "change_scence": Recipe(SOFT, lambda: paper(0.45, 900, 3000) + whoosh(0.5, 1600, 350) @ 0.3 * 0.6 + puff(0.12, 700) @ 0.72),
    "dialog_sign_fly": Recipe(SOFT, lambda: whoosh(0.35, 900, 3500) * 0.6 + run(bell, "E6 G6 C7", 0.07) @ 0.1 * 0.5),
    "event_gamecard_in": Recipe(SOFT, lambda: paper(0.15) + puff(0.05, 1500) @ 0.13 + chord(harp, "E5 G5 C6", 0.8) @ 0.14),
    "event_gamecard_out": Recipe(SOFT, lambda: paper(0.22, 3200, 1200) + run(harp, "C6 G5 E5", 0.05) * 0.5),
    "event_com": Recipe(CLEAR, lambda: fanfare("G4 C5 E5 G5", 0.09, "C6 E6 G6") + sparkle(0.8) @ 0.4),
    "event_lukedraw_icon_penfly": Recipe(SOFT, lambda: whoosh(0.3, 900, 3200) * 0.6 + run(bell, "G6 C7", 0.07) @ 0.18 * 0.5),
    "event_lukedraw_imgchange": Recipe(SOFT, lambda: paper(0.35, 1200, 3400) * 0.6 + run(harp, "C6 E6 G6 C7", 0.06) @ 0.12 * 0.6),
    "event_lukedraw_gift_show": Recipe(CLEAR, lambda: run(music_box, "E6 G6 C7", 0.08) + sparkle(0.5) @ 0.2),
    "event_giftbox_open": Recipe(CLEAR, lambda: paper(0.2, 1400, 3200) * 0.5 + pop("C5", "G5", 0.06) @ 0.15 + run(bell, "C6 E6 G6", 0.06) @ 0.2),
    "event_party_makecom": Recipe(SOFT, lambda: cloth(0.2) * 0.5 + chord(harp, "C6 E6 G6", 0.6) @ 0.08 * 0.6),
    "event_party_itemfly": Recipe(SOFT - 2, lambda: whoosh(0.4, 800, 3000) * 0.6 + glass("E7", 0.2) @ 0.3 * 0.3),
    # The afternoon tea and the maid's roses.
    "event_tea_show": Recipe(SOFT, lambda: glass("G6", 0.12) * 0.5 + run(music_box, "E6 G6 C7", 0.06) @ 0.05 + sparkle(0.4) @ 0.15 * 0.6),
    "event_tea_gift_show": Recipe(CLEAR, lambda: chord(harp, "C5 E5 G5", 0.9) + run(bell, "G5 C6 E6", 0.07) @ 0.2 + sparkle(0.6) @ 0.3),
    "event_rose_floweropen": Recipe(SOFT, lambda: cloth(0.2) * 0.4 + run(harp, "C5 G5 E6", 0.06) @ 0.05 + glass("C7", 0.3) @ 0.2 * 0.3),
    "event_lukedraw_usepen": Recipe(SOFT, lambda: paper(0.3, 2400, 1400) * 0.6 + run(bell, "E6 C6", 0.08) @ 0.22 * 0.5),
    "task_decorate_com": Recipe(CLEAR, lambda: fanfare("C5 E5 G5 A5 G5", 0.11, "C6 E6 G6") + sparkle(0.9) @ 0.55),
    "task_firework": Recipe(SOFT, lambda: boom(0.45) + crackle(0.7) @ 0.15 * 0.7 + sparkle(0.4) @ 0.1 * 0.5),
    "task_result_enter": Recipe(SOFT, lambda: paper(0.16, 1800, 3400) * 0.5 + run(harp, "C5 E5 G5", 0.04) @ 0.04 * 0.6),
    "task_result_level_up": Recipe(CLEAR, lambda: fanfare("C5 E5 G5", 0.07, "C6 E6 G6") + sparkle(0.6) @ 0.2),
    "task_result_num_up": Recipe(FAINT + 2, lambda: marimba("C6", 0.12) + glass("G6", 0.08) * 0.3),
    # The story book's cards, stars, boxes and the rose.
    "task_card_show": Recipe(SOFT - 2, lambda: paper(0.12, 1800, 3400) * 0.5 + pop("E5", "B5", 0.05) * 0.4 + harp("G5", 0.4) @ 0.03 * 0.5),
    "task_card_out": Recipe(SOFT, lambda: paper(0.2, 3000, 1400) * 0.6 + run(harp, "G5 E5 C5", 0.04) @ 0.05 * 0.5),
    "task_event_com": Recipe(CLEAR, lambda: run(bell, "C6 E6 G6", 0.06) + chord(glass, "C7 G7", 0.5) @ 0.18 * 0.35 + sparkle(0.4) @ 0.15 * 0.6),
    "task_weekgift_open": Recipe(CLEAR, lambda: cloth(0.25) * 0.5 + paper(0.2, 1200, 3400) @ 0.2 * 0.5
                                 + run(music_box, "G5 C6 E6 G6", 0.07) @ 0.35 + sparkle(0.6) @ 0.5 * 0.6),
    "task_clothbox_show": Recipe(CLEAR, lambda: whoosh(0.35, 600, 2800) * 0.5 + chord(harp, "C5 E5 G5 C6", 1.1) @ 0.1
                                 + sparkle(0.8) @ 0.25 * 0.7),
    "task_pen_fly": Recipe(SOFT - 2, lambda: whoosh(0.4, 900, 3400) * 0.6 + glass("G6", 0.2) @ 0.3 * 0.4),
    "task_openning_show": Recipe(SOFT, lambda: paper(0.3, 800, 2600) * 0.5 + chord(strings, "C4 G4 E5", 1.6) @ 0.1 * 0.6
                                 + run(harp, "C5 E5 G5 C6", 0.09) @ 0.3 * 0.5),
    "task_title_showout": Recipe(SOFT, lambda: chord(bell, "E6 G6 C7", 1.2) * 0.6 + sparkle(0.5) @ 0.05 * 0.5),
    "task_turncomplete": Recipe(SOFT, lambda: paper(0.18, 2600, 1500) * 0.5 + wood("G5", 0.1) @ 0.1 + bell("C6", 0.5) @ 0.14 * 0.5),
    "task_date_show": Recipe(FAINT + 4, lambda: pop("G5", "D6", 0.05) * 0.5 + marimba("E6", 0.2) @ 0.02 * 0.6),
    "task_rose_card_show": Recipe(SOFT - 1, lambda: paper(0.14, 1500, 3200) * 0.5 + harp("E5", 0.5) @ 0.04 * 0.6 + bell("G5", 0.5) @ 0.08 * 0.3),
    "task_rose_card_out": Recipe(SOFT - 2, lambda: paper(0.16, 3000, 1200) * 0.5 + harp("C5", 0.4) @ 0.05 * 0.4),
    "task_rose_bf_show": Recipe(SOFT, lambda: whoosh(0.3, 600, 2400) * 0.4 + chord(harp, "A4 C5 E5", 0.9) @ 0.12 * 0.6),
    "task_rose_bf_out": Recipe(SOFT - 2, lambda: whoosh(0.3, 2400, 600) * 0.4 + run(harp, "E5 C5 A4", 0.05) @ 0.05 * 0.4),
    "task_rose_bf_choose": Recipe(CLEAR, lambda: flutter(0.6) * 0.3 + run(music_box, "C6 E6 G6 C7", 0.08) + chord(bell, "C6 E6 G6", 1.2) @ 0.35 * 0.5),
    "dialog_box_change": Recipe(FAINT + 2, lambda: paper(0.12, 1600, 3000) * 0.5 + harp("G5", 0.35) @ 0.02 * 0.4),
    "HorseCarriage": Recipe(SOFT, lambda: run(metal, "G6 E6 G6 E6", 0.07) * 0.5 + run(bell, "C6 - C6", 0.09) @ 0.05),
    "dialog_text_change": Recipe(FAINT, lambda: paper(0.08, 2400, 3600) * 0.5 + harp("E5", 0.3) @ 0.01 * 0.3),
    "dialog_choice_in": Recipe(FAINT + 2, lambda: pop("E5", "A5", 0.05) * 0.5 + bell("A5", 0.35) @ 0.01 * 0.45),
    "dialog_people_in": Recipe(SOFT - 2, lambda: whoosh(0.3, 600, 2200) * 0.6 + run(harp, "C5 E5 G5", 0.05) @ 0.08 * 0.5),
    "dialog_people_out": Recipe(SOFT - 3, lambda: whoosh(0.3, 2000, 500) * 0.6 + run(harp, "G5 E5 C5", 0.05) @ 0.05 * 0.4),
    "dialog_bf_flowerfly": Recipe(CLEAR - 1, lambda: (flutter(1.1) * 0.35 + whoosh(0.6, 700, 3000) * 0.4
                                                      + run(harp, "C5 E5 G5 C6 E6 G6", 0.07) @ 0.05 * 0.7
                                                      + chord(bell, "C6 E6 G6", 1.2) @ 0.45 * 0.45 + sparkle(1.2) @ 0.3 * 0.5)),
    "ui_rate_star_get": Recipe(SOFT, lambda: pop("E5", "C6", 0.05) * 0.6 + run(bell, "G5 C6", 0.05) @ 0.02 + sparkle(0.3) @ 0.06 * 0.5),
    "ui_rate_star_lose": Recipe(SOFT - 2, lambda: puff(0.06, 1200) * 0.4 + run(harp, "C6 G5", 0.05) * 0.6),
    "ui_map_newplace": Recipe(CLEAR, lambda: pop("C5", "G5", 0.06) * 0.6 + run(bell, "E6 G6 C7", 0.07) @ 0.05 + sparkle(0.7) @ 0.15),
    "cloth_change": Recipe(SOFT, lambda: (flutter(0.45) * 0.4 + whoosh(0.32, 700, 2600) * 0.5
                                          + run(harp, "G5 C6 E6", 0.05) @ 0.12 * 0.6 + sparkle(0.4) @ 0.2 * 0.5)),
    "task_cloth_show": Recipe(CLEAR, lambda: (paper(0.18, 1400, 3200) * 0.5 + run(bell, "C6 E6 G6", 0.08) @ 0.08
                                             + chord(harp, "C5 G5 E6", 0.9) @ 0.3 * 0.4 + sparkle(0.6) @ 0.3 * 0.5)),
    "paper1": Recipe(SOFT, lambda: (paper(0.32, 900, 2600) + paper(0.2, 2600, 1400) @ 0.28 * 0.7
                                    + chord(harp, "C5 E5 G5", 0.8) @ 0.34 * 0.35)),
}

BOARD = {
    "all_tap": Recipe(FAINT + 2, lambda: pop("G4", "D5", 0.05) + wood("D5", 0.06) * 0.4),
    "all_swap": Recipe(FAINT + 3, lambda: whoosh(0.15, 700, 2400) + pop("E4", "C5", 0.12) @ 0.02 * 0.5),
    "all_fall": Recipe(FAINT - 3, lambda: pop("E4", "A3", 0.05) + wood("A4", 0.05) * 0.35),
    "all_count1": Recipe(SOFT - 2, lambda: bell("C6", 0.35) + pop("G5", "C6", 0.04) * 0.5),
    "all_count2": Recipe(SOFT - 2, lambda: bell("E6", 0.35) + pop("C6", "E6", 0.04) * 0.5),
    "all_count3": Recipe(SOFT - 2, lambda: bell("G6", 0.35) + pop("E6", "G6", 0.04) * 0.5),
    "all_goalachieve": Recipe(CLEAR, lambda: run(bell, "G5 C6 E6 G6", 0.07) + sparkle(0.4) @ 0.25),
    **{f"n01_Jelly_match_{step}": combo(step) for step in range(1, 9)},
    "t_click_magictool": Recipe(SOFT, lambda: pop("C5", "C6") + run(bell, "G5 D6", 0.06) * 0.6),
    "t01_Hammer_use": Recipe(SOFT, lambda: whoosh(0.35, 350, 1500) + whistle("C4", "C5", 0.3) * 0.2),
    "t01_Hammer_hit": Recipe(LOUD, lambda: thud(0.22) + wood("C4", 0.25) + puff(0.07, 2200) + sparkle(0.25) @ 0.06),
    "t02_Glove_use": Recipe(CLEAR, lambda: cloth(0.18) + pop("G4", "G5") @ 0.14 + whoosh(0.25, 600, 2000) @ 0.22 * 0.6),
}

JINGLES = {
    "match_bg_jingle": tune(music.MATCH, MUSIC - 2),
    "match_win_jingle": tune(music.VICTORY, CLEAR + 1),
    "match_target_jingle": Recipe(CLEAR, lambda: fanfare("G4 C5 E5 G5 - E5 G5 -", 0.115, "E5 G5 C6") + bass("C3") @ 0.92 * 0.6),
    "match_again_jingle": Recipe(CLEAR, lambda: (run(marimba, "E5 D5 C5 - D5 E5", 0.13) + chord(harp, "F3 A3 C4")
                                                 + (chord(harp, "G3 B3 D4") + bell("G5") * 0.7) @ 0.8)),
    "match_lose_jingle": Recipe(CLEAR - 1, lambda: (run(flute, "A5 G5 F5 D5", 0.3) * 0.7 + chord(harp, "D3 A3 F4", 2)
                                                    + (flute("C5", 0.9) * 0.7 + chord(harp, "A2 E3 A3 E4", 2.4)) @ 1.2)),
    "match_reshurffle_jingle": Recipe(CLEAR, lambda: run(harp, f"{FALL} {RISE}", 0.05) + paper(0.8) * 0.8 + bell("G6") @ 0.82),
}

SPECIALS = {
    "n02_Bomb_propcreate": Recipe(CLEAR, lambda: whoosh(0.2, 800, 4000) * 0.6 + run(bell, "C5 G5 C6 E6 G6", 0.04) * 0.6),
    "n02_Bomb_propcreateout": Recipe(CLEAR, lambda: pop("C4", "C6", 0.16) + chord(bell, "G5 C6 E6", 0.8) @ 0.1),
    "n02_Bomb_1_dart_onefly": Recipe(CLEAR - 1, lambda: pop("G4", "G5") * 0.6 + flutter(0.65) + whistle("G5", "G6", 0.6) * 0.15),
    "n02_Bomb_1_dart_twofly": Recipe(CLEAR, lambda: (run(marimba, "C5 E5 G5", 0.07) * 0.6 + flutter(0.9) + flutter(0.7) @ 0.17
                                                     + whistle("E5", "E6", 0.8) * 0.15 + whistle("G5", "G6", 0.8) * 0.15)),
    "n02_Bomb_1_dart_hit": Recipe(CLEAR, lambda: thud(0.12) + puff(0.1, 2800) + bell("G6", 0.45) * 0.4 + pop("C6", "C5") * 0.6),
    "n02_Bomb_2_arrow_oneblast": Recipe(LOUD - 2, lambda: thud(0.1) * 0.8 + rocket(0.5) + run(glass, "C6 E6 G6 C7", 0.05) * 0.14),
    "n02_Bomb_2_arrow_twoblast": Recipe(LOUD, lambda: boom(0.35) * 0.7 + rocket(0.55) + rocket(0.7) @ 0.11 + sparkle(0.5) @ 0.15),
    "n02_Bomb_24_arrowbomb_blast": Recipe(LOUD + 1, lambda: (boom(0.9) + scatter(lambda: rocket(0.7), 3, 0.3, 0.3)
                                                             + chord(horn, "C4 G4 C5", 0.3) * 0.5 + sparkle(0.7) @ 0.25)),
    "n02_Bomb_4_bomb_oneblast": Recipe(LOUD, lambda: boom(0.7) + crackle(0.35) @ 0.1 * 0.35 + sparkle(0.25) @ 0.1 * 0.4),
    "n02_Bomb_4_bomb_twoblast": Recipe(LOUD + 1, lambda: (wind_up(1.1) + crackle(0.9) * 0.3
                                                          + (boom(1.4) + boom(0.8) @ 0.14 * 0.6 + crackle(0.9) * 0.4) @ 1.1)),
    "n02_Bomb_5_color_start": Recipe(CLEAR, lambda: run(harp, RISE, 0.035) + whoosh(0.4, 600, 4000) * 0.5),
    "n02_Bomb_5_color_spin": Recipe(SOFT, lambda: run(bell, "C6 E6 G6 A6 C7 A6 G6 E6 " * 2, 0.06), loop_seconds=0.96),
    "n02_Bomb_5_color_blast": Recipe(LOUD, lambda: boom(0.5) * 0.7 + chord(bell, "C5 G5 C6 E6") + shatter(0.4) * 0.5),
    "n02_Bomb_5_color_allclean": Recipe(LOUD + 1, lambda: (wind_up(1.4) + run(harp, f"C4 D4 E4 G4 A4 {RISE}", 0.1) * 0.4
                                                           + (boom(1.5) + chord(bell, "C5 G5 E6", 2.2) + sparkle(1.3)) @ 1.4)),
    "n02_Bomb_6_power_oneallclean": Recipe(LOUD, lambda: (boom(1.1) + chord(zither, "C3 G3 C4 G4", 1.6) * 1.3
                                                          + whoosh(0.9, 3500, 400) * 0.6 + run(bell, FALL, 0.06) @ 0.1 * 0.25)),
    "n02_Bomb_6_power_twoallclean": Recipe(LOUD + 1, lambda: (wind_up(1.4) + chord(strings, "G3 D4 G4 B4", 1.2) * 0.5
                                                              + (boom(1.8) + chord(zither, "C3 G3 E4 C5", 2.4) * 1.4
                                                                 + boom(1) @ 0.25 * 0.6 + sparkle(1.5)) @ 1.4)),
}

OBSTACLES = {
    "n03_Carpet_grow": Recipe(SOFT - 2, lambda: cloth(0.26) + pop("C4", "G4", 0.18) * 0.35),
    "n05_Box_des": Recipe(CLEAR, lambda: wood("G3", 0.2) + puff(0.08, 1800) + debris(wood, "C4 E4 A4 D5", 6, 0.22) * 0.7),
    "n06_Pot_bornstar": Recipe(SOFT, lambda: clay("G4") + pop("G4", "E5", 0.14) @ 0.04 * 0.6 + bell("E6", 0.6) @ 0.14 * 0.4),
    "n06_Pot_starspread": Recipe(CLEAR, lambda: (debris(clay, "E4 G4 C5 E5", 5, 0.15) + run(harp, RISE, 0.03) * 0.6
                                                 + sparkle(0.6))),
    "n07_Ring_fall": Recipe(SOFT, lambda: glass("E6") + glass("E6") @ 0.11 * 0.5 + glass("G6") @ 0.18 * 0.35),
    "n08_Article_des": Recipe(SOFT, lambda: rip(0.16) + thud(0.07) * 0.4),
    "n08_Article_fade": Recipe(SOFT, lambda: paper(0.3) + harp("A5", 0.7) @ 0.1 * 0.5),
    "n09_Chain_des": Recipe(CLEAR, lambda: metal("D5") + puff(0.04, 4000) + debris(metal, "A5 C6 D6 G6", 7, 0.28) * 0.5),
    "n10_Puzzle_piecefly": Recipe(SOFT, lambda: wood("E5") + whoosh(0.35, 700, 2600) * 0.5 + harp("C6", 0.6) @ 0.08 * 0.5),
    "n10_puzzle_drawshow": Recipe(CLEAR, lambda: wood("C5") + fanfare("E5 G5 A5", 0.09, "C6 E6") + sparkle(0.5) @ 0.3),
    "DonutGeneratorComplete": Recipe(SOFT, lambda: pop("E4", "E5", 0.12) + run(marimba, "G5 C6", 0.08) @ 0.05),
    "n11_DiscCace_des": Recipe(SOFT, lambda: clay("D5", 0.08) + clay("A4", 0.1) @ 0.06 + puff(0.06, 2800) * 0.7),
    "n11_DiscCace_fade": Recipe(SOFT, lambda: debris(clay, "G4 A4 D5", 4, 0.16) + whoosh(0.25, 2000, 600) * 0.5),
    "n11_DiscCace_show": Recipe(CLEAR, lambda: clay("A4") + boing("G4", "G5", 0.18) * 0.4 + run(harp, "C5 E5 G5 C6", 0.07) @ 0.1),
    "n12_Book_show": Recipe(SOFT, lambda: wood("E4") * 0.7 + paper(0.12) + paper(0.14) @ 0.12 + harp("G5", 0.6) @ 0.15 * 0.5),
    "n13_painting_show": Recipe(CLEAR, lambda: cloth(0.25) * 0.7 + fanfare("C5 E5 G5 B5", 0.07, "G5 E6") + sparkle(0.5) @ 0.3),
    "n14_Tablecloth_des": Recipe(SOFT, lambda: cloth(0.2) + puff(0.07, 1100) @ 0.14 * 1.4),
    "n15_StepCoin_show": Recipe(CLEAR, lambda: coin("C6", "G6") + coin("E6", "C7") @ 0.13 * 0.7),
    "n16_Lamp_light": Recipe(SOFT, lambda: wood("A5", 0.04) + whoosh(0.2, 400, 1200) * 0.5 + glass("A5", 0.8) @ 0.06 * 0.7),
    "n16_Lamp_show": Recipe(CLEAR, lambda: (run(glass, "A5 C6 E6 A6", 0.08) + chord(strings, "A4 C5 E5", 0.5)
                                            + sparkle(0.5) @ 0.3)),
    "n17_MusicBox_open": Recipe(SOFT, lambda: run(wood, "A5 A5 A5", 0.04) * 0.5 + run(music_box, "E6 G6", 0.11) @ 0.12),
    "n17_MusicBox_show": Recipe(CLEAR, lambda: run(music_box, "E5 G5 C6 B5 C6 E6", 0.1)),
    "n18_Knot_single": Recipe(SOFT, lambda: harp("D4", 0.25) + cloth(0.1) * 0.6),
    "n18_Knot": Recipe(CLEAR, lambda: (rip(0.07) + boing("G3", "G4") * 0.5 + zither("G4", 0.5) @ 0.05
                                       + whoosh(0.25, 800, 2800) * 0.5)),
    "n19_Palette_fill": Recipe(SOFT, lambda: pop("C4", "C5", 0.1) + puff(0.09, 1400) * 0.6 + pop("G4", "G5", 0.07) @ 0.08 * 0.7),
    "n19_Palette_allclean": Recipe(LOUD - 1, lambda: (thud() + puff(0.5, 2200) + scatter(bubble, 18, 0.5) * 2
                                                      + run(harp, RISE, 0.05))),
    "n20_Knit_des": Recipe(SOFT, lambda: puff(0.18, 900) * 1.4 + pop("A4", "C4", 0.12) * 0.6 + cloth(0.16) * 0.5),
    "n20_Knit_grow": Recipe(SOFT, lambda: cloth(0.35) * 0.7 + run(wood, "A5 G5 A5", 0.08) * 0.3 + boing("A3", "E4", 0.35) * 0.5),
    "n21_Gluewater_break": Recipe(SOFT, lambda: (boing("E5", "E4", 0.16) + puff(0.14, 1200)
                                                 + scatter(bubble, 5, 0.2) @ 0.06 * 1.5)),
    "n22_ColorBottle_get": Recipe(SOFT, lambda: pop("G4", "D5", 0.06) + pop("C5", "A5", 0.06) @ 0.07 + glass("D6") @ 0.1 * 0.3),
    "n22_ColorBottle_break": Recipe(CLEAR + 1, lambda: pop("C4", "C5", 0.06) + shatter(0.35) + scatter(bubble, 12, 0.45) @ 0.1),
    "n23_Wrapper_target": Recipe(SOFT, lambda: paper(0.09) + marimba("A5", 0.3) @ 0.02 * 0.7),
    "n23_Wrapper_break": Recipe(CLEAR, lambda: rip(0.32) + paper(0.4) @ 0.15 + chord(bell, "G5 C6 E6", 0.9) @ 0.28 * 0.7),
    "n24_GiftBox_heartdes": Recipe(SOFT, lambda: pop("A4", "A5") + glass("E6", 0.3) @ 0.03 * 0.5 + puff(0.05, 2400) * 0.5),
    "n24_GiftBox_bowbreak": Recipe(SOFT, lambda: whoosh(0.18, 1200, 4200) + harp("A5", 0.4) @ 0.13 + rip(0.05) @ 0.12 * 0.6),
    "n24_GiftBox_open": Recipe(CLEAR, lambda: thud(0.1) + pop("C4", "G5", 0.12) + fanfare("G5 C6", 0.07, "E6 G6") @ 0.1 * 0.7),
    "n25_Bear_show": Recipe(SOFT, lambda: boing("C4", "C5", 0.35) + marimba("E5") @ 0.15 * 0.5),
    "n25_Bear_break": Recipe(SOFT, lambda: (puff(0.12, 800) + whistle("E5", "A5", 0.09) * 0.6
                                            + whistle("A5", "E5", 0.12) @ 0.09 * 0.5)),
    "n25_Bear_des": Recipe(CLEAR, lambda: whistle("G5", "C6", 0.1) + whistle("A5", "E6", 0.14) @ 0.12 + sparkle(0.35) @ 0.2),
    "n26_Qin_getnote": Recipe(SOFT, lambda: zither("A4", 0.9) + zither("E5", 0.9) @ 0.07),
    "n26_Qin_turnlock": Recipe(SOFT, lambda: run(zither, "E4 D4 A3", 0.07) + wood("A3") @ 0.2),
    "n26_Qin_turnunlock": Recipe(CLEAR, lambda: run(zither, "G3 A3 C4 D4 E4 G4 A4 C5", 0.045)),
    "n27_MusicNote_born": Recipe(SOFT, lambda: pop("G4", "G5") * 0.7 + flute("G5", 0.16) @ 0.05),
    "n27_MusicNote_up": Recipe(SOFT - 2, lambda: flute("E5", 0.07) + flute("A5", 0.12) @ 0.09),
    "n27_MusicNote_des": Recipe(SOFT, lambda: puff(0.06, 2600) * 0.6 + chord(zither, "C5 G5 C6", 0.7) + sparkle(0.2)),
    "n28_Mailbox_bornmail": Recipe(SOFT, lambda: metal("C5", 0.12) * 0.7 + paper(0.18) @ 0.04 + bell("G5", 0.5) @ 0.14 * 0.5),
}

SCENE = {
    "bg_daily": tune(music.HOME),
    "bg_mainline": tune(music.MAINLINE),
    "bg_date": tune(music.DATE),
    "s_rain": Recipe(FAINT, lambda: water(8, 2200, raindrop, 90), loop_seconds=8),
    "FountainAmbience": Recipe(FAINT - 2, lambda: water(6, 1100, bubble, 55), loop_seconds=6),
    "s_birds": Recipe(FAINT - 2, lambda: scatter(chirp, 5, 0.65) + scatter(chirp, 3, 0.4) @ 1.1 * 0.6),
    "s_horsecarriage": Recipe(SOFT, lambda: hooves(6) + whoosh(1.9, 200, 300) * 0.2 + debris(metal, "E6 G6", 9, 1.7) * 0.12),
}

FOLDERS = {"UI": UI, "Match": BOARD | JINGLES | SPECIALS | OBSTACLES, "Scene": SCENE}
RECIPES = {f"{folder}/{name}": recipe for folder, table in FOLDERS.items() for name, recipe in table.items()}
