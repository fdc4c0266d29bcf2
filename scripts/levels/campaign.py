#!/usr/bin/env python3
"""Writes the campaign's level files from the designs below.

    scripts/levels/campaign.py [--calibrate MOVES] [--only A-B]

Each level is a board drawn as text (top row first) plus a goal list. Levels 1 to 15 are drawn by hand; the rest
are composed from a board shape, the idea the level practises and a layout of that idea, chosen so that no two
levels share all three. Move counts come from scripts/levels/moves.json, written by tune.py from autoplay runs;
--calibrate writes every level with one generous move count so that a run measures how many moves each needs.
"""
import json
import os
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "assets", "Match3", "Levels")
MOVES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "moves.json")
SCALE = os.path.join(os.path.dirname(os.path.abspath(__file__)), "scale.json")

GOALS = ("NONE TOTAL_GEMS GEMS_BLUE GEMS_RED GEMS_YELLOW GEMS_PURPLE GEMS_GREEN GRASS CRATE BALLOON CUPBOARD MAILBOX "
         "COIN BUBBLE POTIONS DUCK BIGDUCK VASE OWLSTATUE BUSH HONEY SAFE ICEMACHINE PIGGYBANK OYSTER POTTEDPLANT "
         "DYNAMITEBOX TEACUPSHELF BIRDHOUSE ROCKGEM SOIL LIGHTBULB FROG STEELPIPE COOKIEJAR BOWTIE PUMPKIN LANTERN "
         "BOWLINGBOX ROOFTILE CRATE_GUMMY UFO_LAUNCHER JELLY SOAP MOLEBOX TREASUREMAP HONEYPOT POLARBEAR").split()
GOAL = {name: i for i, name in enumerate(GOALS)}
EASY, MEDIUM, DIFFICULT, BONUS = 1, 2, 3, 4
COLOURS = ["RED", "GREEN", "BLUE", "YELLOW", "PURPLE"]
GEM_GOAL = {"RED": "GEMS_RED", "GREEN": "GEMS_GREEN", "BLUE": "GEMS_BLUE", "YELLOW": "GEMS_YELLOW", "PURPLE": "GEMS_PURPLE"}

# Board legend: '.' a tile, ' ' a hole, '@' a tile with a piece spawner; other letters a tile with what they name.
OBSTACLES = {"g": ("GRASS", 1), "G": ("GRASS_2", 2), "c": ("CRATE", 1), "2": ("CRATE_2", 2), "3": ("CRATE_3", 3),
             "4": ("CRATE_4", 4), "k": ("CHAIN", 1), "u": ("BUSH", 1), "y": ("HONEY", 1), "r": ("ROOFTILE", 1),
             "j": ("JELLY", 1), "x": ("MAILBOX", 1), "Z": ("SAFE", 1)}
# Obstacles of more than one cell, or with a direction or colour: letter -> (name, hits, width, height, direction,
# colour). The anchor is the lower left cell; the cells it also covers are drawn with COVERED.
SHAPED = {"a": ("CUPBOARD", 1, 3, 2, "", ""), "w": ("BOWLINGBOX", 1, 2, 2, "", ""), "e": ("COOKIEJAR", 1, -1, -1, "", ""),
          "f": ("UFOLAUNCHER", 1, -1, -1, "", ""), "h": ("CURTAIN", 6, 3, 2, "", "RED"),
          "i": ("DRILL", 6, 3, 1, "RIGHT", "BLUE"), "n": ("MAGICHAT", 1, -1, -1, "", ""),
          "z": ("CAULDRON", 1, -1, -1, "", ""), "A": ("SEEDBOX", 1, -1, -1, "", ""), "C": ("GUMMYMAKER", 1, -1, -1, "", ""),
          "F": ("OWLSTATUE", 2, -1, -1, "", ""), "I": ("POTIONS", 1, -1, -1, "", ""), "J": ("MOLEBOX", 1, -1, -1, "", ""),
          "K": ("LIGHTBULB", 1, -1, -1, "", "RED"), "L": ("ICEMACHINE", 1, 3, 1, "RIGHT", ""),
          "M": ("STEELPIPE", 1, 3, 1, "RIGHT", ""), "N": ("TEACUPSHELF", 1, 3, 2, "", ""),
          "O": ("DYNAMITEBOX", 1, -1, -1, "", ""), "Q": ("BIRDHOUSE", 1, -1, -1, "", ""),
          "T": ("TREASUREMAP", 1, -1, -1, "", "")}
