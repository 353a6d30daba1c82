"""Isometric buildings: stores, landscapes, headquarters, town pieces (320 x 320, anchor 160, 236)."""

import math

import glyphs as G
from kit import (INK, framed, c, light, shade, doc, g, path, ell, circ, rect, poly, solid, ball, fmt, star, sparkle,
                 iso,
                 iso_poly, iso_box, cast, left_face, right_face, window, arch_door, awning, bush, tree)

PLOT_D = ("M12 -{a}L120 {b}Q132 {c} 120 {d}L12 {e}Q0 {f} -12 {e}L-120 {d}Q-132 {c} -120 {b}L-12 -{a}Q0 -{g} 12 -{a}Z")
STRIPES = ("M19 -53.5L-107 9.5M-19 -53.5L107 9.5M41 -42.5L-85 20.5M-41 -42.5L85 20.5M63 -31.5L-63 31.5"
           "M-63 -31.5L63 31.5M85 -20.5L-41 42.5M-85 -20.5L41 42.5M107 -9.5L-19 53.5M-107 -9.5L19 53.5")


def plot_tile(col, stripes=True):
    col = c(col)
    k = shade(col)
    low = PLOT_D.format(a=54, b=0, c=6, d=12, e=66, f=72, g=60)
    top = PLOT_D.format(a=60, b=-6, c=0, d=6, e=60, f=66, g=66)
    out = [path(low, k, stroke=k, stroke_width=3), path(top, col, stroke=k, stroke_width=2.5)]
    if stripes:
        out.append(path(STRIPES, "none", stroke="#FFFFFF", stroke_width=2, opacity="0.55"))
    return "\n".join(out)


def building(body):
    return doc(320, 320, 160, 236, body)


W = 42  # half footprint of a store's walls


def walls(col, h, x0=-W, x1=W, y0=-W, y1=W):
    col = c(col)
    return cast(x0, x1, y0, y1) + "\n" + iso_box(x0, x1, y0, y1, 0, h, col, top=light(col))


def hip_roof(col, z, rise=30, over=8, inset=22, x0=-W, x1=W, y0=-W, y1=W):
    col = c(col)
    a0, a1, b0, b1 = x0 - over, x1 + over, y0 - over, y1 + over
    r0, r1, s0, s1 = x0 + inset, x1 - inset, y0 + inset, y1 - inset
    zt = z + rise
    return "\n".join([
        iso_poly([(a0, b1, z), (a1, b1, z), (r1, s1, zt), (r0, s1, zt)], col),
        iso_poly([(a1, b1, z), (a1, b0, z), (r1, s0, zt), (r1, s1, zt)], shade(col)),
        iso_poly([(r0, s0, zt), (r1, s0, zt), (r1, s1, zt), (r0, s1, zt)], light(col)),
        iso_poly([(a0, b0, z), (a0, b1, z), (r0, s1, zt), (r0, s0, zt)], light(col), stroke_width=3),
    ])


def gable_roof(col, z, rise=40, over=8, x0=-W, x1=W, y0=-W, y1=W, wall=None):
    """Ridge along x; the gable triangle faces right (+x)."""
    col = c(col)
    ym = (y0 + y1) / 2
    a0, a1, b0, b1 = x0 - over, x1 + over, y0 - over, y1 + over
    zt = z + rise
    tri = iso_poly([(x1, y1, z), (x1, y0, z), (x1, ym, zt)], shade(c(wall or "cream")))
    return "\n".join([
        iso_poly([(a0, b0, z), (a1, b0, z), (a1, ym, zt + 3), (a0, ym, zt + 3)], light(col)),
        tri,
        iso_poly([(a0, b1, z), (a1, b1, z), (a1, ym, zt + 3), (a0, ym, zt + 3)], col),
        iso_poly([(a1, b1, z), (a1, b1 + 3, z - 4), (a1, ym, zt), (a1, ym, zt + 3)], shade(col), stroke_width=3),
    ])


def flat_roof(col, z, lip=6, x0=-W, x1=W, y0=-W, y1=W):
    col = c(col)
    return iso_box(x0 - 4, x1 + 4, y0 - 4, y1 + 4, z, z + lip, col)


def emblem_at(body, y=-150, s=1.0):
    """The store's sign of its goods; the outline keeps its 4 px whatever the scale."""
    return g(body, f"translate(0 {fmt(y)}) scale({s})", stroke_width=fmt(4 / s))


def store(hue, tile, wall, h, roof, emblem, left, right, props=""):
    return building("\n".join([plot_tile(tile), walls(wall, h), left_face(-W, W, 0, left),
                               right_face(W, W, 0, right), roof, props, emblem]))


# ---- emblems: front-facing, centred on (0, 0) -----------------------------------------------------

def pencil():
    return g("\n".join([
        path("M-44 20L24-48 44-28-24 40Z", "gold"),
        path("M-44 20L24-48 30-42-38 26Z", light(c("gold")), stroke="none"),
        path("M-44 20L24-48 44-28-24 40Z", "none"),
        path("M24-48L34-58Q42-64 50-56Q58-48 52-40L44-28Z", "pink"),
        path("M20-44L40-24", "none", stroke=INK, stroke_width=3),
        path("M28-52L48-32", "none", stroke="stone", stroke_width=5),
        path("M-44 20L-52 48-24 40Z", "#F6DDB6"),
        path("M-49 37L-52 48-41 45Z", INK),
    ]), "translate(0 -6) scale(0.95)")


def donut():
    ring = "M0-46A46 40 0 1 1 0 34A46 40 0 1 1 0-46ZM0-18A16 12 0 1 0 0 6A16 12 0 1 0 0-18Z"
    icing = ("M-40-14Q-44-42 0-42Q44-42 40-14Q42 2 30-2Q22 14 12 4Q0 12-12 4Q-22 14-32 0Q-44 4-40-14Z"
             "M0-16A14 9 0 1 0 0 2A14 9 0 1 0 0-16Z")
    dots = [(-26, -26, "sky"), (-8, -34, "gold"), (18, -30, "teal"), (30, -18, "paper"), (-32, -10, "gold"),
            (14, -8, "sky"), (-16, -4, "paper")]
    return "\n".join([
        path(ring, "#E3A35E", fill_rule="evenodd"),
        path(icing, "pink", fill_rule="evenodd", stroke_width=3),
        path("M-30-30q12-10 26-10", "none", stroke=light(c("pink")), stroke_width=5),
    ] + [rect(x - 4, y - 1.5, 8, 3, 1.5, col, stroke="none", transform=f"rotate({(x * 7) % 90 - 45} {x} {y})")
         for x, y, col in dots])


def ramen():
    return "\n".join([
        path("M-28-60L10-2M-14-66L16-4", "none", stroke=INK, stroke_width=9),
        path("M-28-60L10-2M-14-66L16-4", "none", stroke="#E3A35E", stroke_width=4),
        ell(0, -6, 50, 14, "#F6DDB6"),
        path("M-36-8q8 6 16 0t16 0 16 0 16 0", "none", stroke="gold", stroke_width=4),
        circ(-18, -10, 9, "paper", stroke_width=3), circ(-18, -10, 4, "gold", stroke="none"),
        path("M14-14l18-4 2 10-16 4Z", "#E3697A", stroke_width=2.5),
        path("M-50-6Q-48 34 0 36Q48 34 50-6Q0 6-50-6Z", "red"),
        path("M-38 14q10 8 22 0t22 0 22 0", "none", stroke="paper", stroke_width=3.5),
        path("M-16 36l4 8h24l4-8", "red", stroke_width=3),
        path("M-10-30c-6-8 6-12 0-20M8-28c-6-8 6-12 0-20", "none", stroke="paper", stroke_width=4, opacity="0.9"),
    ])


def shirt():
    return "\n".join([
        path("M0-52v-8q0-8 8-8", "none", stroke="stone", stroke_width=4),
        path("M-40-40L0-52 40-40", "none", stroke="stone", stroke_width=4),
        path("M-16-46L-50-30-40-6-28-12V34H28V-12L40-6 50-30 16-46Q0-30-16-46Z", "lilac"),
        path("M-16-46Q0-30 16-46", "none", stroke=shade(c("lilac")), stroke_width=5),
        path("M-28 20H28", "none", stroke=light(c("lilac")), stroke_width=6),
        star(0, 2, 10, "gold", sw=2.5),
    ])


