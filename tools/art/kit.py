"""Drawing kit shared by the sprite generators: palette, derived tones and the house shapes."""

import math

P = {
    "ink": "#623C12", "ink-soft": "#86602F", "gain": "#3D9B07", "loss": "#FF6406", "eye": "#45270C",
    "paper": "#FFFDF7", "cream": "#FFF6E0", "sand": "#F5E3BC", "tan": "#DDBC85", "wood": "#CE8E4E",
    "cocoa": "#96592E", "stone": "#CFCBD6", "red": "#F4604F", "orange": "#FF9F3E", "gold": "#FFD344",
    "green": "#72C83E", "leaf": "#4FAE55", "teal": "#33B8A4", "mint": "#AEEDD3", "sky": "#5BBDF5",
    "blue": "#4C86E0", "lilac": "#B78FF0", "pink": "#FFA2BF", "grass": "#A9DD6E", "meadow": "#93D466",
    "road": "#FBE8BC", "sea": "#6CD2EA", "glass": "#C2EEFA", "lamp": "#FFEBA0", "blush": "#FF8A94",
    "white": "#FFFFFF", "off": "#D9CDB8", "off-line": "#A8977C", "selected": "#FFE58A",
    "common": "#9AD77E", "common-band": "#55B445", "rare": "#6EC3F7", "rare-band": "#3F93E6",
    "epic": "#C39BF7", "epic-band": "#9560DE", "elite": "#FFCB3D", "elite-band": "#F59A1E",
}
INK = P["ink"]


def c(name_or_hex):
    return P.get(name_or_hex, name_or_hex)


def _rgb(h):
    h = c(h).lstrip("#")
    return [int(h[i:i + 2], 16) for i in (0, 2, 4)]


def _hex(rgb):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v))) for v in rgb)


def mix(a, b, t):
    x, y = _rgb(a), _rgb(b)
    return _hex([x[i] + (y[i] - x[i]) * t for i in range(3)])


def light(col):
    """35% towards the warm white."""
    return mix(col, "#FFFDF0", 0.35)


def shade(col):
    """Multiplied by the warm shadow tone."""
    x, m = _rgb(col), _rgb("#E6D2D4")
    return _hex([x[i] * m[i] / 255 for i in range(3)])


def deep(col):
    return shade(shade(col))


def mapped(col, lo="#BC9A64", hi="#FBEFD2"):
    """A colour re-expressed on the tan ramp of the locked (Base) twins, keeping its lightness."""
    r, g, b = _rgb(col)
    lum = (0.299 * r + 0.587 * g + 0.114 * b) / 255
    return mix(lo, hi, min(1.0, max(0.0, (lum - 0.25) / 0.7)))


def _attrs(attrs):
    """Attribute text; colour tokens in stroke and fill become their hex values."""
    return "".join(f' {k.replace("_", "-")}="{c(v) if k in ("stroke", "fill") else v}"' for k, v in attrs.items())


def doc(w, h, ox, oy, body, stroke=INK):
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
        f'<g stroke="{stroke}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round" '
        f'transform="translate({ox} {oy})">\n{body}\n</g>\n</svg>\n'
    )


def framed(w, h, body):
    """A full picture with its origin at the top left, clipped to its frame: it may draw to its edges."""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {fmt(w)} {fmt(h)}" width="{fmt(w)}" '
            f'height="{fmt(h)}">\n<defs><clipPath id="frame"><rect width="{fmt(w)}" height="{fmt(h)}"/></clipPath>'
            f'</defs>\n<g clip-path="url(#frame)" stroke="{INK}" stroke-width="4" stroke-linejoin="round" '
            f'stroke-linecap="round">\n{body}\n</g>\n</svg>\n')


def icon_body(svg):
    """An icon's drawing without its wrapper, centred on (0, 0)."""
    return svg.split('translate(64 64)">', 1)[1].rsplit("</g>", 1)[0]


def icon(body):
    return doc(128, 128, 64, 64, body)


def fmt(v):
    s = ("%.1f" % v).rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


def g(body, tf=None, **attrs):
    a = (f' transform="{tf}"' if tf else "") + _attrs(attrs)
    return f"<g{a}>\n{body}\n</g>"


def mirror(body):
    """The same drawing on both sides of x = 0."""
    return body + "\n" + g(body, "matrix(-1 0 0 1 0 0)")


def path(d, fill="none", **attrs):
    a = _attrs(attrs)
    return f'<path d="{d}" fill="{c(fill)}"{a}/>'


def ell(cx, cy, rx, ry, fill, **attrs):
    a = _attrs(attrs)
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{c(fill)}"{a}/>'


def circ(cx, cy, r, fill, **attrs):
    a = _attrs(attrs)
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="{c(fill)}"{a}/>'


def rect(x, y, w, h, rx, fill, **attrs):
    a = _attrs(attrs)
    return (f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" rx="{fmt(rx)}" '
            f'fill="{c(fill)}"{a}/>')


