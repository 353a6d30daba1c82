#!/usr/bin/env python3
"""Renders the game's music and sound effects from the scores in tools/sound/scores.

Each score `scores/<Folder>/<Name>.score` becomes `assets/Sound/<Folder>/<Name>.ogg`.
Needs fluidsynth, the General MIDI soundfont, sox and oggenc (Debian: fluidsynth, fluid-soundfont-gm, sox,
vorbis-tools). The rendered files are committed, so the game and its checks never need these tools.

Usage: render.py [--only NAME ...] [--report]
"""

import argparse
import os
import subprocess
import sys
import tempfile
import wave
from array import array
from pathlib import Path

from score import Score, parse_score

ROOT = Path(__file__).resolve().parents[2]
SCORES = ROOT / "tools" / "sound" / "scores"
OUTPUT = ROOT / "assets" / "Sound"
SOUNDFONT = Path("/usr/share/sounds/sf2/FluidR3_GM.sf2")
# fluidsynth starts notes on 64-sample blocks and times them in whole milliseconds; at 48 kHz a loop
# of a whole number of 4 ms units lands on both grids, so every pass of a loop sounds the same.
RATE = 48000
TICKS = 480  # per quarter note

# Loudness targets in dBFS. Music sits under the effects; nothing may come near full scale.
MUSIC_RMS = -21.0
EFFECT_RMS = -19.0
PEAK_CEILING = -1.5
VORBIS_QUALITY = {"BGM": 2, "SoundEffect": 4}


def write_midi(score: Score, repeats: int, path: Path) -> None:
    """Writes a format-0 MIDI file holding `repeats` passes of the score."""
    events = []  # (tick, order, bytes): note-offs sort before note-ons at the same tick
    for channel, program in score.programs.items():
        events.append((0, 0, bytes([0xC0 | channel, program])))
        events.append((0, 0, bytes([0xB0 | channel, 7, 100])))
        events.append((0, 0, bytes([0xB0 | channel, 10, score.pans.get(channel, 64)])))
        events.append((0, 0, bytes([0xB0 | channel, 91, score.reverb])))
        events.append((0, 0, bytes([0xB0 | channel, 93, 0])))
    loop_ticks = score.length_ticks
    for n in range(repeats):
        offset = n * loop_ticks
        for note in score.notes:
            start = offset + note.start
            end = start + max(1, note.length)
            events.append((start, 2, bytes([0x90 | note.channel, note.pitch, note.velocity])))
            events.append((end, 1, bytes([0x80 | note.channel, note.pitch, 0])))
    events.sort(key=lambda e: (e[0], e[1]))
    tempo = round(60_000_000 / score.tempo)
    track = bytearray(b"\x00\xff\x51\x03" + tempo.to_bytes(3, "big"))
    now = 0
    for tick, _, data in events:
        track += variable_length(tick - now) + data
        now = tick
    track += variable_length(TICKS * 8) + b"\xff\x2f\x00"
    header = b"MThd" + (6).to_bytes(4, "big") + (0).to_bytes(2, "big") + (1).to_bytes(2, "big")
    header += TICKS.to_bytes(2, "big")
    path.write_bytes(header + b"MTrk" + len(track).to_bytes(4, "big") + bytes(track))


def variable_length(value: int) -> bytes:
    out = [value & 0x7F]
    value >>= 7
    while value:
        out.append(0x80 | (value & 0x7F))
        value >>= 7
    return bytes(reversed(out))


def run(*args: str) -> str:
    if args[0] == "sox":
        args = ("sox", "-R", *args[1:])  # repeatable dither
    done = subprocess.run(args, check=True, capture_output=True, text=True)
    return done.stdout + done.stderr


def synthesize(midi: Path, wav: Path) -> None:
    run(
        "fluidsynth", "-ni", "-q", "-r", str(RATE), "-g", "0.6",
        "-o", "synth.chorus.active=0", "-o", "synth.reverb.active=1",
        "-o", "synth.reverb.room-size=0.45", "-o", "synth.reverb.level=0.5",
        # Float samples: no dither, so the same score always renders the same bytes.
        "-o", "audio.file.format=float",
        "-F", str(wav), str(SOUNDFONT), str(midi),
    )


