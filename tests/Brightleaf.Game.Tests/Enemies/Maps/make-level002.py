#!/usr/bin/env python3
"""Writes level002.tmx: a flat world1 field with one of each ground and jumping enemy kind
and a frog sitting on a moving platform, for looking at them with the playtest tool
(`--maps tests/Brightleaf.Game.Tests/Enemies/Maps --level 2`, docs/enemies.md)."""
W = 120
TOP, FILL = 2, 18  # world1 gids: surface and fill

# (kind, x of the point in tiles, row of the point)
KINDS = [
    ("cactus", 12.5, 13), ("frog", 22.5, 13), ("fblock", 32.5, 8), ("saw", 40.5, 13),
    ("chain", 50, 9.5), ("snowman", 64.5, 13), ("ghost", 78.5, 3), ("chain2", 90, 8),
    ("octopus", 104.5, 13), ("frog", 113.5, 10),
]

rows = []
for r in range(16):
    cell = TOP if r == 14 else FILL if r == 15 else 0
    rows.append(",".join([str(cell)] * W))
csv = ",\n".join(rows)
objects = "\n".join(
    f'  <object id="{i + 10}" x="{x * 16:g}" y="{r * 16:g}"><properties><property name="1" value="{k}"/></properties><point/></object>'
    for i, (k, x, r) in enumerate(KINDS))
print(f'''<?xml version="1.0" encoding="UTF-8"?>
<map version="1.8" orientation="orthogonal" renderorder="right-down" width="{W}" height="16" tilewidth="16" tileheight="16" infinite="0" nextlayerid="6" nextobjectid="40">
<!-- A test ground for the ground and jumping kinds, one of each along a flat run. Not a level. -->
 <tileset firstgid="1" name="world1" tilewidth="16" tileheight="16" tilecount="64" columns="16">
  <image source="world1.png" width="256" height="64"/>
 </tileset>
 <layer id="1" name="ground" width="{W}" height="16">
  <data encoding="csv">
{csv}
</data>
 </layer>
 <objectgroup id="2" name="physics">
  <object id="1" x="0" y="224" width="{W * 16}" height="32"/>
 </objectgroup>
 <objectgroup id="3" name="player">
  <object id="2" x="32" y="208" width="16" height="16"/>
 </objectgroup>
 <objectgroup id="5" name="platform_horizontal">
  <object id="3" x="{112 * 16}" y="{11 * 16}" width="48" height="16"><properties><property name="1" value="4"/></properties></object>
 </objectgroup>
 <objectgroup id="4" name="enemies">
{objects}
 </objectgroup>
</map>''')
