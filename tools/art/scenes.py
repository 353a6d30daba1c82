"""The places of the factory, fishing spot, garage and research lab, drawn behind their screens (1310 x 2840, the
screen itself), and the few props their screens use."""

import glyphs as G
from kit import (INK, c, light, shade, deep, mix, framed, icon, doc, g, path, ell, circ, rect, poly, ball, fmt,
                 sparkle, window)

W, H = 1310, 2840


def _planks(x0, y0, w, h, col, step, vertical=True):
    """Boards of one colour, their seams tone on tone."""
    out = [rect(x0, y0, w, h, 0, col, stroke="none")]
    seam = shade(c(col))
    if vertical:
        out += [path(f"M{x} {y0}V{y0 + h}", "none", stroke=seam, stroke_width=5) for x in range(x0 + step, x0 + w, step)]
    else:
        out += [path(f"M{x0} {y}H{x0 + w}", "none", stroke=seam, stroke_width=5) for y in range(y0 + step, y0 + h, step)]
    return "\n".join(out)


def _cloud(x, y, s=1.0):
    d = "M-60 20Q-80 20-80 0Q-80-22-56-22Q-50-50-18-46Q0-70 30-50Q70-56 72-20Q96-16 92 6Q88 20 70 20Z"
    return g("\n".join([path(d, "paper", stroke="none", opacity="0.95")]), f"translate({fmt(x)} {fmt(y)}) scale({s})")


def _lamp(x, y):
    """A hanging lamp on its cord, warm glass under a cap."""
    return "\n".join([path(f"M{x} 0V{y - 40}", "none", stroke=INK, stroke_width=5),
                      path(f"M{x - 60} {y}Q{x - 56} {y - 48} {x} {y - 48}Q{x + 56} {y - 48} {x + 60} {y}Z", "teal"),
                      ell(x, y + 6, 30, 18, "lamp"),
                      ell(x, y + 120, 150, 60, "lamp", stroke="none", opacity="0.25")])


def workshop():
    """A jeweller's workshop: plank walls, an arched window with morning sky, shelves of gem jars, a floor."""
    parts = [_planks(0, 0, W, 2100, "#E8B97E", 110),
             rect(0, 2100, W, 740, 0, "#C98B52", stroke="none"),
             _planks(0, 2100, W, 740, "#C98B52", 92, vertical=False),
             rect(0, 2080, W, 34, 0, "cocoa", stroke="none")]
    # The arched window behind the sign, with the town's sky and a hill.
    parts += [path("M355 620V330A300 300 0 0 1 955 330V620Z", "#BFE8FA"),
              path("M355 560Q520 470 655 540T955 500V620H355Z", "grass", stroke="none"),
              _cloud(520, 300, 1.0), _cloud(800, 380, 0.7),
              path("M355 620V330A300 300 0 0 1 955 330V620Z", "none", stroke_width=10),
              path("M655 30V620M355 400H955", "none", stroke="cocoa", stroke_width=14),
              rect(330, 610, 650, 40, 10, "cocoa")]
    # Shelves down both sides, each holding jars of gems.
    gems = ["#C9D1E0", "#FFD344", "#4C86E0", "#3FBF7A", "#F4506A", "#BFEFFF"]
    for side, x in ((0, 30), (1, 1010)):
        for row, y in enumerate((820, 1220, 1620)):
            parts.append(rect(x - 20, y, 290, 26, 8, "cocoa"))
            for k in range(3):
                jx = x + 16 + k * 88
                col = gems[(row * 3 + k + side) % len(gems)]
                parts += [rect(jx, y - 96, 64, 96, 16, "glass"), rect(jx + 6, y - 52, 52, 46, 12, col, stroke="none"),
                          rect(jx - 4, y - 110, 72, 20, 8, "wood"),
                          path(f"M{jx + 14} {y - 84}v28", "none", stroke="paper", stroke_width=5)]
    parts += [_lamp(200, 300), _lamp(1110, 300)]
    # A workbench rail along the floor line, with a vice and a hammer.
    parts += [rect(40, 2010, 1230, 80, 20, "wood"), path("M60 2040H1250", "none", stroke=shade(c("wood")), stroke_width=5),
              rect(120, 1950, 90, 60, 10, "stone"), rect(140, 1920, 50, 34, 6, deep(c("stone"))),
              rect(1060, 1970, 160, 24, 10, "cocoa"), rect(1190, 1940, 60, 80, 12, "stone")]
    return framed(W, H, "\n".join(parts))


