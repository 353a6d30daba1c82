"""Side-business goods and plaza pieces: minerals, jewels, fish, fruit, stocks, cars, gacha, membership, games."""

import math

import glyphs as G
from catalogue import MINERALS, PRODUCTS, FISH, FRUITS, STOCKS, GACHA, MEMBERSHIP
from kit import (INK, icon_body, c, light, shade, doc, icon, g, path, ell, circ, rect, poly, solid, ball, oval, fmt, star,
                 sparkle, tile, glint_at)

MINERAL_COLOUR = {"Silver": "#C9D1E0", "Gold": "#FFD344", "Sapphire": "#4C86E0", "Emerald": "#3FBF7A",
                  "Ruby": "#F4506A", "Diamond": "#BFEFFF"}
GACHA_COLOUR = {"Purple": "#B78FF0", "Green": "#72C83E", "Blue": "#5BBDF5", "Gray": "#CFCBD6"}
MEMBER_COLOUR = {"Gold": "#FFD344", "Saphire": "#4C86E0", "Emerald": "#3FBF7A", "Ruby": "#F4506A",
                 "Diamond": "#BFEFFF"}


# ---- minerals and jewels ------------------------------------------------------------------------

def mineral(name):
    col = MINERAL_COLOUR[name]
    if name in ("Silver", "Gold"):
        return icon("\n".join([
            path("M-46 30L-34-6H34L46 30Z", shade(col)), path("M-34-6L-24-22H24L34-6Z", light(col)),
            path("M-26 30L-20 6H20L26 30Z", col, stroke_width=3),
            path("M-30-14H-10", "none", stroke="white", stroke_width=4),
            path("M-10 0L6-34H40L24 0Z", col, transform="translate(-4 -6)"),
            path("M2-34L-6-18", "none", stroke="white", stroke_width=4, transform="translate(12 0)"),
            sparkle(38, -40, 8)]))
    return icon(G.gem(col, 0.95, 0, 2) + "\n" + sparkle(40, -40, 8))


def ore(name):
    col = MINERAL_COLOUR[name]
    rock = "M-50 36L-44-8-22-34 10-40 40-20 52 14 40 40Z"
    return icon("\n".join([
        solid(rock, "#A9A3B3", 0, 0),
        path("M-30 6l14 8M16-26l6 14M24 20l10-4", "none", stroke="#8E889A", stroke_width=3),
        G.gem(col, 0.3, -14, -8), G.gem(col, 0.24, 18, 10), G.gem(col, 0.2, 22, -18)]).replace(
        'stroke-width="13.3"', 'stroke-width="12"'))


def jewel(mineral_name, product):
    metal = "#FFD344" if mineral_name != "Silver" else "#D8DDE8"
    stone = MINERAL_COLOUR[mineral_name]
    if mineral_name == "Gold":
        stone = "#FFB83E"
    mw = shade(metal)
    if product == "Ring":
        body = [ell(0, 14, 36, 30, "none", stroke=INK, stroke_width=16), ell(0, 14, 36, 30, "none", stroke=metal,
                                                                             stroke_width=8),
                path("M-28 4Q-20-8-6-12", "none", stroke=light(metal), stroke_width=3),
                G.gem(stone, 0.36, 0, -22)]
    elif product == "Earrings":
        one = "\n".join([circ(-24, -36, 8, "none", stroke=INK, stroke_width=9),
                         circ(-24, -36, 8, "none", stroke=metal, stroke_width=4),
                         path("M-24-28V-14", "none", stroke=INK, stroke_width=5), G.gem(stone, 0.32, -24, 4)])
        body = [one, g(one, "translate(48 6)")]
    elif product == "Bracelet":
        beads = []
        for i in range(12):
            a = i * math.pi / 6
            beads.append(ball(40 * math.cos(a), 6 + 30 * math.sin(a), 9, metal if i % 3 else stone, glint=i % 3 == 0,
                              sw=3))
        body = sorted(beads, key=lambda s: 0) + [G.gem(stone, 0.3, 0, 36)]
    else:  # Pendant
        body = [path("M-40-50Q0 10 40-50", "none", stroke=INK, stroke_width=8),
                path("M-40-50Q0 10 40-50", "none", stroke=metal, stroke_width=3),
                path("M0-26L-30 4 0 50 30 4Z", mw), G.gem(stone, 0.44, 0, 10), circ(0, -24, 6, metal,
                                                                                     stroke_width=3)]
    return icon("\n".join(body) + "\n" + sparkle(44, -44, 7))


