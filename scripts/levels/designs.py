"""The campaign's designs: the first fifteen boards drawn by hand, then boards composed from shapes and layouts."""
from campaign import Level, EASY, MEDIUM, DIFFICULT, BONUS, OBSTACLES, PIECES, SHAPED, FOOTPRINT, COLOURS
from shapes import SHAPES
from layouts import LAYOUTS, place
from redrawn import REDRAWN

# Levels 1 to 15: each teaches one thing, in the order the tutorials and unlocks expect it.
HAND = [
    # 1: the first swap on a plain board.
    Level("""
.......
.......
.......
.......
.......
.......
.......
.......
""", [("GEMS_RED", 12, "")], gems=4),
    # 2: two colours at once, on a board with its corners taken off.
    Level("""
 ...... 
........
........
........
........
........
........
 ...... 
""", [("GEMS_GREEN", 14, ""), ("GEMS_BLUE", 14, "")], gems=4),
    # 3: a line of four makes a rocket; two wait at the sides to be tried.
    Level("""
  .....  
 ....... 
.........
.........
>.......>
.........
.........
 ....... 
  .....  
""", [("GEMS_YELLOW", 22, "")], gems=4),
    # 4: three colours on a diamond.
    Level("""
   ...   
  .....  
 ....... 
.........
.........
.........
 ....... 
  .....  
   ...   
""", [("GEMS_RED", 14, ""), ("GEMS_BLUE", 14, ""), ("GEMS_GREEN", 14, "")], gems=4),
    # 5: grass, a patch in the middle of the garden.
    Level("""
.......
.......
..ggg..
.ggggg.
.ggggg.
..ggg..
.......
.......
""", [("GRASS", None, "")], gems=4),
    # 6: the fifth colour arrives, on an hourglass.
    Level("""
.........
.........
 ....... 
  .....  
  .....  
 ....... 
.........
.........
""", [("GEMS_PURPLE", 18, ""), ("GEMS_YELLOW", 18, "")], gems=5),
    # 7: the bomb: an L or T of five; one waits in the middle.
    Level("""
.........
.........
.........
.........
....B....
.........
.........
.........
.........
""", [("GEMS_GREEN", 20, ""), ("GEMS_RED", 20, "")], gems=5),
    # 8: grass along two paths with a pond between them.
    Level("""
.g.....g.
.g.....g.
.g.....g.
.gg. .gg.
.gg. .gg.
.g.....g.
.g.....g.
.ggggggg.
""", [("GRASS", None, "")], gems=5),
    # 9: crates: matches beside them break them.
    Level("""
.......
.......
.......
.......
..ccc..
.c...c.
c.....c
.......
""", [("CRATE", None, "")], gems=4),
    # 10: a fence of crates over grass.
    Level("""
.........
.........
.........
cc.....cc
..ccccc..
.........
.........
.........
""", [("CRATE", None, ""), ("GRASS", None, "")], gems=5, floor="""
.........
.........
.........
.........
.........
..ggggg..
.ggggggg.
.........
"""),
    # 11: balloons pop when a match lands beside them.
    Level("""
.........
.b.....b.
.........
...b.b...
.........
.b.....b.
.........
...b.b...
.........
""", [("BALLOON", None, "")], gems=5),
    # 12: balloons with a colour goal, in two columns.
    Level("""
 ....... 
..b...b..
..b...b..
..b...b..
.........
.........
.........
 ....... 
""", [("BALLOON", None, ""), ("GEMS_BLUE", 20, "")], gems=5),
    # 13: the helicopter flies to what the level wants most: here the crates in the corners.
    Level("""
cc.....cc
c.......c
.........
.........
....H....
.........
.........
c.......c
cc.....cc
""", [("CRATE", None, "")], gems=5, helicopter=["CRATE"]),
    # 14: two-hit crates as a wall, with grass behind it.
    Level("""
.........
.........
.........
222...222
.........
.........
.........
.........
""", [("CRATE", None, ""), ("GRASS", None, "")], gems=5, floor="""
ggg...ggg
ggg...ggg
ggg...ggg
.........
.........
.........
.........
.........
"""),
    # 15: honey: the piece underneath cannot match until a match beside it clears the coating.
    Level("""
.........
.........
..yyyyy..
..yyyyy..
.........
.........
.........
.........
""", [("HONEY", None, "")], gems=5),
]