def pier():
    """The fishing pier: a morning sky, the sea with its waves and a far island, and the boards of the pier below."""
    parts = [rect(0, 0, W, 900, 0, "#BFE8FA", stroke="none"),
             circ(1080, 260, 90, "gold", stroke="none", opacity="0.9"),
             _cloud(260, 240, 1.3), _cloud(700, 380, 0.9), _cloud(1150, 520, 0.8),
             path("M820 900Q900 760 1010 800Q1090 740 1180 900Z", "meadow"),
             rect(0, 880, W, 1560, 0, "sea", stroke="none")]
    for k, y in enumerate(range(960, 2400, 110)):
        off = 60 if k % 2 else 0
        d = f"M{-120 + off} {y}" + "".join(f"q45 -22 90 0" for _ in range(16))
        parts.append(path(d, "none", stroke="glass", stroke_width=7, opacity="0.8"))
    parts += [path("M0 900H1310", "none", stroke=shade(c("sea")), stroke_width=6)]
    # The pier: posts standing in the water, then the boards seen from above.
    for x in (120, 420, 720, 1020):
        parts += [rect(x, 2330, 70, 200, 14, "cocoa"), ell(x + 35, 2420, 70, 16, "glass", stroke="none", opacity="0.6")]
    parts += [_planks(0, 2440, W, 400, "#D9A066", 110, vertical=False),
              rect(0, 2430, W, 30, 0, "cocoa", stroke="none")]
    # A rod leaning on the rail on the right, its line dropping into the water.
    parts += [path("M1290 1500L1060 420", "none", stroke=INK, stroke_width=16),
              path("M1290 1500L1060 420", "none", stroke="wood", stroke_width=9),
              path("M1060 420Q900 560 880 1060", "none", stroke=INK, stroke_width=3),
              ball(880, 1070, 18, "red"),
              ell(880, 1095, 60, 12, "glass", stroke="none", opacity="0.8")]
    # A gull over the water.
    parts.append(path("M230 640q30-30 60 0q30-30 60 0", "none", stroke=INK, stroke_width=7))
    return framed(W, H, "\n".join(parts))


def showroom():
    """The car showroom: a tall glass front with the town beyond, spotlights, and a polished chequered floor."""
    parts = [rect(0, 0, W, 1300, 0, "#EDE7F5", stroke="none"),
             rect(90, 240, 1130, 820, 30, "#BFE8FA"),
             path("M90 900Q400 820 655 880T1220 860V1060H90Z", "grass", stroke="none"),
             _cloud(360, 420, 1.1), _cloud(900, 520, 0.9),
             rect(90, 240, 1130, 820, 30, "none", stroke_width=10)]
    parts += [path(f"M{x} 240V1060", "none", stroke="#9B8FB0", stroke_width=14) for x in (372, 655, 938)]
    parts += [rect(60, 1040, 1190, 50, 16, "#9B8FB0")]
    for x in (250, 655, 1060):
        parts += [rect(x - 40, 0, 80, 90, 10, "stone"), path(f"M{x - 46} 90H{x + 46}L{x + 80} 160H{x - 80}Z", "stone"),
                  path(f"M{x - 80} 160L{x - 300} 1300H{x + 300}L{x + 80} 160Z", "lamp", stroke="none", opacity="0.22")]
    floor = ["#F6F1FA", "#DCD3EA"]
    for row, y in enumerate(range(1300, H, 180)):
        for col, x in enumerate(range(0, W, 180)):
            parts.append(rect(x, y, 180, 180, 0, floor[(row + col) % 2], stroke="none"))
    parts += [rect(0, 1290, W, 24, 0, "#9B8FB0", stroke="none")]
    return framed(W, H, "\n".join(parts))