def minerals(look):
    out = {}
    for m in MINERALS:
        out[f"FullScreenPopup/Mine/Minerals/{m}"] = mineral(m)
        out[f"FullScreenPopup/Mine/Animation/Minerals/{m}"] = ore(m)
        for p in PRODUCTS:
            out[f"FullScreenPopup/Factory/Products/{m}{p}"] = jewel(m, p)
    return out


# ---- fish, fruit, stocks ------------------------------------------------------------------------

def fish(kind):
    if kind == "StarFish":
        pts = []
        for i in range(10):
            a = -math.pi / 2 + i * math.pi / 5
            r = 50 if i % 2 == 0 else 22
            pts.append((r * math.cos(a), 4 + r * math.sin(a)))
        return icon(poly(pts, "orange") + "\n" + "\n".join(circ(28 * math.cos(-math.pi / 2 + i * 2 * math.pi / 5),
                                                                 4 + 28 * math.sin(-math.pi / 2 + i * 2 * math.pi / 5),
                                                                 3.5, "gold", stroke="none") for i in range(5))
                    + circ(-6, -2, 3, "eye", stroke="none") + circ(6, -2, 3, "eye", stroke="none"))
    if kind == "JellyFish":
        return icon("\n".join([
            path("M-30 10q-6 16 2 26t0 16M-10 14q-6 16 2 26t0 16M10 14q6 16-2 26t0 16M30 10q6 16-2 26t0 16", "none",
                 stroke="lilac", stroke_width=6),
            solid("M-44 12C-44-30-22-46 0-46C22-46 44-30 44 12Q22 2 0 12Q-22 2-44 12Z", "pink", 0, -16),
            circ(-14, -10, 4, "eye", stroke="none"), circ(14, -10, 4, "eye", stroke="none")]))
    if kind == "Shrimp":
        return icon("\n".join([
            path("M30-30Q-10-40-30-10Q-40 16-16 30L-24 44-4 40Q-4 28 0 24Q-24 10-12-8Q4-24 30-16Z", "#FF8A6A"),
            path("M-20-16l10 8M-28 2l12 4M-18 18l10-2", "none", stroke=shade(c("#FF8A6A")), stroke_width=3),
            path("M30-24Q50-40 48-56M30-20Q56-26 60-44", "none", stroke=INK, stroke_width=2.5),
            circ(22, -24, 4, "eye", stroke="none")]))
    if kind == "Seahorse":
        body = ("M-4-50C18-58 36-44 30-26C28-18 22-14 20-8C34 2 30 26 14 34C2 40-2 50 8 54C16 56 20 50 16 46"
                "C28 50 24 66 8 64C-12 62-16 40-2 28C10 18 8 4-2-2C-12-8-16-18-12-28L-36-30Q-38-38-30-40L-10-40"
                "Q-10-46-4-50Z")
        return icon(g("\n".join([
            path("M-14-4C-30 0-32 14-20 18", "none", stroke=INK, stroke_width=12),
            path("M-14-4C-30 0-32 14-20 18", "none", stroke="orange", stroke_width=6),
            solid(body, "gold", 4, 4),
            path("M22-14l6 2M24-2l8 0M22 10l7-2M18 22l6-4", "none", stroke=shade(c("gold")), stroke_width=3),
            path("M-2-56l4-8 4 6 4-8 2 8", "orange", stroke_width=3),
            circ(4, -36, 4.5, "eye", stroke="none"), circ(3, -38, 1.5, "white", stroke="none"),
            ell(14, -26, 5, 3, "blush", stroke="none", opacity="0.6")]),
            "translate(0 4) scale(0.86)", stroke_width="4.6"))
    if kind == "Eel":
        return icon("\n".join([
            path("M-50 10C-40-20-20-20-8 0S20 24 32 2S50-20 52-10", "none", stroke=INK, stroke_width=20),
            path("M-50 10C-40-20-20-20-8 0S20 24 32 2S50-20 52-10", "none", stroke="#8E7A5A", stroke_width=13),
            path("M-44 4C-36-12-22-12-12 2", "none", stroke="#C8B88A", stroke_width=4),
            circ(46, -12, 3, "eye", stroke="none")]))
    col = c({"SeaBream": "#FF8A94", "Crotch": "#B7A98A", "Tuna": "#4C86E0"}[kind])
    if kind == "SeaBream":
        tail, body = "M24 0L48-22Q42 0 48 22Z", "M-46 2C-38-44 14-44 30 0C14 40-38 42-46 2Z"
        extra = [path("M-26-30L-18-48-10-34-2-50 6-34 14-46 18-26", col, stroke_width=3)]
    elif kind == "Crotch":
        tail, body = "M30 0Q46-18 52-10Q46 0 52 10Q46 18 30 0Z", "M-52 4C-40-16 18-18 34 0C18 16-40 22-52 4Z"
        extra = [path("M-46 10q-4 10-10 12M-40 12q-2 10-6 14", "none", stroke=INK, stroke_width=2.5),
                 path("M-20-12l6 8M-4-14l6 8M12-12l6 8", "none", stroke=shade(col), stroke_width=3)]
    else:
        tail, body = "M28 0L54-30Q42 0 54 30Z", "M-54 2C-32-26 18-24 36 0C18 22-32 28-54 2Z"
        extra = [path("M-6-20L2-34 10-20M-6 22L2 34 10 22", col, stroke_width=3),
                 path("M16-12l4-4M22-8l4-4M16 12l4 4M22 8l4 4", "none", stroke="gold", stroke_width=3)]
    return icon("\n".join(extra + [
        path(tail, shade(col)), solid(body, col, -8, 0),
        path("M-16-12q8 12 0 24", "none", stroke=shade(col), stroke_width=3),
        circ(-32, -4, 4.5, "eye", stroke="none"), circ(-33, -6, 1.5, "white", stroke="none")]))


