"""Contact sheets of every family at the size the game shows it: python3 tools/art/sheets.py [OUT_DIR]."""

import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
sys.path.insert(0, HERE)

import catalogue  # noqa: E402

# Cell size in px of each family on its sheet, close to its size on the screen.
CELL = {"Characters": 96, "Plaza avatars": 72, "Stores": 120, "Landscapes": 120, "Headquarters": 200,
        "Town": 120, "Currencies": 64, "Skills": 80, "Grades": 150, "Departments": 96, "Hub and buttons": 96,
        "Unlock notices": 120, "Speakers": 150, "Plaza": 200, "Minerals and jewels": 80,
        "Fish, fruits and stocks": 80, "Garage": 120, "Gacha, passes and membership": 96, "Mini games": 80,
        "Story and titles": 320, "Side business places": 240}


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(ROOT, "out", "sheets")
    os.makedirs(out, exist_ok=True)
    sprites = os.path.join(ROOT, "assets", "Sprites")
    subprocess.run(["dotnet", "build", os.path.join(HERE, "ContactSheet"), "-v", "quiet"], check=True,
                   stdout=subprocess.DEVNULL)
    tool = os.path.join(HERE, "ContactSheet", "bin", "Debug", "net10.0", "linux-x64", "ContactSheet")
    for family in catalogue.FAMILIES:
        cell = CELL.get(family.name, 96)
        files = [os.path.join(sprites, p + ".svg") for p in family.paths
                 if os.path.exists(os.path.join(sprites, p + ".svg"))]
        if not files:
            continue
        columns = max(1, min(len(files), 1400 // (cell + 10)))
        target = os.path.join(out, family.name.replace(" ", "-").replace(",", "").lower() + ".png")
        subprocess.run([tool, target, str(cell), str(columns)] + files, check=True)
        print(target)


if __name__ == "__main__":
    main()