# The kinds a composed level can be about: letter, layer, goal and how many cells it takes at most.
KINDS = {
    "grass": ("g", "floor", "GRASS", 40), "grass2": ("G", "floor", "GRASS", 30), "jelly": ("j", "floor", "JELLY", 4),
    "crate": ("c", "main", "CRATE", 16), "crate2": ("2", "main", "CRATE", 12), "crate3": ("3", "main", "CRATE", 10),
    "crate4": ("4", "main", "CRATE", 8), "colourcrate": ("*", "main", "CRATE", 14), "chain": ("k", "main", None, 10),
    "bush": ("u", "main", "BUSH", 4), "honey": ("y", "main", "HONEY", 16), "rooftile": ("r", "main", "ROOFTILE", 6),
    "balloon": ("b", "main", "BALLOON", 12), "vase": ("v", "main", "VASE", 10), "oyster": ("o", "main", "OYSTER", 8),
    "pumpkin": ("p", "main", "PUMPKIN", 8), "soap": ("s", "main", "SOAP", 10), "rockgem": ("m", "main", "ROCKGEM", 8),
    "bowtie": ("t", "main", "BOWTIE", 10), "lantern": ("l", "main", "LANTERN", 8), "duck": ("d", "main", "DUCK", 6),
    "coin": ("$", "main", "COIN", 12), "mailbox": ("x", "main", "MAILBOX", 2), "soil": ("q", "main", "SOIL", 12),
    "safe": ("Z", "unit", "SAFE", 2),
    "cookiejar": ("e", "main", "COOKIEJAR", 2), "ufo": ("f", "main", "UFO_LAUNCHER", 2),
    "magichat": ("n", "main", "GEMS_PURPLE", 2), "cauldron": ("z", "main", "GEMS_GREEN", 2),
    "seedbox": ("A", "main", "GRASS", 2), "owl": ("F", "main", "OWLSTATUE", 4), "frog": ("X", "main", "FROG", 2),
    "piggybank": ("5", "main", "PIGGYBANK", 2), "honeypot": ("7", "main", "HONEYPOT", 6),
    "pottedplant": ("8", "main", "POTTEDPLANT", 6), "pouch": ("9", "main", None, 4),
    "cupboard": ("a", "unit", "CUPBOARD", 2), "bowlingbox": ("w", "unit", "BOWLINGBOX", 2),
    "curtain": ("h", "unit", None, 2), "gummymaker": ("C", "unit", "CRATE_GUMMY", 2),
    "potions": ("I", "unit", "POTIONS", 2), "molebox": ("J", "unit", "MOLEBOX", 2),
    "lightbulb": ("K", "unit", "LIGHTBULB", 2), "icemachine": ("L", "unit", "ICEMACHINE", 2),
    "steelpipe": ("M", "unit", "STEELPIPE", 2), "teacup": ("N", "unit", "TEACUPSHELF", 2),
    "dynamite": ("O", "unit", "DYNAMITEBOX", 2), "birdhouse": ("Q", "unit", "BIRDHOUSE", 2),
    "treasuremap": ("T", "unit", "TREASUREMAP", 1), "bigduck": ("W", "unit", "BIGDUCK", 2),
    "polarbear": ("6", "unit", "POLARBEAR", 1), "drill": ("i", "drill", "CRATE", 1),
    "rocket": (">", "special", None, 2), "bomb": ("B", "special", None, 2), "helicopter": ("H", "special", None, 2),
    "disco": ("D", "special", None, 2), "superdisco": ("S", "special", None, 1),
}
# One new kind about every four levels, each introduced alone on an easy board.
INTRODUCTIONS = {17: "disco", 21: "vase", 25: "chain", 29: "grass2", 33: "bush", 37: "oyster", 41: "colourcrate",
                 45: "jelly", 49: "pumpkin", 53: "soap", 57: "crate3", 61: "rooftile", 65: "rockgem", 69: "bowtie",
                 73: "lantern", 77: "duck", 81: "superdisco", 85: "crate4",
                 89: "mailbox", 93: "soil", 97: "safe"}