def fruit(kind):
    if kind == "Banana":
        return icon("\n".join([
            path("M-40-20C-40 30 10 46 44 20Q46 10 38 12C10 30-24 18-28-22Z", "gold"),
            path("M-34-22C-30 10-4 26 30 20", "none", stroke=shade(c("gold")), stroke_width=3),
            path("M-42-22L-36-36-26-24Z", "cocoa", stroke_width=3),
            path("M-30 4Q-18 20 6 24C-14 10-26 6-30 4Z", "none", stroke="white", stroke_width=3, opacity="0.8")]))
    if kind == "Grape":
        berries = [(-16, -14), (4, -16), (22, -12), (-8, 4), (12, 4), (0, 22), (-20, 8 - 4), (26, 8 - 6)]
        return icon(path("M2-30Q6-44 16-48", "none", stroke="cocoa", stroke_width=5) + "\n" +
                    path("M6-34Q26-50 40-34Q24-24 6-34Z", "leaf", stroke_width=3) + "\n" +
                    "\n".join(ball(x, y + 6, 13, "lilac", sw=3) for x, y in sorted(berries, key=lambda p: p[1])))
    if kind == "Cherry":
        return icon("\n".join([
            path("M-18 14Q-8-24 10-44M22 18Q18-20 10-44", "none", stroke="leaf", stroke_width=5),
            path("M10-44Q30-52 40-38Q24-30 10-44Z", "leaf", stroke_width=3),
            ball(-20, 22, 20, "red"), ball(22, 26, 20, "red")]))
    if kind == "Kiwi":
        return icon("\n".join([
            oval(-14, 4, 34, 36, "#A07844", glint=False),
            circ(14, 6, 34, "#8E6A3A"), circ(14, 6, 27, "#9AD34A", stroke="none"),
            circ(14, 6, 10, "#F6F0C0", stroke="none"),
            "\n".join(ell(14 + 17 * math.cos(i * math.pi / 6), 6 + 17 * math.sin(i * math.pi / 6), 2, 3.5, "eye",
                          stroke="none", transform=f"rotate({i * 30 + 90} {fmt(14 + 17 * math.cos(i * math.pi / 6))} "
                                                    f"{fmt(6 + 17 * math.sin(i * math.pi / 6))})")
                      for i in range(12))]))
    if kind == "Mango":
        return icon("\n".join([
            solid("M-30 30C-52 0-30-42 8-40C44-38 52 0 30 30C14 48-14 48-30 30Z", "orange", 0, 0),
            path("M-30 30C-52 0-30-42 8-40", "none", stroke="none"),
            ell(-14, 20, 22, 16, "#FF7A4E", stroke="none", opacity="0.6"),
            path("M8-40Q12-50 18-52", "none", stroke="cocoa", stroke_width=4),
            path("M14-48Q34-58 44-44Q28-36 14-48Z", "leaf", stroke_width=3),
            glint_at(-18, -18, 6)]))
    return icon("\n".join([  # Melon
        ball(0, 6, 46, "#B9E07A", glint=False),
        path("M-40-10Q-10-6-6 34M-20-36Q0-10 30 4M20-40Q10-10 40 18M-44 16Q-20 12-10 46", "none", stroke="#F6F8E0",
             stroke_width=4),
        path("M0-40V-52", "none", stroke="cocoa", stroke_width=6), glint_at(-22, -20, 7)]))


