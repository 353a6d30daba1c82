"""The score format of the game's music and effects.

A score is plain text, one statement to a line, '#' starts a comment:

    tempo 96                 quarter notes per minute
    meter 4                  quarter notes to a bar; "free" skips the bar check (effects)
    unit 8                   what a duration of 1 means: 8 = an eighth note, 16 = a sixteenth
    loop yes                 a seamless loop (music) or a one-shot with its ring-out (effects)
    reverb 40                reverb send of every voice, 0-127
    voice NAME program=N velocity=V [pan=P] [style=S] [drums]
    section A                starts a section; the lines below belong to it
    harmony | F | Dm - Bb | C |     chords of each bar; '-' holds the previous chord one slot
    NAME | A4:2 C5 F5:4 | r:4 C5+E5:4 |  the notes of a voice; a duration carries over
    form A A B A             the order of the sections

Voices with a style play the harmony: pad, arp, pulse, offbeat (chords); root, walk, waltz
(bass); brush, shaker (drums). Voices without a style play their own lines. A note is a name
with octave (C4 is middle C), '#NN' for a raw key number (drum sounds), 'r' for a rest, and
'+' joins notes into a chord.
"""

from dataclasses import dataclass, field

NOTE_STEPS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
CHORD_SHAPES = {
    "": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10), "m7": (0, 3, 7, 10),
    "maj7": (0, 4, 7, 11), "6": (0, 4, 7, 9), "m6": (0, 3, 7, 9), "sus4": (0, 5, 7),
    "sus2": (0, 2, 7), "add9": (0, 4, 7, 14), "dim": (0, 3, 6), "aug": (0, 4, 8),
    "9": (0, 4, 7, 10, 14), "m9": (0, 3, 7, 10, 14),
}
CHORD_STYLES = {"pad", "arp", "pulse", "offbeat"}
BASS_STYLES = {"root", "walk", "waltz"}
DRUM_STYLES = {"brush", "shaker"}


@dataclass
class Note:
    channel: int
    start: int
    length: int
    pitch: int
    velocity: int


@dataclass
class Voice:
    name: str
    channel: int
    program: int
    velocity: int
    pan: int = 64
    style: str = ""


@dataclass
class Chord:
    root: int  # pitch class
    shape: tuple
    bass: int  # pitch class of the bass note
    start: int
    length: int


@dataclass
class Score:
    tempo: float
    loop: bool
    reverb: int
    length_ticks: int
    programs: dict
    pans: dict
    notes: list = field(default_factory=list)


class ScoreError(ValueError):
    pass


def pitch_of(token: str) -> int:
    if token.startswith("#"):
        return int(token[1:])
    step = NOTE_STEPS[token[0].upper()]
    rest = token[1:]
    while rest and rest[0] in "#b":
        step += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return 12 * (int(rest) + 1) + step


def chord_of(symbol: str) -> tuple:
    name, _, bass = symbol.partition("/")
    size = 2 if len(name) > 1 and name[1] in "#b" else 1
    root = pitch_of(name[:size] + "0") % 12
    quality = name[size:]
    if quality not in CHORD_SHAPES:
        raise ScoreError(f"unknown chord {symbol}")
    bass_class = pitch_of(bass + "0") % 12 if bass else root
    return root, CHORD_SHAPES[quality], bass_class


