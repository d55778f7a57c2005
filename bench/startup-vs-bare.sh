#!/usr/bin/env bash
# Start to first frame and peak memory of the game's built binary against the bare raylib window
# (bench/BabyDays.BareWindow), taking turns in one virtual display, RUNS times each; prints medians.
#   bench/startup-vs-bare.sh [RUNS] [GAME]   (builds both in Release first)
# GAME measures that build of the game instead, e.g. the players' one: publish/linux-x64/BabyDays.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a "$0" "$@"
fi
dotnet build -c Release src/BabyDays -v quiet -nologo >/dev/null
dotnet build -c Release bench/BabyDays.BareWindow -v quiet -nologo >/dev/null
game=${2:-src/BabyDays/bin/Release/net10.0/BabyDays}
bare=bench/BabyDays.BareWindow/bin/Release/net10.0/BabyDays.BareWindow
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# Milliseconds from start to exit of one run.
wall_ms() {
    local start end
    start=$(date +%s%N)
    "$@" >/dev/null 2>&1
    end=$(date +%s%N)
    echo $(((end - start) / 1000000))
}

# Peak resident set of one run, in KiB.
peak_kib() {
    /usr/bin/time -f %M -o "$scratch/rss" "$@" >/dev/null 2>&1
    tail -1 "$scratch/rss"
}

median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

# One start each first: the file cache warms alike, and the game leaves the compile profile its later starts use.
wall_ms "$game" --data-dir "$(mktemp -d -p "$scratch")" --frames 1 >/dev/null
wall_ms "$bare" --frames 1 >/dev/null
for ((run = 1; run <= runs; run++)); do
    wall_ms "$game" --data-dir "$(mktemp -d -p "$scratch")" --frames 1 --screenshot "$scratch/game.png" >>"$scratch/game-start"
    wall_ms "$bare" --frames 1 --screenshot "$scratch/bare.png" >>"$scratch/bare-start"
    peak_kib "$game" --data-dir "$(mktemp -d -p "$scratch")" --frames 600 >>"$scratch/game-rss"
    peak_kib "$bare" --frames 600 >>"$scratch/bare-rss"
done
game_start=$(median <"$scratch/game-start")
bare_start=$(median <"$scratch/bare-start")
game_rss=$(median <"$scratch/game-rss")
bare_rss=$(median <"$scratch/bare-rss")
echo "start to first frame: game $game_start ms, bare $bare_start ms, ratio $(awk "BEGIN { printf \"%.2f\", $game_start / $bare_start }") (runs: game $(paste -sd' ' "$scratch/game-start"); bare $(paste -sd' ' "$scratch/bare-start"))"
echo "peak RSS over 600 frames: game $((game_rss / 1024)) MiB, bare $((bare_rss / 1024)) MiB, ratio $(awk "BEGIN { printf \"%.2f\", $game_rss / $bare_rss }")"
