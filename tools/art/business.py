"""The side businesses' own pieces: the energy and ad icons, the mine's cave, cart and lamp, the ship's crate."""

import glyphs as G
from kit import INK, c, light, shade, deep, doc, icon, g, path, ell, circ, rect, poly, ball


def energy():
    """A gold bolt with a glint, leaning a little."""
    return icon(g("\n".join([
        G.bolt("gold"),
        path("M2-38L-16-6", "none", stroke=light(c("gold")), stroke_width=5, stroke_linecap="round"),
    ]), "rotate(8)"))


def ad():
    """A little screen with a play mark: watch to earn."""
    return icon("\n".join([
        rect(-30, 34, 60, 10, 5, "cocoa"),
        rect(-50, -40, 100, 74, 16, "paper"),
        rect(-40, -31, 80, 56, 10, "sky", stroke="none"),
        poly([(-10, -18), (-10, 12), (16, -3)], "paper", stroke_width=3),
        circ(-28, -20, 4, "paper", stroke="none"),
    ]))


def oxygen():
    """An air bubble with a smaller one, pale sky."""
    return icon("\n".join([
        ball(-6, 6, 38, "glass"), ball(34, -34, 14, "glass"),
        path("M-28-6Q-24-22-10-26", "none", stroke="paper", stroke_width=6, stroke_linecap="round"),
    ]))


def cart():
    """The mine cart on its rail, 256 x 160: a wooden tub on two wheels."""
    return doc(256, 160, 128, 100, "\n".join([
        rect(-120, 40, 240, 10, 4, "stone"),
        path("M-96-40H96L80 30H-80Z", "wood"),
        path("M-90-26H90M-86-8H86M-82 12H82", "none", stroke=shade(c("wood")), stroke_width=3),
        rect(-104, -52, 208, 16, 8, "cocoa"),
        ball(-54, 36, 20, "stone"), ball(54, 36, 20, "stone"),
        circ(-54, 36, 6, deep(c("stone")), stroke="none"), circ(54, 36, 6, deep(c("stone")), stroke="none"),
    ]))


def lamp():
    """A miner's hanging lamp, 96 x 128, warm glass under a cap."""
    return doc(96, 128, 48, 64, "\n".join([
        path("M0-60V-40", "none", stroke=INK, stroke_width=4),
        rect(-22, -42, 44, 14, 6, "cocoa"),
        ell(0, 0, 26, 30, "lamp"), ell(-8, -8, 7, 10, "paper", stroke="none"),
        rect(-22, 26, 44, 12, 6, "cocoa"),
    ]))


def arrow():
    """A chunky white arrow pointing up, for the ways out of a mine room; the screen turns it."""
    return icon(path("M0-46L40-4H16V44H-16V-4H-40Z", "paper", stroke_width=6, stroke_linejoin="round"))


def cave():
    """The mine's cave behind a run, 655 x 850: warm rock in three bands, timber props, lamp-lit ground."""
    rock, dark = c("cocoa"), deep(c("cocoa"))
    parts = [
        rect(-330, -430, 660, 860, 0, dark, stroke="none"),
        path("M-330-430H330V-120Q240-200 120-170Q0-230-120-170Q-240-200-330-120Z", shade(rock), stroke="none"),
        path("M-330 430V60Q-200 10-60 40Q80 0 200 40Q280 60 330 40V430Z", rock, stroke="none"),
        path("M-330 430V250Q-120 210 0 230Q160 200 330 250V430Z", c("wood"), stroke="none"),
    ]
    for x, y, r in [(-240, -300, 26), (180, -340, 20), (-90, -360, 14), (260, -140, 16), (-270, 120, 18),
                    (220, 150, 22), (60, 300, 14), (-160, 330, 12)]:
        parts.append(ell(x, y, r * 1.4, r, light(rock), stroke="none"))
    for x in (-250, 250):
        parts.append(rect(x - 22, -220, 44, 480, 10, c("wood"), stroke=INK, stroke_width=5))
    parts.append(rect(-290, -250, 580, 46, 12, c("wood"), stroke=INK, stroke_width=5))
    parts.append(path("M-268-206L-226-160M268-206L226-160", "none", stroke=shade(c("wood")), stroke_width=6))
    return doc(655, 850, 327.5, 425, "\n".join(parts), stroke="none")


def sprites(look):
    return {
        "Icon/Energy": energy(),
        "Icon/Ad": ad(),
        "Icon/Oxygen": oxygen(),
        "FullScreenPopup/Mine/Cart": cart(),
        "FullScreenPopup/Mine/Lamp": lamp(),
        "FullScreenPopup/Mine/Arrow": arrow(),
        "FullScreenPopup/Mine/Cave": cave(),
    }
