"""The 32 employee species, their costumes and the default avatar (256 x 256, face centre at 128, 130)."""

import math

from kit import (INK, c, shade, light, deep, doc, g, mirror, path, ell, circ, rect, fmt, star)

BODY = "M-70 124C-70 80-46 54 0 54C46 54 70 80 70 124Z"
ROUND = "M0-64C48-64 78-32 80 8C82 48 46 64 0 64C-46 64-82 48-80 8C-78-32-48-64 0-64Z"
BUN = "M0-64C46-64 76-36 80 4C84 46 48 64 0 64C-48 64-84 46-80 4C-76-36-46-64 0-64Z"
WIDE = "M0-60C54-60 88-32 90 10C92 48 50 64 0 64C-50 64-92 48-90 10C-88-32-54-60 0-60Z"
TALL = "M0-70C42-70 70-40 74 0C78 44 44 64 0 64C-44 64-78 44-74 0C-70-40-42-70 0-70Z"
TUFT = ("M0-64C44-64 72-38 77-2L93 12 82 19 89 33C68 56 36 64 0 64C-36 64-68 56-89 33L-82 19-93 12-77-2"
        "C-72-38-44-64 0-64Z")


def head(shape, fur):
    fur = c(fur)
    return "\n".join([
        path(shape, shade(fur), stroke="none"),
        path(shape, fur, stroke="none", transform="matrix(0.93 0 0 0.93 -2.8 -3.1)"),
    ])


def head_line(shape):
    return path(shape, "none")


def head_glint(fur):
    return path("M-54-30q8-15 24-20", "none", stroke=light(light(c(fur))), stroke_width=5)


def eyes(x=33, y=6, kind="dot", col="eye"):
    if kind == "sleepy":
        return mirror(path(f"M{-x - 10} {y}q10 9 20 0", "none", stroke=c(col), stroke_width=4.5))
    if kind == "happy":
        return mirror(path(f"M{-x - 10} {y + 3}q10-12 20 0", "none", stroke=c(col), stroke_width=4.5))
    out = []
    for sx in (-1, 1):
        ex = sx * x
        out += [ell(ex, y, 9, 11.5, col, stroke="none"),
                circ(ex - 3, y - 4.5, 3.6, "white", stroke="none"),
                circ(ex + 3, y + 5, 1.6, "white", stroke="none")]
    return "\n".join(out)


def blush(x=54, y=27):
    return mirror(ell(-x, y, 11, 7, "blush", stroke="none", opacity="0.6"))


def nose(y=24, col="ink", w=7):
    return path(f"M{-w} {y - 3}Q0 {y - 6} {w} {y - 3}Q{w - 1} {y + 4} 0 {y + 5}Q{-w + 1} {y + 4} {-w} {y - 3}Z",
                c(col), stroke_width=2.5)


def smile(y=32, w=14, open_=False):
    out = []
    if open_:
        out.append(path(f"M-8 {y + 2}Q-8 {y + 15} 0 {y + 15}Q8 {y + 15} 8 {y + 2}L0 {y - 2}Z", "#F2707A",
                        stroke_width=3))
    out.append(path(f"M0 {y - 7}v7M{-w} {y + 3}q8 8 14-3q6 11 14 3", "none", stroke_width=3))
    return "\n".join(out)


def whiskers(y=26, x=62, col="ink-soft"):
    return mirror(path(f"M{-x} {y - 4}l-18-4M{-x} {y + 4}l-18 3", "none", stroke=c(col), stroke_width=2.5))


# ---- outfits -------------------------------------------------------------------------------------

def body(col):
    col = c(col)
    return "\n".join([path(BODY, shade(col), stroke="none"),
                      path(BODY, col, stroke="none", transform="matrix(0.86 0 0 0.86 -7.8 17.4)")])


