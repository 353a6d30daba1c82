"""The plaza room: its map seen from above at three-quarters, the doors, the treasure chest."""

import glyphs as G
from kit import (INK, framed, icon, c, light, shade, doc, g, path, ell, circ, rect, solid, ball, sparkle, tree)

MW, MH = 2000, 1500


def stall(x, y, col, glyph):
    """A striped market stall whose host stands in front of it."""
    col = c(col)
    stripes = "\n".join(path(f"M{-110 + i * 44} -60h44v30a22 22 0 0 1-44 0Z", col if i % 2 == 0 else "paper",
                             stroke="none") for i in range(5))
    return g("\n".join([
        ell(0, 70, 130, 22, INK, stroke="none", opacity="0.16"),
        rect(-100, -40, 200, 110, 16, "wood"), rect(-100, 20, 200, 50, 12, shade(c("wood"))),
        rect(-92, -30, 184, 44, 10, "cream", stroke="none"),
        path("M-110-60L-90-120H90L110-60Z", col),
        path("M-60-120L-80-60M0-120V-60M60-120L80-60", "none", stroke=light(col), stroke_width=6),
        stripes, path("M-110-60h220v30" + "a22 22 0 0 1-44 0" * 5 + "Z", "none", stroke_width=4),
        rect(-92, -120, 8, 190, 3, "cocoa"), rect(84, -120, 8, 190, 3, "cocoa"),
        ball(0, -150, 34, "paper"), g(glyph, "translate(0 -150) scale(0.5)", stroke_width="8"),
    ]), f"translate({x} {y})")


def fountain(x, y):
    return g("\n".join([
        ell(0, 40, 190, 70, INK, stroke="none", opacity="0.16"),
        ell(0, 20, 180, 66, "stone"), ell(0, 8, 180, 66, light(c("stone"))),
        ell(0, 10, 150, 50, "sea", stroke="none"), path("M-120 10q20-8 40 0t40 0M30 26q20-8 40 0", "none",
                                                        stroke="glass", stroke_width=6),
        rect(-20, -70, 40, 80, 10, "stone"), ell(0, -70, 70, 24, light(c("stone"))),
        ell(0, -72, 54, 16, "sea", stroke="none"),
        path("M0-80C0-140-60-150-80-60M0-80C0-140 60-150 80-60M0-80V-160", "none", stroke="sky", stroke_width=10),
        circ(0, -164, 10, "glass", stroke_width=3), sparkle(-90, -120, 14, "paper"), sparkle(100, -90, 10, "paper"),
    ]), f"translate({x} {y})")


def bench(x, y):
    return g("\n".join([ell(0, 30, 70, 12, INK, stroke="none", opacity="0.16"),
                        rect(-60, -30, 120, 22, 6, "wood"), rect(-64, -6, 128, 18, 6, light(c("wood"))),
                        rect(-54, 10, 10, 22, 3, "cocoa"), rect(44, 10, 10, 22, 3, "cocoa")]),
             f"translate({x} {y})")


def lamp(x, y):
    return g("\n".join([ell(0, 4, 24, 8, INK, stroke="none", opacity="0.16"),
                        rect(-5, -110, 10, 114, 4, "#5A6A8A"), rect(-18, -140, 36, 34, 10, "lamp"),
                        path("M-22-140h44l-8-14h-28Z", "#5A6A8A")]), f"translate({x} {y})")


def flower_bed(x, y, col):
    return g("\n".join([ell(0, 0, 80, 30, "cocoa"), ell(0, -4, 72, 24, "meadow", stroke="none")] +
                       [G.flower(fx, fy, 0.9, col) for fx, fy in [(-40, -6), (0, -14), (40, -6), (-16, 6), (22, 6)]]),
             f"translate({x} {y})")


def house(x, y, col, roof):
    col, roof = c(col), c(roof)
    return g("\n".join([
        rect(-120, -160, 240, 200, 10, col), rect(-120, 10, 240, 30, 0, shade(col), stroke="none"),
        rect(-120, -160, 240, 200, 10, "none"),
        path("M-140-150L0-250 140-150Z", roof), path("M-100-170L0-236", "none", stroke=light(roof), stroke_width=6),
        rect(-90, -120, 50, 50, 6, "glass"), rect(40, -120, 50, 50, 6, "glass"),
        path("M-65-120v50M65-120v50", "none", stroke=INK, stroke_width=3),
        path("M-30 40V-20A30 30 0 0 1 30-20V40Z", "cocoa"), path("M-22 40V-18A22 22 0 0 1 22-18V40Z", "wood"),
        circ(14, 10, 4, "gold", stroke_width=2.5),
    ]), f"translate({x} {y})")


