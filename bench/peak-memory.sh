#!/usr/bin/env bash
# The game's peak memory (its largest resident set) while it plays bench/tour.txt, which opens
# every list, the shops, the collections and the photo studio, against a bare window of the window
# library: one after the other, three rounds, then the game's figure and its ratio to the bare
# window of its own round. The data folder is filled by one start beforehand, as a player's is.
#   bench/peak-memory.sh [ROUNDS]
source "$(dirname "$0")/whole-process.sh"

# The largest resident set of one command, in MB.
peak() {
    if ! /usr/bin/time -f %M -o "$work/kb" "$@" >"$work/out" 2>&1; then
        echo "failed: $*" >&2
        tail -20 "$work/out" >&2
        exit 1
    fi
    echo $(( $(tail -1 "$work/kb") / 1024 ))
}

dotnet "$game_dll" --scene 1 --frames 1 --data-dir "$work/data" >/dev/null
games=() ratios=()
printf '%-6s %8s %8s %10s\n' round bare game game/bare
for round in $(seq "$rounds"); do
    b=$(peak dotnet "$bare") || exit 1
    # The tour takes about 720 frames; the program then goes on until the frame limit.
    g=$(peak dotnet "$game_dll" --script "$repo_root/bench/tour.txt" --frames 760 --data-dir "$work/data") || exit 1
    r=$(echo "scale=2; $g / $b" | bc)
    games+=("$g") ratios+=("$r")
    printf '%-6s %5d MB %5d MB %9.2fx\n' "$round" "$b" "$g" "$r"
done
summary() { printf '%s\n' "${@:3}" | sort -g | awk -v what="$1" -v unit="$2" '{ v[NR] = $1 } END { printf "%s: min %s%s, median %s%s, max %s%s\n", what, v[1], unit, v[int((NR + 1) / 2)], unit, v[NR], unit }'; }
summary "game" " MB" "${games[@]}"
summary "game / bare" "x" "${ratios[@]}"