# The cells each shaped kind takes when its level file leaves the size to the game.
FOOTPRINT = {"CUPBOARD": (3, 2), "BOWLINGBOX": (2, 2), "CURTAIN": (3, 2), "DRILL": (3, 1), "GUMMYMAKER": (2, 2),
             "POTIONS": (2, 2), "MOLEBOX": (2, 1), "LIGHTBULB": (2, 2), "ICEMACHINE": (3, 1), "STEELPIPE": (3, 1),
             "TEACUPSHELF": (3, 2), "DYNAMITEBOX": (2, 2), "BIRDHOUSE": (2, 2), "TREASUREMAP": (2, 2), "SAFE": (2, 2),
             "BIGDUCK": (2, 2), "POLARBEAR": (2, 2)}
# What one of a kind hands to its goal: the letters in a mailbox or cookie jar, the potions on a shelf and so on.
YIELD = {"MAILBOX": 6, "CUPBOARD": 10, "BOWLINGBOX": 10, "COOKIEJAR": 4, "UFOLAUNCHER": 2, "GUMMYMAKER": 4,
         "POTIONS": 4, "MOLEBOX": 2, "LIGHTBULB": 4, "TEACUPSHELF": 6, "DYNAMITEBOX": 8, "MAGICHAT": 6, "CAULDRON": 6,
         "SEEDBOX": 6}
# Cells of an obstacle or big piece beside its anchor.
COVERED = "+"
# Soil patches: each joined group of these cells is one patch.
SOIL = "q"
PIECES = {"b": "BALLOON", "v": "VASE", "o": "OYSTER", "p": "PUMPKIN", "s": "SOAP", "m": "ROCKGEM", "t": "BOWTIE",
          "l": "LANTERN", "$": "COIN", "d": "DUCK", ">": "ROCKET_HORIZONTAL", "^": "ROCKET_VERTICAL", "B": "BOMB",
          "H": "HELICOPTER", "D": "DISCO", "S": "SUPER_DISCO", "W": "BIGDUCK", "X": "FROG", "5": "PIGGYBANK",
          "6": "POLARBEAR", "7": "HONEYPOT", "8": "POTTEDPLANT", "9": "POUCH", "V": "TREASUREBOTTLE"}
# Coloured crates: the letter names the colour the crate answers to.
COLOURED_CRATES = {"R": "RED", "E": "GREEN", "U": "BLUE", "Y": "YELLOW", "P": "PURPLE"}
# What each obstacle or piece counts toward.
GOAL_OF = {"GRASS": "GRASS", "GRASS_2": "GRASS", "CRATE": "CRATE", "CRATE_2": "CRATE", "CRATE_3": "CRATE",
           "CRATE_4": "CRATE", "BUSH": "BUSH", "HONEY": "HONEY", "ROOFTILE": "ROOFTILE", "BALLOON": "BALLOON",
           "VASE": "VASE", "OYSTER": "OYSTER", "PUMPKIN": "PUMPKIN", "SOAP": "SOAP", "ROCKGEM": "ROCKGEM",
           "BOWTIE": "BOWTIE", "LANTERN": "LANTERN", "COIN": "COIN", "DUCK": "DUCK", "MAILBOX": "MAILBOX", "SAFE": "SAFE", "SOIL": "SOIL",
           "CUPBOARD": "CUPBOARD", "BOWLINGBOX": "BOWLINGBOX", "COOKIEJAR": "COOKIEJAR", "UFOLAUNCHER": "UFO_LAUNCHER",
           "MAGICHAT": "GEMS_PURPLE", "CAULDRON": "GEMS_GREEN", "SEEDBOX": "GRASS", "GUMMYMAKER": "CRATE_GUMMY",
           "OWLSTATUE": "OWLSTATUE", "POTIONS": "POTIONS", "MOLEBOX": "MOLEBOX", "LIGHTBULB": "LIGHTBULB",
           "ICEMACHINE": "ICEMACHINE", "STEELPIPE": "STEELPIPE", "TEACUPSHELF": "TEACUPSHELF",
           "DYNAMITEBOX": "DYNAMITEBOX", "BIRDHOUSE": "BIRDHOUSE", "TREASUREMAP": "TREASUREMAP", "BIGDUCK": "BIGDUCK",
           "FROG": "FROG", "PIGGYBANK": "PIGGYBANK", "POLARBEAR": "POLARBEAR", "HONEYPOT": "HONEYPOT",
           "POTTEDPLANT": "POTTEDPLANT", "DRILL": "CRATE"}