def poly(pts, fill, close=True, **attrs):
    d = "M" + " ".join(f"{fmt(x)} {fmt(y)}" for x, y in pts) + ("Z" if close else "")
    return path(d, fill, **attrs)


def solid(shape_d, col, cx=0, cy=0, s=0.9, sw=None):
    """A rounded body: shade underneath, the base tone shrunk up-left over it, then one ink outline."""
    col = c(col)
    tx, ty = cx * (1 - s) - 2, cy * (1 - s) - 2.5
    extra = f' stroke-width="{sw}"' if sw else ""
    return "\n".join([
        path(shape_d, shade(col), stroke="none"),
        path(shape_d, col, stroke="none", transform=f"matrix({s} 0 0 {s} {fmt(tx)} {fmt(ty)})"),
        f'<path d="{shape_d}" fill="none"{extra}/>',
    ])


def ball(cx, cy, r, col, glint=True, sw=None):
    col = c(col)
    extra = {"stroke_width": sw} if sw else {}
    out = [circ(cx, cy, r, shade(col), stroke="none"),
           circ(cx - r * 0.08, cy - r * 0.1, r * 0.86, col, stroke="none"),
           circ(cx, cy, r, "none", **extra)]
    if glint:
        out.append(glint_at(cx - r * 0.42, cy - r * 0.42, r * 0.2))
    return "\n".join(out)


def oval(cx, cy, rx, ry, col, glint=True):
    col = c(col)
    out = [ell(cx, cy, rx, ry, shade(col), stroke="none"),
           ell(cx - rx * 0.08, cy - ry * 0.1, rx * 0.86, ry * 0.86, col, stroke="none"),
           ell(cx, cy, rx, ry, "none")]
    if glint:
        out.append(glint_at(cx - rx * 0.45, cy - ry * 0.42, min(rx, ry) * 0.2))
    return "\n".join(out)


def glint_at(x, y, r):
    r = max(2.0, r)
    return (ell(x, y, r * 1.3, r * 0.8, "white", stroke="none", transform=f"rotate(-35 {fmt(x)} {fmt(y)})",
                opacity="0.9"))


def tile(body, col, base=None):
    """A 116 px rounded icon tile; the glyph sits on it."""
    col = c(col)
    base = base or shade(col)
    return "\n".join([
        rect(-58, -58, 116, 116, 32, base),
        rect(-56, -56, 109, 104, 30, light(col), stroke="none"),
        rect(-58, -58, 116, 116, 32, "none"),
        body,
    ])


def star(cx, cy, r, col="gold", inner=0.5, sw=None):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    extra = {"stroke_width": sw} if sw else {}
    return poly(pts, col, **extra)


def sparkle(cx, cy, r, col="white"):
    d = (f"M{fmt(cx)} {fmt(cy - r)}Q{fmt(cx + r * .18)} {fmt(cy - r * .18)} {fmt(cx + r)} {fmt(cy)}"
         f"Q{fmt(cx + r * .18)} {fmt(cy + r * .18)} {fmt(cx)} {fmt(cy + r)}"
         f"Q{fmt(cx - r * .18)} {fmt(cy + r * .18)} {fmt(cx - r)} {fmt(cy)}"
         f"Q{fmt(cx - r * .18)} {fmt(cy - r * .18)} {fmt(cx)} {fmt(cy - r)}Z")
    return path(d, col, stroke="none")


# ---- isometric --------------------------------------------------------------------------------

def iso(x, y, z=0):
    return (x - y, (x + y) / 2 - z)


def iso_poly(pts3, fill, **attrs):
    return poly([iso(*p) for p in pts3], fill, **attrs)


def plot(col, half=66, kerb=6, lines=None):
    """The rounded diamond a building stands on: kerb below, top face, no ink line."""
    col = c(col)
    k = shade(col)

    def diamond(dy, r=12):
        h = half * 2 - r
        return (f"M{r} {fmt(-half + 6 + dy - r * .5)}L{h - r} {fmt(-6 + dy - r * .5)}"
                f"Q{h + r} {fmt(dy)} {h - r} {fmt(6 + dy + r * .5)}L{r} {fmt(half - 6 + dy + r * .5)}"
                f"Q0 {fmt(half + dy)} {-r} {fmt(half - 6 + dy + r * .5)}L{-(h - r)} {fmt(6 + dy + r * .5)}"
                f"Q{-(h + r)} {fmt(dy)} {-(h - r)} {fmt(-6 + dy - r * .5)}L{-r} {fmt(-half + 6 + dy - r * .5)}"
                f"Q0 {fmt(-half + dy)} {r} {fmt(-half + 6 + dy - r * .5)}Z")

    out = [path(diamond(kerb), k, stroke=k, stroke_width=3),
           path(diamond(0), col, stroke=k, stroke_width=2.5)]
    if lines:
        out.append(lines)
    return "\n".join(out)