# The second half of the campaign brings the rarer kinds, the same way.
LATER = ["cookiejar", "frog", "cupboard", "honeypot", "magichat", "owl", "bowlingbox", "pottedplant", "curtain",
         "piggybank", "cauldron", "molebox", "potions", "bigduck", "seedbox", "lightbulb", "birdhouse", "dynamite",
         "pouch", "teacup", "icemachine", "ufo", "gummymaker", "polarbear", "treasuremap", "drill", "steelpipe"]
for _n, _kind in enumerate(LATER):
    _at = round(100 + _n * 3.6)
    INTRODUCTIONS[_at + 1 if _at % 20 == 18 else _at] = _kind
EARLY = ["rocket", "grass", "bomb", "crate", "balloon", "helicopter", "honey", "crate2"]
BLOCKERS = {"soil", "mailbox", "cookiejar", "ufo", "owl", "seedbox", "magichat", "cauldron", "crate", "crate2", "crate3", "crate4", "colourcrate", "bush", "honey", "rooftile", "chain"}
CRATE_COLOURS = "RUEYP"
# Layouts that suit each layer: blockers stay off the top row, ducks start high, floors take areas.
MAIN_LAYOUTS = ["centre", "checker", "diagonals", "dots", "columns", "band", "vee", "twin_blocks", "corners", "cross",
                "sides", "ring", "middle"]
FLOOR_LAYOUTS = ["bottom", "lower", "centre", "ring", "sides", "cross", "middle", "diagonals", "band", "corners",
                 "checker", "vee"]
SHAPE_ORDER = list(SHAPES)


def difficulty(i):
    if i % 20 == 18:
        return BONUS
    if i in INTRODUCTIONS:
        return EASY
    if i >= 24 and i % 10 == 4 or i >= 109 and i % 10 == 9:
        return DIFFICULT
    if i % 10 in (2, 6, 8) or i >= 60 and i % 10 == 1:
        return MEDIUM
    return EASY


def known(i):
    kinds = list(EARLY)
    kinds += [k for level, k in sorted(INTRODUCTIONS.items()) if level <= i]
    return kinds


def layer_cells(outline, kind, layout, limit):
    letter, layer, _, _ = KINDS[kind]
    board, n = place(outline, layout, "#", limit)
    rows = board.split("\n")
    h = len(rows)
    out = []
    for line_index, row in enumerate(rows):
        y = h - 1 - line_index
        line = []
        for x, ch in enumerate(row):
            if ch == "#":
                if kind in BLOCKERS and y == h - 1:
                    ch = "."
                elif kind == "colourcrate":
                    ch = CRATE_COLOURS[y % 4]
                else:
                    ch = letter
            line.append(ch)
        out.append("".join(line))
    return "\n".join(out)


def overlay(base, top):
    """Letters of the top board over the base; holes stay holes."""
    b = base.split("\n")
    t = top.split("\n")
    return "\n".join("".join(tc if bc == "." and tc not in ". " else bc for bc, tc in zip(br, tr)) for br, tr in zip(b, t))