def outfit(kind, col, acc="red", skin="cream"):
    col, acc = c(col), c(acc)
    seams = path("M-46 104l-2 20M46 104l2 20", "none", stroke=deep(col), stroke_width=3)
    parts = [body(col)]
    if kind == "suit":
        parts += [path("M-24 58L0 122 24 58Z", "white", stroke_width=3), seams, path(BODY, "none"),
                  mirror(path("M0 72L-15 88-33 62-20 54Z", "white", stroke_width=3)),
                  path("M-5 80L-11 108 0 119 11 108 5 80Z", acc, stroke_width=3),
                  rect(-7, 69, 14, 13, 4, acc, stroke_width=3)]
    elif kind == "bow":
        parts += [seams, path(BODY, "none"), path("M-22 56Q0 70 22 56L14 72H-14Z", "white", stroke_width=3),
                  path("M0 74L-20 64-20 86Z", acc, stroke_width=3), path("M0 74L20 64 20 86Z", acc, stroke_width=3),
                  circ(0, 75, 6, acc, stroke_width=3), circ(0, 98, 3.5, deep(col), stroke="none"),
                  circ(0, 114, 3.5, deep(col), stroke="none")]
    elif kind == "overalls":
        parts += [path("M-32 90H32V124H-32Z", acc, stroke_width=3),
                  mirror(path("M-40 62L-32 98H-19L-26 60Z", acc, stroke_width=3) +
                         circ(-25, 97, 4, "cream", stroke_width=2.5)),
                  rect(-12, 104, 24, 14, 4, light(acc), stroke_width=2.5), seams, path(BODY, "none")]
    elif kind == "sweater":
        parts += [path("M-62 100q8-8 16 0t16 0 16 0 16 0 16 0 16 0 16 0 16 0", "none", stroke=light(col),
                       stroke_width=4), seams, path(BODY, "none"),
                  path("M-30 58Q0 80 30 58", "none", stroke=deep(col), stroke_width=6),
                  path("M-30 58Q0 80 30 58", "none", stroke_width=3)]
    elif kind == "apron":
        parts += [seams, path(BODY, "none"),
                  path("M-30 124V84Q0 76 30 84V124Z", acc, stroke_width=3),
                  rect(-12, 98, 24, 14, 4, light(acc), stroke_width=2.5),
                  mirror(path("M-30 84L-40 60", "none", stroke=acc, stroke_width=5))]
    elif kind == "hoodie":
        parts += [path("M-46 62Q0 96 46 62L40 56Q0 84-40 56Z", shade(col), stroke_width=3),
                  seams, path(BODY, "none"),
                  mirror(path("M-12 76l-4 26", "none", stroke=acc, stroke_width=4) + circ(-16, 104, 4, acc,
                                                                                            stroke_width=2.5)),
                  path("M-22 124v-12h44v12", light(col), stroke_width=3)]
    elif kind == "scarf":
        parts += [seams, path(BODY, "none"),
                  path("M-40 58Q0 78 40 58L42 70Q0 92-42 70Z", acc, stroke_width=3),
                  path("M14 78L30 118 44 110 32 74Z", acc, stroke_width=3),
                  path("M20 92l14-6M25 104l14-6", "none", stroke=light(acc), stroke_width=3)]
    elif kind == "vest":
        parts += [path("M-20 56L0 124 20 56Z", "white", stroke_width=3), seams, path(BODY, "none"),
                  mirror(path("M-20 56L0 124H-56Q-60 86-38 60Z", acc, stroke_width=3)),
                  circ(-8, 100, 3.5, "gold", stroke_width=2), circ(-8, 114, 3.5, "gold", stroke_width=2),
                  path("M-8 62L0 72 8 62Z", deep(col), stroke_width=2.5)]
    elif kind == "sailor":
        parts += [seams, path(BODY, "none"),
                  path("M-36 58L0 96 36 58 48 66 0 112-48 66Z", acc, stroke_width=3),
                  path("M-30 66L0 98 30 66", "none", stroke="white", stroke_width=3),
                  path("M0 96L-12 112 0 108 12 112Z", "red", stroke_width=3)]
    elif kind == "kimono":
        parts += [seams, path(BODY, "none"),
                  path("M-22 56L14 124", "none", stroke=acc, stroke_width=10),
                  path("M22 56L-8 96", "none", stroke=acc, stroke_width=10),
                  path("M-64 100H64V114H-64Z", deep(col), stroke="none", opacity="0.5"),
                  path(BODY, "none")]
    return "\n".join(parts)


# ---- hats ----------------------------------------------------------------------------------------

def chef_hat():
    d = "M-36-66C-66-76-56-116-28-108C-20-132 20-132 28-108C56-116 66-76 36-66Z"
    return "\n".join([path(d, "#E6D2D4", stroke="none"),
                      path(d, "white", stroke="none", transform="matrix(0.88 0 0 0.88 -2.9 -12.5)"),
                      path("M-16-72l-3-16M16-72l3-16", "none", stroke="#E6D2D4", stroke_width=3),
                      path(d, "none"), path("M-38-70Q0-78 38-70L40-46Q0-55-40-46Z", "paper")])


def wizard_hat(col):
    col = c(col)
    return "\n".join([
        path("M-36-58L6-138Q14-140 16-130L42-58Z", col),
        path("M-10-100L6-132Q12-134 14-126L22-100Z", light(col), stroke="none"),
        path("M-58-56Q0-80 58-56Q60-44 0-46Q-60-44-58-56Z", shade(col)),
        star(6, -80, 9, "gold", sw=2.5), star(-12, -104, 5, "gold", sw=2),
    ])


def safari_hat():
    return "\n".join([
        path("M-74-50Q0-78 74-50Q70-40 0-44Q-70-40-74-50Z", shade(c("tan"))),
        path("M-44-52C-44-100 44-100 44-52Q0-60-44-52Z", "tan"),
        path("M-44-62Q0-72 44-62L44-54Q0-64-44-54Z", "leaf", stroke_width=3),
        path("M-30-86q10-10 24-12", "none", stroke=light(c("tan")), stroke_width=4),
    ])


