#!/usr/bin/env python3
"""Writes the fixture maps of the map reader tests.

Our own source map is written here in each layer-data encoding, then Tiled itself loads
and writes every file that the tests read (tsx and tmx), so the fixtures are Tiled's own
output. Needs Debian's `tiled` and `zstd`; the tests need neither.

    python3 make-fixtures.py
"""
import base64, gzip, os, struct, subprocess, zlib

HERE = os.path.dirname(os.path.abspath(__file__))
W, H = 20, 16
H_FLIP, V_FLIP, D_FLIP, HEX = 0x80000000, 0x40000000, 0x20000000, 0x10000000


def png(path, width, height, colours):
    """A tile sheet of flat 16 px tiles with a darker rim, one colour per tile."""
    rows = []
    for y in range(height):
        row = bytearray([0])
        for x in range(width):
            r, g, b = colours[(y // 16) * (width // 16) + x // 16]
            rim = x % 16 in (0, 15) or y % 16 in (0, 15)
            row += bytes([r // 2, g // 2, b // 2, 255] if rim else [r, g, b, 255])
        rows.append(bytes(row))
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(b"".join(rows))))
        f.write(chunk(b"IEND", b""))


def layer_cells(seed):
    cells = [0] * (W * H)
    for x in range(W):
        cells[15 * W + x] = 1 + (x + seed) % 8          # ground row
        if x % 3 == 0:
            cells[14 * W + x] = 9 + (x // 3 + seed) % 4  # props from the embedded tileset
    return cells


BACKGROUND = layer_cells(0)
BACKGROUND[0] = 2 | H_FLIP
BACKGROUND[1] = 3 | V_FLIP
BACKGROUND[2] = 4 | D_FLIP
BACKGROUND[3] = 5 | H_FLIP | V_FLIP | D_FLIP
BACKGROUND[4] = 6 | HEX
GROUND = layer_cells(3)
VINES = layer_cells(5)


def data(cells, encoding):
    if encoding == "csv":
        rows = [",".join(str(c) for c in cells[y * W:(y + 1) * W]) for y in range(H)]
        return '<data encoding="csv">\n' + ",\n".join(rows) + "\n</data>"
    if encoding == "xml":
        return "<data>\n" + "\n".join(f'<tile gid="{c}"/>' for c in cells) + "\n</data>"
    raw = struct.pack("<%dI" % len(cells), *cells)
    if encoding == "base64":
        return '<data encoding="base64">' + base64.b64encode(raw).decode() + "</data>"
    if encoding == "zlib":
        packed = zlib.compress(raw)
    elif encoding == "gzip":
        packed = gzip.compress(raw)
    else:
        packed = subprocess.run(["zstd", "-q", "-c"], input=raw, capture_output=True, check=True).stdout
    return f'<data encoding="base64" compression="{encoding}">' + base64.b64encode(packed).decode() + "</data>"


TILESET = """<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" tiledversion="1.8.2" name="ground" tilewidth="16" tileheight="16" spacing="0" margin="0" tilecount="8" columns="4">
 <properties><property name="world" type="int" value="1"/></properties>
 <image source="images/ground.png" width="64" height="32"/>
 <tile id="0" type="solid"><properties><property name="Friction" type="float" value="0.25"/></properties></tile>
 <tile id="5"><properties><property name="breakable" type="bool" value="true"/></properties></tile>
</tileset>
"""

MAP = """<?xml version="1.0" encoding="UTF-8"?>
<map version="1.8" tiledversion="1.8.2" orientation="orthogonal" renderorder="right-down" width="20" height="16" tilewidth="16" tileheight="16" infinite="0" nextlayerid="12" nextobjectid="20">
 <properties>
  <property name="music" value="meadow"/>
  <property name="world" type="int" value="3"/>
  <property name="night" type="bool" value="false"/>
  <property name="gravity" type="float" value="1.5"/>
  <property name="note">first line
second line</property>
 </properties>
 <tileset firstgid="1" source="ground.tsx"/>
 <tileset firstgid="9" name="props" tilewidth="16" tileheight="16" spacing="0" margin="0" tilecount="4" columns="2">
  <image source="images/props.png" width="32" height="32"/>
  <tile id="2"><properties><property name="kind" value="crate"/></properties></tile>
 </tileset>
 <layer id="1" name="background" width="20" height="16">
  BACKGROUND
 </layer>
 <group id="2" name="terrain" offsetx="8" offsety="4" opacity="0.5">
  <properties><property name="solid" type="bool" value="true"/></properties>
  <layer id="3" name="ground" width="20" height="16" opacity="0.5" offsetx="2" offsety="-1">
   GROUND
  </layer>
  <group id="4" name="deco" visible="0" offsetx="1">
   <layer id="5" name="vines" width="20" height="16">
    VINES
   </layer>
  </group>
 </group>
 <objectgroup id="6" name="physics">
  <object id="1" x="0" y="240" width="320" height="16"/>
  <object id="2" x="96" y="200" width="40" height="8" rotation="15"/>
 </objectgroup>
 <objectgroup id="7" name="enemies">
  <object id="3" name="left snail" type="walker" x="64" y="224">
   <properties>
    <property name="1" value="snail"/>
   </properties>
   <point/>
  </object>
  <object id="4" x="200" y="216" width="24" height="24" visible="0">
   <properties>
    <property name="1" value="skeleton"/>
    <property name="2" value="9"/>
    <property name="Speed" type="float" value="2.5"/>
    <property name="lives" type="int" value="3"/>
    <property name="Angry" type="bool" value="true"/>
   </properties>
   <ellipse/>
  </object>
 </objectgroup>
 <objectgroup id="8" name="platform_horizontal" offsetx="4">
  <object id="5" x="32" y="64" width="48" height="16"><properties><property name="1" value="6"/></properties></object>
  <object id="6" x="160" y="48"><polygon points="0,0 16,0 16,-8"/></object>
  <object id="7" x="40" y="96"><polyline points="0,0 24,8"/></object>
 </objectgroup>
 <objectgroup id="9" name="coins">
  <object id="8" gid="2147483657" x="48" y="160" width="16" height="16"/>
 </objectgroup>
</map>
"""


def tiled(*args):
    env = dict(os.environ, QT_QPA_PLATFORM="offscreen")
    subprocess.run(["tiled", *args], env=env, check=True, cwd=HERE)


def main():
    os.makedirs(os.path.join(HERE, "images"), exist_ok=True)
    png(os.path.join(HERE, "images/ground.png"), 64, 32,
        [(96, 160, 64), (120, 84, 48), (200, 180, 120), (80, 120, 200), (230, 200, 60), (150, 150, 150), (60, 100, 40), (200, 90, 60)])
    png(os.path.join(HERE, "images/props.png"), 32, 32, [(170, 110, 50), (240, 220, 90), (140, 90, 40), (90, 160, 210)])
    with open(os.path.join(HERE, "_source.tsx"), "w") as f:
        f.write(TILESET)
    tiled("--export-tileset", "_source.tsx", "ground.tsx")
    os.remove(os.path.join(HERE, "_source.tsx"))
    for encoding in ("csv", "base64", "zlib", "gzip", "zstd", "xml"):
        source = os.path.join(HERE, f"_source-{encoding}.tmx")
        text = MAP.replace("BACKGROUND", data(BACKGROUND, encoding)).replace("GROUND", data(GROUND, encoding)).replace("VINES", data(VINES, encoding))
        with open(source, "w") as f:
            f.write(text)
        tiled("--export-map", os.path.basename(source), f"tiled-{encoding}.tmx")
        os.remove(source)


if __name__ == "__main__":
    main()