def laboratory():
    """The research lab: mint tiles, a round window, shelves of flasks, and a bench with a microscope."""
    parts = [rect(0, 0, W, H, 0, "#E4F7EF", stroke="none")]
    for row, y in enumerate(range(0, 2200, 110)):
        off = 55 if row % 2 else 0
        parts += [path(f"M0 {y}H{W}", "none", stroke="#C7EBDC", stroke_width=4)]
        parts += [path(f"M{x + off} {y}v110", "none", stroke="#C7EBDC", stroke_width=4) for x in range(0, W, 110)]
    parts += [circ(655, 330, 230, "#BFE8FA"), _cloud(600, 300, 0.9), circ(655, 330, 230, "none", stroke_width=12),
              path("M425 330H885M655 100V560", "none", stroke="#7FCFB5", stroke_width=12),
              circ(655, 330, 246, "none", stroke="#7FCFB5", stroke_width=14)]
    cols = ["green", "pink", "sky", "gold", "lilac", "orange"]
    for side, x in ((0, 40), (1, 1020)):
        for row, y in enumerate((700, 1150, 1600)):
            parts.append(rect(x - 20, y, 270, 24, 8, "#7FCFB5"))
            for k in range(2):
                fx = x + 60 + k * 120
                col = cols[(row * 2 + k + side) % len(cols)]
                parts += [path(f"M{fx - 14} {y - 120}V{y - 70}L{fx - 44} {y - 14}Q{fx - 48} {y} {fx - 34} {y}H{fx + 34}"
                               f"Q{fx + 48} {y} {fx + 44} {y - 14}L{fx + 14} {y - 70}V{y - 120}Z", "glass"),
                          path(f"M{fx - 30} {y - 40}L{fx - 40} {y - 14}Q{fx - 44} {y - 4} {fx - 32} {y - 4}H{fx + 32}"
                               f"Q{fx + 44} {y - 4} {fx + 40} {y - 14}L{fx + 30} {y - 40}Z", col, stroke="none"),
                          rect(fx - 22, y - 132, 44, 16, 6, "stone")]
    parts += [rect(0, 2200, W, 640, 0, "#B8E3D2", stroke="none"), rect(0, 2190, W, 30, 0, "#7FCFB5", stroke="none")]
    for row, y in enumerate(range(2220, H, 150)):
        parts.append(path(f"M0 {y}H{W}", "none", stroke="#9DD6C1", stroke_width=5))
    return framed(W, H, "\n".join(parts))


def arrow():
    """The garage's upgrade arrow, pointing down to the next car, 150 x 170."""
    return doc(150, 170, 75, 85, "\n".join([
        path("M-34-78H34V4H66L0 78-66 4H-34Z", "green"),
        path("M-22-66H22V12H44L0 60", "none", stroke=light(c("green")), stroke_width=8, opacity="0.8"),
    ]))


def flask():
    """A research flask, 170 x 200, its belly round enough for the stage number."""
    return doc(170, 200, 85, 100, "\n".join([
        path("M-22-84V-40L-72 44Q-80 84-44 84H44Q80 84 72 44L22-40V-84Z", "glass"),
        path("M-48 4L-72 44Q-80 84-44 84H44Q80 84 72 44L48 4Q0 22-48 4Z", "teal", stroke="none"),
        path("M-22-84V-40L-72 44Q-80 84-44 84H44Q80 84 72 44L22-40V-84Z", "none"),
        rect(-32, -96, 64, 18, 8, "stone"),
        circ(-30, 24, 7, light(c("teal")), stroke="none"), circ(34, 38, 5, light(c("teal")), stroke="none"),
        path("M-10-70V-46", "none", stroke="paper", stroke_width=6),
    ]))


def splash():
    """Water thrown up where a fish leaps, 500 x 170."""
    return doc(500, 170, 250, 114, "\n".join([
        ell(0, 16, 230, 30, "glass", opacity="0.9"),
        path("M-150 10Q-170-60-120-90Q-130-40-90 0ZM150 10Q170-60 120-90Q130-40 90 0Z", "glass"),
        path("M-60 0Q-60-80-20-110Q-34-50 0 0ZM60 0Q60-80 20-110Q34-50 0 0Z", "paper"),
        circ(-190, -70, 12, "glass"), circ(200, -60, 10, "glass"), circ(-40, -96, 8, "paper"),
    ]))


def bait():
    """A tin of bait with a worm peeking out."""
    return icon("\n".join([
        g(G.worm(), "translate(6 -24) scale(0.7)"),
        path("M-46-6H46L38 46H-38Z", "sky"), ell(0, -6, 46, 10, light(c("sky"))),
        path("M-36 14H36", "none", stroke=shade(c("sky")), stroke_width=4),
    ]))


def bucket():
    return icon(G.bucket())


def sprites(look):
    return {
        "FullScreenPopup/Factory/Workshop": workshop(),
        "FullScreenPopup/Fishing/Pier": pier(),
        "FullScreenPopup/Fishing/Splash": splash(),
        "FullScreenPopup/Fishing/Bait": bait(),
        "FullScreenPopup/Fishing/Bucket": bucket(),
        "FullScreenPopup/Garage/Showroom": showroom(),
        "FullScreenPopup/Garage/Arrow": arrow(),
        "FullScreenPopup/ResearchLab/Laboratory": laboratory(),
        "FullScreenPopup/ResearchLab/Flask": flask(),
    }
