"""Writes every sprite of the game under assets/Sprites/ and its index README.md.

Run from anywhere: python3 tools/art/build.py. The game never runs this; it reads the committed SVGs.
"""

import importlib
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
LOOK = os.path.join(ROOT, "docs", "look", "sprites")
OUT = os.path.join(ROOT, "assets", "Sprites")
sys.path.insert(0, HERE)

import catalogue  # noqa: E402


def look(name):
    with open(os.path.join(LOOK, name + ".svg"), encoding="utf-8") as f:
        return f.read()


def main():
    sprites = {}
    undrawn = []
    for family in catalogue.FAMILIES:
        module, func = family.make.split(".")
        try:
            make = getattr(importlib.import_module(module), func)
        except (ImportError, AttributeError):
            undrawn.append(family.name)
            continue
        made = make(look)
        missing = [p for p in family.paths if p not in made]
        extra = [p for p in made if p not in family.paths]
        if missing or extra:
            raise SystemExit(f"{family.name}: missing {missing} extra {extra}")
        sprites.update(made)
    for name, svg in sprites.items():
        target = os.path.join(OUT, name + ".svg")
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8") as f:
            f.write(svg)
    with open(os.path.join(OUT, "README.md"), "w", encoding="utf-8") as f:
        f.write(catalogue.readme(undrawn))
    print(f"{len(sprites)} sprites; not drawn: {undrawn}")


if __name__ == "__main__":
    main()