def levels(wav: Path) -> tuple[float, float]:
    """Peak and RMS level of a file in dBFS, as sox measures them."""
    stats = run("sox", str(wav), "-n", "stats")
    found = {}
    for line in stats.splitlines():
        parts = line.split()
        if line.startswith("Pk lev dB"):
            found["peak"] = float(parts[3])
        elif line.startswith("RMS lev dB"):
            found["rms"] = float(parts[3])
    return found["peak"], found["rms"]


def read_samples(wav: Path) -> array:
    with wave.open(str(wav)) as w:
        data = array("h", w.readframes(w.getnframes()))
    if sys.byteorder == "big":
        data.byteswap()
    return data


def render(score_path: Path, work: Path) -> dict:
    folder = score_path.parent.name
    name = score_path.stem
    score = parse_score(score_path.read_text(), TICKS)
    midi = work / f"{name}.mid"
    raw = work / f"{name}.raw.wav"
    cut = work / f"{name}.cut.wav"
    loop_seconds = score.length_ticks / TICKS * 60 / score.tempo
    if score.loop:
        if round(loop_seconds * 1000, 6) % 4:
            raise SystemExit(f"{name}: a loop of {loop_seconds:.4f} s is not a whole number of 4 ms")
        # Three passes, keep the middle one: its opening already carries the tails of the pass
        # before it, exactly as it will when the player's loop wraps around.
        write_midi(score, 3, midi)
        synthesize(midi, raw)
        start = round(loop_seconds * RATE)
        length = round(2 * loop_seconds * RATE) - start
        run("sox", str(raw), str(cut), "trim", f"{start}s", f"{length}s")
    else:
        write_midi(score, 1, midi)
        synthesize(midi, raw)
        # Keep the ring-out, cut the silence after it and fade the last 80 ms.
        trimmed = work / f"{name}.trimmed.wav"
        run("sox", str(raw), str(trimmed), "reverse", "silence", "1", "0.01", "-50d", "reverse")
        run("sox", str(trimmed), str(cut), "fade", "t", "0", "-0", "0.08")
    peak, rms = levels(cut)
    target = MUSIC_RMS if score.loop else EFFECT_RMS
    gain = min(target - rms, PEAK_CEILING - peak)
    out = OUTPUT / folder / f"{name}.ogg"
    out.parent.mkdir(parents=True, exist_ok=True)
    final = work / f"{name}.final.wav"
    run("sox", str(cut), "-b", "16", str(final), "gain", f"{gain:.2f}")
    # A fixed stream serial number keeps a re-render byte-identical when nothing changed.
    run("oggenc", "-Q", "-q", str(VORBIS_QUALITY[folder]), "--serial", "1", "-o", str(out), str(final))
    peak, rms = levels(final)
    samples = read_samples(final)
    # The jump from the last frame back to the first, against the file's mean step between frames.
    left = samples[0::2]
    mean_step = sum(abs(a - b) for a, b in zip(left, left[1:])) / max(1, len(left) - 1)
    seam = abs(left[0] - left[-1]) / max(1.0, mean_step) if score.loop else 0.0
    return {
        "name": f"{folder}/{name}",
        "seconds": len(samples) / 2 / RATE,
        "peak": peak,
        "rms": rms,
        "seam": seam,
        "bytes": out.stat().st_size,
    }


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--only", nargs="*", default=[], help="score names to render")
    args = parser.parse_args()
    paths = sorted(SCORES.glob("*/*.score"))
    if args.only:
        paths = [p for p in paths if p.stem in args.only]
    with tempfile.TemporaryDirectory() as temp:
        rows = [render(p, Path(temp)) for p in paths]
    print(f"{'sound':28} {'sec':>6} {'peak':>6} {'rms':>6} {'seam':>5} {'kB':>5}")
    for r in rows:
        print(f"{r['name']:28} {r['seconds']:6.2f} {r['peak']:6.1f} {r['rms']:6.1f} "
              f"{r['seam']:5.1f} {r['bytes'] // 1024:5d}")
    total = sum(f.stat().st_size for f in OUTPUT.glob("*/*.ogg"))
    print(f"all sounds: {total / 1_048_576:.2f} MB")


if __name__ == "__main__":
    os.chdir(ROOT)
    main()
