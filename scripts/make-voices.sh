#!/usr/bin/env bash
# Makes the narrator's lines with the espeak-ng speech synthesiser (Debian package espeak-ng,
# sox for the finishing) into src/Busway/assets/voices/. The WAV files are committed, so the game
# and its tests need neither tool; run this again after changing a line.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Busway/assets/voices
mkdir -p "$out"
lines=(
  "Welcome aboard, driver. Follow the arrow to your first stop."
  "Slow right down and stop inside the marked zone."
  "Passengers are waiting at the stop ahead."
  "Running low on fuel. Head for the fuel station."
  "Careful at the junction. Watch the traffic."
  "Nearly there. One more stop to go."
  "Drive under the finish arch to end the run."
)
for i in "${!lines[@]}"; do
  raw=$(mktemp --suffix=.wav)
  espeak-ng -v en-gb+m3 -s 150 -p 42 -w "$raw" "${lines[$i]}"
  # Mono, 22.05 kHz, 16-bit, a touch of compression and a short fade so lines start and end cleanly.
  sox "$raw" -r 22050 -c 1 -b 16 "$out/line$i.wav" compand 0.02,0.2 -60,-60,-30,-14,-20,-10,0,-6 -2 fade 0.01 0 0.05 norm -3
  rm -f "$raw"
done
ls -l "$out"