def parse_score(text: str, ticks: int) -> Score:
    settings = {"tempo": "100", "meter": "4", "unit": "8", "loop": "yes", "reverb": "40"}
    voices: dict[str, Voice] = {}
    sections: dict[str, dict[str, list[str]]] = {}
    form: list[str] = []
    current = None
    for number, raw in enumerate(text.splitlines(), 1):
        line = strip_comment(raw).strip()
        if not line:
            continue
        head, _, rest = line.partition(" ")
        if head in settings:
            settings[head] = rest.strip()
        elif head == "voice":
            voices_add(voices, rest.split())
        elif head == "section":
            current = sections.setdefault(rest.strip(), {})
        elif head == "form":
            form = rest.split()
        elif current is not None and (head == "harmony" or head in voices):
            current.setdefault(head, []).append(rest)
        else:
            raise ScoreError(f"line {number}: cannot read '{raw.strip()}'")
    unit_ticks = ticks * 4 / int(settings["unit"])
    bar_ticks = None if settings["meter"] == "free" else int(settings["meter"]) * ticks
    notes: list[Note] = []
    offset = 0
    for name in form:
        section = sections[name]
        length = 0
        for voice_name, lines in section.items():
            if voice_name == "harmony":
                continue
            voice = voices[voice_name]
            length = max(length, read_line(" ".join(lines), voice, unit_ticks, bar_ticks, offset, notes))
        if "harmony" in section:
            chords, harmony_length = read_harmony(" ".join(section["harmony"]), bar_ticks, offset)
            length = max(length, harmony_length)
            for voice in voices.values():
                if voice.style:
                    play_style(voice, chords, bar_ticks, ticks, notes)
        offset += length
    return Score(
        tempo=float(settings["tempo"]),
        loop=settings["loop"] == "yes",
        reverb=int(settings["reverb"]),
        length_ticks=offset,
        programs={v.channel: v.program for v in voices.values() if v.channel != 9},
        pans={v.channel: v.pan for v in voices.values()},
        notes=notes,
    )


def strip_comment(raw: str) -> str:
    # '#' opens a comment only at a word start not followed by a digit ('#38' is a key number).
    out = []
    for word in raw.split(" "):
        if word.startswith("#") and not word[1:2].isdigit():
            break
        out.append(word)
    return " ".join(out)


def voices_add(voices: dict, words: list[str]) -> None:
    name, options = words[0], dict(w.split("=") for w in words[1:] if "=" in w)
    drums = "drums" in words[1:]
    used = {v.channel for v in voices.values()}
    channel = 9 if drums else min(c for c in range(16) if c != 9 and c not in used)
    voices[name] = Voice(
        name, channel, int(options.get("program", 0)), int(options.get("velocity", 80)),
        int(options.get("pan", 64)), options.get("style", ""),
    )


def read_line(line: str, voice: Voice, unit_ticks: float, bar_ticks, offset: int, notes: list) -> int:
    position = 0.0
    duration = 1.0
    for bar in [b.split() for b in line.split("|") if b.strip()]:
        bar_start = position
        for token in bar:
            names, _, length = token.partition(":")
            if length:
                duration = float(length)
            span = duration * unit_ticks
            if names != "r":
                for part in names.split("+"):
                    notes.append(Note(voice.channel, offset + round(position), round(span * 0.94),
                                      pitch_of(part), accent(voice.velocity, position, bar_ticks)))
            position += span
        if bar_ticks and round(position - bar_start) != bar_ticks:
            raise ScoreError(f"voice {voice.name}: bar '{' '.join(bar)}' does not fill the meter")
    return round(position)


def accent(velocity: int, position: float, bar_ticks) -> int:
    # Downbeats a little stronger, so that lines breathe without any random draw.
    if bar_ticks and round(position) % bar_ticks == 0:
        velocity += 6
    return max(1, min(127, velocity))


def read_harmony(line: str, bar_ticks, offset: int) -> tuple[list[Chord], int]:
    if not bar_ticks:
        raise ScoreError("harmony needs a meter")
    chords: list[Chord] = []
    bars = [b.split() for b in line.split("|") if b.strip()]
    for index, bar in enumerate(bars):
        slot = bar_ticks / len(bar)
        for n, symbol in enumerate(bar):
            start = offset + index * bar_ticks + round(n * slot)
            if symbol == "-":
                chords[-1].length += round(slot)
                continue
            root, shape, bass = chord_of(symbol)
            chords.append(Chord(root, shape, bass, start, round(slot)))
    return chords, len(bars) * bar_ticks