def blocks():
    return "\n".join([
        solid("M-46-2h40v40h-40Z", "red", -26, 18), star(-26, 18, 10, "paper", sw=2.5),
        solid("M4-2h40v40h-40Z", "sky", 24, 18),
        path("M24 28c-12-8-8-18 0-12c8-6 12 4 0 12Z", "paper", stroke_width=2.5),
        solid("M-20-44h40v40h-40Z", "gold", 0, -24), circ(0, -24, 9, "green", stroke_width=2.5),
        circ(30, -28, 14, "leaf"), path("M18-32q12 8 24 0", "none", stroke="paper", stroke_width=3),
    ])


def carrot():
    return "\n".join([
        path("M6-44Q-4-66 4-74Q14-62 12-46M10-46Q16-70 30-70Q30-54 16-44M2-44Q-18-60-24-50Q-12-40 0-40", "leaf"),
        path("M-6-42Q18-50 24-30Q10 8-24 36Q-28 34-26 30Q-8-20-6-42Z", "orange"),
        path("M-4-24l8 4M-12-6l8 4M-18 12l7 3", "none", stroke=shade(c("orange")), stroke_width=3),
        ball(34, 10, 20, "red"), path("M28-10l6 6 6-6", "leaf", stroke_width=3),
    ])


def perfume():
    return "\n".join([
        path("M-30-6C-44 30-24 42 0 42C24 42 44 30 30-6C24-22 14-26 0-26C-14-26-24-22-30-6Z", "pink"),
        path("M-24 14C-24 32-10 36 0 36C10 36 24 32 24 14Z", "lilac", stroke="none", opacity="0.8"),
        path("M-30-6C-44 30-24 42 0 42C24 42 44 30 30-6C24-22 14-26 0-26C-14-26-24-22-30-6Z", "none"),
        path("M-20-8q4-10 14-12", "none", stroke="paper", stroke_width=5),
        rect(-10, -40, 20, 16, 4, "gold"),
        path("M10-34h16q4 0 6 4", "none", stroke=INK, stroke_width=3),
        circ(40, -26, 10, "pink"),
        path("M-22-56l4 4M-30-48l6 0M-14-62l0 6", "none", stroke="lilac", stroke_width=3),
    ])


def pill():
    return "\n".join([
        g("\n".join([path("M-40 0A20 20 0 0 1-20-20H0V20H-20A20 20 0 0 1-40 0Z", "red"),
                     path("M0-20H20A20 20 0 0 1 20 20H0Z", "paper"),
                     path("M-30-8q4-8 14-8", "none", stroke=light(c("red")), stroke_width=4)]),
          "translate(-6 -6) rotate(-35)"),
        solid("M22-2h12v-14h12v14h12v12h-12v14h-12v-14h-12Z", "green", 40, 4),
    ])


def chocolate():
    return "\n".join([
        path("M-34-44H30L34 38H-38Z", "#7A4426"),
    ] + [rect(-30 + col * 21, -40 + row * 19, 17, 15, 3, "#9A5A32", stroke_width=2.5)
         for row in range(2) for col in range(3)] + [
        path("M-40 0H36L40 44H-42Z", "#D8DDE8"),
        path("M-40 0L-26 8-12 0 2 8 16 0 30 8 36 0", "#D8DDE8", stroke_width=3),
        path("M-41 14H38L39 30H-42Z", "red", stroke_width=3),
        path("M-28-36q8-4 16-2", "none", stroke="#B07048", stroke_width=4),
    ])


def toolbox():
    return "\n".join([
        g("\n".join([rect(-5, -20, 10, 46, 3, "wood"), path("M-16-34H12Q20-34 20-26V-18H-8Q-16-18-16-26Z", "stone")]),
          "translate(-24 -44) rotate(-18)"),
        g("\n".join([path("M-4-40V20", "none", stroke=INK, stroke_width=13),
                      path("M-4-40V20", "none", stroke="sky", stroke_width=7),
                      path("M-4-56a14 14 0 1 0 1 0l-1 12-8-5Z", "sky")]), "translate(26 -24) rotate(16)"),
        path("M-22-40V-52Q-22-60-14-60H14Q22-60 22-52V-40", "none", stroke=INK, stroke_width=12),
        path("M-22-40V-52Q-22-60-14-60H14Q22-60 22-52V-40", "none", stroke="gold", stroke_width=5),
        solid("M-50-40H50Q56-40 56-34V30Q56 36 50 36H-50Q-56 36-56 30V-34Q-56-40-50-40Z", "red", 0, 0),
        path("M-56-16H56", "none"), rect(-12, -24, 24, 16, 4, "gold", stroke_width=3),
        path("M-44 6h30M14 6h30", "none", stroke=light(c("red")), stroke_width=5),
    ])


# ---- facades (flat, local x along the face, y up negative) ----------------------------------------

def face_windows(xs, y=-38, w=22, h=24, col="glass"):
    return "\n".join(window(x, y, w, h, col) for x in xs)


def face_shelves(x, w, cols):
    out = [rect(x, -40, w, 30, 3, "cream")]
    for i, col in enumerate(cols):
        out.append(rect(x + 4 + i * (w - 8) / len(cols), -34, (w - 8) / len(cols) - 2, 10, 1.5, col,
                        stroke_width=2))
        out.append(rect(x + 4 + i * (w - 8) / len(cols), -22, (w - 8) / len(cols) - 2, 8, 1.5, c(cols[-1 - i]),
                        stroke_width=2))
    return "\n".join(out)