def iso_box(x0, x1, y0, y1, z0, z1, col, top=None, left=None, right=None):
    """A lit box: top light, the left (front-left, +y) face base, the right (+x) face shade."""
    col = c(col)
    return "\n".join([
        iso_poly([(x0, y1, z0), (x1, y1, z0), (x1, y1, z1), (x0, y1, z1)], left or col),
        iso_poly([(x1, y1, z0), (x1, y0, z0), (x1, y0, z1), (x1, y1, z1)], right or shade(col)),
        iso_poly([(x0, y0, z1), (x1, y0, z1), (x1, y1, z1), (x0, y1, z1)], top or light(col)),
    ])


def cast(x0, x1, y0, y1, reach=18):
    """Flat ink shadow to the right of a footprint."""
    return iso_poly([(x0, y1, 0), (x1 + reach, y1, 0), (x1 + reach, y0 - reach * .3, 0), (x0, y0 - reach * .3, 0)],
                    INK, stroke="none", opacity="0.16")


def left_face(x0, y1, z, body):
    """Flat drawing mapped onto the +y face, local origin at its bottom-left corner (x0, y1, z)."""
    sx, sy = iso(x0, y1, z)
    return g(body, f"matrix(1 .5 0 1 {fmt(sx)} {fmt(sy)})", stroke_width="2.5")


def right_face(x1, y1, z, body):
    """Flat drawing mapped onto the +x face, local origin at its bottom-left corner (x1, y1, z)."""
    sx, sy = iso(x1, y1, z)
    return g(body, f"matrix(1 -.5 0 1 {fmt(sx)} {fmt(sy)})", stroke_width="2.5")


def window(x, y, w, h, col="glass", frame=True):
    out = [rect(x, y, w, h, 3, col),
           path(f"M{fmt(x + 4)} {fmt(y + h * .5)}l{fmt(w * .3)} {fmt(-h * .3)}", "none", stroke="#FFFFFF",
                stroke_width=2.5, opacity="0.9")]
    if frame:
        out.append(path(f"M{fmt(x + w / 2)} {fmt(y)}v{fmt(h)}", "none", stroke=INK, stroke_width=2))
    return "\n".join(out)


def arch_door(x, w, h, col):
    r = w / 2
    return "\n".join([
        path(f"M{fmt(x)} 0v{fmt(-(h - r))}a{fmt(r)} {fmt(r)} 0 0 1 {fmt(w)} 0v{fmt(h - r)}Z", col),
        path(f"M{fmt(x + 5)} {fmt(-h * .3)}v{fmt(-(h * .42 - r + 5))}a{fmt(r - 5)} {fmt(r - 5)} 0 0 1 "
             f"{fmt(w - 10)} 0v{fmt(h * .42 - r + 5)}Z", "lamp"),
        circ(x + w - 5, -h * .22, 1.8, "gold", stroke="none"),
    ])


def awning(x, w, y, h, col, n=5, alt="paper"):
    """Striped scalloped awning on a flat facade, its top edge at y."""
    sw = w / n
    out = []
    for i in range(n):
        fill = c(col) if i % 2 == 0 else c(alt)
        x0 = x + i * sw
        out.append(path(f"M{fmt(x0)} {fmt(y)}h{fmt(sw)}v{fmt(h)}a{fmt(sw / 2)} {fmt(sw / 2)} 0 0 1 {fmt(-sw)} 0Z",
                        fill, stroke="none"))
    d = f"M{fmt(x)} {fmt(y)}h{fmt(w)}v{fmt(h)}"
    for i in range(n):
        d += f"a{fmt(sw / 2)} {fmt(sw / 2)} 0 0 1 {fmt(-sw)} 0"
    out.append(path(d + "Z", "none", stroke_width=3))
    return "\n".join(out)


def bush(x, y, s=1.0, col="leaf"):
    col = c(col)
    d = ("M12 -10A5.7 5.7 0 0 1 6 -2.2A7 7 0 0 1 -6 -2.2A5.7 5.7 0 0 1 -12 -10A5.7 5.7 0 0 1 -6 -17.8"
         "A7 7 0 0 1 6 -17.8A5.7 5.7 0 0 1 12 -10Z")
    return g("\n".join([path(d, shade(col), stroke="none"),
                        path(d, col, stroke="none", transform="matrix(0.8 0 0 0.8 -1.2 -3.2)"),
                        path(d, "none", stroke_width=3)]), f"translate({fmt(x)} {fmt(y)}) scale({s})")


def tree(x, y, s=1.0, col="leaf"):
    col = c(col)
    return g("\n".join([
        rect(-4, -16, 8, 18, 3, "cocoa", stroke_width=3),
        circ(0, -30, 17, shade(col), stroke="none"),
        circ(-2, -32, 14.5, col, stroke="none"),
        circ(0, -30, 17, "none", stroke_width=3),
        circ(-7, -37, 3, light(col), stroke="none"),
    ]), f"translate({fmt(x)} {fmt(y)}) scale({s})")