def voicing(chord: Chord, previous: list[int]) -> list[int]:
    """The inversion of the chord, between G3 and E5, that moves least from the last one."""
    classes = [(chord.root + step) % 12 for step in chord.shape[:4]]
    best = None
    for first in range(len(classes)):
        order = classes[first:] + classes[:first]
        for base in range(55, 67):
            if base % 12 != order[0]:
                continue
            stack = [base]
            for pc in order[1:]:
                note = stack[-1] + 1
                while note % 12 != pc:
                    note += 1
                stack.append(note)
            if stack[-1] > 76:
                continue
            cost = sum(abs(a - b) for a, b in zip(stack, previous)) if previous else abs(stack[0] - 60)
            if best is None or cost < best[0]:
                best = (cost, stack)
    return best[1]


def play_style(voice: Voice, chords: list[Chord], bar_ticks: int, ticks: int, notes: list) -> None:
    previous: list[int] = []
    for chord in chords:
        stack = voicing(chord, previous)
        previous = stack
        if voice.style in CHORD_STYLES:
            play_chord(voice, chord, stack, bar_ticks, ticks, notes)
        elif voice.style in BASS_STYLES:
            play_bass(voice, chord, bar_ticks, ticks, notes)
        elif voice.style in DRUM_STYLES:
            play_drums(voice, chord, bar_ticks, ticks, notes)
        else:
            raise ScoreError(f"voice {voice.name}: unknown style {voice.style}")


def add(notes: list, voice: Voice, start: int, length: int, pitch: int, velocity: int) -> None:
    notes.append(Note(voice.channel, start, length, pitch, max(1, min(127, velocity))))


def play_chord(voice: Voice, chord: Chord, stack: list[int], bar_ticks: int, ticks: int, notes: list) -> None:
    v = voice.velocity
    if voice.style == "pad":
        for pitch in stack:
            add(notes, voice, chord.start, chord.length - ticks // 16, pitch, v)
        return
    if voice.style == "arp":
        cycle = [stack[0], stack[1], stack[2], stack[0] + 12, stack[2], stack[1]]
        step = ticks // 2
        for n, start in enumerate(range(chord.start, chord.start + chord.length, step)):
            add(notes, voice, start, step * 2, cycle[n % len(cycle)], v - (0 if n % 2 == 0 else 8))
        return
    for start in range(chord.start, chord.start + chord.length, ticks):
        downbeat = start % bar_ticks == 0
        if voice.style == "offbeat" and downbeat:
            continue
        for pitch in stack:
            add(notes, voice, start, ticks * 3 // 5, pitch, v + (4 if downbeat else 0))


def play_bass(voice: Voice, chord: Chord, bar_ticks: int, ticks: int, notes: list) -> None:
    root = 36 + (chord.bass - 36) % 12
    if root > 45:
        root -= 12
    fifth = root + 7
    third = root + chord.shape[1]
    v = voice.velocity
    if voice.style == "walk":
        line = [root, fifth, root + 12, third + 12 if third + 12 < 60 else third]
        for n, start in enumerate(range(chord.start, chord.start + chord.length, ticks)):
            add(notes, voice, start, ticks * 9 // 10, line[n % 4], v - 6 * (n % 2))
        return
    step = bar_ticks if voice.style == "waltz" else ticks * 2
    for n, start in enumerate(range(chord.start, chord.start + chord.length, step)):
        length = ticks if voice.style == "waltz" else min(step, chord.start + chord.length - start)
        add(notes, voice, start, length * 9 // 10, root if n % 2 == 0 else fifth, v)


def play_drums(voice: Voice, chord: Chord, bar_ticks: int, ticks: int, notes: list) -> None:
    v = voice.velocity
    step = ticks // 2
    for start in range(chord.start, chord.start + chord.length, step):
        in_bar = start % bar_ticks
        sound = 42 if voice.style == "brush" else 82
        add(notes, voice, start, step, sound, v - (10 if in_bar % ticks else 0))
        if in_bar == 0:
            add(notes, voice, start, step, 36, v + 10)
        elif voice.style == "brush" and bar_ticks >= 4 * ticks and in_bar == 2 * ticks:
            add(notes, voice, start, step, 37, v)