def stock_logo(kind):
    if kind == "Whale":
        body = "\n".join([
            path("M-44 4C-44-26 30-30 40 0L52-18Q58 0 48 12C40 30-44 36-44 4Z", "blue"),
            path("M-40 10C-20 24 20 22 40 10", "none", stroke="glass", stroke_width=4),
            circ(-24, -4, 4, "eye", stroke="none"), path("M-4-28q-6-14 0-20M-4-28q6-14 14-16", "none", stroke="sky",
                                                         stroke_width=4)])
        col = "sky"
    elif kind == "BlowFish":
        spikes = "\n".join(path(f"M{fmt(34 * math.cos(a))} {fmt(34 * math.sin(a))}l{fmt(10 * math.cos(a))} "
                                f"{fmt(10 * math.sin(a))}", "none", stroke=INK, stroke_width=4)
                           for a in [i * math.pi / 6 for i in range(12)])
        body = spikes + "\n" + ball(0, 0, 36, "gold") + "\n" + circ(-12, -6, 5, "eye", stroke="none") + "\n" + \
            circ(12, -6, 5, "eye", stroke="none") + "\n" + ell(0, 12, 6, 4, "orange", stroke_width=3)
        col = "orange"
    elif kind == "Turtle":
        body = "\n".join([
            ell(-36, 8, 10, 8, "#8ED08A"), ell(36, 8, 10, 8, "#8ED08A"), circ(0, -30, 12, "#8ED08A"),
            circ(-4, -32, 2.5, "eye", stroke="none"), circ(4, -32, 2.5, "eye", stroke="none"),
            solid("M-36 10C-36-26 36-26 36 10Q0 22-36 10Z", "leaf", 0, 0),
            path("M-16-12l10 6 12-6M-6-6V10", "none", stroke=shade(c("leaf")), stroke_width=3)])
        col = "green"
    else:
        body = "\n".join([
            path("M0 36L-40 6Q-44-28 0-34Q44-28 40 6Z", "pink"),
            path("M0 36L-24-28M0 36L0-34M0 36L24-28", "none", stroke=shade(c("pink")), stroke_width=3),
            rect(-12, 30, 24, 10, 4, "pink", stroke_width=3)])
        col = "pink"
    return icon(tile(body, col))


def stock_arrow(kind):
    if kind == "UpArrow":
        return icon(G.arrow_up(0, 0, 2.0, "red"))
    if kind == "DownArrow":
        return icon(G.arrow_down(0, 0, 2.0, "blue"))
    return icon(rect(-40, -12, 80, 24, 10, "stone") + "\n" + path("M-28-4H28", "none", stroke="white",
                                                                   stroke_width=4))


def catch(look):
    out = {f"FullScreenPopup/Fishing/{f}": fish(f) for f in FISH}
    out.update({f"Trade/Fruits/{f}": fruit(f) for f in FRUITS})
    out.update({f"FullScreenPopup/StockMarket/Stock/{s}": stock_logo(s) for s in STOCKS})
    for a in ["UpArrow", "DownArrow", "Maintained"]:
        out[f"FullScreenPopup/StockMarket/{a}"] = stock_arrow(a)
    return out


# ---- cars ---------------------------------------------------------------------------------------

CARS = [("#CFCBD6", "scooter"), ("#72C83E", "mini"), ("#5BBDF5", "van"), ("#F4604F", "sport"),
        ("#FFD344", "limo")]