class Level:
    def __init__(self, board, goals, difficulty=EASY, gems=4, floor=None, moves=None, spawn_rate=0.0,
                 columns=None, helicopter=None, split=None, jelly_goal=None, extra=None, tutorial=""):
        self.rows = [r for r in board.strip("\n").split("\n")]
        self.floor = [r for r in floor.strip("\n").split("\n")] if floor else None
        self.goals = goals            # list of (goal name, threshold or None for "everything placed", colour)
        self.difficulty = difficulty
        self.gems = gems
        self.moves = moves
        self.spawn_rate = spawn_rate
        self.columns = columns or []  # list of (column, [piece names]) handed out at the top of the column, looping
        self.helicopter = helicopter or []
        self.split = split            # (goal name, {colour: share}) for a goal split across colours
        self.jelly_goal = jelly_goal
        self.extra = extra or {}      # extra goal pieces the refills supply: {piece name: count}
        self.tutorial = tutorial
        self.split_colours = None
        self.palette = None           # the colours that fall, when not the first `gems` of COLOURS


def cells(rows):
    height = len(rows)
    for line_index, line in enumerate(rows):
        y = height - 1 - line_index
        for x, ch in enumerate(line):
            yield x, y, ch


def build(index, level, moves, scale=1.0):
    width = max(len(r) for r in level.rows)
    height = len(level.rows)
    rows = [r.ljust(width) for r in level.rows]
    palette = level.palette or COLOURS[:level.gems]
    doc_obstacles, pieces, missing, spawners = [], [], [], []
    placed = {}
    shares = {}

    def count(name):
        goal = GOAL_OF.get(name)
        if goal and name != "DRILL":
            placed[goal] = placed.get(goal, 0) + YIELD.get(name, 1)

    def obstacle(x, y, name, hits, colour="", width=-1, height=-1, direction=""):
        doc_obstacles.append({"PositionX": x, "PositionY": y, "ObstacleType": name, "ColorType": colour, "Width": width,
                              "Height": height, "Direction": direction, "HitsRemaining": hits, "TilePositions": [],
                              "IgnoreColorTypes": []})
        count(name)

    soil = set()
    for x, y, ch in cells(rows):
        if ch == COVERED:
            continue
        if ch == SOIL:
            soil.add((x, y))
        elif ch == " ":
            missing.append({"PositionX": x, "PositionY": y})
        elif ch == "@":
            spawners.append({"PositionX": x, "PositionY": y})
        elif ch in OBSTACLES:
            obstacle(x, y, *OBSTACLES[ch])
        elif ch in SHAPED:
            name, hits, w, h, direction, colour = SHAPED[ch]
            obstacle(x, y, name, hits, colour, w, h, direction)
        elif ch in COLOURED_CRATES:
            obstacle(x, y, "CRATE", 1, COLOURED_CRATES[ch])
        elif ch in PIECES:
            name = PIECES[ch]
            colour = palette[(x + y) % len(palette)] if name == "DISCO" else ""
            if name == "BALLOON" and level.split_colours:
                colour = level.split_colours[(x + y) % len(level.split_colours)]
                shares[colour] = shares.get(colour, 0) + 1
            pieces.append({"PositionX": x, "PositionY": y, "PieceType": name, "ColorType": colour, "StartState": 0,
                           "ExtraDetails": []})
            count(name)
        elif ch != ".":
            raise SystemExit(f"Level{index}: unknown board letter {ch!r}")
    if level.floor:
        for x, y, ch in cells([r.ljust(width) for r in level.floor]):
            if ch in OBSTACLES:
                above = rows[height - 1 - y][x]
                if above == " ":
                    raise SystemExit(f"Level{index}: floor over a hole at {x},{y}")
                # Nothing clears a floor under a mailbox, spawner or machine that stays on the board.
                if above in SHAPED or above in (COVERED, "x"):
                    continue
                obstacle(x, y, *OBSTACLES[ch])
    while soil:
        patch, todo = [], [min(soil, key=lambda c: (c[1], c[0]))]
        while todo:
            cell = todo.pop()
            if cell not in soil:
                continue
            soil.discard(cell)
            patch.append(cell)
            todo += [(cell[0] + dx, cell[1] + dy) for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1))]
        x, y = patch[0]
        doc_obstacles.append({"PositionX": x, "PositionY": y, "ObstacleType": "SOIL", "ColorType": "", "Width": -1,
                              "Height": -1, "Direction": "", "HitsRemaining": 1,
                              "TilePositions": [{"PositionX": px, "PositionY": py} for px, py in patch],
                              "IgnoreColorTypes": []})
        placed["SOIL"] = placed.get("SOIL", 0) + len(patch)
    for name, n in level.extra.items():
        placed[GOAL_OF[name]] = placed.get(GOAL_OF[name], 0) + n

    goals = []
    for name, threshold, colour in level.goals:
        if threshold is None:
            if name == "JELLY":
                threshold = level.jelly_goal
            else:
                threshold = placed.get(name, 0)
            if scale < 1:
                threshold = max(1, -(-int(threshold * scale * 100) // 100))
        else:
            threshold = max(5, round(threshold * scale))
        if threshold <= 0:
            raise SystemExit(f"Level{index}: goal {name} has nothing to collect")
        if name == "CRATE" and any(o["ColorType"] for o in doc_obstacles if o["ObstacleType"].startswith("CRATE")):
            colour = "DISCO"  # crates of every colour count toward one goal
        entry = {"_goalType": GOAL[name], "_threshold": threshold, "_colorPieceType": colour,
                 "_splitObstaclePieceColorGoalInfos": []}
        goals.append(entry)
    if shares:
        goals = [g for g in goals if g["_goalType"] != GOAL["BALLOON"]]
        name = "BALLOON"
        goals.append({"_goalType": GOAL[name], "_threshold": sum(shares.values()), "_colorPieceType": "DISCO",
                      "_splitObstaclePieceColorGoalInfos": [{"SplitColorType": c, "SplitThreshold": n}
                                                            for c, n in shares.items()]})
    if not 1 <= len(goals) <= 4:
        raise SystemExit(f"Level{index}: {len(goals)} goals")
    columns = [{"Column": c, "Row": -1, "LoopSpawn": True, "RandomizeOrder": False,
                "Pieces": [{"PieceType": p, "ColorType": "", "StartState": 0, "ExtraDetails": []} for p in seq]}
               for c, seq in level.columns]
    return {
        "LevelName": f"Level{index}",
        "Width": width,
        "Height": height,
        "TotalMoves": moves,
        "LevelDifficulty": level.difficulty,
        "AvailableGems": palette,
        "ColumnSpecifiedPieces": columns,
        "Obstacles": doc_obstacles,
        "SpecifiedPieces": pieces,
        "MissingTiles": missing,
        "EmptyAtStartTiles": [],
        "OnBoardPieceSpawners": spawners,
        "Goals": goals,
        "ObstaclePieceSpawnRate": level.spawn_rate,
        "ObstaclePieceMaxPercentage": 0.8,
        "ObstaclePieceBoardLimits": [],
        "ValidRandomPieceSpawnInfos": [],
        "HighestPriorityHelicopterTargets": level.helicopter,
        "TutorialGameInfo": {"Name": level.tutorial, "TriggerOnStart": bool(level.tutorial),
                             "DelayStartUntilTutorialStage": -1},
    }


def main(argv):
    from designs import campaign
    calibrate = None
    first, last = 1, 200
    for i, a in enumerate(argv):
        if a == "--calibrate":
            calibrate = int(argv[i + 1])
        if a == "--only":
            first, last = (int(v) for v in argv[i + 1].split("-"))
    tuned = json.load(open(MOVES)) if os.path.exists(MOVES) else {}
    scales = json.load(open(SCALE)) if os.path.exists(SCALE) else {}
    levels = campaign()
    os.makedirs(OUT, exist_ok=True)
    for index, level in enumerate(levels, start=1):
        if not first <= index <= last:
            continue
        moves = calibrate or tuned.get(str(index)) or level.moves or 25
        scale = scales.get(str(index), 1.0)
        if scale > 1.15 and all(t is None for _, t, _ in level.goals):
            # Too quick for its smallest move count: the level also asks for gems of its first colour.
            level.goals = level.goals[:3] + [(GEM_GOAL[(level.palette or COLOURS)[index % level.gems]], 12, "")]
        doc = build(index, level, moves, scale)
        with open(os.path.join(OUT, f"Level{index}.tvconfig"), "w") as f:
            json.dump(doc, f, indent=2)
            f.write("\n")
    print(f"wrote levels {first}-{min(last, len(levels))} of {len(levels)}")


if __name__ == "__main__":
    sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
    main(sys.argv[1:])