# ---- species -------------------------------------------------------------------------------------
# Each returns (ears behind the head, head shape, fur, markings over the head, face, outfit).

def pointy_ear(x, y, w, h, fur, inner, tip=None, lean=10):
    d = (f"M{x - w} {y}Q{x - w + lean - 6} {y - h * .6} {x + lean - 4} {y - h}"
         f"Q{x + w * .6} {y - h * .7} {x + w} {y - 4}Z")
    di = (f"M{x - w * .55} {y - 4}Q{x - w * .45 + lean - 6} {y - h * .55} {x + lean - 4} {y - h * .78}"
          f"Q{x + w * .3} {y - h * .6} {x + w * .5} {y - 10}Z")
    out = [path(d, fur), path(di, inner, stroke="none")]
    if tip:
        out.append(path(f"M{x + lean - 4} {y - h}Q{x - w * .2 + lean} {y - h * .8} {x - w * .3 + lean} {y - h * .7}"
                        f"L{x + w * .25} {y - h * .68}Q{x + w * .1} {y - h * .85} {x + lean - 4} {y - h}Z", tip,
                        stroke_width=3))
    return mirror("\n".join(out))


def round_ear(x, y, r, fur, inner):
    return mirror(circ(x, y, r, fur) + "\n" + circ(x, y, r * .52, inner, stroke="none"))