def stores(look):
    out = {f"Store/{n}": look(n) for n in
           ["BookStore", "CakeShop", "IceCreamShop", "FlowerShop", "CoffeeShop", "HamburgerStore"]}
    L = 84 * 1.0  # facade length
    out["Store/StationeryStore"] = store(
        "sky", "#CBE9FA", "#FFF6E0", 50, shed_roof("sky", 50, rise=22, wall="#FFF6E0"),
        emblem_at(pencil(), -135, 1.2),
        "\n".join([face_shelves(6, 40, ["red", "gold", "sky", "green"]), arch_door(56, 24, 40, "sky"),
                   awning(2, 80, -50, 10, "sky", 6)]),
        face_windows([12, 48]) + rect(8, -14, 66, 5, 2, "sky", stroke_width=2),
        bush(-78, 14, 0.9) + g(rect(-8, -18, 16, 18, 3, "gold") + path("M-4-18v-10M4-18v-14", "none", stroke="red",
                                                                          stroke_width=3), "translate(80 16)"))
    out["Store/DonutShop"] = donut_shop()
    out["Store/RamenStore"] = store(
        "red", "#FFD2C8", "#F6DDB6", 48, gable_roof("red", 48, rise=34, wall="#F6DDB6"),
        emblem_at(ramen(), -133, 1.15),
        "\n".join([rect(4, -40, 40, 26, 3, "lamp"),
                   path("M8-40v16M16-40v20M24-40v16M32-40v20M40-40v16", "none", stroke="red", stroke_width=4),
                   arch_door(54, 24, 40, "cocoa"), ell(24, -8, 8, 10, "red", stroke_width=3)]),
        face_windows([14, 48], col="lamp"),
        g(ell(0, -14, 9, 12, "red", stroke_width=3) + path("M-9-14h18", "none", stroke="gold", stroke_width=2),
          "translate(-84 14)") + bush(80, 16))
    out["Store/ClothingStore"] = store(
        "lilac", "#E6DAFB", "#FFFDF7", 54, hip_roof("#9560DE", 54, rise=20, over=6, inset=10),
        emblem_at(shirt(), -133, 1.15),
        "\n".join([rect(4, -44, 42, 36, 3, "glass"), path("M12-34h26", "none", stroke=INK, stroke_width=2),
                   path("M16-34l-4 18h12ZM32-34l-4 18h12Z", "pink", stroke_width=2),
                   arch_door(56, 22, 40, "lilac"), awning(2, 80, -54, 10, "lilac", 6)]),
        face_windows([10, 46], col="glass") + rect(8, -12, 66, 4, 2, "lilac", stroke_width=2),
        g(ell(0, -22, 8, 10, "pink") + path("M0-12v12M-8 0h16", "none", stroke=INK, stroke_width=3),
          "translate(-82 16)") + bush(80, 16))
    out["Store/ToyStore"] = store(
        "orange", "#FFE2C2", "#FFF6E0", 50, tent_roof(["orange", "gold"], 50, rise=40),
        emblem_at(blocks(), -162, 1.0),
        "\n".join([window(6, -40, 24, 26), arch_door(36, 24, 40, "sky"), window(66, -40, 14, 26),
                   awning(2, 80, -50, 10, "orange", 6, alt="gold")]),
        face_windows([14, 48]),
        ball(-80, 6, 9, "red") + g(path("M0 0v-22", "none", stroke=INK, stroke_width=3) +
                                    path("M0-22l-10-8 10-4 10 4Z", "gold", stroke_width=2.5), "translate(82 18)"))
    out["Store/VegetableStore"] = store(
        "green", "#D5F0B8", "#F6DDB6", 46, gable_roof("leaf", 46, rise=30, wall="#F6DDB6"),
        emblem_at(carrot(), -126, 1.15),
        "\n".join([arch_door(56, 24, 38, "leaf"), window(8, -38, 36, 22),
                   awning(2, 80, -46, 10, "green", 6)]),
        face_windows([14, 48]),
        g("\n".join([path("M-16 0h32l-4-16h-24Z", "wood"), ball(-7, -19, 6, "red"), ball(6, -19, 6, "orange")]),
          "translate(-78 18)") +
        g("\n".join([path("M-14 0h28l-4-14h-20Z", "wood"), ball(0, -17, 7, "leaf")]), "translate(80 16)"))
    out["Store/PerfumeStore"] = store(
        "lilac", "#F2DDF6", "#FFFDF7", 52, hip_roof("pink", 52, rise=34, inset=38) +
        circ(*iso(0, 0, 88), 6, "gold", stroke_width=3),
        emblem_at(perfume(), -144, 1.1),
        "\n".join([window(6, -42, 20, 28, "glass"), window(30, -42, 20, 28, "glass"), arch_door(58, 20, 40, "pink"),
                   awning(2, 80, -52, 8, "pink", 8)]),
        face_windows([14, 48]) + rect(10, -12, 62, 4, 2, "pink", stroke_width=2),
        bush(-80, 14, 0.9, "pink") + bush(80, 16, 0.9, "lilac"))
    out["Store/Pharmacy"] = store(
        "teal", "#C8F0E4", "#FFFDF7", 52, flat_roof("teal", 52),
        emblem_at(pill(), -124, 1.2),
        "\n".join([window(6, -40, 40, 26), arch_door(56, 24, 40, "teal"),
                   awning(2, 80, -52, 10, "teal", 6, alt="paper")]),
        "\n".join([face_windows([48]), solid("M14-44h10v-10h10v10h10v10h-10v10h-10v-10h-10Z", "green", 29, -34)]),
        bush(-80, 14) + bush(82, 16, 0.8))
    out["Store/ChocolateShop"] = store(
        "cocoa", "#EBD4C0", "#F6DDB6", 50, drip_roof("#7A4426", "#9A5A32", 50),
        emblem_at(chocolate(), -130, 1.1),
        "\n".join([window(6, -40, 40, 26, "lamp"), arch_door(56, 24, 40, "cocoa"),
                   awning(2, 80, -50, 10, "cocoa", 6, alt="pink")]),
        face_windows([14, 48], col="lamp"),
        g(rect(-10, -14, 20, 14, 3, "red") + path("M0-14v14M-10-7h20", "none", stroke="gold", stroke_width=2.5),
          "translate(-80 16)") + bush(80, 16))
    out["Store/HardwareStore"] = store(
        "gold", "#FBEBB4", "#DDBC85", 50, gable_roof("#8E9AB8", 50, rise=26, wall="#DDBC85"),
        emblem_at(toolbox(), -116, 0.95),
        "\n".join([rect(6, -44, 42, 44, 3, "stone"),
                   path("M6-33h42M6-22h42M6-11h42", "none", stroke=shade(c("stone")), stroke_width=2.5),
                   arch_door(56, 24, 40, "orange")]),
        face_windows([14, 48]) + rect(8, -12, 66, 4, 2, "orange", stroke_width=2),
        g("\n".join([path("M-14 0v-20h28v20Z", "wood"), path("M-14-10h28M0-20v20", "none", stroke=INK,
                                                                 stroke_width=2.5)]), "translate(-78 16)") +
        g(path("M-6 0l2-24h4l2 24Z", "red") + path("M-8-24h16", "none", stroke=INK), "translate(82 16)"))
    return out


# ---- landscapes -----------------------------------------------------------------------------------

def grass_plot():
    return plot_tile("grass", stripes=False) + "\n" + "\n".join(
        path(f"M{x} {y}l3 5 2-7 2 7 3-5", "none", stroke="#98B65B", stroke_width=2.5)
        for x, y in [(-65, -5), (25, -31), (15, 23), (-45, 15), (55, 5)])


def statue():
    body = [grass_plot(), iso_poly([(-50, -50, 0), (50, -50, 0), (50, 50, 0), (-50, 50, 0)], "road", stroke="#EBD3A0",
                                   stroke_width=3),
            cast(-30, 30, -30, 30, 14),
            iso_box(-34, 34, -34, 34, 0, 10, "stone"),
            iso_box(-22, 22, -22, 22, 10, 58, "#E2DEE8"),
            left_face(-22, 22, 10, rect(8, -40, 28, 24, 4, "paper") + star(22, -28, 8, "gold", sw=2)),
            iso_box(-28, 28, -28, 28, 58, 66, "stone")]
    duck = g("\n".join([
        path("M-26 0C-34-24-20-36 0-30C4-56 30-58 34-36C36-26 30-20 24-18C34-12 30 4 14 6C0 8-20 8-26 0Z", "gold"),
        path("M-20-4C-24-18-14-24 0-20", "none", stroke=light(c("gold")), stroke_width=5),
        path("M34-36L48-32 34-26Z", "orange", stroke_width=3),
        circ(22, -40, 3.5, "eye", stroke="none"),
        path("M-10-14q10 10 22 0", "none", stroke=shade(c("gold")), stroke_width=3),
        sparkle(-32, -44, 8, "paper"), sparkle(44, -56, 6, "paper"),
    ]), "translate(0 -106)")
    body.append(duck)
    body.append(bush(-70, 14) + bush(70, 12, 0.9, "pink"))
    return building("\n".join(body))


def clock_tower():
    h = 118
    body = [grass_plot(), iso_poly([(-46, -46, 0), (46, -46, 0), (46, 46, 0), (-46, 46, 0)], "road", stroke="#EBD3A0",
                                   stroke_width=3),
            cast(-26, 26, -26, 26, 22),
            iso_box(-32, 32, -32, 32, 0, 12, "stone"),
            iso_box(-24, 24, -24, 24, 12, h, "#F6DDB6"),
            left_face(-24, 24, 12, "\n".join([arch_door(16, 16, 28, "cocoa"), window(18, -70, 12, 18)])),
            right_face(24, 24, 12, window(18, -70, 12, 18)),
            iso_box(-28, 28, -28, 28, h, h + 6, "wood")]
    # clock face on the front-left wall, drawn flat and skewed
    body.append(left_face(-24, 24, h - 44, "\n".join([
        circ(24, -22, 17, "paper", stroke_width=3.5), path("M24-22v-11M24-22l8 4", "none", stroke=INK,
                                                              stroke_width=3),
        circ(24, -22, 2.5, INK, stroke="none")])))
    body.append(right_face(24, 24, h - 44, "\n".join([
        circ(24, -22, 17, shade(c("paper")), stroke_width=3.5),
        path("M24-22v-11M24-22l-8 4", "none", stroke=INK, stroke_width=3), circ(24, -22, 2.5, INK, stroke="none")])))
    # pointed roof
    top = iso(0, 0, h + 52)
    a, b, cc, d = iso(-32, 32, h + 6), iso(32, 32, h + 6), iso(32, -32, h + 6), iso(-32, -32, h + 6)
    body += [poly([a, b, top], "teal"), poly([b, cc, top], shade(c("teal"))),
             path(f"M{fmt(top[0])} {fmt(top[1])}v-14", "none", stroke=INK, stroke_width=4),
             circ(top[0], top[1] - 18, 5, "gold", stroke_width=3)]
    body.append(bush(-72, 14) + bush(74, 12))
    return building("\n".join(body))


