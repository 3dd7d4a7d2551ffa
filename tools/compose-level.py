#!/usr/bin/env python3
"""Composes a first draft of a level layout from pieces (docs/levels.md, "Composing a level
from pieces"):

    compose-level.py LEVEL NAME TILESET AREA IDEA SEED [LENGTH [OUT]]
    compose-level.py --boss LEVEL NAME TILESET BOSS SEED LENGTH OUT [IDEA]

AREA is under or none; IDEA one of the keys of IDEAS below. Pieces are drawn on a 16-row
grid (row 0 at the top, ground rows 14 and 15). Each piece starts and ends on row-14
ground so any two join; the level's idea comes back every other piece and grows harder
along it, the pieces between are drawn from the others. The same arguments give the same
layout. What it writes is a layout like any other, to be looked at, edited and recorded."""
import random
import sys

ROWS = 16


class Grid:
    def __init__(self):
        self.cols = []

    def col(self, ground=14):
        c = [' '] * ROWS
        if ground is not None:
            for r in range(ground, ROWS):
                c[r] = '#'
        self.cols.append(c)
        return len(self.cols) - 1

    def flat(self, n, ground=14):
        return [self.col(ground) for _ in range(n)]

    def put(self, x, r, ch):
        while x >= len(self.cols):
            self.col()
        self.cols[x][r] = ch

    def fill(self, x0, x1, r0, r1, ch):
        """Columns x0 to x1 - 1, rows r0 to r1 - 1."""
        for x in range(x0, x1):
            for r in range(r0, r1):
                self.put(x, r, ch)

    def row(self, x0, r, n, ch='o'):
        self.fill(x0, x0 + n, r, r + 1, ch)

    @property
    def x(self):
        return len(self.cols)

    def text(self):
        rows = []
        for r in range(ROWS):
            rows.append(''.join(c[r] for c in self.cols).rstrip())
        return rows


def arc(g, x0, width, base=11):
    """Coins over a jump: low at the ends, high in the middle."""
    if width <= 0:
        return
    for i in range(width):
        t = abs((i - (width - 1) / 2) / max(1, (width - 1) / 2))
        r = base - 2 + round(2 * t)
        g.put(x0 + i, r, 'o')