def car_body(level):
    col, kind = CARS[level]
    col = c(col)
    if kind == "scooter":
        return "\n".join([path("M-30 10Q-34-14-10-14H14L22-30H30L24-6Q40-4 40 10Z", col),
                          path("M22-30L14-44H4", "none", stroke=INK, stroke_width=4),
                          ball(-26, 14, 12, "#5A4A4A", glint=False), ball(32, 14, 12, "#5A4A4A", glint=False),
                          circ(-26, 14, 4, "stone", stroke="none"), circ(32, 14, 4, "stone", stroke="none"),
                          rect(-20, -22, 24, 8, 4, "wood", stroke_width=3)])
    if kind == "mini":
        return G.car(col, 0, 0, 0.9)
    if kind == "van":
        return "\n".join([path("M-52 16V-30Q-52-40-42-40H24Q34-40 40-28L52-6V16Z", col),
                          path("M26-32L38-10H14V-32Z", "glass", stroke_width=3),
                          rect(-42, -32, 22, 18, 3, "glass", stroke_width=3),
                          rect(-14, -32, 22, 18, 3, "glass", stroke_width=3),
                          path("M-52 0H52", "none", stroke="paper", stroke_width=5),
                          ball(-30, 18, 12, "#5A4A4A", glint=False), ball(30, 18, 12, "#5A4A4A", glint=False),
                          circ(-30, 18, 4, "stone", stroke="none"), circ(30, 18, 4, "stone", stroke="none")])
    if kind == "sport":
        return "\n".join([path("M-56 14V2Q-54-8-40-10L-14-26Q-6-30 8-30H20Q30-28 40-14L54-8Q60-4 58 14Z", col),
                          path("M-10-10L2-24H16Q22-22 28-12Z", "glass", stroke_width=3),
                          path("M-60-14H-44V-4", "none", stroke=INK, stroke_width=4),
                          path("M-56 4H58", "none", stroke="paper", stroke_width=3),
                          ball(-32, 16, 12, "#5A4A4A", glint=False), ball(34, 16, 12, "#5A4A4A", glint=False),
                          circ(-32, 16, 4, "gold", stroke="none"), circ(34, 16, 4, "gold", stroke="none")])
    return "\n".join([path("M-62 14V0Q-60-10-48-12L-34-28H34L46-12Q62-10 62 0V14Z", col),
                      "\n".join(rect(x, -24, 18, 12, 3, "glass", stroke_width=3) for x in (-30, -8, 14)),
                      path("M-62 0H62", "none", stroke="cocoa", stroke_width=3),
                      ball(-38, 16, 12, "#5A4A4A", glint=False), ball(38, 16, 12, "#5A4A4A", glint=False),
                      circ(-38, 16, 4, "gold", stroke="none"), circ(38, 16, 4, "gold", stroke="none"),
                      star(0, -36, 8, "gold", sw=2.5)])


def cars(look):
    out = {}
    for i in range(5):
        body = car_body(i)
        out[f"FullScreenPopup/Garage/Car{i}"] = doc(160, 120, 80, 70, g(body, "scale(1.05)"))
        road = "\n".join([rect(-150, 30, 300, 40, 0, "#8E889A", stroke="none"),
                          path("M-150 50H150", "none", stroke="paper", stroke_width=4, stroke_dasharray="20 16"),
                          rect(-150, 26, 300, 6, 0, "#A9DD6E", stroke="none"),
                          path("M-120-10h30M-134 4h22", "none", stroke="stone", stroke_width=4, opacity="0.8"),
                          g(body, "translate(0 16)")])
        out[f"FullScreenPopup/Garage/CarRoad{i}"] = doc(320, 140, 160, 62, road)
    return out


# ---- gacha, membership, fitting room ------------------------------------------------------------

def capsule(col, inner=""):
    col = c(col)
    return "\n".join([
        path("M-44 0A44 44 0 0 1 44 0Z", col), path("M-44 0A44 44 0 0 0 44 0Z", "paper"),
        path("M-30-14Q-24-30-8-34", "none", stroke=light(col), stroke_width=6),
        rect(-46, -5, 92, 10, 5, shade(col), stroke_width=3), inner,
    ])