def landscapes(look):
    return {"Landscape/Garden": look("Garden"), "Landscape/Fountain": look("Fountain"),
            "Landscape/Statue": statue(), "Landscape/ClockTower": clock_tower()}


# ---- headquarters (520 x 480, anchor 260, 340) -----------------------------------------------------

def hq_doc(body):
    return doc(520, 480, 260, 340, body)


def hq_plot():
    return g(plot_tile("grass", stripes=False), "scale(1.8)") + "\n" + "\n".join(
        path(f"M{x} {y}l3 5 2-7 2 7 3-5", "none", stroke="#98B65B", stroke_width=2.5)
        for x, y in [(-150, -5), (60, -60), (40, 50), (-80, 40), (150, 5), (-30, -80)])


# Name boards (wall corner x0, y1, height z, board width, board height), all on the front-left wall.
SIGNS = {"TemporaryOffice": (-40, 30, 40, 44, 16), "MicroEnterprise": (-60, 44, 58, 80, 20),
         "SmallEnterprise": (-70, 50, 94, 90, 20), "MediumSizedEnterprise": (-80, 56, 148, 110, 24),
         "LargeEnterprise": (-71, 71, 100, 88, 22), "TopEnterprise": (-100, 70, 54, 120, 26)}


def sign_centre(state):
    """Centre of a state's name board in the picture's own pixels, for laying the company name on it."""
    x0, y1, z, w, h = SIGNS[state]
    sx, sy = iso(x0, y1, z)
    return 260 + sx + w / 2, 340 + sy + w / 4 - h / 2, w, h


def sign(x0, y1, z, w=70, h=22):
    """The blank name board on a front-left wall; the game writes the company name on it."""
    return left_face(x0, y1, z, "\n".join([rect(0, -h, w, h, 6, "paper", stroke_width=3.5),
                                           rect(4, -h + 4, w - 8, 4, 2, "sand", stroke="none")]))


def storey_windows(length, floors, floor_h, col="glass", w=16, step=26, start=10):
    out = []
    for f in range(floors):
        for x in range(start, int(length) - w, step):
            out.append(window(x, -(f * floor_h) - floor_h + 8, w, floor_h - 18, col))
    return "\n".join(out)


def temporary_office():
    b = [hq_plot(), cast(-40, 40, -30, 30, 16),
         iso_box(-40, 40, -30, 30, 0, 40, "wood", top=light(c("wood"))),
         left_face(-40, 30, 0, "\n".join([arch_door(46, 22, 34, "cocoa"), window(10, -32, 24, 18, "lamp")])),
         right_face(40, 30, 0, "\n".join([path("M12-20h36M12-10h36", "none", stroke=shade(c("wood")),
                                               stroke_width=3)])),
         gable_roof("#8E9AB8", 40, rise=24, over=6, x0=-40, x1=40, y0=-30, y1=30, wall="wood"),
         sign(*SIGNS["TemporaryOffice"]),
         g("\n".join([path("M-16 0h32v-22h-32Z", "wood"), path("M-16-11h32M0-22v22", "none", stroke=INK,
                                                                   stroke_width=2.5)]), "translate(-96 40)"),
         g("\n".join([path("M-12 0h24v-16h-24Z", "tan"), path("M-12-8h24", "none", stroke=INK, stroke_width=2.5)]),
           "translate(-70 56)"),
         bush(90, 30), tree(130, 10, 0.9), tree(-140, 0, 0.9, "meadow")]
    return hq_doc("\n".join(b))


def micro_enterprise():
    b = [hq_plot(), cast(-60, 60, -44, 44, 18),
         iso_box(-60, 60, -44, 44, 0, 54, "cream"),
         left_face(-60, 44, 0, "\n".join([window(14, -40, 26, 26), window(48, -40, 26, 26),
                                           arch_door(86, 26, 42, "teal"), window(124, -40, 26, 26)])),
         right_face(60, 44, 0, "\n".join([window(16, -40, 22, 24), window(52, -40, 22, 24)])),
         gable_roof("red", 54, rise=38, over=8, x0=-60, x1=60, y0=-44, y1=44),
         sign(*SIGNS["MicroEnterprise"]),
         bush(-120, 40), bush(100, 40, 0.9), tree(150, 0, 1.0), tree(-170, 20, 0.9, "meadow")]
    return hq_doc("\n".join(b))


def small_enterprise():
    h = 96
    b = [hq_plot(), cast(-70, 70, -50, 50, 20),
         iso_box(-70, 70, -50, 50, 0, h, "#FFE2C2"),
         left_face(-70, 50, 0, "\n".join([storey_windows(170, 2, 48), arch_door(94, 28, 40, "orange")])),
         right_face(70, 50, 0, storey_windows(100, 2, 48)),
         hip_roof("teal", h, rise=34, over=8, inset=28, x0=-70, x1=70, y0=-50, y1=50),
         sign(*SIGNS["SmallEnterprise"]),
         left_face(-70, 50, 0, awning(86, 44, -50, 10, "teal", 4)),
         bush(-130, 40), bush(110, 44), tree(170, -10, 1.1), tree(-190, 10, 1.0)]
    return hq_doc("\n".join(b))


def medium_enterprise():
    h = 140
    b = [hq_plot(), cast(-80, 80, -56, 56, 24),
         iso_box(-80, 80, -56, 56, 0, h, "paper"),
         left_face(-80, 56, 0, "\n".join([storey_windows(160, 3, 44, "glass", 18, 28),
                                           rect(60, -44, 40, 44, 4, "glass"),
                                           path("M80-44v44", "none", stroke=INK, stroke_width=3)])),
         right_face(80, 56, 0, storey_windows(112, 3, 44, "#AFC4D0", 18, 28)),
         flat_roof("blue", h, lip=8, x0=-80, x1=80, y0=-56, y1=56),
         iso_box(-30, 10, -30, 0, h + 8, h + 30, "stone"),
         sign(*SIGNS["MediumSizedEnterprise"]),
         left_face(-80, 56, 0, awning(52, 56, -50, 12, "blue", 4)),
         bush(-150, 40), bush(130, 44), bush(-20, 100, 0.9), tree(190, -10, 1.1), tree(-210, 10, 1.1)]
    return hq_doc("\n".join(b))


def large_enterprise(look):
    svg = look("Headquarters")
    board = sign(*SIGNS["LargeEnterprise"])
    return svg.replace("</g>\n</svg>", board + "\n</g>\n</svg>")


def top_enterprise():
    h = 270
    b = [hq_plot(), cast(-70, 70, -50, 50, 30),
         iso_box(-100, 100, -70, 70, 0, 50, "paper"),
         left_face(-100, 70, 0, "\n".join([rect(10, -40, 180, 28, 4, "glass"),
                                            path("M46-40v28M82-40v28M154-40v28", "none", stroke=INK,
                                                 stroke_width=2.5),
                                            rect(100, -40, 36, 40, 4, "sky")])),
         right_face(100, 70, 0, rect(10, -40, 120, 28, 4, "#AFC4D0")),
         iso_box(-60, 60, -44, 44, 50, h, "#D7F3F6", left="#C2EEFA", right="#AFC4D0"),
         left_face(-60, 44, 50, "\n".join(
             path(f"M4 {-f * 28 - 14}h{96}", "none", stroke="paper", stroke_width=3) for f in range(8)) +
             "\n" + "\n".join(path(f"M{x} -4V-216", "none", stroke="#8FB8C8", stroke_width=3)
                              for x in (26, 52, 78))),
         right_face(60, 44, 50, "\n".join(
             path(f"M4 {-f * 28 - 14}h{80}", "none", stroke="#E6F6FA", stroke_width=3) for f in range(8))),
         iso_box(-64, 64, -48, 48, h, h + 10, "blue"),
         iso_box(-20, 20, -20, 20, h + 10, h + 26, "stone"),
         path(f"M{fmt(iso(0, 0, h + 26)[0])} {fmt(iso(0, 0, h + 26)[1])}v-40", "none", stroke=INK, stroke_width=4),
         path(f"M{fmt(iso(0, 0, h + 26)[0])} {fmt(iso(0, 0, h + 26)[1] - 40)}l26 8-26 8Z", "gold", stroke_width=3),
         sign(*SIGNS["TopEnterprise"]),
         left_face(-100, 70, 0, awning(96, 44, -50, 12, "teal", 4)),
         bush(-170, 40), bush(150, 44), tree(200, -10, 1.2), tree(-220, 10, 1.2), tree(-200, -50, 1.0, "meadow")]
    return hq_doc("\n".join(b))


