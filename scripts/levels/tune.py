#!/usr/bin/env python3
"""Sets each level's move count from an autoplay run written with AUTOPLAY_RUNS at a generous move count.

    scripts/levels/tune.py RUNS_FILE CALIBRATION_MOVES [--levels A-B]

A won run tells how many moves that seed needed, so the move count that wins a band's share of seeds is read off
the sorted needs. Levels that need fewer than 15 moves get bigger goals, those beyond 40 smaller ones (scale.json);
run them again to settle their moves.
"""
import json
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
TARGET = {1: 0.8, 2: 0.5, 3: 0.27}


def main(argv):
    runs, calibration = argv[0], int(argv[1])
    first, last = 1, 200
    if "--levels" in argv:
        first, last = (int(v) for v in argv[argv.index("--levels") + 1].split("-"))
    sys.path.insert(0, HERE)
    from designs import campaign
    levels = campaign()
    needs, seeds = {}, {}
    for line in open(runs):
        # The moves the level spent; a refused swap is tried again and costs none.
        _, level, seed, result, moves, spent = line.split()[:6]
        level = int(level)
        seeds[level] = seeds.get(level, 0) + 1
        if result == "won":
            needs.setdefault(level, []).append(int(spent))
    path = os.path.join(HERE, "moves.json")
    moves = json.load(open(path)) if os.path.exists(path) else {}
    spath = os.path.join(HERE, "scale.json")
    scales = json.load(open(spath)) if os.path.exists(spath) else {}
    retune = []
    for index in range(first, last + 1):
        if index not in seeds:
            continue
        if levels[index - 1].difficulty == 4:
            # A bonus level collects coins until its moves run out, so every run "needs" all of them: it keeps
            # its goal and a set number of moves.
            moves[str(index)] = 20
            scales.pop(str(index), None)
            continue
        target = 0.97 if index <= 10 else TARGET[levels[index - 1].difficulty]
        won = sorted(needs.get(index, []))
        k = math.ceil(target * seeds[index])
        scale = scales.get(str(index), 1.0)
        if len(won) < k:
            # Too hard at the generous count: the goals shrink by the share of wins missing.
            reach = (won[-1] if won else calibration) * k / max(len(won), 1)
            scales[str(index)] = round(max(0.3, scale * 34 / reach), 2)
            moves[str(index)] = 34
            retune.append(index)
            continue
        m = won[k - 1] + (1 if index <= 10 else 0)
        if m > 40:
            scales[str(index)] = round(scale * 36 / m, 2)
            m = 36
            retune.append(index)
        elif m < 15 and index > 10:
            scales[str(index)] = round(scale * min(2.0, 17 / max(m, 5)), 2)
            m = 17
            retune.append(index)
        moves[str(index)] = max(15, min(40, m))
    json.dump(moves, open(path, "w"), indent=0, sort_keys=True)
    json.dump(scales, open(spath, "w"), indent=0, sort_keys=True)
    print("retune:", " ".join(map(str, retune)) or "none")


if __name__ == "__main__":
    main(sys.argv[1:])
