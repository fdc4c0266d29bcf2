"""Where a level's idea goes on its board: each layout picks cells of the outline, mirrored left to right."""


def _tiles(rows):
    h = len(rows)
    return {(x, h - 1 - i) for i, r in enumerate(rows) for x, ch in enumerate(r) if ch != " "}


def _edge(tiles, x, y):
    return any((x + dx, y + dy) not in tiles for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)))


LAYOUTS = {
    "bottom": lambda t, w, h: {(x, y) for x, y in t if y < 2},
    "top": lambda t, w, h: {(x, y) for x, y in t if y >= h - 2},
    "centre": lambda t, w, h: {(x, y) for x, y in t if abs(x - (w - 1) / 2) <= 1.5 and abs(y - (h - 1) / 2) <= 1.5},
    "ring": lambda t, w, h: {(x, y) for x, y in t if _edge(t, x, y) and y > 0},
    "sides": lambda t, w, h: {(x, y) for x, y in t if (x < 2 or x > w - 3) and 1 <= y < h - 1},
    "checker": lambda t, w, h: {(x, y) for x, y in t if (x + y) % 2 == 0 and 1 <= y <= h - 3 and 1 <= x <= w - 2},
    "cross": lambda t, w, h: {(x, y) for x, y in t if x == (w - 1) // 2 or y == (h - 1) // 2},
    "diagonals": lambda t, w, h: {(x, y) for x, y in t if abs(abs(x - (w - 1) / 2) - abs(y - (h - 1) / 2)) < 0.6},
    "band": lambda t, w, h: {(x, y) for x, y in t if abs(y - (h - 1) / 2) <= 0.5},
    "dots": lambda t, w, h: {(x, y) for x, y in t if x % 2 == 1 and y % 3 == 1},
    "columns": lambda t, w, h: {(x, y) for x, y in t if x in (1, w - 2) and y >= 2},
    "corners": lambda t, w, h: {(x, y) for x, y in t if min(x, w - 1 - x) + min(y, h - 1 - y) <= 1},
    "lower": lambda t, w, h: {(x, y) for x, y in t if y < h // 2},
    "middle": lambda t, w, h: {(x, y) for x, y in t if 1 <= x <= w - 2 and 2 <= y <= h - 3},
    "vee": lambda t, w, h: {(x, y) for x, y in t if abs(y - abs(x - (w - 1) / 2) - 1) < 0.6},
    "twin_blocks": lambda t, w, h: {(x, y) for x, y in t if min(x, w - 1 - x) in (1, 2) and 2 <= y <= 4},
}


def place(outline, layout, letter, limit=None):
    """The outline with the layout's cells given the letter; a limit keeps that many cells nearest the middle."""
    rows = [list(r) for r in outline.strip("\n").split("\n")]
    h, w = len(rows), max(len(r) for r in rows)
    for r in rows:
        r.extend(" " * (w - len(r)))
    chosen = LAYOUTS[layout](_tiles(rows), w, h)
    if limit is not None and len(chosen) > limit:
        # Keep whole mirror pairs, nearest the middle first, so that the board stays symmetric.
        pairs = sorted({(min(x, w - 1 - x), y) for x, y in chosen}, key=lambda c: (abs(c[1] - (h - 1) / 2) + abs(c[0] - (w - 1) / 2), c[1], c[0]))
        keep, total = set(), 0
        for x, y in pairs:
            mirror = {(x, y), (w - 1 - x, y)} & chosen
            if total + len(mirror) > limit and total > 0:
                break
            keep |= mirror
            total += len(mirror)
        chosen = keep
    for x, y in chosen:
        rows[h - 1 - y][x] = letter
    return "\n".join("".join(r) for r in rows), len(chosen)