def headquarters(look):
    return {"Company/TemporaryOffice": temporary_office(), "Company/MicroEnterprise": micro_enterprise(),
            "Company/SmallEnterprise": small_enterprise(), "Company/MediumSizedEnterprise": medium_enterprise(),
            "Company/LargeEnterprise": large_enterprise(look), "Company/TopEnterprise": top_enterprise()}


# ---- town pieces ---------------------------------------------------------------------------------



def duck_back(col="#FFFFFF"):
    """A duck customer walking away from us, its beak just showing past its cheek."""
    col = c(col)
    body = "\n".join([
        ell(2, 0, 28, 8, INK, stroke="none", opacity="0.16"),
        ell(-12, -4, 9, 5, "orange", stroke_width=3), ell(14, -4, 9, 5, "orange", stroke_width=3),
        solid("M0-62C30-62 36-38 30-22C24-8 12-6 0-6C-12-6-24-8-30-22C-36-38-30-62 0-62Z", col, 0, -34),
        path("M-22-44Q-28-32-18-22M22-44Q28-32 18-22", "none", stroke=shade(col), stroke_width=3),
        path("M-8-14Q0-4 8-14", "none", stroke=shade(col), stroke_width=3),
        path("M-14-86L-32-80-14-72Z", "orange", stroke_width=3),
        solid("M0-100C14-100 22-90 22-80C22-68 12-60 0-60C-12-60-22-68-22-80C-22-90-14-100 0-100Z", col, 0, -80),
        path("M-2-100q0-7 7-8", "none"),
    ])
    return doc(128, 128, 66, 116, body)


def yellow(svg):
    return svg.replace("#FFFFFF", "#FFE27A").replace("#E6D2D4", shade("#FFE27A"))


def content_doc(body):
    return building(body)


def factory():
    b = [plot_tile("stone"), walls("#F6DDB6", 46, -50, 30, -40, 40),
         left_face(-50, 40, 0, "\n".join([window(8, -38, 20, 22, "lamp"), window(34, -38, 20, 22, "lamp"),
                                           rect(60, -34, 20, 34, 3, "stone")])),
         right_face(30, 40, 0, window(20, -38, 36, 22, "lamp")),
         iso_poly([(-54, 44, 46), (34, 44, 46), (34, 0, 70), (-54, 0, 70)], "orange"),
         iso_poly([(-54, -44, 46), (34, -44, 46), (34, 0, 70), (-54, 0, 70)], light(c("orange"))),
         iso_poly([(34, 44, 46), (34, -44, 46), (34, 0, 70)], shade(c("#F6DDB6"))),
         iso_box(38, 58, -20, 0, 0, 96, "red"),
         path(f"M{fmt(iso(48, -10, 96)[0])} {fmt(iso(48, -10, 96)[1] - 10)}q-10-12 4-22q14-10 4-24", "none",
              stroke="stone", stroke_width=8),
         g(G.gem("lilac", 0.45), "translate(-6 -112)"), g(G.gear(0, 0, 16, "gold"), "translate(30 -106)")]
    return content_doc("\n".join(b))


def fishing_spot():
    b = [path("M12 -60L120 -6Q132 0 120 6L12 60Q0 66 -12 60L-120 6Q-132 0 -120 -6L-12 -60Q0 -66 12 -60Z", "sea",
              stroke=shade(c("sea")), stroke_width=3),
         path("M-70 0q10-6 20 0t20 0M30 30q10-6 20 0t20 0M20-30q10-6 20 0", "none", stroke="glass", stroke_width=4),
         iso_box(-60, 20, -14, 14, 0, 10, "wood"),
         "\n".join(iso_box(x, x + 6, 12, 18, -14, 10, "cocoa") for x in (-50, -20, 10)),
         left_face(-60, 14, 10, path("M10 0V-4M30 0V-4M50 0V-4M70 0V-4", "none", stroke=shade(c("wood")),
                                      stroke_width=2.5)),
         g("\n".join([path("M0 0h22l-3-18h-16Z", "sky"), path("M3-18q8-10 16 0", "none", stroke=INK,
                                                                  stroke_width=2.5)]), "translate(-40 -16)"),
         path("M-8-22L34-96", "none", stroke=INK, stroke_width=7), path("M-8-22L34-96", "none", stroke="wood",
                                                                      stroke_width=3),
         path("M34-96Q60-60 58-10", "none", stroke=INK, stroke_width=2),
         circ(58, -8, 5, "red", stroke_width=2.5), path("M50 0q8-4 16 0", "none", stroke="glass", stroke_width=3)]
    return content_doc("\n".join(b))


def garage():
    b = [plot_tile("#E2DEE8"), walls("#DDE3EE", 50, -50, 40, -40, 40),
         left_face(-50, 40, 0, "\n".join([rect(8, -42, 70, 42, 4, "#5A4A4A"),
                                           path("M8-30h70M8-18h70", "none", stroke="#7A6A6A", stroke_width=2.5),
                                           window(80, -38, 8, 20)])),
         right_face(40, 40, 0, window(24, -38, 32, 22)),
         flat_roof("red", 50, lip=6, x0=-50, x1=40, y0=-40, y1=40),
         g(G.gear(0, 0, 14, "gold") + G.gear(22, 10, 10, "stone"), "translate(-8 -112)")]
    return content_doc("\n".join(b))


def research_lab():
    b = [plot_tile("mint"), walls("paper", 48),
         left_face(-W, W, 0, "\n".join([window(8, -38, 30, 24), arch_door(50, 24, 40, "teal")])),
         right_face(W, W, 0, face_windows([14, 48])),
         flat_roof("teal", 48)]
    cx, cy = iso(0, 0, 54)
    b += [ell(cx, cy, 40, 16, shade(c("stone"))),
          path(f"M{fmt(cx - 36)} {fmt(cy)}A36 36 0 0 1 {fmt(cx + 36)} {fmt(cy)}Z", "#E2DEE8"),
          path(f"M{fmt(cx - 4)} {fmt(cy - 36)}V{fmt(cy)}", "none", stroke="#5A6A8A", stroke_width=7),
          path(f"M{fmt(cx + 6)} {fmt(cy - 30)}L{fmt(cx + 36)} {fmt(cy - 58)}", "none", stroke=INK, stroke_width=10),
          path(f"M{fmt(cx + 6)} {fmt(cy - 30)}L{fmt(cx + 36)} {fmt(cy - 58)}", "none", stroke="sky", stroke_width=5),
          g(G.flask(), f"translate(-56 -112) scale(0.5)", stroke_width="8")]
    return content_doc("\n".join(b))


def stock_market():
    b = [plot_tile("#D5F0B8"), walls("paper", 58),
         left_face(-W, W, 0, "\n".join([rect(6, -50, 72, 16, 3, "#3A4A5A"),
                                         path("M10-40l10-4 8 3 10-7 8 4 10-6 8 5 8-4", "none", stroke="green",
                                              stroke_width=2.5),
                                         arch_door(56, 22, 30, "green"), window(10, -28, 36, 20)])),
         right_face(W, W, 0, face_windows([14, 48])),
         iso_box(-W - 4, W + 4, -W - 4, W + 4, 58, 64, "stone"),
         g(G.chart(True), "translate(0 -126) scale(0.8)", stroke_width="5")]
    return content_doc("\n".join(b))