def species():
    S = {}

    def add(n, **kw):
        S[n] = kw

    add(7, ears=round_ear(-58, -50, 24, "#4A3A3A", "#6A5656"), shape=ROUND, fur="#FFFDF7",
        marks=mirror(ell(-36, 6, 20, 24, "#4A3A3A", stroke="none", transform="rotate(25 -36 6)")),
        face=dict(eye_col="white", dark_eyes=True), dress=("suit", "red", "gold"))
    add(8, ears="", shape=BUN, fur="#D9954E",
        marks=path("M-12-64Q0-20-18 20Q0 40 18 20Q0-20 12-64Z", "#FFFDF7", stroke="none") +
        ell(0, 32, 30, 22, "#FFFDF7", stroke="none"),
        front=mirror(path("M-58-50C-98-46-104 10-92 38C-84 52-66 46-66 30C-64 0-52-30-40-56Z", "#7A4A2A")),
        face=dict(nose_col="#45270C", tongue=True), dress=("scarf", "sky", "blue"))
    add(9, ears=mirror(path("M-40-56L-92-66Q-96-30-66-18Z", "#FF9FB0") +
                       path("M-48-52L-84-58Q-86-36-68-28Z", "#F47F96", stroke="none")),
        shape=WIDE, fur="#FFB9C4",
        marks="", snout=True, face=dict(no_nose=True), dress=("overalls", "sky", "blue"))
    add(10, ears=mirror(circ(-70, -34, 32, "#A7A2B3") + circ(-70, -34, 19, "#F2E6EE", stroke="none") +
                        path("M-88-30l-6 4M-84-18l-7 3", "none", stroke="#CFC4D3", stroke_width=3)),
        shape=ROUND, fur="#B8B3C4", marks=ell(0, 30, 24, 20, "#E0DBE8", stroke="none"),
        face=dict(big_nose=True), dress=("hoodie", "orange", "cream"))
    add(11, ears="", shape=TALL, fur="#3F4E6E",
        marks=path("M0-30C20-56 58-40 60 0C62 40 34 60 0 60C-34 60-62 40-60 0C-58-40-20-56 0-30Z", "#FFFDF7",
                   stroke="none"),
        face=dict(beak=True), dress=("scarf", "#FFFDF7", "red"))
    add(12, ears=pointy_ear(-56, -46, 22, 46, "#9D97A6", "#E9E2EE", tip="#4A4450", lean=6),
        shape=TUFT, fur="#A9A3B3",
        marks=path("M-82 4Q-60-22-30-14Q-12-10 0-4Q12-10 30-14Q60-22 82 4Q66 24 40 20Q20 16 0 14Q-20 16-40 20"
                   "Q-66 24-82 4Z", "#4A4450", stroke="none") +
        path("M-10-62L0-28 10-62Z", "#7D7788", stroke="none") + ell(0, 34, 26, 18, "#F4F0F6", stroke="none"),
        face=dict(), dress=("overalls", "green", "leaf"))
    mane = "M0-92" + "".join(
        f"A22 22 0 0 1 {fmt(98 * __import__('math').sin(a))} {fmt(-8 - 96 * __import__('math').cos(a))}"
        for a in [i * 3.14159 * 2 / 14 for i in range(1, 15)]) + "Z"
    add(13, ears=path(mane, "#E2843A") + path(mane, "#F49B45", stroke="none",
                                              transform="matrix(0.9 0 0 0.9 -2 -4)") +
        round_ear(-52, -52, 16, "#F7C25A", "#E2843A"),
        shape=ROUND, fur="#F8C65C", marks=ell(0, 32, 28, 20, "#FFF1CC", stroke="none"),
        face=dict(), dress=("vest", "lilac", "epic-band"))
    add(14, ears=round_ear(-66, -52, 36, "#B9B3C6", "#FFB6C8"), shape=BUN, fur="#C9C4D4",
        marks=ell(0, 34, 22, 14, "#ECE8F2", stroke="none"), whisk=True,
        face=dict(nose_col="#FF8FA8"), dress=("bow", "gold", "red"))
    add(15, ears=mirror(path("M-60-48Q-96-60-100-36Q-80-30-58-38Z", "#C98B52") +
                        path("M-36-60L-40-96-58-110M-40-96L-22-112M-39-84L-54-88", "none", stroke="#96592E",
                             stroke_width=9) +
                        path("M-36-60L-40-96-58-110M-40-96L-22-112M-39-84L-54-88", "none", stroke="#D9A86A",
                             stroke_width=4)),
        shape=TALL, fur="#D49A5C", marks=mirror(circ(-16, -40, 5, "#FFF1DC", stroke="none") +
                                                 circ(-28, -28, 4, "#FFF1DC", stroke="none")) +
        circ(0, -50, 5, "#FFF1DC", stroke="none") + ell(0, 34, 26, 20, "#FFF1DC", stroke="none"),
        face=dict(), dress=("scarf", "teal", "teal"))
    add(16, ears=mirror(path("M-44-58L-70-100Q-42-92-20-64Z", "#9C6A42")), shape=ROUND, fur="#B07A4C",
        marks=mirror(circ(-33, 4, 27, "#FFF1DC", stroke_width=3)) +
        path("M-50-30Q-30-44 0-28Q30-44 50-30", "none", stroke="#7E5032", stroke_width=4),
        face=dict(beak="#FFB53E", blush_y=32, blush_x=62), dress=("vest", "gold", "green"))
    add(17, ears=mirror(path("M-56-40C-120-60-124 30-70 44C-60 24-56-10-56-40Z", "#A8B4D0") +
                        path("M-62-26C-104-38-104 20-72 30C-66 16-62-8-62-26Z", "#F3C6D6", stroke="none")),
        shape=ROUND, fur="#B4BFD8", marks="",
        front=path("M-12 8C-14 40-8 64 8 72Q20 74 18 62Q8 58 12 8Z", "#B4BFD8") +
        path("M-4 24h10M-4 38h11M0 52h10", "none", stroke="#8E9AB8", stroke_width=2.5),
        face=dict(no_nose=True, no_smile=True, mouth_side=True), dress=("bow", "pink", "red"))
    spk = []
    for k in range(23):
        a = math.radians(168 + k * 204 / 22)
        r = 104 if k % 2 else 74
        spk.append(f"{fmt(r * math.cos(a))} {fmt(-6 + r * 0.92 * math.sin(a))}")
    spikes = "M-70 40L" + "L".join(spk) + "L70 40Z"
    add(18, ears=path(spikes, "#8A5A38") + path(spikes, "#A06C44", stroke="none",
                                                 transform="matrix(0.92 0 0 0.92 -1 -4)"),
        shape="M0-34C50-34 76-10 78 14C80 50 44 64 0 64C-44 64-80 50-78 14C-76-10-50-34 0-34Z", fur="#F6DDB6",
        marks=path("M-60-30Q0-14 60-30", "none", stroke="#8A5A38", stroke_width=3), eye_y=10,
        face=dict(nose_y=28, blush_y=34, nose_col="#45270C"), dress=("overalls", "red", "sky"))
    add(19, ears=round_ear(-56, -50, 22, "#FF9A3C", "#FFF1DC"), shape=TUFT, fur="#FFA347",
        marks=path("M0-64l-8 20 8 6 8-6Z", "#4A3020", stroke="none") +
        mirror(path("M-30-58l6 18 8-14M-84 0l22 4-22 8", "#4A3020", stroke="none")) +
        path("M-88 32C-60 10-28 14-12 26Q0 6 12 26C28 14 60 10 88 32C68 56 36 64 0 64C-36 64-68 56-88 32Z",
             "#FFF6E0", stroke="none"), face=dict(), dress=("suit", "blue", "gold"))
    add(20, ears=round_ear(-70, -30, 15, "#8C5A36", "#C89068"), shape=WIDE, fur="#9C6840",
        marks=path("M-70 20C-60-14-20-14 0 6C20-14 60-14 70 20C60 54 30 62 0 62C-30 62-60 54-70 20Z", "#F3D7B5",
                   stroke="none"), whisk=True,
        face=dict(eye_y=0, nose_col="#45270C"), dress=("sailor", "#FFFDF7", "sky"))
    add(21, ears=mirror(path("M-40-58Q-52-90-30-96Q-28-80-22-62Z", "#FFF1CC") +
                        path("M-66-36Q-100-40-104-16Q-84-8-62-22Z", "#F4F0EE")),
        shape=BUN, fur="#F7F4F0",
        marks=path("M-60-40Q-40-60-16-56Q-24-30-52-20Q-70-22-60-40Z", "#5C4636", stroke="none") +
        path("M40-10Q60-20 72 0Q70 16 52 14Q36 8 40-10Z", "#5C4636", stroke="none") +
        ell(0, 34, 40, 24, "#FFB9C4", stroke_width=3) + mirror(ell(-14, 34, 4, 6, "#D9768C", stroke="none")),
        face=dict(no_nose=True, smile_y=50, blush_x=60), dress=("scarf", "green", "red"))
    add(22, ears=round_ear(-80, 0, 24, "#A8693C", "#F3C89A"), shape=ROUND, fur="#B0703F",
        marks=path("M0-16C14-40 50-36 52-6C54 8 48 16 44 22C56 40 34 62 0 62C-34 62-56 40-44 22C-48 16-54 8-52-6"
                   "C-50-36-14-40 0-16Z", "#F6D3A8", stroke="none"),
        face=dict(eye_x=24), dress=("overalls", "gold", "red"))
    add(23, ears=pointy_ear(-48, -52, 18, 40, "#D8823E", "#F6C08A", tip="#A85A2A", lean=4) +
        path("M60 40C120 30 130-60 90-100C70-110 50-96 62-80C90-50 86 0 52 20Z", "#C87436", stroke_width=4) +
        path("M80-90C100-70 100-30 84 0", "none", stroke="#E89E5A", stroke_width=5),
        shape=BUN, fur="#E38C44", marks=path("M-84 20C-60 4-30 12-12 26Q0 10 12 26C30 12 60 4 84 20C64 56 34 64 "
                                              "0 64C-34 64-64 56-84 20Z", "#FFEBD0", stroke="none") +
        path("M-4-62q4 14 0 26", "none", stroke="#A85A2A", stroke_width=4),
        face=dict(), dress=("hoodie", "leaf", "gold"))
    add(24, ears=mirror(path("M-30-56L-34-96", "none", stroke="#C8902A", stroke_width=10) +
                        circ(-34, -100, 9, "#9A5A2A") +
                        path("M-60-44Q-96-52-98-32Q-80-24-58-32Z", "#F0C040")),
        shape=TALL, fur="#F7CC4A",
        marks=path("M-50-40l14-6 8 12-10 10-14-4Z", "#C8782E", stroke="none") +
        path("M34-30l16-4 6 14-12 8-12-6Z", "#C8782E", stroke="none") +
        path("M-8-60l10-2 4 10-8 6-8-4Z", "#C8782E", stroke="none") +
        ell(0, 36, 34, 24, "#FBE3A8", stroke="none") + mirror(ell(-12, 32, 4, 5, "#9A5A2A", stroke="none")),
        face=dict(no_nose=True, smile_y=48), dress=("bow", "blue", "gold"))
    add(25, ears=round_ear(-52, -58, 12, "#B798B8", "#F3C6D6"), shape=WIDE, fur="#C3A5C4",
        marks=ell(0, 32, 56, 30, "#D9BDD6", stroke_width=3) + mirror(ell(-22, 26, 5, 7, "#8D6C8E", stroke="none")),
        eye_y=-8, face=dict(no_nose=True, smile_y=48, blush_y=20, blush_x=66), dress=("apron", "orange", "cream"))
    add(26, ears=pointy_ear(-50, -48, 22, 56, "#8E9AAE", "#E2E6EE", lean=2), shape=TUFT, fur="#9AA6BA",
        marks=path("M-88 32C-60 10-28 14-12 26Q0 6 12 26C28 14 60 10 88 32C68 56 36 64 0 64C-36 64-68 56-88 32Z",
                   "#F4F4F8", stroke="none") + path("M-12-64L0-30 12-64Z", "#7A8498", stroke="none"),
        face=dict(nose_col="#3A3040"), dress=("suit", "red", "gold"))
    add(27, ears=mirror(path("M-40-52Q-60-100-42-108Q-28-90-26-60Z", "#F7EEDC") +
                        path("M-38-62Q-48-92-40-98Q-32-86-32-66Z", "#E8C8B0", stroke="none")),
        shape=TALL, fur="#F7EEDC",
        hair=path("M-44-50C-60-70-40-96-20-88C-14-108 14-108 20-88C40-96 60-70 44-50C30-40-30-40-44-50Z",
                  "#FFFDF7") + path("M-20-64q10-10 20 0t20 0", "none", stroke="#E6D6C0", stroke_width=3),
        marks=ell(0, 36, 26, 20, "#FFF8EC", stroke="none"),
        face=dict(nose_col="#8A6A58"), dress=("scarf", "pink", "teal"))
    add(28, ears=mirror(circ(-32, -56, 18, "#4E9A6E") + ell(-32, -56, 11, 12, "#FFFDF7", stroke="none")),
        shape=WIDE, fur="#5AAA7A",
        marks=path("M-6-60l6-10 6 10M-6-44l6-10 6 10", "#3E8A5E", stroke_width=2.5) +
        mirror(circ(-56, -14, 5, "#4E9A6E", stroke="none") + circ(-40, -34, 4, "#4E9A6E", stroke="none")),
        front=path("M-50 2Q0-14 50 2Q62 40 40 66Q0 78-40 66Q-62 40-50 2Z", "#B8E0A0") +
        mirror(ell(-12, 14, 5, 4, "#3E7A5A", stroke="none")) +
        path("M-44 40Q0 56 44 40", "none", stroke=INK, stroke_width=3.5) +
        mirror(path("M-36 42l5 9 5-7 5 8 5-7", "#FFFDF7", stroke_width=2.5)),
        eye_y=-56, eye_x=32, face=dict(no_nose=True, no_smile=True, blush_y=-20, blush_x=62),
        dress=("vest", "gold", "red"))
    add(29, ears="", shape=ROUND, fur="#B9966E",
        marks=path("M0-40C40-40 70-20 70 10C70 46 40 62 0 62C-40 62-70 46-70 10C-70-20-40-40 0-40Z", "#F1DEC0",
                   stroke="none") + mirror(path("M-52 8Q-40-12-20-2Q-14 20-30 28Q-50 30-52 8Z", "#6E5038",
                                                stroke="none")),
        face=dict(eye_col="#2A1A0C", blush_y=36), dress=("kimono", "leaf", "gold"))
    add(30, ears=pointy_ear(-38, -56, 16, 40, "#F7F7F7", "#3A3A44", lean=0), shape=TALL, fur="#FAFAFA",
        hair=path("M-12-60Q-20-90 0-104Q20-90 12-60Z", "#3A3A44"),
        marks=mirror(path("M-70-10l26 4-26 8M-62-36l22 10-26 2M-40-58l10 16-18-6", "#3A3A44", stroke="none")) +
        ell(0, 38, 36, 24, "#8A8A96", stroke="none") + mirror(ell(-14, 34, 4, 6, "#3A3A44", stroke="none")),
        face=dict(no_nose=True, smile_y=52), dress=("suit", "red", "blue"))
    def frond(x, y, ang):
        return g("\n".join([path("M0 0C-14-4-30-2-40 0C-30 8-14 10 0 6Z", "#F47F9E", stroke_width=3.5),
                            path("M-8 2l-4-6M-18 2l-4-7M-28 2l-4-6", "none", stroke="#FFB3C8", stroke_width=2.5)]),
                 f"translate({x} {y}) rotate({ang}) scale(1.15)", stroke_width="3.5")

    gill = mirror(frond(-76, -24, 30) + frond(-80, -4, 4) + frond(-76, 16, -24))
    add(31, ears=gill, shape=WIDE, fur="#FFC2D4", marks="", eye_y=0, eye_x=40,
        face=dict(no_nose=True, smile_y=26, wide_smile=True), dress=("sailor", "sky", "blue"))
    add(32, ears="", shape=ROUND, fur="#A77A58",
        marks=mirror(path("M-20 26L-24 72Q-16 76-12 72L-8 30Z", "#FFFDF7", stroke_width=3)) +
        mirror(ell(-18, 24, 22, 16, "#D9B08C", stroke_width=3)) + mirror(path(
            "M-30 20h-6M-30 28h-8M-22 34h-6", "none", stroke="#8A5E3E", stroke_width=2.5)),
        face=dict(nose_y=12, no_smile=True, blush_y=14, blush_x=60), dress=("sailor", "blue", "#FFFDF7"))
    return S