def specials(outline, letter, count):
    rows = [list(r) for r in outline.split("\n")]
    h, w = len(rows), len(rows[0])
    spots = [(w // 2, h // 2)] if count == 1 else [(1, h // 2), (w - 2, h // 2)]
    for x, y in spots:
        if rows[y][x] == ".":
            rows[y][x] = letter
    return "\n".join("".join(r) for r in rows)


def units(board, letter, count):
    """Obstacles or big pieces of more than one cell at mirrored spots nearest the middle row, on whole tiles only."""
    name = SHAPED[letter][0] if letter in SHAPED else PIECES.get(letter) or OBSTACLES[letter][0]
    fw, fh = FOOTPRINT.get(name, (1, 1))
    if letter in SHAPED and SHAPED[letter][2] > 0:
        fw, fh = SHAPED[letter][2], SHAPED[letter][3]
    rows = [list(r) for r in board.split("\n")]
    h, w = len(rows), len(rows[0])
    if (w - fw) % 2 and count == 1 and w >= 2 * fw + 2:
        count = 2  # one alone cannot stand in the middle of the board
    for line_y in sorted(range(fh - 1, h), key=lambda r: (abs(r - h // 2), r)):
        for x in ((w - fw) // 2,) if count == 1 else (1, 0, 2, 3):
            spots = [x] if count == 1 else [x, w - fw - x]
            if count == 2 and x + fw > w - fw - x:
                continue
            cells = [(c + dx, line_y - dy) for c in spots for dx in range(fw) for dy in range(fh)]
            if len(set(cells)) == len(cells) and all(0 <= c < w and rows[r][c] == "." for c, r in cells):
                for c, r in cells:
                    rows[r][c] = "+"
                for c in spots:
                    rows[line_y][c] = letter
                return "\n".join("".join(r) for r in rows)
    return board


# Levels whose kind proved too slow for their band on its own: they start with a pair of bombs, or two pairs.
HELPED = {97: 2, 99: 2, 104: 1, 105: 1, 115: 2, 136: 1, 139: 1, 150: 2, 153: 2, 180: 1, 181: 2, 185: 1, 188: 1, 199: 2}


# Levels whose kind is enough of a task on its own, without the second one the level would mix in.
SINGLE = {181}


def helpers(board, letter="B"):
    """Two powerups in a mirrored pair of free tiles, as near the middle row and the sides as the board allows."""
    rows = [list(r) for r in board.split("\n")]
    h, w = len(rows), len(rows[0])
    for line_y in sorted(range(h), key=lambda r: abs(r - h // 2)):
        for x in (1, 2, 0, 3):
            if rows[line_y][x] == "." and rows[line_y][w - 1 - x] == "." and x != w - 1 - x:
                rows[line_y][x] = rows[line_y][w - 1 - x] = letter
                return "\n".join("".join(r) for r in rows)
    return board


def drill(board):
    """A drill at the left end of the fullest middle row, pointing at two sturdy crates at the right end."""
    rows = [list(r) for r in board.split("\n")]
    h, w = len(rows), len(rows[0])
    for line_y in sorted(range(1, h - 1), key=lambda r: abs(r - h // 2)):
        if all(ch == "." for ch in rows[line_y]):
            rows[line_y][0:3] = list("i++")
            rows[line_y][w - 2:w] = list("22")
            return "\n".join("".join(r) for r in rows)
    return board


def bottles(board):
    """Four treasure bottles for each map, one per cover, in mirrored pairs near the top, nearest the middle first."""
    rows = [list(r) for r in board.split("\n")]
    w = len(rows[0])
    left = 2 * board.count("T")
    for line in (1, 2, 0, 3):
        spots = sorted((x for x in range(w // 2) if rows[line][x] == "." and rows[line][w - 1 - x] == "."), key=lambda x: -x)
        for x in spots[:left]:
            rows[line][x] = rows[line][w - 1 - x] = "V"
        left -= len(spots[:left])
    return "\n".join("".join(r) for r in rows)


def compose(i, used):
    diff = difficulty(i)
    shape = SHAPE_ORDER[(i * 7) % len(SHAPE_ORDER)]
    outline = SHAPES[shape].strip("\n")
    width = max(len(r) for r in outline.split("\n"))
    outline = "\n".join(r.ljust(width) for r in outline.split("\n"))
    gems = 4 if i < 30 and diff == EASY else 5
    pool = known(i)
    if diff == BONUS:
        # The second round of bonus levels comes back to the same shapes: its coins lie another way.
        board, n = place(outline, "dots" if i < 120 else "diagonals", "$", 10)
        return Level(board, [("COIN", None, "")], difficulty=BONUS, gems=gems, spawn_rate=0.12,
                     extra={"COIN": 10 + i // 20})
    if i in INTRODUCTIONS:
        primary, secondary = INTRODUCTIONS[i], None
    else:
        newest = [k for level, k in sorted(INTRODUCTIONS.items()) if level < i][-2:] or EARLY[-2:]
        practise = i - max([level for level in INTRODUCTIONS if level < i] or [0]) <= 3
        primary = newest[-1] if practise else pool[(i * 5) % len(pool)]
        others = [k for k in pool if k != primary and KINDS[k][1] != KINDS[primary][1]]
        secondary = others[(i * 3) % len(others)] if (diff != EASY or i % 3 == 0) and i not in SINGLE else None
    goals, floor, helicopter, split, columns, extra, jelly = [], None, [], None, [], {}, None
    spawn_rate = 0.0
    board = outline
    for n_kind, kind in enumerate(k for k in (primary, secondary) if k):
        letter, layer, goal, limit = KINDS[kind]
        if diff == DIFFICULT:
            limit = int(limit * 1.3) + 1
        layouts = FLOOR_LAYOUTS if layer == "floor" else MAIN_LAYOUTS
        if layer == "unit":
            before = board
            board = units(board, letter, 1 if i in INTRODUCTIONS or limit == 1 else 2)
            if board == before:
                board = units(board, letter, 1)
            if board == before:
                continue  # no room on this outline: the level keeps its other idea
            if kind == "treasuremap":
                board = bottles(board)
            if goal and all(g[0] != goal for g in goals):
                goals.append((goal, None, ""))
            continue
        if layer == "drill":
            board = drill(board)
            goals.append(("CRATE", None, ""))
            continue
        if layer == "special":
            board = specials(board, letter, limit)
            continue
        offset = 0
        while True:
            layout = "top" if kind == "duck" else layouts[(i * 3 + n_kind * 5 + offset) % len(layouts)]
            key = (shape, layout, kind)
            cellmap = layer_cells(outline, kind, layout, limit)
            filled = sum(ch not in ". \n" for ch in cellmap)
            if (key not in used and filled >= 2) or offset > 2 * len(layouts):
                break
            offset += 1
        used.add(key)
        if layer == "floor":
            floor = cellmap if floor is None else overlay(floor, cellmap)
            if kind == "jelly":
                tiles = sum(ch != " " for ch in outline if ch != "\n")
                jelly = min(22, tiles - 4) if diff != DIFFICULT else min(30, tiles - 4)
        else:
            board = overlay(board, cellmap)
        if goal and all(g[0] != goal for g in goals):
            goals.append((goal, None, ""))
    for _ in range(HELPED.get(i, 0)):
        board = helpers(board)
    if primary in ("balloon", "vase", "soap", "bowtie") and i > 40 and i % 4 == 2:
        # A longer hunt: the refills bring more of the goal pieces.
        extra = {KINDS[primary][2]: 6}
        spawn_rate = 0.08
    if primary == "balloon" and i > 40:
        split = ("BALLOON", None)
    if any(k in ("crate", "crate2", "balloon", "honey") for k in (primary, secondary)) and i % 5 == 0:
        helicopter = [KINDS[primary][2] if KINDS[primary][2] != "CRATE" else "CRATE"]
    if i > 30 and i % 7 == 3:
        # A scripted column: every tenth piece down the middle column is a rocket.
        columns = [(width // 2, ["RED", "BLUE", "GREEN", "YELLOW", "PURPLE", "ROCKET_VERTICAL", "BLUE", "RED", "GREEN", "YELLOW"])]
    # A magic hat brings the purple gems and a cauldron the green ones: those colours do not fall on their boards.
    palette = list(COLOURS[:gems])
    kinds = {k for k in (primary, secondary) if k}
    if "magichat" in kinds:
        palette = [c for c in COLOURS if c != "PURPLE"][:max(4, gems - 1)]
    if "cauldron" in kinds:
        palette = [c for c in palette + ["PURPLE"] if c != "GREEN"][:4 if "magichat" in kinds else max(4, gems - 1)]
    colours = ["GEMS_" + c for c in palette]
    columns = [(c, [p for p in seq if p in palette or p not in COLOURS]) for c, seq in columns]
    if not goals or i % 4 == 0 or not any(KINDS[k][2] for k in kinds) or "pouch" in kinds:
        colour = colours[i % len(colours)]
        if all(g[0] != colour for g in goals):
            goals.append((colour, 18 + (i % 5) * 3, ""))
    if i > 50 and i % 9 == 0 and len(goals) < 4:
        second = colours[(i + 2) % len(colours)]
        if all(g[0] != second for g in goals):
            goals.append((second, 12 + i % 5, ""))
    level = Level(board, goals, difficulty=diff, gems=len(palette), floor=floor, spawn_rate=spawn_rate, columns=columns,
                  helicopter=helicopter, extra=extra, jelly_goal=jelly)
    level.palette = palette
    if split:
        level.split_colours = ["RED", "BLUE"]
    level.name = f"{shape}/{primary}/{secondary}"
    return level


def campaign():
    used = set()
    levels = list(HAND)
    for i in range(len(HAND) + 1, 201):
        # A redrawn level is still composed first, so that the levels after it keep their layouts.
        level = compose(i, used)
        levels.append(REDRAWN.get(i, level))
    return levels
