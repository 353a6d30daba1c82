"""Plaza avatars: every character (and costume) standing and stepping, seen from the front, the back and the side.

Each is built from the character's bust: the lines of a bust come in a fixed order (ears, clothes, head, markings,
head outline, face, hat), so the back view keeps the silhouette and drops the face, and the side view turns the face
towards the right. The left side is the right one mirrored by the game.
"""

import re

from kit import (INK, shade, deep, doc, g, path, ell, rect)

BODY_START = '<path d="M-70 124C'


def _split(svg):
    lines = svg.split("\n")
    start = next(i for i, ln in enumerate(lines) if 'transform="translate(128 130)">' in ln) + 1
    end = max(i for i, ln in enumerate(lines) if ln == "</g>")
    inner = lines[start:end]
    body_first = next(i for i, ln in enumerate(inner) if ln.startswith(BODY_START))
    body_outline = next(i for i, ln in enumerate(inner) if ln.startswith(BODY_START) and 'fill="none"' in ln)
    def outlined_later(i):
        m = re.match(r'<path d="([^"]+)"', inner[i])
        return bool(m) and 'stroke="none"' in inner[i] and any(
            f'd="{m.group(1)}"' in ln and 'fill="none"' in ln for ln in inner[i + 1:])

    head_first = next(i for i in range(body_outline + 1, len(inner)) if outlined_later(i))
    head_d = re.search(r'd="([^"]+)"', inner[head_first]).group(1)
    head_outline = max(i for i, ln in enumerate(inner) if f'd="{head_d}"' in ln and 'fill="none"' in ln)
    return dict(ears=inner[:body_first], body=inner[body_first:body_first + 2], body_line=[inner[body_outline]],
                collar=inner[body_first + 2:head_first], head=inner[head_first:head_first + 2],
                marks=inner[head_first + 2:head_outline], head_line=[inner[head_outline]],
                rest=inner[head_outline + 1:],
                outfit=re.search(r'fill="(#[0-9A-F]{6})"', inner[body_first + 1]).group(1),
                fur=re.search(r'fill="(#[0-9A-F]{6})"', inner[head_first + 1]).group(1))


def _is_hat(line):
    m = re.search(r'd="M(-?[\d.]+)[ ,]?(-?[\d.]+)', line)
    if m:
        return float(m.group(2)) < -44
    m = re.search(r'cy="(-?[\d.]+)"', line)
    return bool(m) and float(m.group(1)) < -44


def views(svg):
    p = _split(svg)
    hat = [ln for ln in p["rest"] if _is_hat(ln)]
    face = [ln for ln in p["rest"] if not _is_hat(ln)]
    front = p["ears"] + p["body"] + p["body_line"] + p["collar"] + p["head"] + p["marks"] + p["head_line"] + p["rest"]
    back = p["ears"] + p["body"] + p["body_line"] + p["head"] + p["head_line"] + hat
    side = (p["ears"] + p["body"] + p["body_line"] + [g("\n".join(p["collar"]), "translate(8 0)")] + p["head"] +
            [g("\n".join(p["marks"]), "translate(10 0)")] + p["head_line"] +
            [g("\n".join(face), "translate(16 0)")] + hat)
    return {"Down": "\n".join(front), "Up": "\n".join(back), "Side": "\n".join(side)}, p["outfit"], p["fur"]


def legs(outfit, step, facing):
    """Short legs under the bust; step 1 and 2 lift one foot each."""
    trouser = deep(outfit)
    lift = {0: (0, 0), 1: (-12, 0), 2: (0, -12)}[step]
    out = [ell(0, 330, 64, 12, INK, stroke="none", opacity="0.16")]
    xs = (-30, 30) if facing != "Side" else (-14, 14)
    for k, x in enumerate(xs):
        dy = lift[k]
        out.append(rect(x - 15, 222 + dy, 30, 80, 12, trouser))
        fx = x + (10 if facing == "Side" else 0)
        out.append(ell(fx, 306 + dy, 22 if facing != "Side" else 26, 11, "cocoa"))
    return "\n".join(out)


def arms(outfit, fur, step, facing):
    """Short sleeves with a paw, hanging beside the body and swinging with the step."""
    swing = {0: 0, 1: 7, 2: -7}[step]
    sleeve = shade(outfit)
    sides = (1,) if facing == "Side" else (-1, 1)
    out = []
    for sx in sides:
        s = swing * sx if facing != "Side" else swing
        x0 = sx * 58 if facing != "Side" else 4
        x1 = sx * 70 if facing != "Side" else 10 + s
        d = f"M{x0} 176Q{x0 + sx * 10} {200 + s} {x1} {222 + s}"
        out += [path(d, "none", stroke=INK, stroke_width=26), path(d, "none", stroke=sleeve, stroke_width=18),
                ell(x1, 226 + s, 11, 10, fur)]
    return "\n".join(out)


def figure(view, outfit, fur, step, facing):
    return doc(256, 360, 128, 16, "\n".join([
        legs(outfit, step, facing), g(view, "translate(0 114) scale(0.92)", stroke_width="4.3"),
        arms(outfit, fur, step, facing)]))


def avatars(look):
    import characters
    busts = characters.sprites(look)
    out = {}
    for name, svg in busts.items():
        avatar = name.split("/", 1)[1]
        if avatar == "DefaultAvatar":
            continue
        vs, outfit, fur = views(svg)
        for facing, view in vs.items():
            for step in range(3):
                out[f"Plaza/Avatar/{avatar}/{facing}{step}"] = figure(view, outfit, fur, step, facing)
    return out
