"""Small front-facing pictures shared by icons, notices and rewards, drawn within about +-50 of (0, 0)."""

import math

from kit import (INK, c, light, shade, deep, g, mirror, path, ell, circ, rect, poly, solid, ball, fmt, star,
                 sparkle)


def coin(x=0, y=0, r=22, col="gold"):
    col = c(col)
    return "\n".join([ell(x, y + 5, r, r * .45, shade(col)), path(
        f"M{fmt(x - r)} {fmt(y)}v5a{fmt(r)} {fmt(r * .45)} 0 0 0 {fmt(2 * r)} 0v-5", shade(col)),
        ell(x, y, r, r * .45, col), ell(x, y, r * .6, r * .25, "none", stroke=shade(col), stroke_width=2.5)])


def coin_stack(x, y, n, r=20, col="gold"):
    return "\n".join(coin(x, y - i * 9, r, col) for i in range(n))


def gem(col, s=1.0, x=0, y=0):
    col = c(col)
    body = "\n".join([
        path("M-28-42H28L53-12 0 52-53-12Z", col, stroke="none"),
        path("M-28-42L-53-12H-20L0-42Z", light(light(col)), stroke="none"),
        path("M0-42L-20-12H20Z", light(col), stroke="none"),
        path("M20-12H53L0 52Z", deep(col), stroke="none"),
        path("M-53-12H-20L0 52Z", light(col), stroke="none"),
        path("M28-42L53-12H20Z", shade(col), stroke="none"),
        path("M-28-42H28L53-12 0 52-53-12Z", "none"),
        path("M-24-35Q-24-22-11-22Q-24-22-24-9Q-24-22-37-22Q-24-22-24-35Z", "white", stroke="none"),
    ])
    return g(body, f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def person(x, y, s, col, fur="#FFC56E"):
    return g("\n".join([path("M-22 30C-22 8-12 0 0 0C12 0 22 8 22 30Z", col),
                        circ(0, -14, 14, fur), circ(-5, -16, 2, "eye", stroke="none"),
                        circ(5, -16, 2, "eye", stroke="none")]),
             f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def arrow_up(x, y, s=1.0, col="green"):
    return g(path("M0-24L20-2H8V20H-8V-2H-20Z", col), f"translate({fmt(x)} {fmt(y)}) scale({s})",
             stroke_width=fmt(4 / s))


def arrow_down(x, y, s=1.0, col="red"):
    return g(path("M0 24L20 2H8V-20H-8V2H-20Z", col), f"translate({fmt(x)} {fmt(y)}) scale({s})",
             stroke_width=fmt(4 / s))


def book(col="blue"):
    return "\n".join([
        path("M-44-30Q-22-40 0-30Q22-40 44-30V30Q22 20 0 30Q-22 20-44 30Z", "paper"),
        path("M-44 30Q-22 20 0 30Q22 20 44 30V38Q22 28 0 38Q-22 28-44 38Z", col),
        path("M0-30V30", "none"),
        path("M-34-18q12-5 24 0M-34-6q12-5 24 0M10-18q12-5 24 0M10-6q12-5 24 0", "none", stroke="tan",
             stroke_width=3),
    ])


def paw(x=0, y=0, s=1.0, col="cocoa"):
    return g("\n".join([path("M0-2C10-2 21 12 17 19C13 26 6 21 0 21C-6 21-13 26-17 19C-21 12-10-2 0-2Z", col,
                             stroke="none"),
                        mirror(ell(-8, -16, 6, 8.5, col, stroke="none") + ell(-21, -4, 5.5, 7.5, col,
                                                                               stroke="none"))]),
             f"translate({fmt(x)} {fmt(y)}) scale({s})")


def card(col, x=0, y=0, s=1.0):
    col = c(col)
    return g("\n".join([rect(-30, -40, 60, 80, 10, col), rect(-22, -32, 44, 44, 8, light(col), stroke="none"),
                        circ(0, -14, 12, "#FFC56E", stroke_width=3), path("M-16 8Q0-6 16 8", "none", stroke_width=3),
                        rect(-22, 20, 44, 10, 4, "paper", stroke_width=3)]),
             f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def medal(col="gold"):
    col = c(col)
    return "\n".join([
        path("M-26-48L-6-4H8L-12-48Z", "red", stroke_width=3), path("M26-48L6-4H-8L12-48Z", "blue", stroke_width=3),
        ball(0, 14, 30, col), circ(0, 14, 20, "none", stroke=shade(col), stroke_width=3),
        star(0, 14, 12, light(col), sw=2.5),
    ])


def trophy():
    return "\n".join([
        path("M-30-36C-50-36-50-6-24-4M30-36C50-36 50-6 24-4", "none", stroke=INK, stroke_width=10),
        path("M-30-36C-50-36-50-6-24-4M30-36C50-36 50-6 24-4", "none", stroke="gold", stroke_width=4),
        path("M-32-44H32C32 0 16 12 0 12C-16 12-32 0-32-44Z", "gold"),
        path("M-22-34C-22-14-14-4-4 0", "none", stroke=light(c("gold")), stroke_width=5),
        rect(-8, 10, 16, 16, 3, shade(c("gold"))), rect(-24, 26, 48, 16, 5, "cocoa"),
        star(0, -22, 10, "paper", sw=2.5),
    ])


def chart(up=True):
    return "\n".join([
        rect(-44, -40, 88, 80, 14, "paper"),
        rect(-30, 6, 14, 22, 3, "green"), rect(-7, -8, 14, 36, 3, "sky"), rect(16, -24, 14, 52, 3, "orange"),
        path("M-34-8L-10-22 8-12 34-34" if up else "M-34-30L-10-12 8-22 34 0", "none", stroke="red",
             stroke_width=4),
    ])


def bank():
    return "\n".join([
        path("M-48-14L0-44 48-14Z", "stone"), rect(-42, -14, 84, 8, 2, light(c("stone"))),
        "\n".join(rect(x, -6, 10, 36, 2, "paper", stroke_width=3) for x in (-36, -16, 6, 26)),
        rect(-48, 30, 96, 12, 3, "stone"), circ(0, -26, 6, "gold", stroke_width=3),
    ])


def ship(s=1.0):
    return g("\n".join([
        path("M-2-46V18", "none", stroke=INK, stroke_width=5),
        path("M2-44Q36-20 40 10H2Z", "paper"), path("M2-44Q36-20 40 10", "none"),
        path("M-6-34Q-30-10-34 10H-6Z", "red"),
        path("M-50 16H50Q44 42 30 44H-32Q-44 42-50 16Z", "blue"),
        path("M-44 24H44", "none", stroke=light(c("blue")), stroke_width=3),
        circ(-20, 32, 4, "paper", stroke_width=2.5), circ(0, 32, 4, "paper", stroke_width=2.5),
        circ(20, 32, 4, "paper", stroke_width=2.5), path("M-2-46l18 6-18 6", "gold", stroke_width=3),
    ]), f"scale({s})", stroke_width=fmt(4 / s))


def pickaxe_gem():
    return "\n".join([
        g(rect(-5, -30, 10, 74, 4, "wood"), "rotate(35)"),
        path("M-40-24Q0-56 40-24Q0-40-40-24Z", "stone", transform="rotate(35)"),
        gem("lilac", 0.42, 22, 24),
    ])


def fishing_rod():
    return "\n".join([
        path("M-44 44L20-44", "none", stroke=INK, stroke_width=8), path("M-44 44L20-44", "none", stroke="wood",
                                                                          stroke_width=4),
        path("M20-44Q40-20 36 12", "none", stroke=INK, stroke_width=2.5),
        fish_shape(28, 26, 0.55, "sky"),
    ])


def fish_shape(x, y, s, col):
    col = c(col)
    return g("\n".join([path("M24 0L44-16V16Z", shade(col)),
                        path("M-40 0C-26-24 14-24 28 0C14 24-26 24-40 0Z", col),
                        circ(-22, -4, 4, "eye", stroke="none"), path("M-4-12q8 12 0 24", "none", stroke=shade(col),
                                                                      stroke_width=3)]),
             f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def factory():
    return "\n".join([
        rect(22, -46, 14, 40, 2, "red"), path("M22-38h14", "none", stroke="paper", stroke_width=3),
        path("M-46 40V-4L-22-18V-4L2-18V-4L26-18V40Z", "stone"),
        rect(-36, 8, 14, 12, 2, "lamp", stroke_width=3), rect(-12, 8, 14, 12, 2, "lamp", stroke_width=3),
        rect(12, 8, 14, 12, 2, "lamp", stroke_width=3),
        gear(36, 24, 14, "gold"),
        path("M28-50q-8-5 2-9q8-4 2-8", "none", stroke="stone", stroke_width=5),
    ])


def gear(x, y, r, col):
    pts = []
    for i in range(16):
        a = i * math.pi / 8
        rr = r if i % 4 in (0, 1) else r * .78
        pts.append((x + rr * math.cos(a), y + rr * math.sin(a)))
    return poly(pts, col, stroke_width=3) + "\n" + circ(x, y, r * .35, "paper", stroke_width=3)


def flask():
    return "\n".join([
        path("M-12-46V-14L-40 32Q-44 42-32 42H32Q44 42 40 32L12-14V-46Z", "glass"),
        path("M-26 10L-40 32Q-44 42-32 42H32Q44 42 40 32L26 10Q0 20-26 10Z", "green", stroke="none"),
        path("M-12-46V-14L-40 32Q-44 42-32 42H32Q44 42 40 32L12-14V-46Z", "none"),
        path("M-18-46H18", "none", stroke=INK, stroke_width=5),
        circ(-8, 26, 5, light(c("green")), stroke="none"), circ(10, 18, 3.5, light(c("green")), stroke="none"),
        circ(26, -30, 6, "mint", stroke_width=3), circ(36, -44, 4, "mint", stroke_width=2.5),
    ])


def car(col, x=0, y=0, s=1.0):
    col = c(col)
    return g("\n".join([
        path("M-48 12V-2Q-46-12-34-14L-20-34Q-16-38-8-38H18Q26-38 30-32L40-14Q50-12 50 0V12Z", col),
        path("M-16-16L-6-32H6V-16ZM12-16V-32H18Q22-32 24-28L32-16Z", "glass", stroke_width=3),
        path("M-42-4h8", "none", stroke="lamp", stroke_width=5),
        ball(-26, 14, 11, "#5A4A4A", glint=False), circ(-26, 14, 4, "stone", stroke="none"),
        ball(28, 14, 11, "#5A4A4A", glint=False), circ(28, 14, 4, "stone", stroke="none"),
    ]), f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def flower(x, y, s=1.0, petal="pink", heart="gold"):
    petals = "\n".join(circ(x + 11 * s * math.cos(a), y + 11 * s * math.sin(a), 8 * s, petal, stroke_width=3)
                       for a in [i * math.pi * 2 / 5 - math.pi / 2 for i in range(5)])
    return petals + "\n" + circ(x, y, 6 * s, heart, stroke_width=3)


def tent():
    return "\n".join([
        path("M-46 34L0-36 46 34Z", "paper"),
        path("M0-36L-26 34H-10ZM0-36L10 34H26Z", "sky", stroke="none"),
        path("M-46 34L0-36 46 34Z", "none"),
        path("M-12 34Q0 10 12 34", "cocoa", stroke_width=3),
        path("M0-36V-50", "none", stroke=INK, stroke_width=3), path("M0-50l14 5-14 5", "red", stroke_width=3),
    ])


def sprout():
    return "\n".join([
        path("M-26 40H26L20 18H-20Z", "wood"), rect(-30, 12, 60, 10, 4, "cocoa"),
        path("M0 12V-14", "none", stroke=INK, stroke_width=8), path("M0 12V-14", "none", stroke="leaf",
                                                                  stroke_width=4),
        path("M0-14C-4-40-36-44-40-26C-24-14-8-12 0-14Z", "green"),
        path("M0-20C4-44 34-50 42-34C28-18 10-16 0-20Z", "leaf"),
    ])


def shield():
    return "\n".join([
        path("M0-46L38-32Q40 16 0 46Q-40 16-38-32Z", "blue"),
        path("M0-36L28-26Q28 10 0 34Z", light(c("blue")), stroke="none"),
        path("M0-46L38-32Q40 16 0 46Q-40 16-38-32Z", "none"),
        star(0, -2, 16, "gold", sw=3),
    ])


def envelope():
    return "\n".join([
        rect(-44, -28, 88, 60, 8, "paper"), path("M-42-24L0 8 42-24", "none"),
        path("M-40 30L-10 4M40 30L10 4", "none", stroke="tan", stroke_width=3),
        path("M14 16c-10-8-6-18 4-12c10-6 14 4 4 12l-4 4Z", "red", stroke_width=2.5,
             transform="translate(6 -10)"),
    ])


def bulb():
    return "\n".join([
        path("M-14 22C-16 8-32 0-32-18C-32-36-18-46 0-46C18-46 32-36 32-18C32 0 16 8 14 22Z", "gold"),
        path("M-20-24Q-18-36-4-38", "none", stroke="paper", stroke_width=5),
        rect(-14, 22, 28, 10, 3, "stone"), rect(-10, 32, 20, 10, 4, shade(c("stone"))),
        path("M-6 20V2L0-6 6 2V20", "none", stroke=shade(c("gold")), stroke_width=3),
    ])


def tie_badge():
    return "\n".join([
        ball(0, 0, 44, "sky", glint=False), path("M-20-44L0-24 20-44", "paper", stroke_width=3),
        path("M-7-26L-12 14 0 28 12 14 7-26Z", "red", stroke_width=3), rect(-9, -34, 18, 12, 4, "red",
                                                                            stroke_width=3),
        star(30, -30, 12, "gold", sw=3),
    ])


def clock(x=0, y=0, r=40):
    return "\n".join([ball(x, y, r, "paper"), circ(x, y, r * .78, "none", stroke="tan", stroke_width=3),
                      path(f"M{fmt(x)} {fmt(y)}V{fmt(y - r * .6)}"
                           f"M{fmt(x)} {fmt(y)}L{fmt(x + r * .4)} {fmt(y + r * .2)}",
                           "none", stroke=INK, stroke_width=5), circ(x, y, 4, INK, stroke="none")])


def fountain():
    return "\n".join([
        ell(0, 30, 46, 14, "stone"), ell(0, 26, 38, 9, "sea", stroke="none"),
        rect(-6, -4, 12, 30, 3, "stone"), ell(0, -6, 24, 8, "stone"), ell(0, -8, 18, 5, "sea", stroke="none"),
        path("M0-10C0-30-20-34-26-8M0-10C0-30 20-34 26-8M0-10V-40", "none", stroke="sky", stroke_width=5),
        circ(0, -42, 5, "glass", stroke_width=2.5),
    ])


def duck_statue():
    return "\n".join([
        rect(-30, 14, 60, 30, 6, "stone"), rect(-38, 38, 76, 10, 4, shade(c("stone"))),
        path("M-26 10C-34-14-20-26 0-20C4-46 30-48 34-26C36-16 30-10 24-8C34-2 30 14 14 16C0 18-20 18-26 10Z",
             "gold"),
        path("M34-26L48-22 34-16Z", "orange", stroke_width=3), circ(22, -30, 3.5, "eye", stroke="none"),
        sparkle(-36, -30, 8, "gold"),
    ])


def garden():
    return "\n".join([
        ell(0, 30, 48, 14, "grass"),
        flower(-24, 8, 1.0, "pink"), flower(0, -8, 1.1, "red"), flower(24, 8, 1.0, "lilac"),
        path("M-24 18v14M0 4v26M24 18v14", "none", stroke="leaf", stroke_width=4),
    ])


def scroll_doc():
    return "\n".join([
        rect(-34, -44, 68, 88, 8, "paper"),
        path("M-22-26h44M-22-12h44M-22 2h30", "none", stroke="tan", stroke_width=4),
        rect(-22, 14, 12, 16, 2, "green", stroke_width=2.5), rect(-4, 6, 12, 24, 2, "sky", stroke_width=2.5),
        rect(14, 18, 12, 12, 2, "orange", stroke_width=2.5),
    ])


def crown(x=0, y=0, s=1.0):
    return g("\n".join([path("M-30 14L-36-20-16-4 0-28 16-4 36-20 30 14Z", "gold"),
                        rect(-30, 12, 60, 10, 3, shade(c("gold"))), circ(0, -28, 4, "red", stroke_width=2.5)]),
             f"translate({fmt(x)} {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def padlock(col="gold"):
    return "\n".join([
        path("M-22-6V-22C-22-50 22-50 22-22V-6", "none", stroke=INK, stroke_width=14),
        path("M-22-6V-22C-22-50 22-50 22-22V-6", "none", stroke="stone", stroke_width=7),
        solid("M-34-8H34Q40-8 40-2V34Q40 42 32 42H-32Q-40 42-40 34V-2Q-40-8-34-8Z", col, 0, 16),
        circ(0, 12, 7, INK, stroke="none"), path("M0 14v12", "none", stroke=INK, stroke_width=6),
    ])


def dice_face(n, s=1.0):
    pips = {1: [(0, 0)], 2: [(-18, -18), (18, 18)], 3: [(-18, -18), (0, 0), (18, 18)],
            4: [(-18, -18), (18, -18), (-18, 18), (18, 18)],
            5: [(-18, -18), (18, -18), (0, 0), (-18, 18), (18, 18)],
            6: [(-18, -20), (18, -20), (-18, 0), (18, 0), (-18, 20), (18, 20)]}[n]
    body = [solid("M-34-44H34Q44-44 44-34V34Q44 44 34 44H-34Q-44 44-44 34V-34Q-44-44-34-44Z", "paper", 0, 0),
            path("M-34-36Q-36-30-30-30", "none", stroke="white", stroke_width=4)]
    body += [circ(x, y, 9 if n == 1 else 7, "red" if n == 1 else "ink", stroke="none") for x, y in pips]
    return g("\n".join(body), f"scale({s})", stroke_width=fmt(4 / s))


def ticket(col="pink"):
    col = c(col)
    return "\n".join([
        path("M-48-26H48V-10A10 10 0 0 0 48 10V26H-48V10A10 10 0 0 0-48-10Z", col, transform="rotate(-10)"),
        path("M14-24V24", "none", stroke=light(col), stroke_width=3, stroke_dasharray="6 6",
             transform="rotate(-10)"),
        star(-16, -2, 14, "gold", sw=3),
    ])


def emblem_point():
    return "\n".join([
        path("M-22 20L-34 50-18 44-8 56 0 28Z", "red", stroke_width=3),
        path("M22 20L34 50 18 44 8 56 0 28Z", "blue", stroke_width=3),
        path("M0-48L12-40 27-42 32-28 44-18 38-4 42 12 28 18 20 30 6 28-6 34-16 26-30 24-34 10-44 0-38-14-42-28"
             "-28-34-20-46-6-42Z", "gold"),
        circ(0, -6, 22, light(c("gold")), stroke=shade(c("gold")), stroke_width=3),
        star(0, -6, 13, "orange", sw=2.5),
    ])


def heart(x=0, y=0, s=1.0, col="red"):
    return g(path("M0 30C-50 0-40-40 0-18C40-40 50 0 0 30Z", col), f"translate({fmt(x)} {fmt(y)}) scale({s})",
             stroke_width=fmt(4 / s))


def people_plus():
    return "\n".join([person(-18, 4, 1.1, "sky"), person(18, 10, 1.1, "orange", "#D9954E"),
                      ball(30, -28, 14, "green", glint=False),
                      path("M30-36v16M22-28h16", "none", stroke="paper", stroke_width=4)])


def exchange():
    return "\n".join([
        coin(-18, -12, 20, "gold"), paw(18, 18, 0.8, "orange"),
        path("M6-38Q34-36 36-12", "none", stroke=INK, stroke_width=9),
        path("M6-38Q34-36 36-12", "none", stroke="sky", stroke_width=4), path("M28-14l8 8 8-10", "sky",
                                                                             stroke_width=3),
        path("M-6 40Q-34 38-36 14", "none", stroke=INK, stroke_width=9),
        path("M-6 40Q-34 38-36 14", "none", stroke="sky", stroke_width=4),
    ])


def store_front():
    return "\n".join([
        rect(-40, -8, 80, 50, 4, "cream"), rect(-30, 6, 24, 20, 3, "glass", stroke_width=3),
        path("M6 42V10H28V42", "sky", stroke_width=3),
        path("M-46-8h92v-18h-92Z", "paper"),
        "\n".join(path(f"M{-46 + i * 18.4} -26h18.4v18a9.2 9.2 0 0 1-18.4 0Z", "red", stroke="none")
                  for i in range(0, 5, 2)),
        path("M-46-26h92v18" + "a9.2 9.2 0 0 1-18.4 0" * 5 + "Z", "none", stroke_width=3),
        path("M-40-26L-30-46H30L40-26", "red", stroke_width=3),
    ])


def tree_icon():
    return "\n".join([rect(-6, 8, 12, 34, 4, "wood"), ball(0, -10, 32, "green"),
                      path("M-8 0q8 8 16 0", "none", stroke=shade(c("green")), stroke_width=3)])


def level_star():
    return "\n".join([star(0, 2, 48, "gold", inner=0.52),
                      path("M-8-22L0-38 8-22", "none", stroke="paper", stroke_width=4, opacity="0.8"),
                      arrow_up(0, 6, 0.7, "orange")])


def hourglass():
    return "\n".join([
        rect(-30, -46, 60, 10, 4, "wood"), rect(-30, 36, 60, 10, 4, "wood"),
        path("M-22-36H22Q22-10 4 0Q22 10 22 36H-22Q-22 10-4 0Q-22-10-22-36Z", "glass"),
        path("M-14-24H14Q10-10 0-4Q-10-10-14-24ZM-16 30H16Q12 16 0 10Q-12 16-16 30Z", "gold", stroke="none"),
        path("M-22-36H22Q22-10 4 0Q22 10 22 36H-22Q-22 10-4 0Q-22-10-22-36Z", "none"),
    ])


def bolt(col="gold"):
    return path("M8-48L-28 6H-2L-12 48 28-8H2Z", col)


def worm():
    return "\n".join([
        path("M-36 20C-36-6-10-6-8 10S18 30 20 4S40-18 40-4", "none", stroke=INK, stroke_width=18),
        path("M-36 20C-36-6-10-6-8 10S18 30 20 4S40-18 40-4", "none", stroke="pink", stroke_width=11),
        circ(38, -8, 2.5, "eye", stroke="none"),
    ])


def bucket():
    return "\n".join([
        fish_shape(-10, -22, 0.5, "sky"), fish_shape(14, -28, 0.45, "orange"),
        path("M-34-14H34L26 40H-26Z", "stone"), ell(0, -14, 34, 8, shade(c("stone"))),
        path("M-30-10Q0 -60 30-10", "none", stroke=INK, stroke_width=4),
    ])


def box_arrow(up):
    arrow = arrow_up(20, -26, 0.8, "green") if up else arrow_down(20, -30, 0.8, "orange")
    return "\n".join([path("M-40-6H24L18 40H-34Z", "wood"), path("M-38 10H22M-36 24H20", "none",
                                                                      stroke=shade(c("wood")), stroke_width=3),
                      ball(-22, -14, 11, "red"), ball(0, -18, 11, "orange"), arrow])
