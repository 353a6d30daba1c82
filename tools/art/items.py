"""Inventory items (128 x 128): the gift box, the packages, the two premium passes, membership points, the
recommendation letter and each costume on sale; and the satchel of the menu's way in."""

import re

import characters
import glyphs as G
import rewards as R
from kit import c, light, shade, icon, g, path, rect, circ, star, sparkle, ball

# Each package is a parcel in its own colour with the sign of what it is on its front.
PACKAGES = {
    "WelcomePackage": ("green", lambda: G.heart(0, 14, 0.5, "red")),
    "BeginnerPackage": ("sky", lambda: star(0, 16, 18, "gold", sw=3)),
    "StarterPackage": ("orange", lambda: "\n".join(star(x, 16, 14, "gold", sw=3) for x in (-16, 16))),
    "AdvancedPackage": ("blue", lambda: "\n".join(star(x, y, 12, "gold", sw=3)
                                                  for x, y in ((-22, 20), (0, 8), (22, 20)))),
    "MasterPackage": ("lilac", lambda: G.crown(0, 14, 0.7)),
    "VIPPackage": ("pink", lambda: G.gem("lilac", 0.42, 0, 14)),
    "FirstWeeklyPackage": ("teal", lambda: g(G.ticket("pink"), "translate(0 14) scale(0.5)", stroke_width="8")),
    "FirstMonthlyPackage": ("red", lambda: G.gem("sky", 0.42, 0, 14)),
}


def parcel(col, sign):
    """A box with a lid and a paper tape down its middle; the sign sits on the tape's label."""
    col = c(col)
    return "\n".join([
        rect(-48, -18, 96, 68, 14, shade(col)),
        rect(-46, -16, 86, 58, 12, col, stroke="none"),
        rect(-48, -18, 96, 68, 14, "none"),
        rect(-54, -40, 108, 30, 12, shade(col)),
        rect(-52, -38, 98, 20, 10, light(col), stroke="none"),
        rect(-54, -40, 108, 30, 12, "none"),
        rect(-9, -40, 18, 90, 3, "paper"),
        circ(0, 14, 27, "paper"),
        sign(),
        sparkle(46, -48, 8, "gold"),
    ])


def premium(pass_body, crown_x):
    """A pass with the crown of its premium track on a free upper corner."""
    return "\n".join([g(pass_body, "translate(0 6) scale(0.86)"), G.crown(crown_x, -40, 0.58),
                      sparkle(-crown_x * 1.4, -46, 8, "gold")])


def membership_point():
    return "\n".join([ball(0, 0, 46, "gold", glint=False), circ(0, 0, 34, "none", stroke=shade(c("gold")),
                                                                  stroke_width=4),
                      star(0, 0, 22, light(c("gold")), sw=3), sparkle(40, -40, 9, "white")])


def recommendation():
    return "\n".join([g(G.envelope(), "translate(0 6) scale(1.05)"), G.heart(30, -34, 0.42, "pink"),
                      G.heart(-34, -30, 0.3, "red")])


def satchel():
    """The menu's way into the inventory: a leather satchel with its flap, buckle and strap."""
    col = c("wood")
    return "\n".join([
        path("M-34-18C-34-62 34-62 34-18", "none", stroke="ink", stroke_width=14),
        path("M-34-18C-34-62 34-62 34-18", "none", stroke=shade(col), stroke_width=7),
        rect(-50, -22, 100, 72, 18, shade(col)),
        rect(-48, -20, 90, 62, 16, col, stroke="none"),
        rect(-50, -22, 100, 72, 18, "none"),
        path("M-50 0V-8Q-50-26-32-26H32Q50-26 50-8V0Q0 26-50 0Z", light(col)),
        rect(-12, 4, 24, 24, 6, "gold"),
        rect(-5, 11, 10, 10, 3, shade(c("gold")), stroke="none"),
        sparkle(46, -44, 8, "gold"),
    ])


def costume(bust):
    """The character wearing the costume, from its own bust, with a hanger's badge that says it is a costume."""
    body = bust.split('transform="translate(128 130)">', 1)[1].rsplit("</g>", 1)[0]
    badge = "\n".join([
        circ(0, 0, 19, "paper"),
        path("M0-3V-7Q0-12 4.5-12Q9-12 9-7.5", "none", stroke="ink", stroke_width=3),
        path("M-12 8L0-3 12 8Z", "none", stroke="ink", stroke_width=3.5),
    ])
    return icon("\n".join([g(body, "translate(3 -2) scale(0.45)"), g(badge, "translate(-41 41)")]))


def sprites(look):
    out = {f"Items/{name}": icon(parcel(col, sign)) for name, (col, sign) in PACKAGES.items()}
    out.update({
        "Items/GiftBox": icon(R.gift_box()),
        "Items/PremiumGrowthPass": icon(premium(R.growth(), -30)),
        "Items/PremiumAttendancePass": icon(premium(R.calendar(), 32)),
        "Items/MembershipPoint": icon(membership_point()),
        "Items/Recommendation": icon(recommendation()),
        "Icon/Inventory": icon(satchel()),
    })
    for name, bust in characters.sprites(look).items():
        if re.fullmatch(r"Employees/Character\d+_\d+", name):
            out["Items/Costumes/" + name.split("/")[1]] = costume(bust)
    return out
