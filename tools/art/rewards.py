"""Rewards (128 x 128): the gift box, the two passes, the stage star, the medal, the claimed stamp, the light."""

import math

import glyphs as G
from kit import INK, c, light, shade, icon, g, path, circ, rect, poly, ball, sparkle


def gift_box():
    ribbon = "red"
    return "\n".join([
        rect(-46, -12, 92, 62, 14, "sky"),
        rect(-44, -10, 82, 52, 12, light(c("sky")), stroke="none"),
        rect(-46, -12, 92, 62, 14, "none"),
        rect(-54, -32, 108, 28, 12, "blue"),
        rect(-52, -30, 96, 18, 10, light(c("blue")), stroke="none"),
        rect(-54, -32, 108, 28, 12, "none"),
        rect(-10, -32, 20, 82, 4, ribbon),
        path("M0-32C-12-58-44-56-36-40C-30-30-12-32 0-32Z", ribbon),
        path("M0-32C12-58 44-56 36-40C30-30 12-32 0-32Z", ribbon),
        circ(0, -33, 8, shade(c(ribbon))),
        sparkle(44, -50, 9, "gold"), sparkle(-50, 28, 6, "gold"),
    ])


def calendar():
    body = [rect(-48, -40, 96, 90, 18, "paper"), path("M-48-12V-22A18 18 0 0 1-30-40H30A18 18 0 0 1 48-22V-12Z", "red"),
            rect(-30, -52, 10, 24, 5, "cocoa"), rect(20, -52, 10, 24, 5, "cocoa")]
    for row in range(2):
        for col in range(4):
            x, y = -33 + col * 22, 2 + row * 22
            body.append(rect(x - 7, y - 7, 14, 14, 4, "sand", stroke="none"))
    body.append(path("M-14 22L-2 34 24 6", "none", stroke=INK, stroke_width=14))
    body.append(path("M-14 22L-2 34 24 6", "none", stroke="green", stroke_width=7))
    return "\n".join(body)


def growth():
    return "\n".join([
        rect(-44, 20, 88, 30, 12, "cocoa"), rect(-40, 22, 76, 14, 8, light(c("cocoa")), stroke="none"),
        rect(-44, 20, 88, 30, 12, "none"),
        g(G.sprout(), "translate(0 -8) scale(0.9)"),
        g(G.arrow_up(0, 0, 0.8, "gold"), "translate(34 -34)"),
    ])


def star_points(cx, cy, r, inner=0.5):
    return [(cx + (r if i % 2 == 0 else r * inner) * math.cos(-math.pi / 2 + i * math.pi / 5),
             cy + (r if i % 2 == 0 else r * inner) * math.sin(-math.pi / 2 + i * math.pi / 5)) for i in range(10)]


def stage_star():
    gold = c("gold")
    return "\n".join([poly(star_points(0, 2, 54), shade(gold), stroke="none"),
                      poly(star_points(-2, -1, 47), gold, stroke="none"),
                      poly(star_points(0, 2, 54), "none", stroke_width=5),
                      poly(star_points(-8, -8, 14), light(gold), stroke="none")])


def stamp():
    col = c("red")
    teeth = []
    for i in range(24):
        a = i * math.pi / 12
        teeth.append((54 * math.cos(a), 54 * math.sin(a)))
        b = a + math.pi / 24
        teeth.append((47 * math.cos(b), 47 * math.sin(b)))
    return g("\n".join([
        poly(teeth, light(light(col)), stroke=col, stroke_width=5),
        circ(0, 0, 36, "none", stroke=col, stroke_width=5),
        path("M-20 2L-6 16 22-14", "none", stroke=col, stroke_width=11),
    ]), "rotate(-12)", opacity="0.92")


def light_rays():
    rays = []
    for i in range(12):
        a0 = i * math.pi / 6
        a1 = a0 + math.pi / 14
        rays.append(poly([(0, 0), (62 * math.cos(a0), 62 * math.sin(a0)), (62 * math.cos(a1), 62 * math.sin(a1))],
                         "gold" if i % 2 == 0 else "lamp", stroke="none"))
    return "\n".join(rays + [circ(0, 0, 34, "lamp", stroke="none"), circ(0, 0, 22, "#FFFDF0", stroke="none"),
                             sparkle(0, 0, 14, "white")])


def marking():
    return "\n".join([ball(0, 0, 40, "gold"), rect(-7, -26, 14, 32, 7, "paper", stroke=INK, stroke_width=3),
                      circ(0, 20, 8, "paper", stroke=INK, stroke_width=3)])


def sprites(look):
    return {
        "Rewards/GiftBox": icon(gift_box()),
        "Rewards/AttendancePass": icon(calendar()),
        "Rewards/GrowthPass": icon(growth()),
        "Rewards/Star": icon(stage_star()),
        "Rewards/Medal": icon(g(G.medal(), "translate(0 -4) scale(1.1)")),
        "Rewards/Stamp": icon(stamp()),
        "Rewards/Light": icon(light_rays()),
        "Rewards/Marking": icon(marking()),
    }