def draw(spec, dress=None, hat=""):
    fur = spec["fur"]
    f = spec.get("face", {})
    kind, col, acc = dress or spec["dress"]
    ex, ey = spec.get("eye_x", 33), spec.get("eye_y", 6)
    parts = [spec.get("ears", ""), outfit(kind, col, acc), head(spec["shape"], fur), spec.get("marks", ""),
             head_glint(fur), head_line(spec["shape"]), spec.get("hair", "")]
    if spec.get("whisk"):
        parts.append(whiskers())
    if spec.get("snout"):
        parts += [ell(0, 30, 26, 18, "#FF9FB0", stroke_width=3),
                  mirror(ell(-9, 30, 4, 6, "#D9768C", stroke="none"))]
    eye_col = f.get("eye_col", "eye")
    if f.get("dark_eyes"):
        parts.append(mirror(ell(-ex, ey, 12, 14.5, "#FFFDF7", stroke="none")))
        parts.append(eyes(ex, ey))
    elif spec["fur"] in ("#FFC2D4",):
        parts.append(eyes(ex, ey, kind="dot"))
    else:
        parts.append(eyes(ex, ey, col=eye_col))
    parts.append(blush(f.get("blush_x", 54), f.get("blush_y", 27)))
    if f.get("beak"):
        bc = f["beak"] if isinstance(f["beak"], str) else "#FFB53E"
        parts.append(path("M-12 18Q0 12 12 18L0 36Z", bc, stroke_width=3))
        parts.append(path("M-10 40q10 6 20 0", "none", stroke_width=3))
    elif f.get("big_nose"):
        parts.append(path("M-14 12Q0 4 14 12Q16 34 0 36Q-16 34-14 12Z", "#4A4058", stroke_width=3))
        parts.append(ell(-5, 14, 4, 3, "white", stroke="none", opacity="0.7"))
        parts.append(path("M-10 44q10 7 20 0", "none", stroke_width=3))
    else:
        if not f.get("no_nose"):
            parts.append(nose(f.get("nose_y", 24), f.get("nose_col", "ink")))
        if f.get("wide_smile"):
            y = f.get("smile_y", 32)
            parts.append(path(f"M-26 {y}Q0 {y + 22} 26 {y}", "#F2707A", stroke_width=3))
        elif f.get("mouth_side"):
            parts.append(path("M20 48q8 6 16-2", "none", stroke_width=3))
        elif not f.get("no_smile"):
            parts.append(smile(f.get("smile_y", 32), open_=f.get("tongue", False)))
    parts.append(spec.get("front", ""))
    parts.append(hat)
    return doc(256, 256, 128, 130, "\n".join(p for p in parts if p))