def prize_box(col):
    col = c(col)
    return icon("\n".join([
        solid("M-44-6H44V44H-44Z", col, 0, 18), rect(-50, -22, 100, 18, 5, light(col)),
        path("M-6-22V44M6-22V44", "none", stroke="gold", stroke_width=6),
        path("M0-22C-20-46-38-30-18-22M0-22C20-46 38-30 18-22", "gold", stroke_width=3.5)]))


def panel(col, w=280, h=160):
    col = c(col)
    return doc(w, h, w / 2, h / 2, "\n".join([
        rect(-w / 2 + 6, -h / 2 + 14, w - 12, h - 20, 40, INK, stroke="none", opacity="0.22"),
        rect(-w / 2 + 6, -h / 2 + 6, w - 12, h - 20, 40, col),
        rect(-w / 2 + 20, -h / 2 + 16, w - 40, (h - 20) * .35, 22, light(col), stroke="none", opacity="0.8"),
        sparkle(w / 2 - 40, -h / 2 + 36, 10), sparkle(-w / 2 + 34, h / 2 - 40, 7)]))


def member_badge(col):
    col = c(col)
    return icon("\n".join([
        path("M-22 30L-34 58-18 52-8 62 0 36Z", "red", stroke_width=3),
        path("M22 30L34 58 18 52 8 62 0 36Z", "red", stroke_width=3),
        path("M0-52L42-28V20L0 44-42 20V-28Z", col),
        path("M0-38L30-20V14L0 30-30 14V-20Z", light(col), stroke=shade(col), stroke_width=3),
        G.crown(0, -6, 0.6)]))


def member_card(col):
    col = c(col)
    return doc(480, 300, 240, 150, "\n".join([
        rect(-226, -132, 452, 272, 40, INK, stroke="none", opacity="0.22"),
        rect(-226, -142, 452, 272, 40, col),
        path("M-226-40L226-120V-100L-226-20Z", light(col), stroke="none", opacity="0.7"),
        rect(-190, -100, 74, 54, 10, "gold", stroke=shade(c("gold")), stroke_width=3),
        path("M-190-73h74M-153-100v54", "none", stroke=shade(c("gold")), stroke_width=2.5),
        g(G.crown(0, 0, 1.3), "translate(150 -60)", stroke_width="3.1"),
        rect(-190, 40, 240, 16, 8, light(col), stroke="none"), rect(-190, 72, 160, 16, 8, light(col), stroke="none"),
        rect(-226, -142, 452, 272, 40, "none")]))


def member_icon(col):
    if col is None:
        return icon(tile(g(G.crown(0, 0, 1.2), "translate(0 4)", stroke_width="3.4").replace(
            "#FFD344", "#E6D7B8").replace("#F4604F", "#D9CDB8"), "off"))
    return icon(tile(g(G.crown(0, 0, 1.2), "translate(0 4)", stroke_width="3.4"), col))


def fitting_tab(kind):
    body = {"Base": "\n".join([path("M0-30v-8q0-8 8-8", "none", stroke="stone", stroke_width=4),
                               path("M-36-18L0-30 36-18", "none", stroke="stone", stroke_width=4),
                               path("M-14-24L-44-10-36 8-26 4V40H26V4L36 8 44-10 14-24Q0-12-14-24Z", "paper"),
                               path("M-14-24Q0-12 14-24", "none", stroke="tan", stroke_width=4)]),
            "Costume1": "\n".join([path("M-30-30L-44-8-32 0-26-6V40H26V-6L32 0 44-8 30-30 12-36Q0-24-12-36Z",
                                        "pink"), star(0, 6, 10, "gold", sw=2.5)]),
            "Costume2": "\n".join([path("M-40 10Q0-10 40 10Q44 22 0 22Q-44 22-40 10Z", "blue"),
                                   path("M-28 10C-28-34 28-34 28 10Z", "paper"),
                                   rect(-28, 0, 56, 10, 3, "blue", stroke_width=3),
                                   star(0, -12, 9, "gold", sw=2.5)])}[kind]
    return icon(tile(body, {"Base": "cream", "Costume1": "pink", "Costume2": "sky"}[kind]))