def bank_building():
    b = [plot_tile("#FBEBB4"), walls("#F2EEF6", 52),
         left_face(-W, W, 0, "\n".join([rect(x, -46, 9, 44, 2, "paper", stroke_width=2.5) for x in (8, 24, 40, 56, 72)]
                                        + [arch_door(30, 24, 36, "gold")])),
         right_face(W, W, 0, "\n".join(rect(x, -46, 9, 44, 2, "paper", stroke_width=2.5) for x in (10, 30, 50, 70))),
         hip_roof("stone", 52, rise=22, inset=30),
         g(G.coin(0, 0, 30, "gold") + G.coin(0, -10, 30, "gold"), "translate(0 -130)")]
    return content_doc("\n".join(b))


def mineral_storage():
    b = [plot_tile("stone"), cast(-36, 36, -30, 30),
         iso_box(-36, 36, -30, 30, 0, 30, "wood"),
         left_face(-36, 30, 0, path("M4-10h64M4-20h64M36-30v30", "none", stroke=shade(c("wood")), stroke_width=3)),
         g("\n".join([G.gem("sky", 0.34, -26, 0), G.gem("red", 0.34, 6, -6), G.gem("green", 0.3, 30, 2),
                      G.gem("gold", 0.28, -6, 10)]), "translate(0 -62)", stroke_width="10")]
    return content_doc("\n".join(b))


def fruit_box():
    return icon_like("\n".join([
        path("M-48-6H48L40 44H-40Z", "wood"),
        path("M-44 8H44M-42 24H42", "none", stroke=shade(c("wood")), stroke_width=4),
        ball(-26, -14, 14, "red"), ball(0, -20, 15, "orange"), ball(26, -14, 14, "green"),
        path("M-48-6H48", "none")]))


def icon_like(body):
    return doc(128, 128, 64, 64, body)


def locked_plot():
    return building("\n".join([plot_tile("off", stripes=False),
                               path("M-70 0L0-35 70 0 0 35Z", "none", stroke="#A8977C", stroke_width=3,
                                    stroke_dasharray="10 8"),
                               g(G.padlock("tan"), "translate(0 -40) scale(0.8)", stroke_width="5")]))


def town(look):
    out = {f"Town/{n}": look(n) for n in ["LotEmpty", "LotForSale", "Tree", "TreeBlossom", "TreePine", "Ship",
                                          "Mine"]}
    duck, shopper = look("Duck"), look("DuckShopper")
    out["Town/DuckWhite"] = duck
    out["Town/DuckWhiteBack"] = duck_back()
    out["Town/DuckYellow"] = yellow(shopper)
    out["Town/DuckYellowBack"] = duck_back("#FFE27A")
    out["Town/Factory"] = factory()
    out["Town/FishingSpot"] = fishing_spot()
    out["Town/Garage"] = garage()
    out["Town/ResearchLab"] = research_lab()
    out["Town/StockMarket"] = stock_market()
    out["Town/Bank"] = bank_building()
    out["Town/MineralStorage"] = mineral_storage()
    out["Town/FruitBox"] = fruit_box()
    out["Town/Locked"] = locked_plot()
    out["Town/Ground"] = ground()
    return out


# ---- the ground: world x -10..10, y -7..15 with the grid's centre at world (0, 5.88) -------------------------
# Drawn in units relative to the grid's centre, so it spans x -10..10, y -12.88..9.12; 182.857 px a unit puts the
# grid's centre at pixel (1828.6, 1667.7) of 3657.1 x 4022.9.

PX = 320 / 1.75
TOP, BOTTOM = 15 - 5.88, -7 - 5.88


def wp(x, y):
    return ((x + 10) * PX, (TOP - y) * PX)


def wpoly(pts, fill, **attrs):
    return poly([wp(x, y) for x, y in pts], fill, **attrs)


def _hash(i, j):
    return ((i * 73856093) ^ (j * 19349663)) % 1000 / 1000


def _coast(x):
    """Height of the sand's upper edge at x: parallel to the grid's lower left edge, gently waved."""
    return -1.3 - 0.5 * (x + 10) + 0.22 * math.sin(x * 1.1)


def _shore(offset, steps=40):
    """The coast line lowered by offset, from the left edge to the right one."""
    return [(-10 + 20 * k / steps, _coast(-10 + 20 * k / steps) - offset) for k in range(steps + 1)]