def default_avatar():
    """A duck with a question of a face: shown until the player picks a character."""
    return doc(256, 256, 128, 130, "\n".join([
        outfit("bow", "sky", "gold"),
        head(BUN, "#FFFDF7"), path("M-16-62C-20-84 0-92 4-76C10-92 26-80 14-60", "#FFFDF7"),
        head_glint("#FFFDF7"), head_line(BUN),
        eyes(30, 0),
        path("M-26 22Q0 8 26 22Q20 42 0 42Q-20 42-26 22Z", "orange", stroke_width=3),
        path("M-22 24Q0 32 22 24", "none", stroke=shade(c("orange")), stroke_width=3),
        blush(56, 22),
    ]))


def sprites(look):
    S = species()
    out = {}
    for n in range(1, 7):
        out[f"Employees/Character{n}"] = look(f"Character{n}")
    for n, spec in S.items():
        out[f"Employees/Character{n}"] = draw(spec)
    out["Employees/Character1_2"] = look("Character1_Captain")
    bear = look("Character3")
    out["Employees/Character3_2"] = bear_chef(bear)
    out["Employees/Character7_2"] = draw(S[7], ("kimono", "lilac", "gold"), g(wizard_hat("blue"), "translate(0 12)"))
    out["Employees/Character22_2"] = draw(S[22], ("vest", "tan", "leaf"), safari_hat())
    out["Employees/DefaultAvatar"] = default_avatar()
    return out