def plaza_map():
    parts = [rect(0, 0, MW, MH, 0, "meadow", stroke="none"),
             rect(120, 220, MW - 240, MH - 340, 80, "road", stroke="#EBD3A0", stroke_width=8)]
    # paving stones
    for row in range(12):
        yy = 260 + row * 90
        if yy > MH - 160:
            break
        off = 0 if row % 2 == 0 else 60
        for col in range(16):
            xx = 170 + off + col * 120
            if xx > MW - 220:
                break
            parts.append(rect(xx, yy, 104, 76, 14, "#F6E0B0", stroke="#EBD3A0", stroke_width=3))
    parts.append(ell(MW / 2, MH / 2 + 40, 330, 200, "#E9D6B0", stroke="none"))
    # houses with doors along the top
    for i, (hx, col, roof) in enumerate([(360, "cream", "red"), (1000, "#E6DAFB", "teal"), (1640, "#FFE2C2", "blue")]):
        parts.append(house(hx, 262, col, roof))
    # trees and hedges round the edge
    for x in range(60, MW, 140):
        parts.append(tree(x, MH - 20, 2.2, "leaf" if (x // 140) % 2 else "green"))
    for y in range(300, MH - 100, 160):
        parts += [tree(50, y, 2.2, "green"), tree(MW - 50, y + 60, 2.2, "leaf")]
    parts += [fountain(MW / 2, MH / 2 + 40),
              stall(420, 620, "lilac", G.ticket("lilac")),
              stall(1580, 620, "red", G.dice_face(5)),
              stall(420, 1160, "sky", G.card("sky")),
              stall(1580, 1160, "pink", G.crown()),
              bench(760, 1240), bench(1240, 1240), bench(760, 460), bench(1240, 460),
              lamp(640, 860), lamp(1360, 860), lamp(1000, 1320),
              flower_bed(260, 880, "pink"), flower_bed(1740, 880, "gold"), flower_bed(1000, 560, "lilac")]
    return framed(MW, MH, "\n".join(parts))


def door():
    return doc(128, 160, 64, 150, "\n".join([
        ell(0, 0, 50, 8, INK, stroke="none", opacity="0.16"),
        path("M-44 0V-90A44 44 0 0 1 44-90V0Z", "cocoa"),
        path("M-34 0V-88A34 34 0 0 1 34-88V0Z", "wood"),
        path("M-18-100V-70M18-100V-70M-30-40H30", "none", stroke=shade(c("wood")), stroke_width=4),
        circ(22, -50, 5, "gold", stroke_width=3), sparkle(40, -130, 10, "gold")]))


def chest(opened):
    body = [ell(0, 40, 56, 10, INK, stroke="none", opacity="0.16"),
            solid("M-50-10H50V40H-50Z", "wood", 0, 15)]
    if opened:
        body += [path("M-50-10L-44-60H44L50-10Z", shade(c("wood"))), G.coin_stack(-10, -14, 3, 16),
                 G.coin(18, -10, 16), sparkle(0, -58, 12, "gold"), sparkle(-40, -48, 8, "gold")]
    else:
        body += [path("M-50-10V-24Q-50-50 0-50Q50-50 50-24V-10Z", light(c("wood")))]
    body += [path("M-50-10H50", "none", stroke="gold", stroke_width=8), path("M-50-10H50", "none"),
             rect(-10, -18, 20, 22, 4, "gold", stroke_width=3)]
    return doc(128, 128, 64, 76, "\n".join(body))


def greeting():
    """Two speech bubbles meeting, a heart between them: a greeting between two players."""
    return icon(g("\n".join([
        path("M-54-40H0Q12-40 12-28V-2Q12 10 0 10H-30L-44 24V10H-54Q-66 10-66-2V-28Q-66-40-54-40Z", "sky"),
        path("M54-14H4Q-8-14-8-2V24Q-8 36 4 36H30L44 50V36H54Q66 36 66 24V-2Q66-14 54-14Z", "pink"),
        G.heart(4, 4, 0.62, "red"), sparkle(-40, -22, 7, "paper"),
    ]), "translate(0 -5) scale(0.82)", stroke_width="4.9"))


def pad():
    """The walking pad: four arrows round a dot, for the pad's settings."""
    arrows = "\n".join(g(path("M0-52L18-30H-18Z", "sky"), f"rotate({a})") for a in (0, 90, 180, 270))
    return icon("\n".join([circ(0, 0, 56, "paper"), arrows, circ(0, 0, 12, "gold")]))


def plaza(look):
    return {"Plaza/Map": plaza_map(), "Plaza/Door": door(), "Plaza/Treasure": chest(False),
            "Plaza/TreasureOpen": chest(True), "Plaza/Greeting": greeting(), "Plaza/Pad": pad(),
            "Plaza/Hourglass": icon(G.hourglass())}