def ground():
    parts = [rect(0, 0, 20 * PX, 22 * PX, 0, "meadow", stroke="none")]
    # lighter lawn around the town
    parts.append(wpoly([(-9.6, 0), (0, -4.8), (9.6, 0), (0, 4.8)], "grass", stroke="none"))
    # road apron under the grid
    parts.append(wpoly([(-8.2, 0), (0, -4.1), (8.2, 0), (0, 4.1)], "road", stroke="#EBD3A0", stroke_width=6))
    # coast along the lower left down to the bottom edge: sand, wet sand, then the sea out to the picture's border
    corner = [(10, BOTTOM), (-10, BOTTOM)]
    parts.append(wpoly(_shore(0) + corner, "road", stroke="#EBD3A0", stroke_width=5))
    parts.append(wpoly(_shore(0.75) + corner, "#F3DCA8", stroke="none"))
    parts.append(wpoly(_shore(0.95) + corner, "sea", stroke="none"))
    foam = " ".join(f"{fmt(sx)} {fmt(sy)}" for sx, sy in (wp(x, y) for x, y in _shore(0.95)))
    parts.append(path(f"M{foam}", "none", stroke="glass", stroke_width=14, stroke_linecap="round"))
    for k in range(14):
        x0 = -9.3 + (k % 7) * 2.9 + (k // 7) * 1.2
        y0 = _coast(x0) - 2.0 - (k // 7) * 2.6 - _hash(k, 3) * 0.8
        if y0 < BOTTOM + 0.4:
            continue
        sx, sy = wp(x0, y0)
        parts.append(path(f"M{fmt(sx)} {fmt(sy)}q40-18 80 0t80 0", "none", stroke="glass", stroke_width=8))
    # forest: trees on a jittered grid, kept off the town, the coast and the meadow above the grid
    trees = []
    for i in range(-20, 21):
        for j in range(int(BOTTOM * 2) - 1, int(TOP * 2) + 2):
            x = i * 0.5 + (_hash(i, j) - .5) * .35
            y = j * 0.5 + (_hash(j, i) - .5) * .35
            if abs(x) / 9.9 + abs(y) / 5.0 < 1.0:
                continue  # lawn and town
            if y < _coast(x) + 0.5:
                continue  # coast
            if -5.5 < x < 5.5 and 4.2 < y < 8.0:
                continue  # room for the headquarters and the side contents
            edge = min(10 - abs(x), TOP - y, y - _coast(x))
            if _hash(i * 3, j * 7) < (0.3 if edge < 2.5 else 0.6):
                continue  # thicker towards the picture's edges
            trees.append((y, x, _hash(i + 5, j + 9)))
    for y, x, h in sorted(trees, key=lambda t: -t[0]):
        sx, sy = wp(x, y)
        kind = "#4FAE55" if h < .4 else ("#72C83E" if h < .75 else "#3E9A4A")
        if h > .85:
            parts.append(g("\n".join([rect(-6, -20, 12, 22, 3, "cocoa", stroke_width=3),
                                      path("M-34-16L0-96 34-16Z", "#3E9A4A"),
                                      path("M-26-50L0-110 26-50Z", "#4FAE55")]),
                           f"translate({fmt(sx)} {fmt(sy)})"))
        else:
            parts.append(tree(sx, sy, 2.0, kind))
    return framed(20 * PX, 22 * PX, "\n".join(parts))


# ---- story pictures and titles -------------------------------------------------------------------

def root_group(svg):
    """A sprite's drawing without its svg wrapper, ready to be placed inside another picture."""
    return svg.split("\n", 1)[1].rsplit("</svg>", 1)[0]


def place(svg, x, y, s):
    return g(root_group(svg), f"translate({fmt(x)} {fmt(y)}) scale({s})")


def scene(w, h, body):
    return framed(w, h, body)


def sky_and_meadow(w, h, horizon, sky="#BFE8FA"):
    return "\n".join([rect(0, 0, w, h, 0, sky, stroke="none"),
                      circ(w - 90, 80, 40, "gold", stroke="none", opacity="0.9"),
                      ell(120, 70, 60, 20, "paper", stroke="none"), ell(180, 60, 44, 18, "paper", stroke="none"),
                      ell(w * .55, 100, 50, 16, "paper", stroke="none"),
                      path(f"M0 {horizon}Q{w * .3} {horizon - 40} {w * .6} {horizon - 10}T{w} {horizon - 20}"
                           f"V{h}H0Z", "meadow", stroke="none"),
                      path(f"M0 {horizon + 40}Q{w * .4} {horizon + 10} {w} {horizon + 50}V{h}H0Z", "grass",
                           stroke="none")])


def planks(w, h, col="#E6B68E"):
    col = c(col)
    out = [rect(0, 0, w, h, 0, col, stroke="none")]
    out += [path(f"M0 {y}H{w}", "none", stroke=shade(col), stroke_width=4) for y in range(50, h, 50)]
    out += [path(f"M{(k * 157) % w} {y - 50}v50", "none", stroke=shade(col), stroke_width=3)
            for k, y in enumerate(range(50, h + 50, 50))]
    return "\n".join(out)


def sleepy(svg, eyes_y=4, fur="#FF9A45"):
    """A bust with its eyes shut happily: the open eyes painted over in fur, two smiling arcs on top."""
    lids = "\n".join([ell(-33, eyes_y, 12, 14, fur, stroke="none"), ell(33, eyes_y, 12, 14, fur, stroke="none"),
                      path(f"M-43 {eyes_y + 2}q10-10 20 0M23 {eyes_y + 2}q10-10 20 0", "none", stroke="eye",
                           stroke_width=4.5)])
    return svg.replace("</g>\n</svg>", lids + "\n</g>\n</svg>")


def letter(x, y, s, opened):
    if not opened:
        return g("\n".join([rect(-60, -38, 120, 76, 8, "paper"), path("M-58-34L0 6 58-34", "none"),
                            G.heart(0, 4, 0.32, "red")]), f"translate({x} {y}) scale({s})", stroke_width=fmt(4 / s))
    return g("\n".join([
        rect(-130, -170, 260, 340, 16, "paper"), rect(-118, -158, 236, 316, 10, "none", stroke="sand", stroke_width=4),
        "\n".join(path(f"M-92 {yy}H{92 if k % 3 != 2 else 40}", "none", stroke="tan", stroke_width=8)
                  for k, yy in enumerate(range(-110, 80, 32))),
        G.paw(70, 118, 1.2, "orange"), G.heart(-72, 120, 0.5, "red"),
    ]), f"translate({x} {y}) scale({s})", stroke_width=fmt(4 / s))


def story(look):
    import characters
    fox = characters.sprites(look)["Employees/Character1"]
    spk = characters.speakers(look)
    W, H = 640, 400
    # Waking up in the little hut: morning light, the boss stretching on a cot, Jack at the door.
    s1 = [planks(W, H), rect(380, 50, 170, 130, 10, "sky"), circ(500, 100, 26, "gold", stroke="none"),
          ell(430, 140, 40, 12, "paper", stroke="none"), path("M465 50v130M380 115h170", "none", stroke="wood",
                                                              stroke_width=8),
          rect(380, 50, 170, 130, 10, "none", stroke_width=5),
          path("M380 180L300 400H640V250Z", "lamp", stroke="none", opacity="0.35"),
          rect(0, 330, W, 70, 0, "wood", stroke="none"), path("M0 330H640", "none", stroke=shade(c("wood")),
                                                              stroke_width=5),
          place(sleepy(fox), 208, 66, 0.95),
          rect(170, 300, 320, 40, 12, "cocoa"), path("M180 280Q330 250 480 280L484 322H176Z", "teal"),
          path("M200 292Q330 270 460 292", "none", stroke=light(c("teal")), stroke_width=6),
          rect(150, 260, 24, 100, 8, "wood"), rect(486, 280, 24, 80, 8, "wood"),
          place(spk["UnlockUI/Speaker/Jack"], -10, 190, 0.8),
          sparkle(560, 40, 12, "paper"), sparkle(350, 70, 8, "gold")]
    # The note: an envelope slides in under the door.
    s2 = [planks(W, H), rect(0, 320, W, 80, 0, "wood", stroke="none"),
          path("M0 320H640", "none", stroke=shade(c("wood")), stroke_width=5),
          rect(200, 20, 240, 300, 14, "cocoa"), rect(220, 40, 200, 280, 10, "#B06E3E"),
          path("M240 70h160v100h-160ZM240 200h160v100h-160Z", "none", stroke=shade(c("#B06E3E")), stroke_width=4),
          circ(400, 190, 10, "gold"), rect(196, 318, 248, 8, 2, INK, stroke="none", opacity="0.5"),
          letter(320, 350, 0.9, False),
          path("M230 352h-40M240 368h-60M230 336h-30", "none", stroke="paper", stroke_width=5, opacity="0.9"),
          sparkle(392, 320, 12, "gold"), sparkle(250, 300, 8, "gold"),
          place(look("Duck"), 500, 250, 0.9)]
    # The opened note: the letter close up, sealed with a heart and signed with a paw.
    s3 = [rect(0, 0, W, H, 0, "#D9A06A", stroke="none"),
          "\n".join(path(f"M0 {y}Q320 {y - 14} 640 {y}", "none", stroke="#C98E5A", stroke_width=4)
                    for y in range(40, H, 60)),
          letter(320, 200, 1.05, True),
          G.flower(90, 90, 2.0, "pink"), G.flower(560, 320, 1.8, "lilac"), G.flower(80, 330, 1.4, "gold"),
          sparkle(540, 70, 14, "paper"), sparkle(120, 200, 9, "paper")]
    out = {"Story/WakeUp": scene(W, H, "\n".join(s1)), "Story/Note": scene(W, H, "\n".join(s2)),
           "Story/OpenedNote": scene(W, H, "\n".join(s3))}
    out["Title/English"] = title(LATIN, look, fox)
    out["Title/Korean"] = title(HANGUL, look, fox)
    return out


# Lettering as strokes in a 100-high box, baseline at 0; the name is the one thing written in a picture.
LATIN = [(64, "M32-50m-30 0a30 40 0 1 0 60 0a30 40 0 1 0-60 0M40-16L60 4"),
         (58, "M4-90V-34a25 30 0 0 0 50 0V-90"),
         (64, "M32-50m-30 0a30 40 0 1 0 60 0a30 40 0 1 0-60 0"),
         (56, "M4 0V-90H28a22 22 0 0 1 0 46H4M26-44L52 0"),
         (62, "M2-90L31 0 60-90"),
         (62, "M2 0L31-90 60 0M14-30H48"),
         (46, "M6-90V0H44"),
         (50, "M46-90H4V0H46M4-46H40")]
HANGUL = [(100, "M4-92H50V-58M4-74H48M0-42H64M32-42V0M64-50H86M86-96V4"),
          (100, "M6-86V-6H50V-86M6-46H50M56-48H74M74-96V0M96-100V4"),
          (100, "M32-72m-24 0a24 20 0 1 0 48 0a24 20 0 1 0-48 0M86-100V-40M12-30H80V-16H12V0H84")]


def lettering(glyphs, x, y, s, face="paper", edge="orange"):
    out, cx = [], x
    for w, d in glyphs:
        t = f"translate({fmt(cx)} {fmt(y)}) scale({s})"
        out += [path(d, "none", stroke=INK, stroke_width=fmt(34 / s * s), transform=t),
                path(d, "none", stroke=c(edge), stroke_width=26, transform=t),
                path(d, "none", stroke=c(face), stroke_width=15, transform=t)]
        cx += (w + 16) * s
    return "\n".join(out), cx - x - 16 * s


# The board's foot: a band 30 tall whose ends follow the board's rounded corners (radius 56 about 156,364 and 844,364).
SIGN_FOOT = "M106.4 390H893.6A56 56 0 0 1 844 420H156A56 56 0 0 1 106.4 390Z"


def title(glyphs, look, fox):
    W, H = 1000, 560
    s, base = (1.15, 330) if glyphs is LATIN else (1.3, 352)
    _, width = lettering(glyphs, 0, 0, s)
    x0 = (W - width) / 2
    words, _ = lettering(glyphs, x0, base, s)
    stripes = "\n".join(path(f"M{100 + i * 50} 150h50v30a25 25 0 0 1-50 0Z", "red" if i % 2 == 0 else "paper",
                             stroke="none") for i in range(16))
    body = [ell(500, 560, 420, 30, INK, stroke="none", opacity="0.16"), place(fox, 690, -10, 0.8),
            place(look("Tree"), 40, 250, 2.2), place(look("TreeBlossom"), 740, 260, 2.2),
            rect(100, 160, 800, 260, 56, "cream"), path(SIGN_FOOT, "sand", stroke="none"),
            rect(100, 160, 800, 260, 56, "none", stroke_width=6),
            stripes, path("M100 150H900V180" + "a25 25 0 0 1-50 0" * 16 + "V150Z", "none", stroke_width=5),
            words,
            place(look("Duck"), 170, 420, 1.2), place(look("DuckShopper"), 700, 420, 1.2),
            sparkle(150, 120, 16, "gold"), sparkle(860, 110, 12, "gold"), sparkle(930, 300, 10, "gold")]
    return scene(W, H, "\n".join(body))


# ---- roofs of their own ---------------------------------------------------------------------------

def shed_roof(col, z, rise=26, over=8, x0=-W, x1=W, y0=-W, y1=W, wall="cream"):
    """One slope rising from the front-left eave to the back."""
    col = c(col)
    a0, a1, b0, b1 = x0 - over, x1 + over, y0 - over, y1 + over
    return "\n".join([
        iso_poly([(x1, y1, z), (x1, y0, z), (x1, y0, z + rise)], shade(c(wall))),
        iso_poly([(a0, b1, z), (a1, b1, z), (a1, b0, z + rise), (a0, b0, z + rise)], light(col)),
        iso_poly([(a0, b1, z), (a1, b1, z), (a1, b1, z - 6), (a0, b1, z - 6)], col, stroke_width=3),
        iso_poly([(a1, b1, z), (a1, b0, z + rise), (a1, b0, z + rise - 6), (a1, b1, z - 6)], shade(col),
                 stroke_width=3),
    ])


def tent_roof(cols, z, rise=50, over=8, x0=-W, x1=W, y0=-W, y1=W, n=4):
    """A pyramid in alternating stripes, like a toy-box lid."""
    a0, a1, b0, b1 = x0 - over, x1 + over, y0 - over, y1 + over
    apex = (0, 0, z + rise)
    out = []
    for i in range(n):  # front-left face, along x
        p, q = a0 + (a1 - a0) * i / n, a0 + (a1 - a0) * (i + 1) / n
        col = c(cols[i % 2])
        out.append(iso_poly([(p, b1, z), (q, b1, z), apex], col, stroke_width=3))
    for i in range(n):  # front-right face, along y
        p, q = b1 - (b1 - b0) * i / n, b1 - (b1 - b0) * (i + 1) / n
        col = shade(c(cols[i % 2]))
        out.append(iso_poly([(a1, p, z), (a1, q, z), apex], col, stroke_width=3))
    ax, ay = iso(*apex)
    out.append(path(f"M{fmt(ax)} {fmt(ay)}v-16", "none", stroke=INK, stroke_width=4))
    out.append(path(f"M{fmt(ax)} {fmt(ay - 16)}l16 5-16 5Z", "red", stroke_width=3))
    return "\n".join(out)


def drip_roof(col, icing, z, x0=-W, x1=W, y0=-W, y1=W):
    """A flat slab with icing running down its front edges."""
    col, icing = c(col), c(icing)
    out = [iso_box(x0 - 6, x1 + 6, y0 - 6, y1 + 6, z, z + 10, col)]
    d = [iso(x0 - 6, y1 + 6, z + 10)]
    n = 6
    for i in range(n):
        xa = x0 - 6 + (x1 - x0 + 12) * (i + .5) / n
        xb = x0 - 6 + (x1 - x0 + 12) * (i + 1) / n
        d += [iso(xa, y1 + 6, z + (2 if i % 2 else -4)), iso(xb, y1 + 6, z + 6)]
    for i in range(n):
        ya = y1 + 6 - (y1 - y0 + 12) * (i + .5) / n
        yb = y1 + 6 - (y1 - y0 + 12) * (i + 1) / n
        d += [iso(x1 + 6, ya, z + (0 if i % 2 else -5)), iso(x1 + 6, yb, z + 6)]
    d += [iso(x1 + 6, y0 - 6, z + 10), iso(x1 + 6, y0 - 6, z + 12)]
    top = [iso(x0 - 6, y0 - 6, z + 12), iso(x1 + 6, y0 - 6, z + 12), iso(x1 + 6, y1 + 6, z + 12),
           iso(x0 - 6, y1 + 6, z + 12)]
    out.append(poly(top + [iso(x0 - 6, y1 + 6, z + 10)], icing, stroke="none"))
    out.append(poly(d, icing, stroke_width=3))
    out.append(poly(top, icing, stroke_width=3))
    return "\n".join(out)


def cylinder(col, r, h, roof_col):
    """A round kiosk: its side, a scalloped eave and a flat top, centred on the anchor."""
    col, roof_col = c(col), c(roof_col)
    ry = r / 2
    out = [ell(16, 8, r + 10, ry + 6, INK, stroke="none", opacity="0.16"),
           path(f"M{-r} 0V{-h}A{r} {ry} 0 0 0 {r} {-h}V0A{r} {ry} 0 0 1 {-r} 0Z", col),
           path(f"M{r * .3} {ry * .95}A{r} {ry} 0 0 0 {r} 0V{-h}A{r} {ry} 0 0 1 {r * .3} {-h + ry * .95}Z",
                shade(col), stroke="none"),
           path(f"M{-r} 0V{-h}A{r} {ry} 0 0 0 {r} {-h}V0A{r} {ry} 0 0 1 {-r} 0Z", "none")]
    scal = f"M{-r - 8} {-h}"
    n = 8
    for i in range(n):
        a0 = math.pi * i / n
        a1 = math.pi * (i + 1) / n
        x1, y1 = -(r + 8) * math.cos(a1), -h + (ry + 4) * math.sin(a1)
        scal += f"A{fmt((r + 8) / n * 1.3)} {fmt((r + 8) / n * 1.1)} 0 0 0 {fmt(x1)} {fmt(y1 + 6)}"
    out.append(ell(0, -h, r + 8, ry + 4, light(roof_col)))
    out.append(path(scal + f"A{r + 8} {ry + 4} 0 0 1 {-r - 8} {-h}Z", roof_col, stroke_width=3))
    out.append(path(f"M{-r - 4} {-h - 2}A{r + 4} {ry + 1} 0 0 0 {r + 4} {-h - 2}L0 {-h - ry - 26}Z", light(roof_col),
                    stroke_width=3))
    out.append(path(f"M{r * .3} {-h + ry * .9}L0 {-h - ry - 26}L{r + 4} {-h - 2}A{r + 4} {ry + 1} 0 0 1 {r * .3} "
                    f"{-h + ry * .9}Z", roof_col, stroke="none"))
    out.append(path(f"M{-r - 4} {-h - 2}A{r + 4} {ry + 1} 0 0 0 {r + 4} {-h - 2}L0 {-h - ry - 26}Z", "none",
                    stroke_width=3))
    return "\n".join(out)


def donut_shop():
    h = 64
    body = [plot_tile("#FFE2C2"), cylinder("#FFFDF7", 64, h, "sky"),
            path("M-14 31v-26a12 12 0 0 1 24 0V31Z", "lilac", stroke_width=3),
            path("M-9 26v-20a7 7 0 0 1 14 0v20Z", "lamp", stroke="none"),
            rect(18, -18, 20, 22, 4, "glass", stroke_width=3), rect(44, -22, 14, 22, 4, "#AFC4D0", stroke_width=3),
            rect(-40, -18, 20, 22, 4, "glass", stroke_width=3), rect(-58, -22, 12, 22, 4, "glass", stroke_width=3),
            emblem_at(donut(), -150, 1.15),
            g(circ(0, -8, 9, "#E3A35E") + circ(0, -8, 3.5, "pink", stroke="none"), "translate(-84 22)"),
            bush(84, 20)]
    return building("\n".join(body))