def bear_chef(bear_svg):
    """The bear in whites and a toque: his clothes swapped, his face kept."""
    start = bear_svg.index('<path d="M-70 124C')
    end = bear_svg.index('<path d="M0-64C48-64')
    whites = "\n".join([body("#FFFDF7"), path("M-46 104l-2 20M46 104l2 20", "none", stroke="#CFABAA",
                                                  stroke_width=3), path(BODY, "none"),
                        mirror(circ(-16, 102, 3.5, "ink", stroke="none") + circ(-16, 116, 3.5, "ink", stroke="none")),
                        path("M-36 60Q0 76 36 60L30 76 0 94-30 76Z", "red", stroke_width=3),
                        circ(0, 82, 7, "red", stroke_width=3)]) + "\n"
    svg = bear_svg[:start] + whites + bear_svg[end:]
    return svg.replace("</g>\n</svg>", chef_hat() + "\n</g>\n</svg>")


# ---- speakers and plaza hosts ----------------------------------------------------------------------

def speaker_specs():
    return {
        # Jack, the boss's assistant: a beaver in a waistcoat with a headset.
        "Jack": dict(ears=round_ear(-58, -48, 15, "#9A6338", "#C98B5A"), shape=WIDE, fur="#A86C3E",
                     marks=ell(0, 34, 30, 22, "#E8C49A", stroke="none") +
                     rect(-9, 40, 18, 14, 3, "paper", stroke_width=2.5) +
                     path("M0 40v14", "none", stroke=INK, stroke_width=2),
                     face=dict(nose_col="#45270C", smile_y=30), dress=("vest", "cocoa", "teal"),
                     front=path("M-90 4C-96-76 96-76 90 4", "none", stroke=INK, stroke_width=9) +
                     path("M-90 4C-96-76 96-76 90 4", "none", stroke="#5A6A8A", stroke_width=4) +
                     rect(-100, -6, 16, 26, 6, "#5A6A8A") + path("M-92 20Q-88 46-46 46", "none", stroke=INK,
                                                                   stroke_width=3) +
                     circ(-44, 46, 4, "red", stroke_width=2)),
        # Luna, who wrote the welcome note: a red panda in a beret.
        "Luna": dict(ears=pointy_ear(-50, -46, 22, 40, "#D8683A", "#FFF1DC", lean=2), shape=TUFT, fur="#E07A44",
                     marks=mirror(path("M-60 4Q-50-12-34-10Q-20 6-24 24Q-44 30-60 4Z", "#FFF6E0", stroke="none")) +
                     ell(0, 34, 22, 16, "#FFF6E0", stroke="none") +
                     mirror(path("M-30-40q8-8 16-4", "none", stroke="#FFF6E0", stroke_width=5)),
                     face=dict(nose_col="#45270C"), dress=("bow", "mint", "teal"),
                     hat=path("M-30-56C-36-80-4-92 18-88C40-84 48-68 42-56Q6-66-30-56Z", "lilac") +
                     path("M-18-74Q0-84 18-80", "none", stroke=light(c("lilac")), stroke_width=5) +
                     path("M6-90q2-10 10-10", "none", stroke=INK, stroke_width=5)),
        # Blue, the game host: a round jay with a crest.
        "Blue": dict(ears=path("M-6-60C-20-96 10-104 8-80C20-100 40-84 16-58Z", "#4C86E0"), shape=ROUND,
                     fur="#5B9BEA", marks=path("M0-10C30-10 56 10 56 30C56 54 30 64 0 64C-30 64-56 54-56 30"
                                               "C-56 10-30-10 0-10Z", "#FFFDF7", stroke="none"),
                     face=dict(beak="#FFB53E"), dress=("hoodie", "gold", "red")),
        # Berry, the dice board keeper: a flamingo.
        "Berry": dict(ears=path("M-4-62C-10-84 10-92 14-72", "none", stroke="#F47F96", stroke_width=8),
                      shape=TALL, fur="#FFA2BF", marks=ell(0, 30, 20, 12, "#FFC2D0", stroke="none"),
                      face=dict(no_nose=True, no_smile=True), dress=("scarf", "teal", "gold"),
                      front=path("M-16 14Q0 6 16 14Q20 34 8 50Q4 38-16 14Z", "#FFF1F4", stroke_width=3) +
                      path("M14 36Q12 46 8 50Q6 44 4 40Z", "#45270C", stroke_width=2.5) +
                      path("M-8 16Q0 20 10 16", "none", stroke="#E0B0BC", stroke_width=2.5)),
        # Mocha, the gacha keeper: a capybara.
        "Mocha": dict(ears=round_ear(-46, -56, 11, "#A0704A", "#7E5436"), shape=WIDE, fur="#B5855A",
                      marks=ell(0, 28, 40, 26, "#9E7048", stroke_width=3) +
                      mirror(ell(-12, 22, 4, 6, "#5A3A22", stroke="none")),
                      eye_y=-10, eye_x=30, face=dict(no_nose=True, smile_y=46, blush_y=18, blush_x=62,
                                                     eye_col="#2A1A0C"),
                      dress=("apron", "lilac", "pink"),
                      hat=path("M-10-66C-14-80 4-86 10-76C16-88 34-78 24-64Z", "orange")),
        # Carrot, the tailor: a lop-eared hare with a tape measure.
        "Carrot": dict(ears=mirror(path("M-40-52C-70-70-96-20-84 30C-76 46-62 40-62 20C-62-10-50-32-36-44Z",
                                        "#F0A050") + path("M-48-44C-70-50-84-10-76 20", "none", stroke="#FFD0A0",
                                                          stroke_width=6)),
                       shape=BUN, fur="#F6B264", marks=ell(0, 32, 24, 18, "#FFF1DC", stroke="none"),
                       face=dict(nose_col="#F2707A", tongue=False), dress=("vest", "pink", "sky"),
                       front=path("M-64 60Q-20 90 30 64Q50 54 60 70", "none", stroke=INK, stroke_width=10) +
                       path("M-64 60Q-20 90 30 64Q50 54 60 70", "none", stroke="gold", stroke_width=5) +
                       path("M-44 70v4M-30 74v4M-16 76v4M-2 76v4M12 72v4", "none", stroke=INK, stroke_width=2)),
    }


def speakers(look):
    import avatars

    out = {}
    for name, spec in speaker_specs().items():
        portrait = draw(spec, hat=spec.get("hat", ""))
        out[f"UnlockUI/Speaker/{name}"] = portrait
        if name in ("Blue", "Berry", "Mocha", "Carrot"):
            views, outfit, fur = avatars.views(portrait)
            out[f"Plaza/{name}"] = avatars.figure(views["Down"], outfit, fur, 0, "Down")
    return out