class Level:
    def __init__(self, level, idea, seed, world):
        self.g = Grid()
        self.rng = random.Random(seed)
        self.level = level
        self.idea = idea
        self.world = world
        self.walkers = WORLD_WALKERS[world]
        self.flyers = WORLD_FLYERS[world]
        self.used_legend = {}

    def legend(self, ch, value):
        self.used_legend[ch] = value
        return ch

    def walker(self):
        kind = self.rng.choice(self.walkers)
        if len(kind) == 1:
            return kind
        return self.legend(LEGEND_CHARS[kind], 'enemy ' + kind)

    # --- pieces -------------------------------------------------------------------------
    def p_run(self, d):
        xs = self.g.flat(self.rng.randint(5, 8))
        n = self.rng.randint(3, 5)
        self.g.row(xs[1], 10, n)

    def p_enemy(self, d):
        count = 1 + (d > 0.45) + (d > 0.8)
        n = 6 + 5 * count + self.rng.randint(0, 2)
        xs = self.g.flat(n)
        self.g.put(xs[0], 13, '!')
        self.g.put(xs[-1], 13, '!')
        spiky = False
        for i in range(count):
            kind = self.walker()
            while spiky and kind == 'g':
                kind = self.walker()
            spiky = spiky or kind == 'g'
            self.g.put(xs[3 + i * 5], 13, kind)
        self.g.row(xs[3], 9, 3)

    def p_blocks(self, d):
        xs = self.g.flat(10)
        pat = self.rng.choice(['?b?', 'bcb', '?b?b?', 'b?b', '?M?' if self.level % 3 == 0 else 'bcb'])
        for i, ch in enumerate(pat):
            self.g.put(xs[3] + i, 10, ch)
        self.g.row(xs[3], 6, len(pat))
        if d > 0.3:
            self.g.put(xs[8], 13, self.walker())

    def p_gap(self, d):
        self.g.flat(2)
        w = min(6, 2 + int(d * 3.5) + self.rng.randint(0, 1))
        x0 = self.g.x
        self.g.flat(w, None)
        arc(self.g, x0 - 1, w + 2)
        self.g.flat(3)

    def p_spikes(self, d):
        self.g.flat(2)
        w = min(5, 2 + int(d * 3) + self.rng.randint(0, 1))
        xs = self.g.flat(w)
        for x in xs:
            self.g.put(x, 13, '^')
        arc(self.g, xs[0] - 1, w + 2)
        self.g.flat(3)

    def p_stairs(self, d):
        h = 2 + int(d * 2) + self.rng.randint(0, 1)
        for s in range(1, h + 1):
            self.g.flat(1, 14 - s)
        top = self.g.flat(2, 14 - h)
        for x in top:
            self.g.put(x, 14 - h - 2, 'o')
        for s in range(h, 0, -1):
            self.g.flat(1, 14 - s)
        self.g.flat(2)

    def p_ledges(self, d):
        self.g.flat(2)
        n = 2 + (d > 0.6)
        x0 = self.g.x
        w = 6 * n + 1
        self.g.flat(w, None)
        for i in range(n):
            lx = x0 + 2 + i * 6
            self.g.row(lx, 11, 3, '=')
            self.g.row(lx, 9, 3)
        self.g.flat(3)

    def p_platform(self, d):
        self.g.flat(2)
        w = 10 + int(d * 3)
        x0 = self.g.x
        self.g.flat(w, None)
        ch = self.legend('k', 'platform_horizontal 3x1 1=%d' % (w - 5))
        self.g.put(x0, 12, ch)
        for i in range(w - 4):
            self.g.put(x0 + 2 + i, 9, 'o' if i % 2 == 0 else ' ')
        self.g.flat(3)

    def p_crumble(self, d):
        self.g.flat(2)
        w = 5 + int(d * 3)
        xs = self.g.flat(w, None)
        for x in xs:
            self.g.put(x, 13, 'x')
            if (x - xs[0]) % 2 == 0:
                self.g.put(x, 11, 'o')
        self.g.flat(3)

    def p_tramp(self, d):
        xs = self.g.flat(3)
        self.g.put(xs[1], 13, 'T')
        for r in (4, 5, 6):
            self.g.put(xs[1], r, 'o')
        top = self.g.flat(8, 8)
        for x in top[2:6]:
            self.g.put(x, 6, 'o')
        if d > 0.4:
            self.g.put(top[5], 7, self.walker())
            self.g.put(top[7], 7, '!')
            self.g.put(top[2], 7, '!')
        for s in range(8, 14, 2):
            self.g.flat(1, s + 2)
        self.g.flat(2)

    def p_lava(self, d):
        self.g.flat(2)
        w = 3 + int(d * 2)
        xs = [self.g.col(15) for _ in range(w)]
        for x in xs:
            self.g.put(x, 14, '~')
            self.g.put(x, 15, ' ')
        if self.world in (5,) or self.idea == 'lava':
            self.g.put(xs[w // 2], 15, self.legend('q', 'enemy fireball'))
        arc(self.g, xs[0] - 1, w + 2)
        self.g.flat(3)

    def p_flyer(self, d):
        xs = self.g.flat(12)
        kind = self.rng.choice(self.flyers)
        ch = self.legend(LEGEND_CHARS[kind], 'enemy ' + kind)
        self.g.put(xs[8], 10 if kind != 'vbird' else 9, ch)
        self.g.row(xs[2], 10, 3)

    def p_plateau(self, d):
        self.g.flat(1)
        h = 2 + (d > 0.5)
        xs = self.g.flat(10, 14 - h)
        self.g.put(xs[0], 13 - h, '!')
        self.g.put(xs[-1], 13 - h, '!')
        self.g.put(xs[5], 13 - h, self.walker())
        self.g.row(xs[3], 10 - h, 4)
        self.g.flat(2)

    def p_saw(self, d):
        xs = self.g.flat(9)
        self.g.put(xs[4], 13, self.legend('v', 'enemy saw'))
        for x in (xs[2], xs[6]):
            self.g.put(x, 13, 'S')
            self.g.put(x, 12, 'S')
        arc(self.g, xs[1], 7, 10)

    def p_chain(self, d):
        xs = self.g.flat(10)
        self.g.put(xs[5], 8, self.legend('n', 'enemy chain'))
        self.g.row(xs[1], 11, 3)

    def p_cannon(self, d):
        xs = self.g.flat(12)
        self.g.put(xs[7], 13, self.legend('N', 'enemy snowman'))
        self.g.row(xs[2], 10, 3)
        arc(self.g, xs[6], 3, 11)

    def p_spider(self, d):
        # nothing above a spider: its thread runs up to the top of the view
        xs = self.g.flat(12)
        self.g.put(xs[6], 9, self.legend('u', 'enemy spider'))
        self.g.row(xs[1], 11, 3)

    def next_piece(self, i):
        """The level's idea every other piece, a filler drawn by the seed between."""
        ideas = IDEAS[self.idea]
        return getattr(self, ideas[(i // 2) % len(ideas)] if i % 2 == 0 else self.rng.choice(FILLER))

WORLD_WALKERS = {
    1: ['w', 's', 't'],
    2: ['w', 't', 'r', 'g'],
    3: ['f', 't', 's', 'g'],
    4: ['t', 'g', 'f', 'w'],
    5: ['g', 't', 'f', 'r', 'w'],
    6: ['t', 'f', 's', 'w', 'g'],
    7: ['g', 't', 'f', 'ghost', 'r'],
}
WORLD_FLYERS = {1: ['bee'], 2: ['bird', 'bee'], 3: ['bird', 'vbird', 'bee'], 4: ['bird', 'bee'], 5: ['bird', 'bee'], 6: ['bird', 'vbird', 'bee'], 7: ['bird', 'vbird', 'bee']}
LEGEND_CHARS = {'bird': 'j', 'vbird': 'J', 'bee': 'a', 'ghost': 'y'}

IDEAS = {
    'gaps': ['p_gap', 'p_gap', 'p_ledges'],
    'spikes': ['p_spikes', 'p_spikes', 'p_tramp'],
    'platforms': ['p_platform', 'p_ledges', 'p_platform'],
    'crumble': ['p_crumble', 'p_crumble', 'p_gap'],
    'enemies': ['p_enemy', 'p_plateau', 'p_enemy'],
    'lava': ['p_lava', 'p_lava', 'p_gap'],
    'flyers': ['p_flyer', 'p_flyer', 'p_enemy'],
    'heights': ['p_stairs', 'p_tramp', 'p_plateau'],
    'castle': ['p_lava', 'p_saw', 'p_chain'],
    'cannons': ['p_cannon', 'p_enemy', 'p_cannon'],
    'spiders': ['p_spider', 'p_gap', 'p_spider'],
    'islands': ['p_gap', 'p_platform', 'p_flyer'],
}
FILLER = ['p_run', 'p_blocks', 'p_enemy', 'p_gap', 'p_stairs', 'p_spikes', 'p_plateau']


def hidden_area(g):
    """The hidden area right of the level: a cave of coin ledges with its way out."""
    x0 = g.x
    W = 34
    g.flat(W + 3)
    g.put(x0, 0, '|')
    g.fill(x0 + 1, x0 + W + 1, 0, 1, '#')
    g.fill(x0 + 1, x0 + 2, 0, 14, '#')
    g.fill(x0 + W + 1, x0 + W + 2, 0, 14, '#')
    g.put(x0 + 3, 2, 'V')
    g.row(x0 + 4, 13, 16)
    g.row(x0 + 6, 10, 6, '=')
    g.row(x0 + 6, 9, 6)
    g.row(x0 + 15, 8, 6, '=')
    g.row(x0 + 15, 7, 6)
    g.put(x0 + W - 7, 12, 'X')


def checkpoint(g):
    """The checkpoint post on flat ground, six tiles clear of the pieces either side."""
    xs = g.flat(12)
    g.put(xs[6], 13, 'C')


def castle_ceiling(g):
    """A stone ceiling over all drawn so far: the keep, open above what follows."""
    g.fill(0, g.x, 0, 2, 'S')


def layout_text(L, comments, name, tileset, area):
    lines = ['# ' + c for c in comments]
    lines += ['name: %s' % name, 'tileset: %s' % tileset, 'area: %s' % area]
    if tileset == 'castle':
        lines.append('decorate: no')
    for ch, v in sorted(L.used_legend.items()):
        lines.append('legend: %s = %s' % (ch, v))
    lines.append('map:')
    lines += L.g.text()
    return '\n'.join(lines) + '\n'


def start(level, idea, seed, world):
    L = Level(level, idea, seed, world)
    L.g.flat(6)
    L.g.put(3, 13, '@')
    return L


def build(level, name, tileset, area, idea, seed, world, length):
    L = start(level, idea, seed, world)
    g = L.g
    d0 = WORLD_BASE[world] + ((level - 1) % 20) / 19 * 0.25
    pipe_at = None
    cp_done = False
    out_done = False
    i = 0
    while g.x < length:
        frac = g.x / length
        d = min(1.0, d0 + frac * 0.2)
        if area != 'none' and pipe_at is None and frac > 0.3:
            xs = g.flat(8)
            g.put(xs[3], 11, 'E')
            g.row(xs[2], 8, 3)
            pipe_at = xs[3]
            continue
        if area != 'none' and pipe_at is not None and not out_done and g.x > pipe_at + 14:
            xs = g.flat(6)
            g.put(xs[2], 12, 'O')
            out_done = True
            continue
        if not cp_done and frac > 0.5:
            checkpoint(g)
            cp_done = True
            continue
        L.next_piece(i)(d)
        g.flat(1)
        i += 1
    # stairs to the flag
    g.flat(3)
    if tileset == 'castle':
        castle_ceiling(g)
    for s in range(1, 7):
        g.flat(1, 14 - s)
    g.flat(1, 8)
    for k in range(4):
        g.put(g.x - 7 + k, 6 - k, 'o')
    xs = g.flat(24, 15)
    g.put(xs[3], 14, 'F')
    if area != 'none':
        hidden_area(g)
    comments = ['Level %d: %s. %s' % (level, name, ABOUT[idea]),
                '%s Composed from pieces (seed %d); edit freely.' % (AREA_ABOUT[area], seed)]
    return layout_text(L, comments, name, tileset, area)


ABOUT = {
    'gaps': 'Gaps that widen along the way, coin arcs over each, ledges over the widest.',
    'spikes': 'Spike beds under coin arcs, growing longer, and a trampoline up a cliff.',
    'platforms': 'Drifting platforms over pits too wide to jump, and ledges between.',
    'crumble': 'Bridges of blocks that crumble underfoot over open pits.',
    'enemies': 'Patrols kept between markers, then raised plateaus held by them.',
    'lava': 'Lava pits whose fire leaps on a beat, coins arcing over each.',
    'flyers': 'Flyers over open ground, learnt alone, then among the walkers.',
    'heights': 'Stairs, cliffs reached by trampoline and plateaus held by patrols.',
    'castle': 'A keep under a stone ceiling: lava pits with leaping fire, a saw between stones, turning chains.',
    'cannons': 'Cannons that fire along the ground, between patrols.',
    'spiders': 'Spiders dropping on their threads over open ground, and gaps between.',
    'islands': 'Islands of ground over the drop: gaps, drifting platforms and flyers.',
}
AREA_ABOUT = {'under': 'A pipe leads down to a cave of coins; a pipe further on brings the player back.',
              'none': 'No hidden area.', 'water': 'A flooded cave.', 'cloud': 'The clouds.'}

WORLD_BASE = {1: 0.0, 2: 0.15, 3: 0.3, 4: 0.4, 5: 0.45, 6: 0.6, 7: 0.75}

BOSS_ABOUT = 'A run to a walled gate: its pipe leads through a cellar of coins up into the boss hall.'


def build_boss(level, name, tileset, boss, seed, world, length, idea='castle'):
    """A boss level: a run of pieces to a walled gate, whose pipe leads through a cellar (the
    hidden area) to the hall, a copy of the boss's arena (content/maps/bossN.tmx)."""
    L = start(level, idea, seed, world)
    g = L.g
    d0 = WORLD_BASE[world] + 0.25
    cp_done = False
    i = 0
    while g.x < length:
        frac = g.x / length
        d = min(1.0, d0 + frac * 0.2)
        if not cp_done and frac > 0.5:
            checkpoint(g)
            cp_done = True
            continue
        L.next_piece(i)(d)
        g.flat(1)
        i += 1
    xs = g.flat(7)
    g.put(xs[1], 12, 'E')
    g.row(xs[0], 9, 3)
    g.fill(xs[5], xs[5] + 2, 0, 14, 'S')
    if tileset == 'castle':
        castle_ceiling(g)
    off = g.x
    g.flat(64)
    g.fill(off + 62, off + 64, 0, ROWS, 'S')
    # every arena has the entry block and the pillar; boss 6's has stairs up to its perch
    # in place of the turning marker
    g.fill(off + 25, off + 28, 10, 14, 'S')
    g.fill(off + 28, off + 30, 6, 14, 'S')
    if boss == 6:
        for x0, top in ((53, 11), (56, 8), (59, 5)):
            g.fill(off + x0, off + x0 + 3, top, 14, 'S')
        g.put(off + 53, 3, 'B')
    else:
        # the arena's enemy obstacle is one 1 x 10 box: ten one-tile boxes would turn the
        # boss differently and its recorded fight would miss
        g.put(off + 37, 4, L.legend('K', 'enemies_obstacles 1x10'))
        g.put(off + 53, 13, 'B')
    g.put(off + 3, 13, 'R')
    L.legend('B', 'boss %d' % boss)
    hidden_area(g)
    comments = ['Level %d: %s, world %d\'s boss level. %s' % (level, name, world, BOSS_ABOUT),
                'The hall is boss %d\'s arena, tile for tile; composed from pieces (seed %d); edit freely.' % (boss, seed)]
    return layout_text(L, comments, name, tileset, 'under'), off + 3


def main_boss(args):
    level, name, tileset, boss, seed, length, out = int(args[0]), args[1], args[2], int(args[3]), int(args[4]), int(args[5]), args[6]
    world = min(7, (level - 1) // 20 + 1)
    idea = args[7] if len(args) > 7 else 'castle'
    text, spawn = build_boss(level, name, tileset, boss, seed, world, length, idea)
    open(out, 'w').write(text)
    print('%s: the hall\'s door R is column %d (route --until-x %d.5)' % (out, spawn, spawn))


if __name__ == '__main__' and sys.argv[1] == '--boss':
    main_boss(sys.argv[2:])
elif __name__ == '__main__':
    level = int(sys.argv[1])
    name, tileset, area, idea = sys.argv[2:6]
    seed = int(sys.argv[6])
    world = min(7, (level - 1) // 20 + 1)
    length = int(sys.argv[7]) if len(sys.argv) > 7 else 200
    text = build(level, name, tileset, area, idea, seed, world, length)
    out = sys.argv[8] if len(sys.argv) > 8 else None
    if out:
        open(out, 'w').write(text)
    else:
        sys.stdout.write(text)