def gacha(look):
    out = {}
    res_glyph = {"Cash": look("Cash"), "Crystal": look("Crystal"), "EmployeeCoin": look("EmployeeCoin"),
                 "EmblemPoint": icon(G.emblem_point())}

    def inner(svg):
        return g(icon_body(svg), "translate(0 -6) scale(0.55)", stroke_width="7.3")

    for name in GACHA:
        col = GACHA_COLOUR[name]
        out[f"GeneralPopup/GachaPopup/{name}Panel"] = panel(col)
        out[f"AnimationPopupUI/GachaResultPopup/{name}Ball"] = icon(capsule(col))
        out[f"AnimationPopupUI/GachaResultPopup/{name}Box"] = prize_box(col)
        kinds = ["EmblemPoint", "Crystal", "EmployeeCoin", "Cash"] if name == "Purple" else ["EmployeeCoin", "Cash"]
        for t in kinds:
            out[f"AnimationPopupUI/MultipleGachaResultPopup/{name}{t}"] = icon(
                circ(0, 0, 58, light(c(col)), stroke="none", opacity="0.8") + "\n" + capsule(col) + "\n" +
                circ(0, 0, 30, "paper", stroke_width=3) + "\n" + g(inner(res_glyph[t]), "translate(0 4)"))
    out["Icon/MembershipNone"] = member_icon(None)
    for m in MEMBERSHIP:
        col = MEMBER_COLOUR[m]
        out[f"Icon/Membership{m}"] = member_icon(col)
        out[f"FullScreenPopup/MembershipPopup/{m}Panel"] = member_card(col)
        out[f"FullScreenPopup/MembershipPopup/{m}"] = member_badge(col)
    out["Icon/VIP"] = vip_icon()
    for t in ["Base", "Costume1", "Costume2"]:
        out[f"FullScreenPopup/FittingRoom/{t}"] = fitting_tab(t)
    return out


def vip_icon():
    """A gold gem with a glint on a lilac coin."""
    return icon("\n".join([
        circ(0, 0, 58, "epic-band"), circ(-3, -4, 52, "lilac", stroke="none"), circ(0, 0, 58, "none"),
        solid("M-40-2L-24-26H24L40-2L0 40Z", "gold", 0, 4),
        path("M-40-2H40M-24-26L-12-2L0-26L12-2L24-26M-12-2L0 40L12-2", stroke_width=3),
        path("M-34-4L-22-22H-14L-22-4Z", "#FFF6C9", stroke="none"),
        path("M36-44l3 8 8 3-8 3-3 8-3-8-8-3 8-3z", "paper", stroke_width=2.5),
    ]))


# ---- mini games ---------------------------------------------------------------------------------

CARD_PICTURES = [("red", lambda: G.heart(0, 0, 1.0, "red")), ("gold", lambda: star(0, 0, 34, "gold", sw=4)),
                 ("sky", lambda: G.fish_shape(0, 0, 0.9, "sky")), ("green", lambda: G.tree_icon()),
                 ("pink", lambda: G.flower(0, 0, 1.8, "pink")), ("orange", lambda: G.paw(0, -4, 1.6, "orange")),
                 ("lilac", lambda: G.gem("lilac", 0.7)), ("teal", lambda: G.ship(0.8))]


def games(look):
    out = {f"FullScreenPopup/MiniGameRewardedBoard/{i}": icon(G.dice_face(i)) for i in range(1, 7)}
    for i, (col, pic) in enumerate(CARD_PICTURES, start=1):
        out[f"FullScreenPopup/CardMatching/Card{i}"] = doc(128, 160, 64, 80, "\n".join([
            rect(-56, -72, 112, 144, 24, "paper"), rect(-46, -62, 92, 124, 18, light(light(c(col))), stroke="none"),
            g(pic(), "scale(0.9)", stroke_width="4.4")]))
    out["FullScreenPopup/MineSweeper/Mine"] = icon("\n".join([
        path("M0-40V-52M28-28l8-8M40 0h12", "none", stroke=INK, stroke_width=6), ball(0, 4, 36, "#5A4A5A"),
        path("M24-28Q36-48 52-44", "none", stroke="wood", stroke_width=5), sparkle(52, -46, 10, "gold")]))
    out["FullScreenPopup/MineSweeper/Fish"] = icon(G.fish_shape(0, 0, 1.1, "sky"))
    out["FullScreenPopup/MineSweeper/Tree"] = icon(G.tree_icon())
    return out
